/*
 * Narrows the cache's lists to the orders of one region and works out how far the region's story
 * has come. Each view also stamps the region on the models it lets in, which is where an order
 * gets its region. Progress is measured against the story rows chosen at construction, not against
 * the orders now held, so orders that are not open yet count too.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>One region's share of the orders, and its progress through the story.</summary>
public sealed class RegionOrders : IDisposable
{
    private readonly CompositeDisposable _views = [];
    private readonly List<ScenarioDeliveryConfig> _scenarioOrdersConfigs;

    public RegionOrders(OrdersCache cache, IRegionModel region)
    {
        Region = region;
        _scenarioOrdersConfigs = [.. cache.ScenarioOrdersConfigs.Where(config => config.Region.Id == region.Id)];
        AllOrders = View(cache.AllOrders, "order", IBaseRegionOrder (order) => order);
        ScenarioOrders = View(cache.ScenarioOrders, "SCENARIO order", IScenarioOrder (order) => order);
        MiningOrders = View(cache.MiningOrders, "MINING order", IMiningOrder (order) => order);
        GeneratedOrders = View(cache.GeneratedOrders, "GENERATED order", IGeneratedOrder (order) => order);
    }

    public IRegionModel Region { get; }
    public IReactiveList<IBaseRegionOrder> AllOrders { get; }
    public IReactiveList<IScenarioOrder> ScenarioOrders { get; }
    public IReactiveList<IMiningOrder> MiningOrders { get; }
    public IReactiveList<IGeneratedOrder> GeneratedOrders { get; }

    public void RecalculateProgress(
        IReadOnlySet<string> finishedOrders,
        ReactiveProperty<bool> isCompleted,
        ReactiveProperty<float> progress
    )
    {
        // With 3 of 4 story orders finished the progress is 0.75 and the region is not completed;
        // without story rows it is 0 and not completed. The cast to float keeps the division from
        // dropping the fraction. Progress is written first, so code that reacts to the completion
        // reads the new value.
        var count = _scenarioOrdersConfigs.Count;
        var finished = _scenarioOrdersConfigs.Count(config => finishedOrders.Contains(config.Id));
        progress.Value = count == 0 ? 0 : (float)finished / count;
        isCompleted.Value = finished == count && finished > 0;
    }

    public void Dispose() => _views.Dispose();

    /// <summary>
    /// An order whose row names no region matches none.
    /// </summary>
    private bool IsRegionOrder(BaseOrderModel order) => order.BaseConfig.Region?.Instance?.Id == Region.Id;

    private IReactiveList<TView> View<TModel, TView>(IReactiveList<TModel> orders, string kind, Func<TModel, TView> asView)
        where TModel : BaseOrderModel
    {
        var view = orders.CreateFilteredView(
            IsRegionOrder,
            order =>
            {
                // An order passes through the view of all orders and that of its kind, and both
                // set the same region.
                order.Region = Region;
                Log.Info($"[GLIMRA] Region={Region.Id} has {kind} {order.Id}");
                return asView(order);
            }
        );
        _views.Add(view);
        return view;
    }
}
