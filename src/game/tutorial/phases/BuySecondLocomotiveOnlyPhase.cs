using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// At exactly its level, a second box bought in the shop's trains with its locomotive fixed; collecting it is left to the player.
/// Once the player is back on the map, the guide points at the next story order. It leaves the world map to the player.
/// </summary>
public sealed class BuySecondLocomotiveOnlyPhase(
    ShowTutorialWindowStep windowStep,
    MapIconDisplayStep mapIconDisplayStep,
    HighlightStep highlightStep,
    WaitToHudStep waitToHudStep,
    ShopStep shopStep,
    LootBoxStep lootBoxStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    CountablesStep countablesStep,
    EntryPointStep worldMapEntryPointStep,
    CameraFocusStep cameraFocusStep,
    DeliveryOrderStep deliveryOrderStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.BuySecondLocomotiveOnlyPhase.PhaseName;
    public const string TemplatePath = "UI/TutorialSystem_Baltimore/BuyLocomotiveTutorial";

    public override string Name => PhaseName;

    private string LootBox => TutorialConfigService.SecondLocomotive_LootboxId;

    protected override Task RunImpl(CancellationToken cancellationToken) =>
        RunMilestone(Constants.BuySecondLocomotiveOnlyPhase.SecondLocomotiveTutorial, Buy, cancellationToken);

    protected override Task CompletePhase(CancellationToken cancellationToken) =>
        worldMapEntryPointStep.Activate(EntryPoint.WorldMap).Run(cancellationToken);

    protected override async Task FinishImpl()
    {
        await CompletePhase(CancellationToken.None);
        await highlightStep.UnhighlightAll().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableAllIcons().Run(CancellationToken.None);
        await mapIconDisplayStep.EnableDeliveryIcons().Run(CancellationToken.None);
    }

    /// <summary>Only a player at exactly the level is led: one who is past it misses this lesson.</summary>
    private Task Buy(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (
                    lootBoxStep.IsLocomotiveItemPurchased(TutorialConfigService.SecondLocomotive_LocomotiveId)
                    || countablesStep.GetCountable(TutorialConfigService.LevelCurrencyId).Amount
                        != TutorialConfigService.BuySecondLocomotive_LevelToStart
                )
                {
                    SendAnalytics("skip_buy_epic_milestone");
                    return;
                }
                await waitToHudStep.WaitUntilAllPopupsClosed().Run(token);
                await windowStep.LoadWindow(TemplatePath, token);
                SendAnalytics("01_characters_enough_keys");
                await windowStep.Show(8).Run(token);
                SendAnalytics("02_focus_shop");
                await windowStep.Show(1).Run(token);
                SendAnalytics("03_tap_shop");
                await shopStep.OpenShopWithTrainsCategory().Run(token);
                SendAnalytics("04_focus_regular_container");
                await windowStep.Show(shopStep.UseNewStore ? 9 : 2).Run(token);
                SendAnalytics("05_tap_container");
                await lootBoxStep.ShowLootBox(LootBox).Run(token);
                SendAnalytics("06_focus_buy");
                // The box's screen comes a little later; the page's button must not be pressed before it is there to answer.
                await Wait.Until(() => lootBoxStep.IsSelected(LootBox), token);
                await windowStep.Show(3).Run(token);
                SendAnalytics("07_tap_buy");
                await lootBoxStep.OpenLootBoxWithItem(LootBox, TutorialConfigService.SecondLocomotive_LocomotiveId).Run(token);
                // Back on the map the player is not left to look for what comes next: the road to Washington's first order.
                SendAnalytics("08_focus_next_order");
                await LessonLead.PointThenOpen(
                    new LessonLeadSteps(windowStep, waitToHudStep, cameraFocusStep),
                    TutorialConfigService.SecondLocomotive_FocusPoint,
                    NextOrderPage,
                    () => !deliveryOrderStep.IsDeliveryFinished(NextOrder),
                    deliveryOrderStep.IsOpenedDeliveryWindow,
                    () => deliveryOrderStep.OpenDeliveryWindow(NextOrder),
                    token
                );
            }
        );

    private string NextOrder => TutorialConfigService.Road_to_washington_1_Order;

    private const int NextOrderPage = 12;
}
