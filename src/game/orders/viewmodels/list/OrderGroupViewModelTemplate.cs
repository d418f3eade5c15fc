using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>One group of cards in the orders list; it shows while its list has cards, and hands them on sorted every frame.</summary>
public sealed class OrderGroupViewModelTemplate : ViewModelBehaviour
{
    [Wired]
    internal CollectionContainer ordersContainer = null!;

    private readonly List<BaseOrderCardDto> _shown = [];
    private OrderListDto? _dto;

    public OrderListDto? Dto
    {
        get => _dto;
        set
        {
            _dto = value;
            _dto?.UpdateFilteredOrders();
        }
    }

    private bool _hasAny;
    private int _count;

    public bool HasAny
    {
        get => _hasAny;
        private set => SetField(ref _hasAny, value);
    }

    public int Count
    {
        get => _count;
        private set => SetField(ref _count, value);
    }

    public void Refresh()
    {
        if (_dto is null)
            return;
        var sorted = _dto.GetSortedOrderCards();
        if (sorted.SequenceEqual(_shown))
            foreach (var card in ordersContainer)
                card.UpdateModel();
        else
        {
            _shown.Clear();
            _shown.AddRange(sorted);
            ordersContainer.SyncWithCollection(_shown);
        }
        HasAny = _dto.HasAny.Value;
        Count = _dto.Count.Value;
    }
}
