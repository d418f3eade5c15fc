/*
 * Runs the player's first delivery as four milestones: greeting, sending the train, waiting for
 * the order, and collecting the reward. The steps of the delivery itself are handed to a
 * FirstDelivery object, while this class adds the story pages around it and the guidance shown
 * during the wait. A resumed lesson may start at a later milestone, so each one prepares its own
 * window instead of relying on the one before. The zoom lock, hidden delivery icons and input
 * locks last across milestones and are undone in CompletePhase.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The first lesson: the greeting, the first railway and the coal mine, the first train sent on the mine's order, the wait while it
/// delivers, and the finish and collection of the order. It leaves the HUD, the drivers and the settings to the player.
/// </summary>
public sealed class BuyMineOnlyPhase(
    ShowTutorialWindowStep windowStep,
    MapIconDisplayStep mapIconDisplayStep,
    HighlightStep highlightStep,
    MiningOrderStep miningOrderStep,
    DeliveryOrderStep deliveryOrderStep,
    WaitToHudStep waitToHudStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    ObservationStep observationStep,
    LockZoomStep lockZoomStep,
    LockInputStep lockInputStep,
    CameraFocusStep cameraFocusStep,
    LocomotiveStep locomotiveStep,
    SkipTask skipTask,
    EntryPointStep entryPoint,
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.BuyMineOnlyPhase.PhaseName;
    /// <summary>
    /// These four milestone names are declared in the reverse of the order RunImpl uses: Welcome,
    /// RunTrain, WaitAndComplete, CollectReward.
    /// </summary>
    public const string BuyMineTutorialCollectReward = Constants.BuyMineOnlyPhase.BuyMineTutorialCollectReward;
    public const string BuyMineTutorialWaitAndComplete = Constants.BuyMineOnlyPhase.BuyMineTutorialWaitAndComplete;
    public const string BuyMineTutorialRunTrain = Constants.BuyMineOnlyPhase.BuyMineTutorialRunTrain;
    public const string BuyMineTutorialWelcome = Constants.BuyMineOnlyPhase.BuyMineTutorialWelcome;
    public const string TemplatePath = "UI/Tutorial_StoryPass/BuyMineTutorial";

    public override string Name => PhaseName;

    private string Order => TutorialConfigService.Coal_mine_1_Order;

    /// <summary>How this line numbers the first delivery.</summary>
    private static readonly FirstDeliveryNames Names = new(
        CoalMineInfo: "06_character_coal_mine_info",
        FocusMine: "07_focus_coal_mine",
        TapMine: "08_tap_coal_mine",
        FocusTrain: "09_focus_train",
        TapTrain: "10_tap_train",
        FocusConfirmation: "11_focus_confirmation",
        TapConfirmation: "12_tap_confirmation",
        RouteStarted: "13_route_started",
        OrderFinished: "17_order_finished",
        FocusOrder: "18_focus_order",
        TapOrder: "19_tap_order",
        FocusComplete: "20_focus_complete",
        TapComplete: "21_tap_complete",
        FocusCollect: "22_focus_collect",
        TapCollect: "23_tap_collect"
    );

    /// <summary>
    /// Builds a new object at each call, so nothing is carried in it from one milestone to the
    /// next, and a resumed lesson needs nothing from an earlier one. SendAnalytics is passed in so
    /// that the delivery's events go out through this phase under the numbers in Names.
    /// </summary>
    private FirstDelivery Delivery() =>
        new(
            new FirstDeliverySteps(
                windowStep,
                mapIconDisplayStep,
                highlightStep,
                miningOrderStep,
                deliveryOrderStep,
                waitToHudStep,
                observationStep,
                lockInputStep,
                cameraFocusStep,
                locomotiveStep
            ),
            Names,
            TutorialConfigService,
            SendAnalytics
        );

    /// <summary>
    /// Zoom and the HUD are set outside the milestones, so a resumed lesson gets them again even
    /// when Welcome is passed over.
    /// </summary>
    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await lockZoomStep.LockZoom().Run(cancellationToken);
        await entryPoint.Activate(EntryPoint.GameHud).Run(cancellationToken);
        await RunMilestone(BuyMineTutorialWelcome, Welcome, cancellationToken);
        await RunMilestone(BuyMineTutorialRunTrain, RunTrain, cancellationToken);
        await RunMilestone(BuyMineTutorialWaitAndComplete, WaitAndComplete, cancellationToken);
        await RunMilestone(BuyMineTutorialCollectReward, CollectReward, cancellationToken);
    }

    /// <summary>
    /// Undoes the phase's locks, highlights and hidden icons, whichever milestone set them. GameHud
    /// is activated again for a lesson that ended before RunImpl got that far; Drivers and Settings
    /// are activated by this phase only here, at its end.
    /// </summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await entryPoint.Activate(EntryPoint.GameHud).Run(cancellationToken);
        await highlightStep.UnhighlightAll().Run(cancellationToken);
        await mapIconDisplayStep.EnableDeliveryIcons().Run(cancellationToken);
        await lockZoomStep.UnlockZoom().Run(cancellationToken);
        await lockInputStep.Unlock().Run(cancellationToken);
        await entryPoint.Activate(EntryPoint.Drivers).Run(cancellationToken);
        await entryPoint.Activate(EntryPoint.Settings).Run(cancellationToken);
    }

    /// <summary>
    /// Without a cancellable token, the cleanup also runs through for a lesson that was itself
    /// cancelled.
    /// </summary>
    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private Task Welcome(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                await windowStep.LoadWindow(TemplatePath, token);
                await mapIconDisplayStep.DisableDeliveryIcons().Run(token);
                SendAnalytics("01_character_intro_1");
                // Page numbers follow the template, not the telling: the story goes 10, 11, then
                // 0, 12, 13 in RunTrain, and 14, 15 in WaitTask. The event numbers are the ones
                // that run in sequence.
                await windowStep.Show(10).Run(token);
                SendAnalytics("02_character_intro_2");
                await windowStep.Show(11).Run(token);
            }
        );

    private Task RunTrain(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                // After a restart the train may already be on its way; going on would ask the
                // player to send it a second time.
                if (deliveryOrderStep.IsDeliveryInProcess(Order))
                {
                    SendAnalytics("skip_run_train_milestone");
                    return;
                }
                await windowStep.LoadWindow(TemplatePath, token);
                // Repeated from Welcome, because a lesson resumed at this milestone has not run
                // that one.
                await mapIconDisplayStep.DisableDeliveryIcons().Run(token);
                SendAnalytics("03_character_first_railway");
                await windowStep.Show(0).Run(token);
                SendAnalytics("04_character_railway_through_coal_mine");
                await windowStep.Show(12).Run(token);
                SendAnalytics("05_character_buy_coal_mine");
                await cameraFocusStep.ToFocusCamera(TutorialConfigService.Resources_Coal_Mine_FocusPoint).Run(token);
                await windowStep.Show(13).Run(token);
                await Delivery().SendTheTrain(token);
                // Makes sure input is open when the milestone ends, whatever state the delivery
                // steps left it in.
                await lockInputStep.Unlock().Run(token);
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
                if (waitOrderCompleteStep.IsOrderFinished(Order))
                    return;
                await windowStep.LoadWindow(TemplatePath, token);
                await mapIconDisplayStep.DisableDeliveryIcons().Run(token);
                // Read before the guidance starts, so WaitTask follows the job the locomotive has
                // now, even if the model changes while the pages are being read.
                var jobId = locomotiveStep.GetLocomotiveModel().JobId;
                // The guidance runs under its own token, not the milestone's, so it can be dropped
                // when the order completes while the milestone itself goes on to Complete.
                await skipTask
                    .While(() => !waitOrderCompleteStep.DeliveryOrderComplete(Order), guidance => WaitTask(jobId, guidance))
                    .Run(token);
                await Delivery().Complete(token);
            }
        );

    /// <summary>Keeps the player company while the train delivers; dropped the moment the order is complete.</summary>
    private async Task WaitTask(string? jobId, CancellationToken token)
    {
        // If the guidance is dropped before the matching Unhighlight, the button stays lit until a
        // later UnhighlightAll, which CompletePhase calls at the latest.
        await highlightStep.Highlight(TutorialConfigService.DriversHudButton).Run(token);
        // Events 14 to 16 fill the gap that Names leaves between RouteStarted at 13 and
        // OrderFinished at 17, so a number added here shifts those after it.
        SendAnalytics("14_character_driver_info");
        await windowStep.Show(14).Run(token);
        SendAnalytics("15_character_timer_info");
        await windowStep.Show(15).Run(token);
        await highlightStep.Unhighlight(TutorialConfigService.DriversHudButton).Run(token);
        SendAnalytics("16_wait_order_completion");
        // The lock is not released in this method: the player only watches from here on, and
        // CompletePhase opens input at the latest.
        await lockInputStep.Lock().Run(token);
        // Without a job there is no train to follow, so the camera step is left out and the
        // guidance simply ends.
        if (jobId is not null)
            await observationStep.SelectTrainToObservationByJob(jobId).Run(token);
    }

    /// <summary>
    /// The template path goes to the delivery instead of being loaded here, unlike in the other
    /// milestones.
    /// </summary>
    private Task CollectReward(CancellationToken token) =>
        MilestoneBody.Run(GetInfo, windowStep, () => Delivery().CollectReward(TemplatePath, token));
}
