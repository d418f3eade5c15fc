/*
 * Mirrors a live order list in _mapIcons and hands the same records to IDrawMapIcons. Changes
 * arrive through OnAdd, OnRemove, OnReplace and OnReset, while setting IsDisplayed runs a full
 * pass through UpdateMapIcons; derived classes supply the records through GetDto and the list for
 * that pass. Draw, RemoveFirst and Clear change both collections together, so _mapIcons should not
 * be altered around them.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

/// <summary>
/// Keeps one map icon record for each delivery order of a kind, in step with the live list of those orders, and refreshes them
/// every frame. Hidden, it holds no records; shown again, it builds those that are missing.
/// </summary>
public abstract class BaseDeliveryOrderIconsPresenter<T, TOrder>(
    INewToPlayerAdapter newToPlayerFeature,
    IDrawMapIcons drawMapIcons
) : IHudUpdateHandler, IReactiveCollectionHandler<TOrder>
    where T : OrderMapIconDto
    where TOrder : IBaseRegionOrder
{
    private readonly INewToPlayerAdapter _newToPlayerAdapter = newToPlayerFeature;
    private protected readonly IDrawMapIcons _drawMapIcons = drawMapIcons;
    private protected bool _isDisplayed;
    private protected readonly ReactiveList<T> _mapIcons = new();

    public virtual bool IsDisplayed
    {
        get => _isDisplayed;
        // Setting true twice adds nothing, since the pass skips orders that already have a record.
        set
        {
            _isDisplayed = value;
            UpdateMapIcons();
        }
    }

    public virtual bool IsNewToPLayer(string orderId) => _newToPlayerAdapter.IsNew(orderId);

    public virtual void Update(float deltaTime)
    {
        for (var i = 0; i < _mapIcons.Count; i++)
            _mapIcons[i].UpdateProperties();
    }

    public virtual void OnAdd(TOrder item, int index)
    {
        if (!_isDisplayed)
            return;
        // A new order takes over its point: the first icon already standing there goes before the
        // new one is drawn.
        RemoveFirst(icon => string.Equals(icon.WorldViewId, item.AppearancePointId, StringComparison.Ordinal));
        Draw(GetDto(item));
    }

    /// <summary>
    /// Needs no display check: a hidden presenter holds no records, so the search finds nothing.
    /// </summary>
    public virtual void OnRemove(TOrder item, int index) => RemoveFirst(icon => icon.OrderId == item.Id);

    public virtual void OnReplace(TOrder newItem, TOrder oldItem, int index)
    {
        if (!_isDisplayed)
            return;
        RemoveFirst(icon => icon.OrderId == oldItem.Id);
        Draw(GetDto(newItem));
    }

    public virtual void OnReset() => Clear();

    public abstract T GetDto(TOrder order);

    public abstract void UpdateMapIcons();

    public abstract void SelectOrder(string orderId);

    /// <summary>What the derived presenters' <see cref="UpdateMapIcons()"/> does: drop every record, or build the missing ones.</summary>
    private protected void UpdateMapIcons(IReadOnlyList<TOrder> orders)
    {
        if (!_isDisplayed)
        {
            Clear();
            return;
        }
        foreach (var order in orders)
            if (!_mapIcons.Any(icon => icon.OrderId == order.Id))
                Draw(GetDto(order));
    }

    private void Draw(T icon)
    {
        _mapIcons.Add(icon);
        _drawMapIcons.Add(icon);
    }

    private void RemoveFirst(Func<T, bool> match)
    {
        var index = -1;
        // The index < 0 condition stops at the first match: a hit at 2 sets index to 2 and ends
        // the loop.
        for (var i = 0; i < _mapIcons.Count && index < 0; i++)
            if (match(_mapIcons[i]))
                index = i;
        if (index < 0)
            return;
        var icon = _mapIcons[index];
        _mapIcons.RemoveAt(index);
        // The drawer gives up the record before it is disposed, so it is not left holding a dead
        // one.
        _drawMapIcons.Remove(icon);
        icon.Dispose();
    }

    private void Clear()
    {
        // The copy is needed because _mapIcons is emptied before its records are released.
        var icons = _mapIcons.ToList();
        _mapIcons.Clear();
        foreach (var icon in icons)
        {
            _drawMapIcons.Remove(icon);
            icon.Dispose();
        }
    }
}
