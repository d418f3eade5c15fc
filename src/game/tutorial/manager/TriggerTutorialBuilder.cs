using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tutorial;

/// <summary>The phases that each wait for their own moment beside the story.</summary>
public sealed class TriggerTutorialBuilder(
    DailyRewardPhase dailyRewardPhase,
    CorporationsPhase corporationsPhase,
    EventPassPhase eventPassPhase,
    SeasonPassPhase seasonPassPhase
)
{
    public IReadOnlyList<TutorialPhase> CreateWithBattlePass() => Create();

    public IReadOnlyList<TutorialPhase> Create() => [dailyRewardPhase, corporationsPhase, eventPassPhase, seasonPassPhase];
}
