using Quarrin.Startup.Idle;

namespace Quarrin.Tutorial;

/// <summary>
/// The story's main line. The line with the battle pass is the plain line until the pass's own phases are built, so a player who
/// switches the pass on keeps the same lessons and the same saved progress.
/// </summary>
public sealed class TutorialBuilder(IdleStoryPhase idleStoryPhase)
{
    private readonly IdleStoryPhase _idleStoryPhase = idleStoryPhase;

    public IReadOnlyList<TutorialPhase> CreateWithBattlePass() => Create();

    public IReadOnlyList<TutorialPhase> Create() => [_idleStoryPhase];
}
