/*
 * Runs the factory lesson as three milestones in a fixed order: start a production, collect it,
 * then open the orders list. RunImpl locks the HUD regions, builds one FirstProduction from the
 * shared steps and passes its Start and Collect as milestone bodies; ShowOrderList is the third.
 * CompletePhase releases the HUD lock and activates the order list's entry point, and FinishImpl
 * does the same work with a token that can't be cancelled. The level gate is handed to the
 * production as a delegate and read again in ShowOrderList, so it reflects the player's level when
 * it is asked.
 */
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
    FirstProductionSteps steps,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    EntryPointStep orderEntryPointStep,
    TutorialConfigService tutorialConfigService,
    OrderListStep orderListStep,
    DeliveryPointStep deliveryPointStep,
    CountablesStep countablesStep,
    LockRegionHudPresenterStep lockRegionHudPresenterStep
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

    /// <summary>What this line reports and shows in the first production.</summary>
    private static readonly FirstProductionLine Line = new(
        TapStation: null,
        FocusOpenFactory: "01_focus_open_factory",
        TapOpenFactory: "02_tap_open_factory",
        StartProduction: "03_start_production",
        TapProduct: "04_tap_product",
        FocusSelection: "05_focus_resource_selection",
        TapSelect: "06_tap_select",
        FocusBoost: "07_focus_boost",
        TapBoost: "07_1_tap_boost",
        Completed: "08_production_completed",
        GetResources: "09_get_resources",
        StorageFull: "08_1_warwhouse_is_full",
        FocusClose: "10_focus_close_window",
        Closed: "11_window_closed",
        CollectedPage: 13,
        FullPage: null
    );

    /// <summary>
    /// The gate goes in as a lambda, so it is evaluated when FirstProduction calls it and not when
    /// the object is built. The last argument binds AnalyticsName, so the production only has to
    /// supply step names.
    /// </summary>
    private FirstProduction Production() =>
        new(
            steps,
            Line,
            TutorialConfigService,
            TemplatePath,
            () => LevelGate,
            GetInfo,
            step => SendAnalytics(AnalyticsName, step)
        );

    /// <summary>A player who is past the factory's level, or not yet there, misses these lessons.</summary>
    private bool LevelGate =>
        countablesStep.GetCountable(TutorialConfigService.LevelCurrencyId).Amount
        == TutorialConfigService.FactoryOnStation_LevelToStart;

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        // This lock is taken before the first milestone and outlives RunImpl: its release is in
        // CompletePhase, so a new exit path has to lead there.
        await lockRegionHudPresenterStep.Lock().Run(cancellationToken);
        var production = Production();
        await RunMilestone(FactoryProductionStart, production.Start, cancellationToken);
        await RunMilestone(FactoryProductionCollect, production.Collect, cancellationToken);
        await RunMilestone(FactoryProductionOrderList, ShowOrderList, cancellationToken);
    }

    protected override async Task CompletePhase(CancellationToken cancellationToken)
    {
        // ShowOrderList activates this entry point too, but its skip path returns before doing so;
        // repeating it here opens the orders list for those players as well.
        await orderEntryPointStep.Activate(EntryPoint.OrderList).Run(cancellationToken);
        await steps.Station.EnableFactoryNotification().Run(cancellationToken);
        await lockRegionHudPresenterStep.Unlock().Run(cancellationToken);
        await steps.Input.Unlock().Run(cancellationToken);
    }

    /// <summary>
    /// CancellationToken.None keeps the unlocking from being cut short when the phase's own token
    /// is already cancelled.
    /// </summary>
    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    private Task ShowOrderList(CancellationToken token) =>
        MilestoneBody.Run(
            GetInfo,
            steps.Window,
            async () =>
            {
                // The gate is an equality: with a start level of 3, a player at level 2 or 4 takes
                // the skip path, and so does one at level 3 whose factory still holds a produced
                // resource.
                if (steps.Factory.HasProducedResource(Factory) || !LevelGate)
                {
                    SendAnalytics(AnalyticsName, "skip_show_order_list_milestone");
                    return;
                }
                await orderEntryPointStep.Activate(EntryPoint.OrderList).Run(token);
                await steps.Window.LoadWindow(TemplatePath, token);
                SendAnalytics(AnalyticsName, "12_focus_orders_list");
                // Page numbers belong to the template and not to the order of play: the production
                // line already names 13 as its CollectedPage, while this later milestone shows 11
                // and 12.
                await steps.Window.Show(11).Run(token);
                await orderListStep.ShowOrderList().Run(token);
                SendAnalytics(AnalyticsName, "13_tap_orders_list");
                await steps.Window.Show(12).Run(token);
                await steps.Station.ExitFromStation().Run(token);
                await deliveryPointStep.SelectDeliveryPoint(TutorialConfigService.Road_to_washington_4_Order).Run(token);
                SendAnalytics(AnalyticsName, "14_start_mission");
            }
        );
}
