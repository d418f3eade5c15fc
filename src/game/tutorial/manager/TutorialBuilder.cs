using Quarrin.Startup.Idle;
using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tutorial;

/// <summary>
/// The story's main line. The line with the battle pass is the plain line until the pass's own phases are built, so a player who
/// switches the pass on keeps the same lessons and the same saved progress. The stand-in at the end reveals what the lessons that
/// are not built yet would reveal.
/// </summary>
public sealed class TutorialBuilder(
    MiningPhase miningPhase,
    SecondResourcePhase secondResourcePhase,
    BuyMineOnlyPhase buyMineOnlyPhase,
    IdleStoryPhase idleStoryPhase
)
{
    public IReadOnlyList<TutorialPhase> CreateWithBattlePass() => Create();

    public IReadOnlyList<TutorialPhase> Create() => [buyMineOnlyPhase, miningPhase, secondResourcePhase, idleStoryPhase];
}
