/*
 * Keeps four lists for the current region, one of all orders and one for each kind, so that
 * screens need not know which region supplies them. OnRegionChanged empties the lists and hands
 * each one to Follow with its source from the new region. Follow copies the present items and then
 * passes handlers for later changes to the source.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx.Collections;

namespace Quarrin.Adapters.Orders;

/// <summary>
/// Mirrors the order lists of the current region and switches to the new region's lists when the region changes. An added or
/// replacing item goes to the end, so the mirror holds the same orders, not always in the same order.
/// </summary>
public sealed class CurrentRegionOrdersAdapter : IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly CompositeDisposable _subscriptions = [];
    /// <summary>
    /// These list objects stay the same for the adapter's whole life; a region change alters their
    /// content only, so a reference taken from the properties below stays valid.
    /// </summary>
    private readonly ReactiveList<IBaseRegionOrder> _allOrders = [];
    private readonly ReactiveList<IScenarioOrder> _scenarioOrders = [];
    private readonly ReactiveList<IMiningOrder> _miningOrders = [];
    private readonly ReactiveList<IGeneratedOrder> _generatedOrders = [];

    public CurrentRegionOrdersAdapter(IGlimraQuarrin glimraQuarrin)
    {
        _glimraQuarrin = glimraQuarrin;
        glimraQuarrin.Regions.CurrentRegionChanged += OnRegionChanged;
        // Called by hand because the event reports only later changes; without this the lists
        // would stay empty until the first region switch.
        OnRegionChanged();
    }

    public IReactiveList<IBaseRegionOrder> AllOrders => _allOrders;
    public IReactiveList<IScenarioOrder> ScenarioOrders => _scenarioOrders;
    public IReactiveList<IMiningOrder> MiningOrders => _miningOrders;
    public IReactiveList<IGeneratedOrder> GeneratedOrders => _generatedOrders;

    public void Dispose()
    {
        _glimraQuarrin.Regions.CurrentRegionChanged -= OnRegionChanged;
        _subscriptions.Dispose();
    }

    private void OnRegionChanged()
    {
        _subscriptions.Dispose();
        // All four lists are emptied before any is refilled, so orders of two regions never mix,
        // though observers see a moment with empty lists.
        _allOrders.Clear();
        _scenarioOrders.Clear();
        _miningOrders.Clear();
        _generatedOrders.Clear();
        var region = _glimraQuarrin.Regions.CurrentRegion;
        Follow(region.AllOrders, _allOrders);
        Follow(region.ScenarioOrders, _scenarioOrders);
        Follow(region.MiningOrders, _miningOrders);
        Follow(region.GeneratedOrders, _generatedOrders);
    }

    private void Follow<T>(IReactiveList<T> source, ReactiveList<T> mirror)
    {
        // The items already in the source are copied first, because the handlers below deal only
        // with single changes.
        mirror.AddRange(source);
        _subscriptions.Add(
            source.On(
                onAdd: (item, _) => mirror.Add(item),
                onRemove: (item, _) => mirror.Remove(item),
                onReplace: (item, old, _) =>
                {
                    // The index is ignored: with A, B, C in the mirror, replacing A by D gives B,
                    // C, D.
                    mirror.Remove(old);
                    mirror.Add(item);
                },
                onReset: mirror.Clear
            )
        );
    }
}
