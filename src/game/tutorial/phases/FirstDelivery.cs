using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>The analytics steps by which a line numbers the first delivery: both lines teach it alike, each with its own count.</summary>
internal sealed record FirstDeliveryNames(
    string CoalMineInfo,
    string FocusMine,
    string TapMine,
    string FocusTrain,
    string TapTrain,
    string FocusConfirmation,
    string TapConfirmation,
    string RouteStarted,
    string OrderFinished,
    string FocusOrder,
    string TapOrder,
    string FocusComplete,
    string TapComplete,
    string FocusCollect,
    string TapCollect
);

/// <summary>The steps that the first delivery uses.</summary>
internal sealed record FirstDeliverySteps(
    ShowTutorialWindowStep Window,
    MapIconDisplayStep MapIcons,
    HighlightStep Highlight,
    MiningOrderStep Mining,
    DeliveryOrderStep Deliveries,
    WaitToHudStep Hud,
    ObservationStep Observation,
    LockInputStep Input,
    CameraFocusStep Camera,
    LocomotiveStep Locomotives
);

/// <summary>
/// The first lesson's delivery as both lines teach it, on the coal mine's order: the train sent, the order completed and finished once
/// it is full, and its reward collected. Each part runs inside its milestone, with the lesson's window loaded.
/// </summary>
internal sealed class FirstDelivery(
    FirstDeliverySteps steps,
    FirstDeliveryNames names,
    TutorialConfigService config,
    Action<string> send
)
{
    private string Order => config.Coal_mine_1_Order;

    /// <summary>From the page about the coal mine to the train on its way and the camera back over the map.</summary>
    public async Task SendTheTrain(CancellationToken token)
    {
        send(names.CoalMineInfo);
        await steps.Window.Show(1).Run(token);
        await steps.MapIcons.EnableDeliveryIcons().Run(token);
        await steps.Highlight.Highlight(Order).Run(token);
        send(names.FocusMine);
        await steps.Window.Show(2).Run(token);
        await steps.Highlight.Unhighlight(Order).Run(token);
        send(names.TapMine);
        await steps.Deliveries.OpenDeliveryWindow(Order).Run(token);
        await steps.MapIcons.DisableDeliveryIcons().Run(token);
        var locomotive = steps.Locomotives.GetLocomotiveModel().Id;
        send(names.FocusTrain);
        await ShowOver(locomotive, 3, token);
        send(names.TapTrain);
        await steps.Input.Lock().Run(token);
        await steps.Deliveries.SelectTrain(locomotive).Run(token);
        await steps.Input.Unlock().Run(token);
        send(names.FocusConfirmation);
        await ShowOver(locomotive, 4, token);
        send(names.TapConfirmation);
        await steps.Input.Lock().Run(token);
        await steps.Deliveries.RunTrain(locomotive).Run(token);
        send(names.RouteStarted);
        await steps.Mining.CloseMiningWindow().Run(token);
        await steps.Camera.ToUnfocusCamera(config.Resources_Coal_Mine_UnfocusPoint).Run(token);
    }

    /// <summary>A page with the locomotive's card lit beneath it for as long as it is shown.</summary>
    private async Task ShowOver(string locomotive, int page, CancellationToken token)
    {
        await steps.Highlight.Highlight(locomotive).Run(token);
        await steps.Window.Show(page).Run(token);
        await steps.Highlight.Unhighlight(locomotive).Run(token);
    }

    /// <summary>The order full: the train's watch ends, the order is completed and finished. The input is freed on the way.</summary>
    public async Task Complete(CancellationToken token)
    {
        send(names.OrderFinished);
        await steps.Observation.ExitFromObservation().Run(token);
        await steps.MapIcons.EnableDeliveryIcons().Run(token);
        await steps.Highlight.Highlight(Order).Run(token);
        send(names.FocusOrder);
        await steps.Camera.ToFocusCamera(config.Resources_Coal_Mine_FocusPoint).Run(token);
        await steps.Input.Unlock().Run(token);
        await steps.Window.Show(6).Run(token);
        send(names.TapOrder);
        send(names.FocusComplete);
        await steps.Window.Show(7).Run(token);
        await steps.Highlight.Unhighlight(Order).Run(token);
        send(names.TapComplete);
        await steps.Deliveries.OpenDeliveryWindow(Order).Run(token);
        await steps.MapIcons.DisableDeliveryIcons().Run(token);
        send(names.FocusCollect);
        await steps.Window.Show(8).Run(token);
        send(names.TapCollect);
        await steps.Deliveries.FinishDeliveryOrder(Order, "tutorial").Run(token);
    }

    /// <summary>The finished order's reward, unless it is collected and the map is back; the window is loaded here.</summary>
    public async Task CollectReward(string templatePath, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (steps.Deliveries.IsDeliveryFinished(Order) && steps.Hud.IsDefaultViewState())
        {
            send("skip_collect_reward_milestone");
            return;
        }
        await steps.MapIcons.DisableDeliveryIcons().Run(token);
        await steps.Window.LoadWindow(templatePath, token);
        await steps.Window.Show(9).Run(token);
        await steps.Deliveries.CollectDeliveryOrder(Order, config.Baltimore_RegionId).Run(token);
        await steps.Hud.Wait().Run(token);
    }
}
