using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The first production on the station: the factory is opened, the product chosen and started, boosted while it makes, collected,
/// and the orders list leads on to the order that wants it.
/// </summary>
public sealed class ResourceProductionOnlyPhase(
    ShowTutorialWindowStep windowStep,
    StationStep stationStep,
    FactoryStep factoryStep,
    StorageStep storageStep,
    SkipTask skipTask,
    WaitToHudStep waitToHudStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    EntryPointStep orderEntryPointStep,
    TutorialConfigService tutorialConfigService,
    CameraFocusStep cameraFocusStep,
    OrderListStep orderListStep,
    DeliveryPointStep deliveryPointStep,
    SwitchStateStep switchStateStep,
    CountablesStep countablesStep,
    LockRegionHudPresenterStep lockRegionHudPresenterStep,
    LockInputStep lockInputStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.ResourceProductionOnlyPhase.PhaseName;
    public const string AnalyticsName = Constants.ResourceProductionOnlyPhase.AnalyticsName;
    public const string FactoryProductionOrderList = Constants.ResourceProductionOnlyPhase.FactoryProductionOrderList;
    public const string FactoryProductionCollect = Constants.ResourceProductionOnlyPhase.FactoryProductionCollect;
    public const string FactoryProductionStart = Constants.ResourceProductionOnlyPhase.FactoryProductionStart;
    public const string TemplatePath = "UI/Tutorial_StoryPass/ResourceProductionTutorial";

    public override string Name => PhaseName;

    private string Factory => TutorialConfigService.ResourceProduction_FactoryId;

    /// <summary>A player who is past the factory's level, or not yet there, misses these lessons.</summary>
    private bool LevelGate =>
        countablesStep.GetCountable(TutorialConfigService.LevelCurrencyId).Amount
        == TutorialConfigService.FactoryOnStation_LevelToStart;

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await lockRegionHudPresenterStep.Lock().Run(cancellationToken);
        await RunMilestone(FactoryProductionStart, StartProduction, cancellationToken);
        await RunMilestone(FactoryProductionCollect, CollectProduction, cancellationToken);
        await RunMilestone(FactoryProductionOrderList, ShowOrderList, cancellationToken);
    }

    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        await orderEntryPointStep.Activate(EntryPoint.OrderList).Run(cancellationToken);
        await stationStep.EnableFactoryNotification().Run(cancellationToken);
        await lockRegionHudPresenterStep.Unlock().Run(cancellationToken);
        await lockInputStep.Unlock().Run(cancellationToken);
    }

    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private Task StartProduction(CancellationToken token) =>
        MilestoneBody.RunLogged(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (factoryStep.InProcess(Factory) || factoryStep.HasProducedResource(Factory) || !LevelGate)
                {
                    SendAnalytics(AnalyticsName, "skip_start_production_milestone");
                    return;
                }
                await windowStep.LoadWindow(TemplatePath, token);
                if (!stationStep.StationIsEnabled())
                {
                    await waitToHudStep.Wait().Run(token);
                    await cameraFocusStep.ToUnfocusCamera(TutorialConfigService.StationFocusPoint).Run(token);
                    await windowStep.Show(10).Run(token);
                    await stationStep.DisableFactoryNotification().Run(token);
                    await stationStep.EnterToStation().Run(token);
                }
                await factoryStep.MarkUnlockedResourceAsNew(Factory).Run(token);
                await stationStep.WaitToStationIsEnabled().Run(token);
                SendAnalytics(AnalyticsName, "01_focus_open_factory");
                await windowStep.Show(0).Run(token);
                SendAnalytics(AnalyticsName, "02_tap_open_factory");
                await factoryStep.OpenFactory(Factory).Run(token);
                SendAnalytics(AnalyticsName, "03_start_production");
                await windowStep.Show(1).Run(token);
                SendAnalytics(AnalyticsName, "04_tap_product");
                await factoryStep.ShowFactoryRecipesPopup(Factory).Run(token);
                SendAnalytics(AnalyticsName, "05_focus_resource_selection");
                await windowStep.Show(2).Run(token);
                SendAnalytics(AnalyticsName, "06_tap_select");
                await factoryStep.CloseFactoryRecipesPopup().Run(token);
                await factoryStep.StartProduction(TutorialConfigService.ResourceProduction_ResourceId).Run(token);
                await lockInputStep.Lock().Run(token);
                await factoryStep.WaitStartProduction().Run(token);
                await lockInputStep.Unlock().Run(token);
            }
        );

    private Task CollectProduction(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (!factoryStep.InProcess(Factory) && !factoryStep.HasProducedResource(Factory) || !LevelGate)
                {
                    SendAnalytics(AnalyticsName, "skip_collect_production_milestone");
                    return;
                }
                if (!factoryStep.FactoryIsOpen())
                    await factoryStep.OpenFactory(Factory).Run(token);
                await windowStep.LoadWindow(TemplatePath, token);
                await skipTask.While(() => factoryStep.InProcess(Factory), boost => Boost(boost, token)).Run(token);
                SendAnalytics(AnalyticsName, "08_production_completed");
                await windowStep.Show(4).Run(token);
                var slot = TutorialConfigService.ResourceProduction_SlotIndex;
                if (!factoryStep.CanCollectProducedResources(Factory, slot))
                {
                    SendAnalytics(AnalyticsName, "08_1_warwhouse_is_full");
                    await storageStep.ShowWarehouseFullPopup().Run(token);
                    return;
                }
                SendAnalytics(AnalyticsName, "09_get_resources");
                await factoryStep.CollectResources(Factory, slot).Run(token);
                SendAnalytics(AnalyticsName, "10_focus_close_window");
                await windowStep.Show(13).Run(token);
                SendAnalytics(AnalyticsName, "11_window_closed");
                await switchStateStep.SwitchToDefaultViewState().Run(token);
            }
        );

    /// <summary>
    /// The boost ends the production, which drops this guidance; the lock, its wait and the unlock therefore go by the milestone's
    /// token, so that the input is freed however the guidance ends.
    /// </summary>
    private async Task Boost(CancellationToken guidance, CancellationToken milestone)
    {
        SendAnalytics(AnalyticsName, "07_focus_boost");
        await windowStep.Show(3).Run(guidance);
        SendAnalytics(AnalyticsName, "07_1_tap_boost");
        await factoryStep.BoostProduction(Factory).Run(guidance);
        await lockInputStep.Lock().Run(milestone);
        try
        {
            await factoryStep.WaitBoostProduction().Run(milestone);
        }
        finally
        {
            await lockInputStep.Unlock().Run(CancellationToken.None);
        }
    }

    private Task ShowOrderList(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            windowStep,
            async () =>
            {
                if (factoryStep.HasProducedResource(Factory) || !LevelGate)
                {
                    SendAnalytics(AnalyticsName, "skip_show_order_list_milestone");
                    return;
                }
                await orderEntryPointStep.Activate(EntryPoint.OrderList).Run(token);
                await windowStep.LoadWindow(TemplatePath, token);
                SendAnalytics(AnalyticsName, "12_focus_orders_list");
                await windowStep.Show(11).Run(token);
                await orderListStep.ShowOrderList().Run(token);
                SendAnalytics(AnalyticsName, "13_tap_orders_list");
                await windowStep.Show(12).Run(token);
                await stationStep.ExitFromStation().Run(token);
                await deliveryPointStep.SelectDeliveryPoint(TutorialConfigService.Road_to_washington_4_Order).Run(token);
                SendAnalytics(AnalyticsName, "14_start_mission");
            }
        );
}
