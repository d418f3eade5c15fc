using Quarrin.DataLayer.GeneratedOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>Shows the cache's order lists through the read model's interfaces.</summary>
public sealed class Orders : IOrders, IDisposable
{
    private readonly CompositeDisposable _views = [];

    /// <param name="regions">Asked for so that it is built first, and every order listed here has its region.</param>
    /// <param name="filler">Asked for so that it is built first, and every generated order listed here has its reset prices.</param>
    public Orders(OrdersCache cache, IRegions regions, GeneratedOrderFiller filler)
    {
        _ = (regions, filler);
        AllOrders = Keep(cache.AllOrders.CreateView<IBaseRegionOrder>(order => order));
        ScenarioOrders = Keep(cache.ScenarioOrders.CreateView<IScenarioOrder>(order => order));
        MiningOrders = Keep(cache.MiningOrders.CreateView<IMiningOrder>(order => order));
        GeneratedOrders = Keep(cache.GeneratedOrders.CreateView<IGeneratedOrder>(order => order));
    }

    public IReactiveList<IBaseRegionOrder> AllOrders { get; }
    public IReactiveList<IScenarioOrder> ScenarioOrders { get; }
    public IReactiveList<IMiningOrder> MiningOrders { get; }
    public IReactiveList<IGeneratedOrder> GeneratedOrders { get; }

    public void Dispose() => _views.Dispose();

    private IReactiveList<T> Keep<T>(IReactiveListView<T> view)
    {
        _views.Add(view);
        return view;
    }
}
