using Quarrin.Adapters.Tutorial;
using Quarrin.Presenters.BattlePass;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The upgrade taught through the pass: its upgrade task is highlighted, the task's go-to leads into the depot, where the player picks
/// a locomotive and the lesson upgrades it; the next tasks then open and the lesson waits for the second Washington order.
/// </summary>
public sealed class LocomotiveUpgradePhase(
    ShowTutorialWindowStep windowStep,
    BattlePassStep battlePassStep,
    BattlePassActiveStep battlePassActiveStep,
    EntryPointStep locomotiveEntryPointStep,
    UpgradeLocomotiveStep upgradeLocomotiveStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    HighlightStep highlightStep,
    WhileStep whileStep,
    WaitToHudStep changeCameraStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    SwitchStateStep switchStateStep,
    TutorialButtonStep tutorialButtonStep,
    DeliveryOrderStep deliveryOrderStep,
    LocomotiveStep locomotiveStep,
    CameraFocusStep cameraFocusStep,
    TrainPanelStep trainPanelStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.LocomotiveUpgradePhase.PhaseName;
    public const string PrefabPath = "UI/Tutorial_StoryPass/LocomotiveUpgradeTutorial";

    public override string Name => PhaseName;

    private string Mining => TutorialConfigService.BattlePassCategoryMining;

    private string UpgradeTask => TutorialConfigService.BP_task_upgrade_loco_tutorial;

    /// <summary>
    /// Entry points are not saved, so the depot's button is opened again here at every resume past its milestone; otherwise a start
    /// in the middle of the lesson would leave it hidden until the lesson ends.
    /// </summary>
    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await RunMilestone(Constants.LocomotiveUpgradePhase.UpgradeTrainUnlock, UnLock, cancellationToken);
        await locomotiveEntryPointStep.Activate(EntryPoint.LocomotiveList).Run(cancellationToken);
        await Task.WhenAll(
            RunMilestone(Constants.LocomotiveUpgradePhase.UpgradeTrainHighlight, Highlight, cancellationToken),
            RunMilestone(Constants.LocomotiveUpgradePhase.UpgradeTrainUpgrade, Upgrade, cancellationToken),
            RunMilestone(Constants.LocomotiveUpgradePhase.UpgradeTrainWaitcomplete, WaitComplete, cancellationToken)
        );
    }

    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await BaseMilestoneSetup(cancellationToken);
        await LaterMilestoneSetup(cancellationToken);
        await locomotiveEntryPointStep.Activate(EntryPoint.LocomotiveList).Run(cancellationToken);
    }

    protected override async Task FinishImpl()
    {
        await CompletePhase(CancellationToken.None);
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
    }

    private async Task BaseMilestoneSetup(CancellationToken token)
    {
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Main).Run(token);
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Tasks).Run(token);
        await battlePassActiveStep.UnLockCategory(Mining).Run(token);
        await battlePassActiveStep.UnLockTask(UpgradeTask).Run(token);
    }

    private async Task LaterMilestoneSetup(CancellationToken token)
    {
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Main).Run(token);
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Tasks).Run(token);
        await battlePassActiveStep.UnLockCategory(Mining).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_task_complete_stage_road_to_washington_2).Run(token);
        await battlePassActiveStep.UnLockTask(TutorialConfigService.BP_task_lootbox_details_tutorial).Run(token);
    }

    private void LogCancelled() => Log.Info("Phase:" + GetInfo() + " was cancelled.");

    private async Task UnLock(CancellationToken token)
    {
        try
        {
            await BaseMilestoneSetup(token);
            await locomotiveEntryPointStep.Activate(EntryPoint.LocomotiveList).Run(token);
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
    }

    private async Task Highlight(CancellationToken token)
    {
        try
        {
            await BaseMilestoneSetup(token);
            var hudButton = TutorialConfigService.BattlePassHudButton;
            await highlightStep.Highlight(hudButton).Run(token);
            await highlightStep.Highlight(UpgradeTask).Run(token);
            await battlePassStep.WaitToCompleteBattlePassTask(UpgradeTask).Run(token);
            await highlightStep.Unhighlight(UpgradeTask).Run(token);
            await highlightStep.Unhighlight(hudButton).Run(token);
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
    }

    private async Task Upgrade(CancellationToken token)
    {
        try
        {
            await BaseMilestoneSetup(token);
            if (upgradeLocomotiveStep.HasUpgradedLocomotive())
            {
                SendAnalytics("skip_upgrade_milestone");
                return;
            }
            await changeCameraStep.Wait().Run(token);
            await windowStep.LoadWindow(PrefabPath, token);
            // The depot's opening ends the two waits for buttons; the phase's own end reaches them through the depot's branch. The
            // lead to the task's go-to ends with the press of a go-to too.
            using var click = new CancellationTokenSource();
            using var lead = CancellationTokenSource.CreateLinkedTokenSource(click.Token);
            var led = LeadToTheTask(lead.Token);
            await Task.WhenAll(
                OrderClickTrigger(click.Token),
                WaitToGoToClick(click.Token, lead, led),
                UpgradeTrainInDepot(token, click),
                led
            );
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
        finally
        {
            windowStep.ReleaseWindow();
        }
    }

    /// <summary>A player who goes to the orders instead is sent back to the pass's mining tasks.</summary>
    private async Task OrderClickTrigger(CancellationToken token)
    {
        try
        {
            while (true)
            {
                token.ThrowIfCancellationRequested();
                await tutorialButtonStep.WaitToClickOnButton(TutorialButtonType.Delivery).Run(token);
                await windowStep.Show(3).Run(token);
                await battlePassStep.OpenBattlePassOnTasksCategory(Mining).Run(token);
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>The page that points at the pass's button on the map, and the one that shows the upgrade task's go-to in the pass.</summary>
    public const int PassButtonPage = 4;

    public const int TaskGoToPage = 5;

    /// <summary>How long, in seconds, the map is at rest before the guide points at the pass's button.</summary>
    private const double Settle = 0.5;

    /// <summary>
    /// The player is not left to find the task: as soon as the map is at rest the guide points at the pass's button, whose press opens
    /// the pass on the mining tasks, and there she shows the upgrade task's go-to until it is pressed.
    /// </summary>
    private async Task LeadToTheTask(CancellationToken token)
    {
        try
        {
            while (true)
            {
                token.ThrowIfCancellationRequested();
                if (changeCameraStep.IsMapClear())
                {
                    // The map at rest a moment, not between an order's windows; a window that opens over the page takes it away.
                    await Wait.Seconds(Settle, token);
                    if (!changeCameraStep.IsMapClear())
                        continue;
                    using var shown = CancellationTokenSource.CreateLinkedTokenSource(token);
                    var answered = windowStep.Show(PassButtonPage).Run(shown.Token);
                    var overtaken = Wait.Until(() => !changeCameraStep.IsMapClear(), shown.Token);
                    await Task.WhenAny(answered, overtaken);
                    shown.Cancel();
                    await answered;
                    token.ThrowIfCancellationRequested();
                    if (changeCameraStep.IsMapClear())
                        await battlePassStep.OpenBattlePassOnTasksCategory(Mining).Run(token);
                }
                else if (battlePassStep.IsBattlePassTasksWindowOpened())
                {
                    // The page goes with the pass's tasks; it is not ended as a press would end it, which would end any page
                    // that the depot's branches show meanwhile.
                    using (var open = CancellationTokenSource.CreateLinkedTokenSource(token))
                    {
                        var page = windowStep.Show(TaskGoToPage).Run(open.Token);
                        await Wait.While(battlePassStep.IsBattlePassTasksWindowOpened, token);
                        open.Cancel();
                        await page;
                    }
                    // A player who has left the pass without its go-to is given time of his own before being led again.
                    using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
                    await Task.WhenAny(
                        Wait.Seconds(LessonLead.AgainAfter, patience.Token),
                        Wait.Until(battlePassStep.IsBattlePassWindowOpened, patience.Token)
                    );
                    patience.Cancel();
                }
                else
                    await Wait.NextFrame(token);
            }
        }
        catch (OperationCanceledException) { }
    }

    private async Task WaitToGoToClick(CancellationToken token, CancellationTokenSource lead, Task led)
    {
        try
        {
            await tutorialButtonStep.WaitToClickOnButton(TutorialButtonType.BattlePassGoTo).Run(token);
            // The lead's page is gone before the next one comes: the pages of one window share their end.
            lead.Cancel();
            await led;
            await switchStateStep.SwitchToDefaultViewState().Run(token);
            await windowStep.Show(0).Run(token);
            SendAnalytics("01_tap_depot");
            await upgradeLocomotiveStep.ShowTrainDepotWindow().Run(token);
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }

    private async Task UpgradeTrainInDepot(CancellationToken token, CancellationTokenSource parentCts)
    {
        try
        {
            await Wait.Until(upgradeLocomotiveStep.TrainDepotIsOpened, token);
            parentCts.Cancel();
            await upgradeLocomotiveStep.WaitAndHighlightLocomotive().Run(token);
            var selection = upgradeLocomotiveStep.WaitToSelectLocomotive();
            await whileStep.WhileTaskNoCompleted(selection, windowStep.Show(1)).Run(token);
            upgradeLocomotiveStep.UnHighlightLocomotive();
            SendAnalytics("02_tap_train");
            SendAnalytics("03_focus_upgrade");
            await windowStep.Show(2).Run(token);
            SendAnalytics("04_tap_upgrade");
            await upgradeLocomotiveStep.UpgradeSelectedLocomotive().Run(token);
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
            parentCts.Cancel();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }

    /// <summary>
    /// The pages that point at the second road's pin: to hear it out, to send what is in stock, to complete it; and at the trains panel,
    /// to collect the loads that wait there.
    /// </summary>
    public static readonly OrderPinPages RoadPages = new(6, 7, 8, 9);

    /// <summary>
    /// The second road is found on the map alone: once the upgrade's pages are gone with their milestone, the guide points at its
    /// pin whenever there is something to do for it, until it is finished.
    /// </summary>
    private async Task WaitRoadFinished(CancellationToken token)
    {
        var road = TutorialConfigService.Road_to_washington_2_Order;
        var finished = waitOrderCompleteStep.WaitDeliveryOrderFinished(road).Run(token);
        await Task.WhenAny(
            finished,
            Wait.Until(() => TutorialAdapter[Constants.LocomotiveUpgradePhase.UpgradeTrainUpgrade], token)
        );
        if (finished.IsCompleted)
        {
            await finished;
            return;
        }
        await windowStep.LoadWindow(PrefabPath, token);
        try
        {
            await SayWhatComesNext(token);
            using var lead = CancellationTokenSource.CreateLinkedTokenSource(token);
            var led = OrderPinLead.Run(
                new LessonLeadSteps(windowStep, changeCameraStep, cameraFocusStep),
                deliveryOrderStep,
                new OrderPinTrains(locomotiveStep, waitOrderCompleteStep, trainPanelStep),
                road,
                TutorialConfigService.SecondLocomotive_FocusPoint,
                RoadPages,
                lead.Token
            );
            try
            {
                await finished;
            }
            finally
            {
                lead.Cancel();
                await led;
            }
        }
        finally
        {
            windowStep.ReleaseWindow();
        }
    }

    /// <summary>The page that says, once the upgrade is done, what comes next.</summary>
    public const int UpgradedPage = 10;

    /// <summary>
    /// The upgrade done, its windows still stand over the map: the guide says that the road's next order waits there and points at
    /// the way back, whose press takes the player to the map, until the player is there.
    /// </summary>
    private async Task SayWhatComesNext(CancellationToken token)
    {
        if (changeCameraStep.IsMapClear())
            return;
        var answered = false;
        using var shown = CancellationTokenSource.CreateLinkedTokenSource(token);
        var page = windowStep.Show(UpgradedPage, _ => answered = true).Run(shown.Token);
        var back = Wait.Until(changeCameraStep.IsMapClear, shown.Token);
        await Task.WhenAny(page, back);
        shown.Cancel();
        await page;
        try
        {
            await back;
        }
        catch (OperationCanceledException) { }
        token.ThrowIfCancellationRequested();
        if (answered)
            await switchStateStep.SwitchToDefaultViewState().Run(token);
    }

    private async Task WaitComplete(CancellationToken token)
    {
        try
        {
            await BaseMilestoneSetup(token);
            await Wait.Until(upgradeLocomotiveStep.HasUpgradedLocomotive, token);
            await LaterMilestoneSetup(token);
            await WaitRoadFinished(token);
            await changeCameraStep.Wait().Run(token);
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
    }
}
