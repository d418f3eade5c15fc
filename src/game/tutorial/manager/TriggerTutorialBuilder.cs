using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tutorial;

/// <summary>
/// The phases that each wait for their own moment beside the story. The second locomotive is a trigger only on the line with the
/// battle pass; the plain line plays it in its story.
/// </summary>
public sealed class TriggerTutorialBuilder(
    BuySecondLocomotivePhase buySecondLocomotivePhase,
    DailyRewardPhase dailyRewardPhase,
    CorporationsPhase corporationsPhase,
    ExpansionsPhase expansionsPhase,
    EventPassPhase eventPassPhase,
    SeasonPassPhase seasonPassPhase
)
{
    public IReadOnlyList<TutorialPhase> CreateWithBattlePass() =>
        [buySecondLocomotivePhase, dailyRewardPhase, corporationsPhase, expansionsPhase, eventPassPhase, seasonPassPhase];

    public IReadOnlyList<TutorialPhase> Create() =>
        [dailyRewardPhase, corporationsPhase, expansionsPhase, eventPassPhase, seasonPassPhase];
}
