/*
 * Turns the presenter's selected generated order into flat properties that a view can show. A
 * selection change runs OnSelected, which sets them all from the new order or switches the flags
 * off when there is none. Between selections only CanBeDeleted is kept current, by Update, from
 * the order held in _dto.
 */
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Orders.Views;

/// <summary>Shows the selected generated order's difficulty and whether it may be deleted.</summary>
public sealed class GeneratedOrderViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IGeneratedOrderPresenter _generatedOrderPresenter = null!;

    [Wired]
    internal WindowSource cardSource;

    private string _orderId = "";
    private bool _isGeneratedOrder;
    private bool _canBeDeleted;
    private bool _orderDifficultyIsEasy;
    private bool _orderDifficultyIsNormal;
    private bool _orderDifficultyIsHard;
    /// <summary>
    /// The order now selected, or null; Update relies on it to know whether there is anything to
    /// poll.
    /// </summary>
    private GeneratedOrderDto? _dto;

    public string OrderId
    {
        get => _orderId;
        private set => SetField(ref _orderId, value);
    }

    public bool IsGeneratedOrder
    {
        get => _isGeneratedOrder;
        private set => SetField(ref _isGeneratedOrder, value);
    }

    public bool OrderDifficultyIsEasy
    {
        get => _orderDifficultyIsEasy;
        private set => SetField(ref _orderDifficultyIsEasy, value);
    }

    public bool OrderDifficultyIsNormal
    {
        get => _orderDifficultyIsNormal;
        private set => SetField(ref _orderDifficultyIsNormal, value);
    }

    public bool OrderDifficultyIsHard
    {
        get => _orderDifficultyIsHard;
        private set => SetField(ref _orderDifficultyIsHard, value);
    }

    public bool CanBeDeleted
    {
        get => _canBeDeleted;
        private set => SetField(ref _canBeDeleted, value);
    }

    /// <summary>
    /// Passes the card's window source along, and the presenter decides what the click leads to.
    /// </summary>
    public void DeleteOrderAsyncClicked() => _generatedOrderPresenter.ResetOrderClicked(cardSource);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Subscribe(_generatedOrderPresenter.Selected, OnSelected);

    /// <summary>
    /// Deletability can change while the same order stays selected, which raises no new selection,
    /// so it is read again on each update.
    /// </summary>
    protected override void Update()
    {
        if (_dto is not null)
            CanBeDeleted = _dto.CanBeDeleted;
    }

    /// <summary>
    /// Stores the order first, so that Update stops polling the old one as soon as the selection is
    /// cleared.
    /// </summary>
    private void OnSelected(GeneratedOrderDto? dto)
    {
        _dto = dto;
        if (dto is null)
        {
            IsGeneratedOrder = CanBeDeleted = false;
            OrderDifficultyIsEasy = OrderDifficultyIsNormal = OrderDifficultyIsHard = false;
            return;
        }
        OrderId = dto.Id;
        IsGeneratedOrder = true;
        // A first value for the moment of selection: an order in process or completed starts as
        // not deletable. The next Update replaces it with the order's own CanBeDeleted.
        CanBeDeleted = !dto.InProcess && !dto.IsCompleted;
        // At most one of the three flags is true: level 2 sets only the normal one, and a level
        // outside 1 to 3 sets none.
        OrderDifficultyIsEasy = dto.DifficultyLevel == 1;
        OrderDifficultyIsNormal = dto.DifficultyLevel == 2;
        OrderDifficultyIsHard = dto.DifficultyLevel == 3;
    }
}
