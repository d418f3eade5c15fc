using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The first locomotive: a box bought in the shop's trains, its locomotive collected from the claim popup, and a second train sent
/// on the second iron-mine order until that order is finished. It leaves the shop and the profile to the player.
/// </summary>
public sealed class BuyFirstLocomotiveOnlyPhase(
    ShowTutorialWindowStep windowStep,
    MapIconDisplayStep mapIconDisplayStep,
    HighlightStep highlightStep,
    WaitToHudStep waitToHudStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    ShopStep shopStep,
    LootBoxStep lootBoxStep,
    EntryPointStep entryPointStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep cameraFocusStep,
    DeliveryOrderStep deliveryOrderStep,
    ObservationStep observationStep,
    LocomotiveStep locomotiveStep,
    WhileStep whileStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.BuyFirstLocomotiveOnlyPhase.PhaseName;
    public const string TemplatePath = "UI/TutorialSystem_Baltimore/BuyLocomotiveTutorial";

    public override string Name => PhaseName;

    private string LootBox => TutorialConfigService.FirstLocomotive_LootboxId;

    private string Order => TutorialConfigService.Iron_mine_2_Order;

    /// <summary>
    /// Entry points are not saved, so the shop and the profile are opened again here at every resume, whether the purchase ran or
    /// was passed over; otherwise they would stay hidden until the phase ends.
    /// </summary>
    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await RunMilestone(Constants.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialBuyEpic, BuyEpic, cancellationToken);
        await OpenShopAndProfile(cancellationToken);
        await RunMilestone(
            Constants.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialWaitAndCollect,
            WaitAndCollect,
            cancellationToken
        );
        await RunMilestone(Constants.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialWaitOrder, WaitOrder, cancellationToken);
    }

    protected override Task CompletePhase(CancellationToken cancellationToken) => OpenShopAndProfile(cancellationToken);

    protected override async Task FinishImpl()
    {
        await CompletePhase(CancellationToken.None);
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableAllIcons().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableDeliveryIcons().Run(CancellationToken.None);
    }

    private async Task OpenShopAndProfile(CancellationToken token)
    {
        await entryPointStep.Activate(EntryPoint.Store).Run(token);
        await entryPointStep.Activate(EntryPoint.Avatar).Run(token);
    }

    private Task BuyEpic(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (lootBoxStep.IsLocomotiveItemPurchased(TutorialConfigService.FirstLocomotive_LocomotiveId))
                {
                    await OpenShopAndProfile(token);
                    SendAnalytics("skip_buy_epic_milestone");
                    return;
                }
                await waitToHudStep.Wait().Run(token);
                await windowStep.LoadWindow(TemplatePath, token);
                await OpenShopAndProfile(token);
                await windowStep.Show(0).Run(token);
                SendAnalytics("01_character_enough_keys");
                await windowStep.Show(1).Run(token);
                SendAnalytics("02_focus_shop_icon");
                await shopStep.OpenShopWithTrainsCategory().Run(token);
                SendAnalytics("03_tap_shop");
                SendAnalytics("04_focus_regular_container");
                await windowStep.Show(shopStep.UseNewStore ? 9 : 2).Run(token);
                SendAnalytics("05_tap_container");
                await lootBoxStep.ShowLootBox(LootBox).Run(token);
                SendAnalytics("06_focus_buy");
                // The box's screen comes a little later; the page's button must not be pressed before it is there to answer.
                await Wait.Until(() => lootBoxStep.IsSelected(LootBox), token);
                await windowStep.Show(3).Run(token);
                SendAnalytics("07_tap_buy");
                await lootBoxStep.OpenLootBoxWithItem(LootBox, TutorialConfigService.FirstLocomotive_LocomotiveId).Run(token);
            }
        );

    private Task WaitAndCollect(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (!lootBoxStep.IsClaimLocomotiveState())
                {
                    await lootBoxStep.MarkLastLootBoxAsShown().Run(token);
                    SendAnalytics("skip_wait_and_collect_milestone");
                    return;
                }
                await windowStep.LoadWindow(TemplatePath, token);
                SendAnalytics("08_focus_collect");
                await windowStep.Show(4).Run(token);
                SendAnalytics("09_tap_collect");
                await lootBoxStep.MarkLastLootBoxAsShown().Run(token);
                await lootBoxStep.SwitchToDefault().Run(token);
                await waitToHudStep.Wait().Run(token);
                SendAnalytics("10_character_second_train");
                await mapIconDisplayStep.EnableDeliveryIcons().Run(token);
                await mapIconDisplayStep.EnableAllIcons().Run(token);
                SendAnalytics("11_focus_order");
                await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.FirstLocomotive_FocusPoint).Run(token);
                await windowStep.Show(5).Run(token);
            }
        );

    private Task WaitOrder(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                if (waitOrderCompleteStep.IsOrderFinished(Order))
                    return;
                await windowStep.LoadWindow(TemplatePath, token);
                await highlightStep.Highlight(Order).Run(token);
                await LeadToTheOrder(token);
                await observationStep.ExitFromObservation().Run(token);
                if (!deliveryOrderStep.IsOpenedDeliveryWindow())
                {
                    await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.FirstLocomotive_FocusPoint).Run(token);
                    var continueInMainBranch = true;
                    await windowStep.Show(6, answer => continueInMainBranch = answer).Run(token);
                    if (!continueInMainBranch)
                        await windowStep.Show(7).Run(token);
                    await deliveryOrderStep.OpenDeliveryWindow(Order).Run(token);
                }
                await waitOrderCompleteStep.WaitDeliveryOrderFinished(Order).Run(token);
                await waitToHudStep.Wait().Run(token);
                await highlightStep.Unhighlight(Order).Run(token);
            }
        );

    /// <summary>
    /// Until the order has all it asked for, the player is never left to look for it: while a train is free and the order's window
    /// is closed, the camera comes to the order and the guide points at its pin; in the window a hand stays on Go! while a train
    /// is free to go. While every train is out, the lesson waits for them.
    /// </summary>
    private async Task LeadToTheOrder(CancellationToken token)
    {
        var led = false;
        while (!waitOrderCompleteStep.DeliveryOrderComplete(Order))
        {
            token.ThrowIfCancellationRequested();
            var wanted = !deliveryOrderStep.IsDeliveryOrderProgressCompleted(Order);
            if (wanted && locomotiveStep.HasAvailableLocomotive() && !deliveryOrderStep.IsOpenedDeliveryWindow())
            {
                await LessonLead.PointThenOpen(
                    new LessonLeadSteps(windowStep, waitToHudStep, cameraFocusStep),
                    TutorialConfigService.FirstLocomotive_FocusPoint,
                    10,
                    () => !deliveryOrderStep.IsDeliveryOrderProgressCompleted(Order) && locomotiveStep.HasAvailableLocomotive(),
                    deliveryOrderStep.IsOpenedDeliveryWindow,
                    () => deliveryOrderStep.OpenDeliveryWindow(Order),
                    token,
                    again: led
                );
                led = true;
                // A lead that was not taken waits for the window or for the order, not for the next frame.
                await Wait.Until(
                    () =>
                        deliveryOrderStep.IsOpenedDeliveryWindow()
                        || waitOrderCompleteStep.DeliveryOrderComplete(Order)
                        || !locomotiveStep.HasAvailableLocomotive(),
                    token
                );
            }
            else if (wanted && locomotiveStep.HasAvailableLocomotive())
                await whileStep
                    .While(
                        () =>
                            deliveryOrderStep.IsOpenedDeliveryWindow()
                            && locomotiveStep.HasAvailableLocomotive()
                            && !deliveryOrderStep.IsDeliveryOrderProgressCompleted(Order),
                        windowStep.Show(11)
                    )
                    .Run(token);
            else
                await Wait.Until(
                    () =>
                        waitOrderCompleteStep.DeliveryOrderComplete(Order)
                        || locomotiveStep.HasAvailableLocomotive() && !deliveryOrderStep.IsDeliveryOrderProgressCompleted(Order),
                    token
                );
        }
    }
}
