/*
 * Keeps every card in Orders and the ones that pass the filter in _filtered. Add and Remove change
 * the first and rebuild the second, from which Count and HasAny are set, so both speak of visible
 * cards. Sorting waits until the cards are asked for.
 */
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

/// <summary>One list of cards in the orders window; it owns its cards and disposes those it drops.</summary>
public sealed class OrderListDto(BaseOrderCardComparer comparer, BaseOrderCardEventFilter filter) : IDisposable
{
    private readonly ReactiveProperty<int> _count = new();
    private readonly ReactiveProperty<bool> _hasAny = new();
    private readonly List<BaseOrderCardDto> _filtered = [];

    public List<BaseOrderCardDto> Orders { get; } = [];
    public IReactiveProperty<int> Count => _count;
    public IReactiveProperty<bool> HasAny => _hasAny;

    public void Add(BaseOrderCardDto card)
    {
        Orders.Add(card);
        UpdateFilteredOrders();
    }

    public void Remove(string orderId)
    {
        var index = Orders.FindIndex(card => card.Id.Value == orderId);
        if (index < 0)
            return;
        var card = Orders[index];
        Orders.RemoveAt(index);
        card.Dispose();
        // Until this runs, _filtered still holds the card that was just disposed.
        UpdateFilteredOrders();
    }

    public void Clear()
    {
        foreach (var card in Orders)
            card.Dispose();
        Orders.Clear();
        _count.Value = 0;
        _hasAny.Value = false;
    }

    public void UpdateProperties()
    {
        foreach (var card in Orders)
            card.UpdateProperties();
    }

    /// <summary>
    /// Has to run again when the filter's answer may have changed. Five cards with two hidden give
    /// a Count of 3.
    /// </summary>
    public void UpdateFilteredOrders()
    {
        filter.Filter(Orders, _filtered);
        _count.Value = _filtered.Count;
        _hasAny.Value = _filtered.Count > 0;
    }

    /// <summary>
    /// Sorts in place and returns the list itself, not a copy, so a later Add or Remove changes
    /// what the caller holds.
    /// </summary>
    public IReadOnlyList<BaseOrderCardDto> GetSortedOrderCards()
    {
        _filtered.Sort(comparer);
        return _filtered;
    }

    public void Dispose()
    {
        foreach (var card in Orders)
            card.Dispose();
        Orders.Clear();
    }
}
