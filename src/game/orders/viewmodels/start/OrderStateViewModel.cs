/*
 * Turns an order config and the locomotive panel's findings into flags for the header and content
 * view models. OrderStartWindow calls UpdateDelivery or UpdateMining on each refresh, after its
 * panel is updated. Both gather driver counts, level and locomotive checks through the private
 * helpers and pass the results on. No result is kept between calls, so each flag is worked out
 * anew.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Locomotives;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>Works out each frame which message the order window's header and content show.</summary>
public sealed class OrderStateViewModel : ViewModelBehaviour
{
    [Wired]
    internal HeaderOrderStateViewModel headerState = null!;

    [Wired]
    internal ContentOrderStateViewModel contentState = null!;

    [Inject]
    private readonly IGlimraQuarrin _glimraQuarrin = null!;

    [Inject]
    private readonly IDriversAdapter _driversFeature = null!;

    [Inject]
    private readonly IDeliveryOrdersPresenter _delivery = null!;

    [Inject]
    private readonly IOrdersAdapter _orders = null!;

    [Inject]
    private readonly ILocomotivesFeature _locomotives = null!;

    [Inject]
    private readonly IInventory _inventory = null!;

    public HeaderOrderStateViewModel HeaderState => headerState;
    public ContentOrderStateViewModel ContentState => contentState;

    public void UpdateDelivery(
        DeliveryConfig config,
        bool materialsMissing,
        bool warehouseFull,
        bool atAnotherOrder,
        bool noLocomotives
    )
    {
        var (busy, max, all) = Drivers();
        var noSuitable = NoSuitable(config);
        var completed = _delivery.IsDeliveryOrderCompleted(config.Id);
        var lowLevel = LowLevel(config);
        var progress = _delivery.GetDeliveryOrderProgress(config.Id);
        // The flags go by position and are all bool, so swapping two of them still compiles but
        // changes which message shows.
        headerState.UpdateView(
            completed,
            false,
            lowLevel,
            warehouseFull,
            noSuitable,
            materialsMissing,
            progress >= config.TargetResourceCount || (busy == all && busy < max),
            busy >= max,
            CollectResources(busy, max, materialsMissing),
            noLocomotives
        );
        contentState.UpdateView(completed, lowLevel, noSuitable, atAnotherOrder, noLocomotives);
    }

    /// <summary>
    /// Unlike for a delivery, atAnotherOrder also feeds the header here, and completion is fixed at
    /// false. With a limit of 3 and 1 of 2 locomotives busy, the header's seventh flag is true only
    /// if atAnotherOrder is.
    /// </summary>
    public void UpdateMining(
        MiningConfig config,
        bool materialsMissing,
        bool warehouseFull,
        bool atAnotherOrder,
        bool noLocomotives
    )
    {
        var (busy, max, all) = Drivers();
        var noSuitable = NoSuitable(config);
        var lowLevel = LowLevel(config);
        var refilling = _orders.MiningOrders.FirstOrDefault(order => order.Id == config.Id)?.IsOrderReloading ?? false;
        headerState.UpdateView(
            false,
            refilling,
            lowLevel,
            warehouseFull,
            noSuitable,
            materialsMissing,
            busy < max && (busy == all || atAnotherOrder),
            busy >= max,
            CollectResources(busy, max, materialsMissing),
            noLocomotives
        );
        contentState.UpdateView(false, lowLevel, noSuitable, atAnotherOrder, noLocomotives);
    }

    /// <summary>
    /// All is the number of locomotives, while Busy and Max count drivers.
    /// </summary>
    private (int Busy, int Max, int All) Drivers() =>
        (_driversFeature.BusyDriversCount, _driversFeature.MaxDriversCount, _locomotives.GetAllLocomotives().Count);

    /// <summary>
    /// An empty type list means no restriction. Otherwise at least one locomotive of a listed type
    /// must be counted for the order's own region.
    /// </summary>
    private bool NoSuitable(BaseOrderConfig config) =>
        config.RequiredLocomotiveTypes.Length > 0
        && _locomotives.GetLocomotivesCountOfTypes(config.RequiredLocomotiveTypes, config.Region.Instance) < 1;

    /// <summary>
    /// Both limits must be met: a player of level 5 passes an order of level 4 but is still too low
    /// if its resource asks for 6.
    /// </summary>
    private bool LowLevel(BaseOrderConfig config) =>
        _glimraQuarrin.Player.Level < config.RequiredLevel || _glimraQuarrin.Player.Level < config.Resource.RequiredPlayerLevel;

    /// <summary>
    /// Needs a completed job in either case, plus all driver slots taken or materials missing. With
    /// 3 of 3 busy and one job completed it is true; with 1 of 3 busy and no materials missing it
    /// is false whatever the jobs.
    /// </summary>
    private bool CollectResources(int busy, int max, bool materialsMissing)
    {
        var jobs = _inventory.Get<OrderJob>();
        return (busy >= max && jobs.Any(job => job.IsCompleted)) || (materialsMissing && jobs.Any(job => job.IsCompleted));
    }
}
