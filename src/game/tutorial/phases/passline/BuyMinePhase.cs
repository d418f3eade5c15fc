using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The first lesson of the line with the battle pass: the greeting, the first train sent on the coal mine's order, the wait while it
/// delivers, and the finish and collection of the order. It leaves the HUD, the drivers and the settings to the player.
/// </summary>
public sealed class BuyMinePhase(
    ShowTutorialWindowStep windowStep,
    MapIconDisplayStep mapIconDisplayStep,
    HighlightStep highlightStep,
    MiningOrderStep miningOrderStep,
    DeliveryOrderStep deliveryOrderStep,
    WaitToHudStep changeCameraStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    ObservationStep observationStep,
    LockZoomStep lockZoomStep,
    LockInputStep lockInputStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep cameraFocusStep,
    SwitchStateStep switchStateStep,
    LocomotiveStep locomotiveStep,
    EntryPointStep entryPointStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.BuyMinePhase.PhaseName;
    public const string TemplatePath = "UI/Tutorial_StoryPass/BuyMineTutorial";

    private readonly ShowTutorialWindowStep _windowStep = windowStep;
    private readonly MapIconDisplayStep _mapIconDisplayStep = mapIconDisplayStep;
    private readonly HighlightStep _highlightStep = highlightStep;
    private readonly MiningOrderStep _miningOrderStep = miningOrderStep;
    private readonly DeliveryOrderStep _deliveryOrderStep = deliveryOrderStep;
    private readonly WaitToHudStep _waitToHudStep = changeCameraStep;
    private readonly WaitOrderCompleteStep _waitOrderCompleteStep = waitOrderCompleteStep;
    private readonly ObservationStep _observationStep = observationStep;
    private readonly LockZoomStep _lockZoomStep = lockZoomStep;
    private readonly LockInputStep _lockInputStep = lockInputStep;
    private readonly CameraFocusStep _cameraFocusStep = cameraFocusStep;
    private readonly SwitchStateStep _switchStateStep = switchStateStep;
    private readonly LocomotiveStep _locomotiveStep = locomotiveStep;
    private readonly EntryPointStep _entryPointStep = entryPointStep;

    public override string Name => PhaseName;

    private string Order => TutorialConfigService.Coal_mine_1_Order;

    /// <summary>How this line numbers the first delivery.</summary>
    private static readonly FirstDeliveryNames Names = new(
        CoalMineInfo: "04_character_coal_mine_info",
        FocusMine: "05_focus_coal_mine",
        TapMine: "06_tap_coal_mine",
        FocusTrain: "07_focus_train",
        TapTrain: "08_tap_train",
        FocusConfirmation: "09_focus_confirmation",
        TapConfirmation: "10_tap_confirmation",
        RouteStarted: "11_route_started",
        OrderFinished: "13_order_finished",
        FocusOrder: "14_focus_order",
        TapOrder: "15_tap_order",
        FocusComplete: "16_focus_complete",
        TapComplete: "17_tap_complete",
        FocusCollect: "18_focus_collect",
        TapCollect: "19_tap_collect"
    );

    private FirstDelivery Delivery() =>
        new(
            new FirstDeliverySteps(
                _windowStep,
                _mapIconDisplayStep,
                _highlightStep,
                _miningOrderStep,
                _deliveryOrderStep,
                _waitToHudStep,
                _observationStep,
                _lockInputStep,
                _cameraFocusStep,
                _locomotiveStep
            ),
            Names,
            TutorialConfigService,
            SendAnalytics
        );

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await _entryPointStep.Activate(EntryPoint.GameHud).Run(cancellationToken);
        await RunMilestone(Constants.BuyMinePhase.BuyMineTutorialWelcome, Welcome, cancellationToken);
        await RunMilestone(Constants.BuyMinePhase.BuyMineTutorialRunTrain, RunTrain, cancellationToken);
        await RunMilestone(Constants.BuyMinePhase.BuyMineTutorialWaitAndComplete, WaitAndComplete, cancellationToken);
        await RunMilestone(Constants.BuyMinePhase.BuyMineTutorialCollectReward, CollectReward, cancellationToken);
    }

    /// <summary>The drivers and the settings open here too: this line has no other lesson that opens them.</summary>
    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await _mapIconDisplayStep.EnableDeliveryIcons().Run(cancellationToken);
        await _highlightStep.UnhighlightAll().Run(cancellationToken);
        await _entryPointStep.Activate(EntryPoint.GameHud).Run(cancellationToken);
        await _lockZoomStep.UnlockZoom().Run(cancellationToken);
        await _entryPointStep.Activate(EntryPoint.Drivers).Run(cancellationToken);
        await _entryPointStep.Activate(EntryPoint.Settings).Run(cancellationToken);
    }

    /// <summary>
    /// The welcome holds the camera on the coal mine from its first page; a lesson declared done there must give the map back, or it
    /// would follow no drag until the next start. It goes back to the region camera, which still stands where a new region shows it:
    /// the lesson's own way back leads to the coal mine's side, which only a player who watched the lesson expects.
    /// </summary>
    protected override async Task FinishImpl()
    {
        await _switchStateStep.SwitchToDefaultViewState().Run(CancellationToken.None);
        await CompletePhase(CancellationToken.None);
        await _cameraFocusStep.ToGameplayCamera().Run(CancellationToken.None);
    }

    private Task Welcome(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            _windowStep,
            async () =>
            {
                await _windowStep.LoadWindow(TemplatePath, token);
                await _mapIconDisplayStep.DisableDeliveryIcons().Run(token);
                await _cameraFocusStep.ToFocusCamera(TutorialConfigService.Resources_Coal_Mine_FocusPoint).Run(token);
                SendAnalytics("01_character_intro_1");
                await _windowStep.Show(10).Run(token);
                SendAnalytics("02_character_intro_2");
                await _windowStep.Show(11).Run(token);
            }
        );

    private Task RunTrain(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            _windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (_deliveryOrderStep.IsDeliveryInProcess(Order))
                {
                    SendAnalytics("skip_run_train_milestone");
                    return;
                }
                await _lockZoomStep.LockZoom().Run(token);
                await _windowStep.LoadWindow(TemplatePath, token);
                await _mapIconDisplayStep.DisableDeliveryIcons().Run(token);
                await _cameraFocusStep.ToFocusCamera(TutorialConfigService.Resources_Coal_Mine_FocusPoint).Run(token);
                SendAnalytics("03_character_first_railway");
                await _windowStep.Show(0).Run(token);
                await Delivery().SendTheTrain(token);
                await _lockZoomStep.UnlockZoom().Run(token);
                await _lockInputStep.Unlock().Run(token);
            }
        );

    /// <summary>
    /// Finishing the order saves before this milestone is marked; a start that finds the order already finished ends the milestone
    /// at once, where waiting for its completion would wait for ever with the input locked.
    /// </summary>
    private Task WaitAndComplete(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            _windowStep,
            async () =>
            {
                if (_deliveryOrderStep.IsDeliveryFinished(Order))
                    return;
                await _mapIconDisplayStep.DisableDeliveryIcons().Run(token);
                await _lockZoomStep.LockZoom().Run(token);
                await _lockInputStep.Lock().Run(token);
                await _windowStep.LoadWindow(TemplatePath, token);
                var jobId = _locomotiveStep.GetLocomotiveModel().JobId;
                if (jobId is not null)
                    await _observationStep.SelectTrainToObservationByJob(jobId).Run(token);
                SendAnalytics("12_wait_order_completion");
                await _waitOrderCompleteStep.WaitDeliveryOrderComplete(Order).Run(token);
                await Delivery().Complete(token);
                SendAnalytics("20_popup_coal_mine_owned");
                await _lockZoomStep.UnlockZoom().Run(token);
            }
        );

    private Task CollectReward(CancellationToken token) =>
        MilestoneBody.Run(GetInfo, _windowStep, () => Delivery().CollectReward(TemplatePath, token));
}
