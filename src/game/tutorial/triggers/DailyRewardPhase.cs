/*
 * Holds daily rewards back behind one milestone, whose wait depends on whether the battle pass is
 * enabled. CompletePhase then does the opening: it activates the HUD entry point and the rewards
 * activity, and tries to show the rewards. FinishImpl goes through the same method, so a phase
 * that is finished without its wait opens the same things.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// Opens daily rewards once the story has taught production, and from then on offers them at every start when one can be claimed.
/// </summary>
public sealed class DailyRewardPhase(
    WaitOrderCompleteStep waitOrderCompleteStep,
    WaitToHudStep waitToHudStep,
    EntryPointStep dailyRewardEntryPointStep,
    DailyRewardsActivityStep dailyRewardsActivityStep,
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService,
    DailyRewardsStep dailyRewardsStep,
    TutorialBlockerStep tutorialBlockerStep,
    IFeaturesAdapter featuresAdapter
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.DailyRewardPhase.PhaseName;
    public const string DailyRewardTutorialWaitToUnlock = Constants.DailyRewardPhase.DailyRewardTutorialWaitToUnlock;

    public override string Name => PhaseName;

    protected override Task RunImpl(CancellationToken cancellationToken) =>
        RunMilestone(DailyRewardTutorialWaitToUnlock, WaitToUnlock, cancellationToken);

    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        // These run one after another, so a step that throws or is cancelled keeps the later ones
        // from starting; the window is tried last, once entry point and activity are active.
        await dailyRewardEntryPointStep.Activate(EntryPoint.DailyRewards).Run(cancellationToken);
        await dailyRewardsActivityStep.ActivateDailyRewards().Run(cancellationToken);
        await dailyRewardsStep.TryShow().Run(cancellationToken);
    }

    /// <summary>
    /// No token can cancel the opening on this path.
    /// </summary>
    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private async Task WaitToUnlock(CancellationToken token)
    {
        try
        {
            // The flag is read once, as the wait begins, so a later change does not switch to the
            // other branch.
            if (featuresAdapter.IsBattlePassEnabled)
            {
                await waitOrderCompleteStep
                    .WaitDeliveryOrderFinished(TutorialConfigService.Road_to_washington_4_Order)
                    .Run(token);
                // This looks at the view again a frame later, where the Wait of the other branch
                // is content with the first plain map view.
                await waitToHudStep.WaitUntilAllPopupsClosed().Run(token);
            }
            else
            {
                // The production milestone of either story line.
                await tutorialBlockerStep
                    .WaitForAnyTutorialBlockFinish([
                        Constants.ResourceProductionPhase.FactoryProductionCollect,
                        Constants.ResourceProductionOnlyPhase.FactoryProductionCollect,
                    ])
                    .Run(token);
                await waitToHudStep.Wait().Run(token);
            }
        }
        catch (OperationCanceledException)
        {
            // The cancel stops here, so RunMilestone sees a task that ended normally; other
            // exceptions still reach it.
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }
}
