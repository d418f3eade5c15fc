/*
 * Turns the orders in the inventory into read models and sorts them by kind. One filtered view
 * over the inventory drives everything: its factory builds the model and also puts it in the list
 * of its kind, and its removal callback takes it out again. OrdersJobWorker, RegionOrders and
 * Orders build on these lists, so they share the same model instances.
 */
using Quarrin.Data.Core;
using Quarrin.Data.Orders;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>Keeps one model for each order in the inventory, listed together and by kind.</summary>
public sealed class OrdersCache : IDisposable
{
    private readonly IConfigService _configService;
    private readonly IInventory _inventory;
    private readonly OrderDataProvider _orderDataProvider;
    private readonly OrderRewardFactory _rewardFactory;
    private readonly ITimerService _timerService;
    private readonly ReactiveList<ScenarioOrderModel> _scenarioOrders = [];
    private readonly ReactiveList<MiningOrderModel> _miningOrders = [];
    private readonly ReactiveList<GeneratedOrderModel> _generatedOrders = [];
    private readonly IReactiveListView<BaseOrderModel> _allOrders;
    private readonly IDisposable _removals;

    public OrdersCache(
        IReactiveInventory reactiveInventory,
        IConfigService configService,
        IInventory inventory,
        OrderDataProvider orderDataProvider,
        OrderRewardFactory rewardFactory,
        ITimerService timerService
    )
    {
        _configService = configService;
        _inventory = inventory;
        _orderDataProvider = orderDataProvider;
        _rewardFactory = rewardFactory;
        _timerService = timerService;
        ScenarioOrdersConfigs = configService.Get<ScenarioDeliveryConfig>();
        // The factory behind this view reads the fields assigned above, so they must be set before
        // the view is created.
        _allOrders = reactiveInventory.Items.CreateFilteredView(item => item is Order, item => CreateOrderModel((Order)item));
        // The view drops models from itself alone; this subscription keeps the lists by kind in
        // step with it.
        _removals = _allOrders.OnRemove(OnAllOrderItemRemoved);
    }

    public IReactiveList<ScenarioOrderModel> ScenarioOrders => _scenarioOrders;
    public IReactiveList<MiningOrderModel> MiningOrders => _miningOrders;
    public IReactiveList<GeneratedOrderModel> GeneratedOrders => _generatedOrders;
    public IReactiveList<BaseOrderModel> AllOrders => _allOrders;
    public IReadOnlyList<ScenarioDeliveryConfig> ScenarioOrdersConfigs { get; }
    public IReadOnlySet<string> FinishedOrdersIds => _orderDataProvider.FinishedOrdersIds;

    /// <summary>
    /// Looked up when a model is built; the model then keeps that object and asks it whether the
    /// order is new.
    /// </summary>
    private NewItemsToPlayer NewItems => _inventory.Single<NewItemsToPlayer>();

    public void Dispose()
    {
        _allOrders.Dispose();
        _removals.Dispose();
    }

    /// <summary>
    /// The model joins its kind's list before the factory returns it, so a watcher of that list can
    /// meet an order that the list of all orders does not hold yet.
    /// </summary>
    private static T Listed<T>(ReactiveList<T> list, T model)
    {
        list.Add(model);
        return model;
    }

    private static bool IsEventOrder(DeliveryConfig config) => config.Region?.Instance is EventRegionConfig;

    private BaseOrderModel CreateOrderModel(Order order)
    {
        // Generated orders are tested first because they bring their own row; the lookup by id
        // below is for the other kinds.
        if (order is GeneratedOrder generated)
            return Listed(_generatedOrders, CreateGenerated(generated));
        // The row's type, not the saved order's, decides between story and mining. Any other type
        // throws, so a new kind of order needs a branch here and one in the removal callback.
        return _configService.Require<BaseOrderConfig>(order.Id) switch
        {
            ScenarioDeliveryConfig config => Listed(_scenarioOrders, CreateScenario(order, config)),
            MiningConfig config => Listed(
                _miningOrders,
                new(order, config, new GameTimerModel(() => config.ReloadTimerId, _timerService))
            ),
            var config => throw new UnexpectedAnswerException($"Order {order.Id} has a row of the kind {config.GetType().Name}"),
        };
    }

    private GeneratedOrderModel CreateGenerated(GeneratedOrder order)
    {
        var rewards = _rewardFactory.CreateRewards(order.GeneratedConfig);
        // Orders of an event region get the variant with card pictures. It derives from the plain
        // model, so it sits in the same list.
        return IsEventOrder(order.GeneratedConfig)
            ? new EventGeneratedOrderModel(order, rewards, NewItems, CreateEventInfo(order.GeneratedConfig))
            : new GeneratedOrderModel(order, rewards, NewItems);
    }

    private ScenarioOrderModel CreateScenario(Order order, ScenarioDeliveryConfig config)
    {
        var rewards = _rewardFactory.CreateRewards(config);
        return IsEventOrder(config)
            ? new EventScenarioOrderModel(order, config, rewards, NewItems, CreateEventInfo(config))
            : new ScenarioOrderModel(order, config, rewards, NewItems);
    }

    private EventOrderInfoModel CreateEventInfo(DeliveryConfig config)
    {
        // Takes the first held pass whose season belongs to the order's region. Passes without a
        // season or event region are stepped over by the null checks, and with no match both
        // picture paths are null.
        var season = _inventory
            .Get<EventPassItem>()
            .Select(pass => pass.SeasonConfig)
            .FirstOrDefault(season => season?.EventRegion?.Id == config.Region.Id);
        return new(season?.OrderCardBgPath, season?.OrderCardHeaderPath);
    }

    private void OnAllOrderItemRemoved(BaseOrderModel model)
    {
        // The event variants match the branch of their base class, so they need none of their own.
        if (model is ScenarioOrderModel scenario)
            _scenarioOrders.Remove(scenario);
        else if (model is GeneratedOrderModel generated)
            _generatedOrders.Remove(generated);
        else if (model is MiningOrderModel mining)
            _miningOrders.Remove(mining);
        else
            Log.Error($"[GLIMRA] Unknown order type {model}");
    }
}
