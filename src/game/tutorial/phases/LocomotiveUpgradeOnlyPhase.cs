/*
 * Runs a single milestone, Upgrade, that takes the player from the HUD into the locomotive depot
 * and through one upgrade. RunImpl passes it to RunMilestone, and MilestoneBody.RunLogged wraps
 * its body, so a cancellation or a failure is logged, the milestone still ends normally and the
 * window is released. The body first decides whether the lesson applies, then shows pages 0 to 5
 * of one loaded window in order, with input locked while screens change. CompletePhase opens the
 * depot's entry point and clears highlights, and FinishImpl repeats that with a token that cannot
 * be cancelled.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// At exactly its level: the depot opens, the player picks one of the locomotives, whose cards stand above the pages, and the
/// lesson upgrades it. It leaves the depot to the player.
/// </summary>
public sealed class LocomotiveUpgradeOnlyPhase(
    ShowTutorialWindowStep windowStep,
    EntryPointStep locomotiveEntryPointStep,
    UpgradeLocomotiveStep upgradeLocomotiveStep,
    HighlightStep highlightStep,
    WhileStep whileStep,
    WaitToHudStep waitToHudStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    CountablesStep countablesStep,
    LockInputStep lockInputStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.LocomotiveUpgradeOnlyPhase.PhaseName;
    public const string TemplatePath = "UI/TutorialSystem_Baltimore/LocomotiveUpgradeTutorial";

    public override string Name => PhaseName;

    protected override Task RunImpl(CancellationToken cancellationToken) =>
        RunMilestone(Constants.LocomotiveUpgradeOnlyPhase.UpgradeTrainUpgrade, Upgrade, cancellationToken);

    /// <summary>
    /// Upgrade may return early or have its failure swallowed before it reaches the depot's button,
    /// so the entry point is activated here as well as inside the lesson.
    /// </summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await locomotiveEntryPointStep.Activate(EntryPoint.LocomotiveList).Run(cancellationToken);
        await highlightStep.UnhighlightAll().Run(cancellationToken);
    }

    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private Task Upgrade(CancellationToken token) =>
        MilestoneBody.RunLogged(
            GetInfo,
            windowStep,
            async () =>
            {
                if (upgradeLocomotiveStep.HasUpgradedLocomotive())
                {
                    SendAnalytics("skip_upgrade_milestone");
                    return;
                }
                var level = TutorialConfigService.LocomotiveUpgrade_LevelToStart;
                await countablesStep.WaitToHasAmount(TutorialConfigService.LevelCurrencyId, level).Run(token);
                // The wait can end with the player already past the level, and the lesson is for
                // that level alone. If the start level were 5, an amount of 5 would go on and an
                // amount of 6 would skip.
                if (countablesStep.GetCountable(TutorialConfigService.LevelCurrencyId).Amount != level)
                {
                    SendAnalytics("skip_upgrade_milestone");
                    return;
                }
                await windowStep.LoadWindow(TemplatePath, token);
                await waitToHudStep.Wait().Run(token);
                await lockInputStep.Lock().Run(token);
                // Entry points have to be active before page 1 points at the depot; input stays
                // locked until the button is there.
                await locomotiveEntryPointStep.Activate(EntryPoint.LocomotiveList).Run(token);
                await lockInputStep.Unlock().Run(token);
                SendAnalytics("01_character_upgrade_train");
                await windowStep.Show(0).Run(token);
                SendAnalytics("02_focus_depot");
                await windowStep.Show(1).Run(token);
                SendAnalytics("03_tap_depot");
                await lockInputStep.Lock().Run(token);
                await upgradeLocomotiveStep.ShowTrainDepotWindow().Run(token);
                // The cards stand above the pages from now on; a pick made before the page that asks for it must not be lost.
                var selection = upgradeLocomotiveStep.WaitToSelectLocomotive();
                await upgradeLocomotiveStep.WaitAndHighlightLocomotive().Run(token);
                await lockInputStep.Unlock().Run(token);
                SendAnalytics("04_depot_information");
                await windowStep.Show(2).Run(token);
                SendAnalytics("05_upgrade_availability");
                await windowStep.Show(3).Run(token);
                SendAnalytics("06_tap_for_info");
                // Page 4 is tied to the selection task that was started before pages 2 and 3, so a
                // locomotive picked during those pages already counts.
                await whileStep.WhileTaskNoCompleted(selection, windowStep.Show(4)).Run(token);
                upgradeLocomotiveStep.UnHighlightLocomotive();
                SendAnalytics("07_tap_train");
                SendAnalytics("08_focus_upgrade");
                await windowStep.Show(5).Run(token);
                SendAnalytics("09_tap_upgrade");
                // Works on the locomotive picked above, so it must not run before the selection
                // has completed.
                await upgradeLocomotiveStep.UpgradeSelectedLocomotive().Run(token);
            }
        );
}
