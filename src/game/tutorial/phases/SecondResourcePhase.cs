/*
 * Takes the player through one iron-mine order in three milestones: the introduction on the map,
 * the sending of a train, and the collection of the completed delivery. RunImpl awaits them one
 * after another, and each body goes through MilestoneBody.Run with the same window step. The
 * bodies load the template themselves and check the order's state where needed, so each can start
 * without the one before it having run in the same session. Icons, highlights and camera are
 * changed along the way, and FinishImpl puts the icons, highlights and view state back to their
 * defaults.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// Iron ore: the iron mine's story order, the first train sent on it, and the finish once it is delivered. Its steps continue the
/// mining lesson's numbering and are reported under that lesson's stage.
/// </summary>
public sealed class SecondResourcePhase(
    ShowTutorialWindowStep windowStep,
    MapIconDisplayStep mapIconDisplayStep,
    HighlightStep highlightStep,
    MiningOrderStep miningOrderStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    DeliveryOrderStep deliveryOrderStep,
    LocomotiveStep locomotiveStep,
    CameraFocusStep cameraFocusStep,
    SwitchStateStep switchStateStep,
    WaitToHudStep waitToHudStep,
    WhileStep whileStep,
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.SecondResourcePhase.PhaseName;
    public const string SecondResourceWaitAndCollect = Constants.SecondResourcePhase.SecondResourceWaitAndCollect;
    public const string SecondResourceRunTrain = Constants.SecondResourcePhase.SecondResourceRunTrain;
    public const string SecondResourceInfo = Constants.SecondResourcePhase.SecondResourceInfo;
    public const string TemplatePath = "UI/TutorialSystem_Baltimore/SecondResourceTutorial";

    private const string Stage = MiningPhase.PhaseName;

    public override string Name => PhaseName;

    private string Order => TutorialConfigService.Iron_mine_1_Order;

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await RunMilestone(SecondResourceInfo, ShowIronMineInfo, cancellationToken);
        await RunMilestone(SecondResourceRunTrain, RunTrain, cancellationToken);
        await RunMilestone(SecondResourceWaitAndCollect, WaitAndComplete, cancellationToken);
    }

    protected override async Task FinishImpl()
    {
        // A body that stops midway can leave icons hidden or an order or locomotive highlighted,
        // so all of it is reset here, whichever milestone was reached. CancellationToken.None lets
        // the reset run after the phase's token is cancelled.
        await CompletePhase(CancellationToken.None);
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableAllIcons().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableDeliveryIcons().Run(CancellationToken.None);
        await switchStateStep.SwitchToDefaultViewState().Run(CancellationToken.None);
    }

    private Task ShowIronMineInfo(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                await windowStep.LoadWindow(TemplatePath, token);
                // The icons stay hidden through pages 0 and 1 and return before page 2, which
                // follows the new-task event and needs the order visible on the map.
                await mapIconDisplayStep.DisableAllIcons().Run(token);
                await cameraFocusStep.ToFocusCamera(TutorialConfigService.Iron_Mine_1_FocusPoint).Run(token);
                SendAnalytics(Stage, "18_character_iron_ore");
                await windowStep.Show(0).Run(token);
                SendAnalytics(Stage, "19_character_iron_ore_mine");
                await windowStep.Show(1).Run(token);
                SendAnalytics(Stage, "20_focus_new_task");
                await mapIconDisplayStep.EnableDeliveryIcons().Run(token);
                await mapIconDisplayStep.EnableAllIcons().Run(token);
                await windowStep.Show(2).Run(token);
            }
        );

    private Task RunTrain(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                // Checked before the delivery test, so a cancelled run ends as cancelled and
                // doesn't report a skip or return as if the milestone were done.
                token.ThrowIfCancellationRequested();
                // With a train already on its way for this order, the lesson would ask the player
                // to send another one, so the body ends here before a window is loaded.
                if (deliveryOrderStep.IsDeliveryInProcess(Order))
                {
                    // This overload is called without Stage, unlike the numbered events around it.
                    SendAnalytics("skip_run_train_milestone");
                    return;
                }
                SendAnalytics(Stage, "21_focus_iron_mine_task");
                await windowStep.LoadWindow(TemplatePath, token);
                await mapIconDisplayStep.EnableDeliveryIcons().Run(token);
                await cameraFocusStep.ToFocusCamera(TutorialConfigService.Iron_Mine_1_FocusPoint).Run(token);
                await highlightStep.Highlight(Order).Run(token);
                await windowStep.Show(3).Run(token);
                await highlightStep.Unhighlight(Order).Run(token);
                SendAnalytics(Stage, "22_tap_iron_mine_task");
                await deliveryOrderStep.OpenDeliveryWindow(Order).Run(token);
                SendAnalytics(Stage, "23_focus_iron_mine_train");
                // The id is read once and reused for highlighting, selecting and sending, so all
                // of these steps act on the same locomotive even if a later call would return a
                // different one.
                var locomotive = locomotiveStep.GetLocomotiveModel().Id;
                await highlightStep.Highlight(locomotive).Run(token);
                await windowStep.Show(4).Run(token);
                await highlightStep.Unhighlight(locomotive).Run(token);
                // The page points at Go!, so its one press both picks the locomotive and sends it: a second page on the same
                // button would ask for Go! twice.
                await deliveryOrderStep.SelectTrain(locomotive).Run(token);
                SendAnalytics(Stage, "24_tap_iron_mine_train");
                SendAnalytics(Stage, "25_focus_confirmation");
                await deliveryOrderStep.RunTrain(locomotive).Run(token);
                SendAnalytics(Stage, "26_tap_confirmation");
                await miningOrderStep.CloseMiningWindow().Run(token);
                await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.Iron_Mine_1_UnfocusPoint).Run(token);
            }
        );

    /// <summary>
    /// Finishing an order removes it and saves before this milestone is marked; after a restart at that point the order is already
    /// finished, and waiting for it to complete would wait for ever.
    /// </summary>
    private Task WaitAndComplete(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                // Returns before the window is loaded or the order highlighted, so this path has
                // nothing to undo.
                if (waitOrderCompleteStep.IsOrderFinished(Order))
                    return;
                await windowStep.LoadWindow(TemplatePath, token);
                await highlightStep.Highlight(Order).Run(token);
                await waitOrderCompleteStep.WaitDeliveryOrderComplete(Order).Run(token);
                SendAnalytics(Stage, "27_focus_completed_order");
                // A player who already has this order's delivery window open needs no guiding to
                // it and goes straight on to page 7.
                if (!deliveryOrderStep.IsOpenedDeliveryWindow(Order))
                {
                    await waitToHudStep.Wait().Run(token);
                    var cameraReturn = cameraFocusStep.ActivateUnfocusState(TutorialConfigService.Iron_Mine_1_UnfocusPoint);
                    // The camera's return and page 8 are handed to one step, so awaiting it covers
                    // both, and page 5 comes only after the camera step has been dealt with.
                    await whileStep.WhileTaskNoCompleted(cameraReturn, windowStep.Show(8)).Run(token);
                    // Starts as true, so the main path is taken unless the page's callback answers
                    // false. An answer of true opens the delivery window directly; false shows
                    // page 6 first and then opens the same window.
                    var continueInMainBranch = true;
                    await windowStep.Show(5, answer => continueInMainBranch = answer).Run(token);
                    if (!continueInMainBranch)
                        await windowStep.Show(6).Run(token);
                    await deliveryOrderStep.OpenDeliveryWindow(Order).Run(token);
                }
                // Both routes meet here, because page 7 speaks about the delivery window and must
                // not be shown before it is open.
                await deliveryOrderStep.WaitToOpenDeliveryWindow().Run(token);
                await windowStep.Show(7).Run(token);
                await deliveryOrderStep.FinishDeliveryOrder(Order, "tutorial").Run(token);
                // Finishing is requested first and then waited for, so the highlight is removed
                // and the last event sent only once the order is really finished.
                await waitOrderCompleteStep.WaitDeliveryOrderFinished(Order).Run(token);
                await highlightStep.Unhighlight(Order).Run(token);
                SendAnalytics(Stage, "28_tap_completed_order");
            }
        );
}
