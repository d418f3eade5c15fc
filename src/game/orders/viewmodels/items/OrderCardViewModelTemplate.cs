/*
 * Fills an order's card from the saved order. UpdateModel hands the order to the wired info view
 * model, lets a subclass act in BeforeTimes, finds the config through ConfigOf to get the longest
 * running job, then reads the wallet and the station state. The generic class holds this flow, and
 * the sealed one closes it over Order.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Stations;
using Quarrin.UiLibrary;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Views.Orders;

/// <summary>An order's card over its saved item: its description, the longest trip still running, the stock it needs.</summary>
public class OrderCardViewModelTemplate<TOrder> : BaseViewModelTemplate<TOrder>
    where TOrder : Order
{
    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IStationPresenter _stationStateProvider = null!;

    [Inject]
    private readonly IOrdersJobs _ordersJobs = null!;

    [Wired]
    internal OrderInfoViewModelTemplate _orderInfoViewModel = null!;

    private TimeSpan _timeLeft;
    private int _resourcesCountInInventory;
    private bool _stationIsActive;

    public TimeSpan TimeLeft
    {
        get => _timeLeft;
        private set => SetField(ref _timeLeft, value);
    }

    public int ResourcesCountInInventory
    {
        get => _resourcesCountInInventory;
        private set => SetField(ref _resourcesCountInInventory, value);
    }

    public bool StationIsActive
    {
        get => _stationIsActive;
        private set => SetField(ref _stationIsActive, value);
    }

    public override void UpdateModel()
    {
        // Must run before the wallet lookup below, which takes its resource name from this view
        // model.
        _orderInfoViewModel.SetModel(Model);
        BeforeTimes();
        // When ConfigOf gives null, TimeLeft keeps the value it had.
        if (ConfigOf(Model) is { } config)
            TimeLeft = _ordersJobs.GetMaxTimeOfJobFromOrder(config);
        ResourcesCountInInventory = (int)_wallet.GetCurrencyAmount(_orderInfoViewModel.ResourceName);
        StationIsActive = _stationStateProvider.IsEnabled;
    }

    /// <summary>
    /// Runs once the order info is set and before the time is read; it does nothing unless
    /// overridden.
    /// </summary>
    private protected virtual void BeforeTimes() { }

    /// <summary>
    /// A generated order carries its own config, while any other order is looked up in the config
    /// service by its id.
    /// </summary>
    private protected virtual BaseOrderConfig? ConfigOf(TOrder order) =>
        order is GeneratedOrder generated ? generated.GeneratedConfig : _configService.Get<BaseOrderConfig>(order.Id);
}

/// <summary>The card of a saved order of any kind.</summary>
public sealed class OrderCardViewModelTemplate : OrderCardViewModelTemplate<Order>;
