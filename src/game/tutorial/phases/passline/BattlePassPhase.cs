/*
 * Introduces the battle pass and then leads the player through one iron-mine order, in three
 * milestones awaited in turn: the pass window, the train, and the collection. Each body starts
 * from its own setup, so it doesn't rely on an earlier milestone having run in the same session.
 * In the last one, a watcher and a coaching loop share a linked token source: the loop keeps
 * sending the player back to the delivery window until the watcher sees the order finished and
 * cancels it. FinishImpl clears the notification lock, highlights and hidden icons that an
 * interrupted body can leave behind.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Presenters.BattlePass;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The battle pass comes in: its HUD button with the notice of a new task, the window opened on the orders' tasks with the tutorial
/// task pointed at, and then the first iron-mine order played through, the player steered back to its delivery until it is finished.
/// From here on the pass's window shows only what the lessons have talked about.
/// </summary>
public sealed class BattlePassPhase(
    ShowTutorialWindowStep windowStep,
    MapIconDisplayStep mapIconDisplayStep,
    HighlightStep highlightStep,
    MiningOrderStep miningOrderStep,
    WaitToHudStep changeCameraStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    BattlePassStep battlePassStep,
    DeliveryOrderStep deliveryOrderStep,
    EntryPointStep battlePassEntryPointStep,
    BattlePassActiveStep battlePassActiveStep,
    BattlePassNotificationStep battlePassNotificationStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep camerafocusStep,
    SwitchStateStep switchStateStep,
    LocomotiveStep locomotiveStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.BattlePassPhase.PhaseName;
    public const string TemplatePath = "UI/Tutorial_StoryPass/BattlePassTutorial";

    public override string Name => PhaseName;

    private string Order => TutorialConfigService.Iron_mine_1_Order;

    private string HudButton => TutorialConfigService.BattlePassHudButton;

    private string PassTask => TutorialConfigService.BP_Task_tutorial_iron_mine_1;

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        // Activated outside the milestones and before them, because the first one highlights this
        // entry point's HUD button.
        await battlePassEntryPointStep.Activate(EntryPoint.BattlePass).Run(cancellationToken);
        await RunMilestone(Constants.BattlePassPhase.BattlePassTutorialOpenBattlePass, OpenBattlePass, cancellationToken);
        await RunMilestone(Constants.BattlePassPhase.BattlePassTutorialRunTrain, RunTrain, cancellationToken);
        await RunMilestone(Constants.BattlePassPhase.BattlePassTutorialWaitAndCollect, WaitAndComplete, cancellationToken);
    }

    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        // The entry point is brought back only while the pass is enabled and unfinished; the
        // unlocking below is done in either case.
        if (battlePassStep.IsBattlePassEnabledAndNotFinished())
            await battlePassEntryPointStep.Activate(EntryPoint.BattlePass).Run(cancellationToken);
        await BaseMilestoneSetup(cancellationToken);
    }

    protected override async Task FinishImpl()
    {
        // OpenBattlePass can be interrupted between its Lock and Unlock, so the notification is
        // released here as well, and with a token that can't be cancelled.
        await battlePassNotificationStep.Unlock().Run(CancellationToken.None);
        await CompletePhase(CancellationToken.None);
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableAllIcons().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableDeliveryIcons().Run(CancellationToken.None);
        await switchStateStep.SwitchToDefaultViewState().Run(CancellationToken.None);
    }

    private async Task BaseMilestoneSetup(CancellationToken token)
    {
        // The window states, the category and the task are unlocked together, since the lesson
        // opens the window on that category and points at that task. All three milestones and
        // CompletePhase call this, so a start at a later milestone finds them unlocked too.
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Main).Run(token);
        await battlePassActiveStep.UnLockWindowState(BattlePassMainWindowState.Tasks).Run(token);
        await battlePassActiveStep.UnLockCategory(TutorialConfigService.BattlePassCategoryOrders).Run(token);
        await battlePassActiveStep.UnLockTask(PassTask).Run(token);
    }

    private Task OpenBattlePass(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                await windowStep.LoadWindow(TemplatePath, token);
                // The icons stay hidden while the guide talks about the HUD button and come back
                // before the pass window is opened.
                await mapIconDisplayStep.DisableAllIcons().Run(token);
                SendAnalytics("01_new_task_available");
                // While the guide speaks of the new task, the button says so too: a task done earlier waits with its notice.
                await battlePassNotificationStep.Lock().Run(token);
                await battlePassNotificationStep.ShowNewTaskAvailable().Run(token);
                await windowStep.Show(0).Run(token);
                await highlightStep.Highlight(HudButton).Run(token);
                SendAnalytics("02_focus_new_task");
                await windowStep.Show(1).Run(token);
                SendAnalytics("03_tap_new_task");
                await battlePassNotificationStep.Unlock().Run(token);
                await highlightStep.Unhighlight(HudButton).Run(token);
                await mapIconDisplayStep.EnableAllIcons().Run(token);
                // Must come before the window is opened: the next step goes to this category, and
                // the highlight after it needs the task to be there.
                await BaseMilestoneSetup(token);
                await battlePassStep.OpenBattlePassOnTasksCategory(TutorialConfigService.BattlePassCategoryOrders).Run(token);
                await highlightStep.Highlight(PassTask).Run(token);
                SendAnalytics("04_focus_bp_task");
                await windowStep.Show(2).Run(token);
                SendAnalytics("05_tap_bp_task");
                await highlightStep.Unhighlight(PassTask).Run(token);
                // The window is closed before the milestone ends, since the next one works on the
                // map with the camera and the order's icon.
                await battlePassStep.CloseBattlePassWindow().Run(token);
            }
        );

    private Task RunTrain(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                // A train already on its way for this order makes the whole milestone needless,
                // and coaching again would ask for a second one, so only the skip is reported.
                if (deliveryOrderStep.IsDeliveryInProcess(Order))
                {
                    SendAnalytics("skip_run_train_milestone");
                    return;
                }
                await BaseMilestoneSetup(token);
                await windowStep.LoadWindow(TemplatePath, token);
                await mapIconDisplayStep.EnableDeliveryIcons().Run(token);
                await camerafocusStep.ToFocusCamera(TutorialConfigService.Iron_Mine_1_FocusPoint).Run(token);
                await highlightStep.Highlight(Order).Run(token);
                SendAnalytics("06_focus_order");
                await windowStep.Show(3).Run(token);
                SendAnalytics("07_tap_order");
                await highlightStep.Unhighlight(Order).Run(token);
                await deliveryOrderStep.OpenDeliveryWindow(Order).Run(token);
                // Read once, so the highlight, the selection and the sending all refer to the same
                // locomotive.
                var locomotive = locomotiveStep.GetLocomotiveModel().Id;
                await highlightStep.Highlight(locomotive).Run(token);
                // The first page 4 picks the locomotive; shown again, it is the confirmation, whose main answer sends the train.
                var main = true;
                // Three paths lead to the sending. Answers true and true show page 4 twice and
                // send 09; true and false add event 10 and page 5; false at once shows pages 4, 5
                // and 5 and sends 08_1, 08_2, 09 and 10.
                await windowStep.Show(4, answer => main = answer).Run(token);
                if (main)
                {
                    SendAnalytics("09_tap_train");
                    // Selecting comes between the two pages on both paths, so the confirmation
                    // always concerns a locomotive that is already chosen; the sending itself is
                    // shared and follows below.
                    await deliveryOrderStep.SelectTrain(locomotive).Run(token);
                    await windowStep.Show(4, answer => main = answer).Run(token);
                    if (!main)
                    {
                        SendAnalytics("10_focus_confirmation");
                        await windowStep.Show(5).Run(token);
                    }
                }
                else
                {
                    SendAnalytics("08_1_attempt_to_exit");
                    SendAnalytics("08_2_focus_train");
                    await windowStep.Show(5).Run(token);
                    SendAnalytics("09_tap_train");
                    await deliveryOrderStep.SelectTrain(locomotive).Run(token);
                    SendAnalytics("10_focus_confirmation");
                    await windowStep.Show(5).Run(token);
                }
                await highlightStep.Unhighlight(locomotive).Run(token);
                SendAnalytics("11_tap_confirmation");
                await deliveryOrderStep.RunTrain(locomotive).Run(token);
                SendAnalytics("12_route_started");
                await miningOrderStep.CloseMiningWindow().Run(token);
                // The camera is released after the window is closed, undoing the focus taken at
                // the start of this body.
                await camerafocusStep.ToUnfocusCamera(TutorialConfigService.Iron_Mine_1_UnfocusPoint).Run(token);
            }
        );

    /// <summary>
    /// A start that finds the order already finished (the game left between the finish and the milestone's mark) only waits for the
    /// view to be at rest: a finished order is no longer among the orders, so its completion would never come.
    /// </summary>
    private Task WaitAndComplete(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                await BaseMilestoneSetup(token);
                if (!deliveryOrderStep.IsDeliveryFinished(Order))
                {
                    await windowStep.LoadWindow(TemplatePath, token);
                    // Complete and finished are two states: here the delivery has got all it
                    // wants, while finishing is the player's collecting of it, which the coaching
                    // below leads to.
                    await waitOrderCompleteStep.WaitDeliveryOrderComplete(Order).Run(token);
                    using var delivery = CancellationTokenSource.CreateLinkedTokenSource(token);
                    // WhenAll returns only when both have ended: the watcher cancels the source on
                    // finish, and that is what stops the loop. The source therefore outlives both
                    // users.
                    await Task.WhenAll(WaitDeliverFinished(delivery), DeliveryWindowSteps(delivery.Token));
                }
                // Reached on both paths, so an order that was already finished at the start still
                // reports the reward step.
                SendAnalytics("14_collect_reward");
                // The finished order's window opens a moment after the order is finished.
                await changeCameraStep.WaitUntilAllPopupsClosed().Run(token);
            }
        );

    private async Task WaitDeliverFinished(CancellationTokenSource delivery)
    {
        try
        {
            await waitOrderCompleteStep.WaitDeliveryOrderFinished(Order).Run(delivery.Token);
            // The loop below has no end condition of its own, so without this call it would go on
            // pointing at an order that no longer exists.
            delivery.Cancel();
        }
        catch (OperationCanceledException) { }
    }

    private async Task DeliveryWindowSteps(CancellationToken token)
    {
        try
        {
            while (true)
            {
                token.ThrowIfCancellationRequested();
                // This wait sets the pace of the loop. After the delivery window is opened at the
                // end of a pass, the next one holds here until the popups are closed; a player who
                // closed it without finishing the order is then led back.
                await changeCameraStep.WaitUntilAllPopupsClosed().Run(token);
                await camerafocusStep.ToFocusCamera(TutorialConfigService.Iron_Mine_1_FocusPoint).Run(token);
                await highlightStep.Highlight(Order).Run(token);
                var main = true;
                // True means the order itself was tapped and only event 13 is sent; false sends
                // 13_2 and shows page 7 first. Either way the highlight is removed and the
                // delivery window opened.
                await windowStep.Show(6, answer => main = answer).Run(token);
                if (main)
                    SendAnalytics("13_tap_completed_order");
                else
                {
                    SendAnalytics("13_2_tap_not_on_order");
                    await windowStep.Show(7).Run(token);
                }
                await highlightStep.Unhighlight(Order).Run(token);
                await deliveryOrderStep.OpenDeliveryWindow(Order).Run(token);
                token.ThrowIfCancellationRequested();
            }
        }
        catch (OperationCanceledException)
        {
            // Cancellation is the ordinary end of this loop, so the message also appears when the
            // order has been finished as intended.
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
    }
}
