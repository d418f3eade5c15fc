/*
 * Follows the adapter's mining orders and keeps MiningPointDto records for them in _mapIcons and,
 * side by side, in IDrawMapIcons. Orders come in through the list events or through
 * UpdateMapIcons, which runs whenever IsDisplayed is set, and both ways end in Draw.
 * AppearancePointId decides whether a point is already taken, while the order id decides which
 * record a removal or replacement concerns.
 */
using Quarrin.Adapters.Orders;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

/// <summary>
/// Puts an icon over every open mining point, one per point, in step with the held mining orders, and refreshes the trip and
/// refill timers every frame; a tap on one takes the player to the point's window.
/// </summary>
public sealed class MapIconsMiningPresenter
    : IMapIconsMiningPresenter,
        IHudUpdateHandler,
        IDisposable,
        IReactiveCollectionHandler<IMiningOrder>
{
    private readonly IHighlightPresenter _highlightPresenter;
    private readonly IOrdersAdapter _ordersAdapter;
    private readonly IDrawMapIcons _drawMapIcons;
    private readonly ICountablesPresenter _countablesPresenter;
    private readonly IMiningPointSelection _miningPointSelection;
    private readonly IDisposable _subscription;
    private readonly ReactiveList<MiningPointDto> _mapIcons = new();
    private bool _isDisplayed;

    public MapIconsMiningPresenter(
        IHighlightPresenter highlightPresenter,
        IOrdersAdapter ordersAdapter,
        IDrawMapIcons drawMapIcons,
        ICountablesPresenter countablesPresenter,
        IMiningPointSelection miningPointSelection
    )
    {
        (_highlightPresenter, _ordersAdapter, _drawMapIcons, _countablesPresenter, _miningPointSelection) = (
            highlightPresenter,
            ordersAdapter,
            drawMapIcons,
            countablesPresenter,
            miningPointSelection
        );
        // An OnAdd that arrives while _isDisplayed is still false draws nothing, so the first
        // icons come from the full pass that the next line starts.
        _subscription = ordersAdapter.MiningOrders.Subscribe(this);
        IsDisplayed = true;
    }

    public bool IsDisplayed
    {
        get => _isDisplayed;
        set
        {
            _isDisplayed = value;
            UpdateMapIcons();
        }
    }

    public void SelectOrder(MiningPointDto point) => _miningPointSelection.SelectMiningPoint(point.OrderId, true);

    public void Update(float deltaTime)
    {
        for (var i = 0; i < _mapIcons.Count; i++)
            _mapIcons[i].UpdateProperties();
    }

    public void OnAdd(IMiningOrder item, int index)
    {
        if (!_isDisplayed)
            return;
        // The later order wins the point: an icon already standing there is dropped before the new
        // one is drawn.
        RemoveFirst(icon => string.Equals(icon.WorldViewId, item.AppearancePointId, StringComparison.Ordinal));
        Draw(item);
    }

    /// <summary>
    /// Matches by order id, not by point, so removing an order whose icon was displaced leaves the
    /// icon of the newer order in place.
    /// </summary>
    public void OnRemove(IMiningOrder item, int index) => RemoveFirst(icon => icon.OrderId == item.Id);

    public void OnReplace(IMiningOrder newItem, IMiningOrder oldItem, int index)
    {
        if (!_isDisplayed)
            return;
        // The search uses the old id, because the record on the map still belongs to the replaced
        // order.
        RemoveFirst(icon => icon.OrderId == oldItem.Id);
        Draw(newItem);
    }

    public void OnReset() => _mapIcons.Clear();

    public void Dispose() => _subscription.Dispose();

    /// <summary>Hidden, every icon goes; shown, each point without one gets one, so a second order at a point gets none.</summary>
    private void UpdateMapIcons()
    {
        if (!_isDisplayed)
        {
            // The list is copied before it is emptied, so that each record can still be taken off
            // the map and disposed.
            var icons = _mapIcons.ToList();
            _mapIcons.Clear();
            foreach (var icon in icons)
            {
                _drawMapIcons.Remove(icon);
                icon.Dispose();
            }
            return;
        }
        // Here the first order at a point wins: with A and B both at one point, A is drawn and B
        // finds the point taken.
        foreach (var order in _ordersAdapter.MiningOrders)
            if (!_mapIcons.Any(icon => string.Equals(icon.WorldViewId, order.AppearancePointId, StringComparison.Ordinal)))
                Draw(order);
    }

    private void Draw(IMiningOrder order)
    {
        // The record subscribes to highlights in its constructor, so it has to be disposed when
        // its icon goes.
        var icon = new MiningPointDto(order, _countablesPresenter, _highlightPresenter);
        _mapIcons.Add(icon);
        _drawMapIcons.Add(icon);
    }

    private void RemoveFirst(Func<MiningPointDto, bool> match)
    {
        for (var i = 0; i < _mapIcons.Count; i++)
        {
            if (!match(_mapIcons[i]))
                continue;
            var icon = _mapIcons[i];
            _mapIcons.RemoveAt(i);
            _drawMapIcons.Remove(icon);
            icon.Dispose();
            // Leaving at once ends the loop before the index meets the shortened list; further
            // matches stay where they are.
            return;
        }
    }
}
