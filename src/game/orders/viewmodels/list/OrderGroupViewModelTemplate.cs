using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>
/// One group of cards in the orders list: its object shows while the list has cards, its texts carry how many, and every
/// frame it hands the sorted cards to its container, which keeps the card views of cards it already shows.
/// </summary>
public sealed class OrderGroupViewModelTemplate : Component
{
    [Wired]
    internal Node? activeObject;

    [Wired]
    internal List<LocalizedProperty> amountText = [];

    [Wired]
    internal CollectionContainer ordersContainer = null!;

    private readonly List<BaseOrderCardDto> _shown = [];
    private OrderListDto? _dto;

    /// <summary>Binds the group to its list for as long as the owner's bindings live.</summary>
    public void Subscribe(SubscriptionHandler handler, OrderListDto dto)
    {
        _dto = dto;
        handler.Subscribe(dto.HasAny, any => activeObject?.SetActive(any));
        handler.Subscribe(
            dto.Count,
            count =>
            {
                foreach (var text in amountText)
                    text.AddArgs(count).Build();
            }
        );
        handler.Handle(() => _dto = null);
    }

    protected override void OnEnable() => _dto?.UpdateFilteredOrders();

    protected override void Update() => Refresh();

    /// <summary>Hands the list's sorted cards to the container; cards it already shows only refresh.</summary>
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
    }
}
