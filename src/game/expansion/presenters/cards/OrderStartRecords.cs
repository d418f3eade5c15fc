/*
 * Wraps orders, deliveries and locomotives of the event in observable records for the windows that
 * start and follow deliveries. ExpansionOrderDto works out how much cargo can still be sent, and
 * OrderTrainCardDto combines that with a locomotive's capacity to get the load of one card.
 * OrderLocomotiveDto carries the delivery its locomotive is out on, set from outside through
 * UpdateDelivery. ExpansionDeliveryDto has no clock of its own: its countdown, progress and price
 * move only when Update is called. The records subscribe to their sources on construction, so
 * their holder has to dispose them.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Expansions.Extensions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>An order of the clan event, with how much of its cargo the player could still send.</summary>
public sealed class ExpansionOrderDto : IDisposable
{
    /// <summary>
    /// Set once from the trip time; order updates do not change it.
    /// </summary>
    private readonly ReactiveProperty<TimeSpan> _routeTime;
    private readonly ReactiveProperty<int> _resourceForSend = new(0);
    private bool _disposed;

    public ExpansionOrderDto(IExpansionOrderModel model, CountableDto resource)
    {
        Model = model;
        Resource = resource;
        _routeTime = new(model.TripTime);
        model.UpdateEvent += OnOrderUpdate;
        model.Resource.CountChanged += Recount;
        Recount();
    }

    public IExpansionOrderModel Model { get; }
    public IReactiveProperty<TimeSpan> RouteTime => _routeTime;

    /// <summary>What the order still takes, or what the player holds, whichever is less; negative past the limit.</summary>
    public IReactiveProperty<int> ResourceForSend => _resourceForSend;
    public CountableDto Resource { get; set; }

    /// <summary>
    /// Detaches from the models, which would otherwise keep the record alive and updating. Resource
    /// was passed in and is left alone.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Model.UpdateEvent -= OnOrderUpdate;
        Model.Resource.CountChanged -= Recount;
    }

    private void OnOrderUpdate(IExpansionOrderModel order) => Recount();

    /// <summary>
    /// With a limit of 100, 70 already counted and 50 held, the result is min(30, 50) = 30; with 20
    /// held it is 20. With 110 counted against the 100 it is -10, so readers must treat values
    /// below 1 as nothing to send.
    /// </summary>
    private void Recount() => _resourceForSend.Value = Math.Min(Model.ResourceLimit - Model.ResourceCount, Model.Resource.Count);
}

/// <summary>A running delivery of the player: its countdown, progress and speed-up price.</summary>
public sealed class ExpansionDeliveryDto : IDisposable
{
    private readonly ReactiveProperty<TimeSpan> _routeTimeLeft = new(TimeSpan.Zero);
    private readonly ReactiveProperty<float> _routeProgressRevert = new(0);
    private readonly ReactiveProperty<(string Currency, int Amount)> _speedUpPrice = new(("Hard", 0));
    private readonly ReactiveProperty<bool> _canSpeedUp = new(false);
    private readonly ReactiveProperty<int> _resourceCount;
    private bool _disposed;

    /// <summary>
    /// The order, locomotive and price models may be null: without an order the progress shows 1,
    /// and without a price model CanSpeedUp stays false. PriceModel must hold the currency the
    /// price is in, since only amounts are compared.
    /// </summary>
    public ExpansionDeliveryDto(
        IExpansionOrderModel? orderModel,
        IExpansionDeliveryModel deliveryModel,
        ILocomotiveModel? locomotiveModel,
        ICountableModel? priceModel,
        IAsyncAssets asyncAssets
    )
    {
        OrderModel = orderModel;
        Model = deliveryModel;
        LocomotiveModel = locomotiveModel;
        PriceModel = priceModel;
        ResourceIcon = asyncAssets.Create<Sprite>(NullWhenEmpty(deliveryModel.Resource?.IconPath));
        _resourceCount = new(deliveryModel.ResourceCount);
        if (priceModel is not null)
            priceModel.CountChanged += UpdateCanSpeedUp;
        Update();
    }

    public IExpansionDeliveryModel Model { get; }
    public IExpansionOrderModel? OrderModel { get; }
    public ILocomotiveModel? LocomotiveModel { get; }
    public ICountableModel? PriceModel { get; }
    public IReactiveProperty<TimeSpan> RouteTimeLeft => _routeTimeLeft;

    /// <summary>The share of the trip already done: 0 at departure, 1 on arrival.</summary>
    public IReactiveProperty<float> RouteProgressRevert => _routeProgressRevert;
    public IReactiveProperty<(string Currency, int Amount)> SpeedUpPrice => _speedUpPrice;
    public IReactiveProperty<bool> CanSpeedUp => _canSpeedUp;
    public IAsyncAssetProperty<Sprite> ResourceIcon { get; }
    public IReactiveProperty<int> ResourceCount => _resourceCount;

    public void Update()
    {
        var left = Model.Timer.TimeLeft;
        _routeTimeLeft.Value = left;
        // A 10 minute trip with 4 minutes left gives 1 - 0.4 = 0.6. The check on the trip's length
        // also avoids dividing by zero.
        var trip = OrderModel?.TripTime ?? TimeSpan.Zero;
        // A delivery whose order has gone shows as arriving: nothing is left to count down to.
        _routeProgressRevert.Value = trip > TimeSpan.Zero ? (float)(1.0 - left / trip) : 1f;
        // The price is stored before the affordability check, which reads it back from
        // _speedUpPrice.
        _speedUpPrice.Value = Model.GetSpeedUpPrice();
        UpdateCanSpeedUp();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (PriceModel is not null)
            PriceModel.CountChanged -= UpdateCanSpeedUp;
        ResourceIcon.Dispose();
    }

    /// <summary>
    /// Called from Update and also when the player's stock changes, so affordability follows
    /// spending without waiting for a frame. Holding exactly the price is enough.
    /// </summary>
    private void UpdateCanSpeedUp() =>
        _canSpeedUp.Value = PriceModel is not null && new BigInteger(_speedUpPrice.Value.Amount) <= PriceModel.Amount;

    private static string? NullWhenEmpty(string? path) => string.IsNullOrEmpty(path) ? null : path;
}

/// <summary>A locomotive of the player as the clan event's windows show it, with the delivery it is out on.</summary>
public sealed class OrderLocomotiveDto : IDisposable
{
    private readonly ReactiveProperty<int> _capacity;
    private readonly ReactiveProperty<bool> _isBusyOnExpansionDelivery = new(false);
    private readonly ReactiveProperty<ExpansionDeliveryDto?> _expansionDelivery = new(null);
    private bool _disposed;

    public OrderLocomotiveDto(IAsyncAssets asyncAssets, ILocomotiveModel model)
    {
        Model = model;
        var blueprint = model.Blueprint;
        IconTrain = asyncAssets.Create<Sprite>(blueprint.Icon);
        BackgroundTrain = asyncAssets.Create<Sprite>(blueprint.Rarity.BackgroundTexturePath);
        NameTrain = new(blueprint.LocalizationName);
        LocomotiveRarityColor = new(blueprint.Rarity.ColorNameTrain);
        _capacity = new(model.Capacity);
        model.CapacityChanged += OnCapacityChanged;
    }

    public ILocomotiveModel Model { get; }
    public string Uid => Model.Uid;
    public IAsyncAssetProperty<Sprite> IconTrain { get; }
    public IAsyncAssetProperty<Sprite> BackgroundTrain { get; }
    public ReactiveProperty<string> NameTrain { get; }
    public ReactiveProperty<Color> LocomotiveRarityColor { get; }
    public IReactiveProperty<int> Capacity => _capacity;
    public IReactiveProperty<bool> IsBusyOnExpansionDelivery => _isBusyOnExpansionDelivery;
    public IReactiveProperty<ExpansionDeliveryDto?> ExpansionDelivery => _expansionDelivery;

    /// <summary>
    /// The delivery is set before the busy flag, so a subscriber that sees the flag turn true finds
    /// the delivery in place. This record only refers to the delivery and does not dispose it.
    /// </summary>
    public void UpdateDelivery(ExpansionDeliveryDto? delivery)
    {
        _expansionDelivery.Value = delivery;
        _isBusyOnExpansionDelivery.Value = delivery is not null;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        IconTrain.Dispose();
        BackgroundTrain.Dispose();
        Model.CapacityChanged -= OnCapacityChanged;
    }

    private void OnCapacityChanged() => _capacity.Value = Model.Capacity;
}

/// <summary>One card of the order start window's locomotive list: a locomotive with the load it would carry.</summary>
public sealed class OrderTrainCardDto : IDisposable
{
    /// <summary>
    /// Null only until the constructor's SetOrder; UpdateLoad checks for it because the capacity
    /// subscription, made earlier, may call back at once.
    /// </summary>
    private readonly ReactiveProperty<ExpansionOrderDto> _order = new(null!);
    private readonly ReactiveProperty<bool> _isConfirm = new(false);
    private readonly ReactiveProperty<bool> _isUnavailable = new(false);
    private readonly ReactiveProperty<int> _resourceToSend = new(0);
    private readonly ReactiveProperty<bool> _noResourceToSend = new(true);
    private readonly ReactiveProperty<bool> _isPartialLoad = new(false);
    private readonly ReactiveProperty<bool> _isSending = new(false);
    private readonly IDisposable _capacitySubscription;
    private IDisposable? _orderSubscription;
    private bool _disposed;

    public OrderTrainCardDto(OrderLocomotiveDto locomotive, ExpansionOrderDto order)
    {
        Locomotive = locomotive;
        _capacitySubscription = locomotive.Capacity.Subscribe(_ => UpdateLoad());
        SetOrder(order);
    }

    public OrderLocomotiveDto Locomotive { get; }
    public IReactiveProperty<ExpansionOrderDto> Order => _order;
    public IReactiveProperty<bool> IsConfirm => _isConfirm;
    public IReactiveProperty<bool> IsUnavailable => _isUnavailable;
    public IReactiveProperty<int> ResourceToSend => _resourceToSend;
    public IReactiveProperty<bool> NoResourceToSend => _noResourceToSend;
    public IReactiveProperty<bool> IsPartialLoad => _isPartialLoad;

    /// <summary>The confirmed send of this card is under way: asked of the server, and not yet answered in the game.</summary>
    public IReactiveProperty<bool> IsSending => _isSending;
    public CustomEvent SendTrainConfirmed { get; } = new();
    public TransferAnimationDto TransferAnimation { get; } = new();

    public void SetConfirm(bool confirm) => _isConfirm.Value = confirm;

    public void SetSending(bool sending) => _isSending.Value = sending;

    /// <summary>
    /// Does nothing when given a record of the same order model, even if the record itself differs.
    /// Otherwise the old subscription ends first, so the previous order can no longer change the
    /// load, and the new order is stored before subscribing because UpdateLoad reads it.
    /// </summary>
    public void SetOrder(ExpansionOrderDto order)
    {
        if (_order.Value is { } current && ReferenceEquals(current.Model, order.Model))
            return;
        _orderSubscription?.Dispose();
        _order.Value = order;
        _orderSubscription = order.ResourceForSend.Subscribe(_ => UpdateLoad());
        UpdateIsAvailable();
    }

    /// <summary>
    /// A locomotive that does not suit the order is unavailable. A suitable one that is busy stays
    /// available only when it is out on an event delivery. This class calls the method only from
    /// SetOrder, so a later change in the locomotive's state shows once a caller runs it again.
    /// </summary>
    public void UpdateIsAvailable()
    {
        var locomotive = Locomotive.Model;
        if (!_order.Value.Model.IsSuitable(locomotive))
            _isUnavailable.Value = true;
        else if (locomotive.IsBusy)
            _isUnavailable.Value = !Locomotive.IsBusyOnExpansionDelivery.Value;
        else
            _isUnavailable.Value = false;
    }

    /// <summary>
    /// Fires the event while IsConfirm is still true, then takes the confirmation back. IsSending
    /// is left to SetSending.
    /// </summary>
    public void MarkAsSendConfirmed()
    {
        SendTrainConfirmed.Fire();
        _isConfirm.Value = false;
    }

    /// <summary>
    /// Ends the card's own subscriptions and animation; the locomotive and order records were
    /// passed in and may be shared, so they are left alone.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _orderSubscription?.Dispose();
        _capacitySubscription.Dispose();
        TransferAnimation.Dispose();
    }

    /// <summary>
    /// With a capacity of 40 and 30 to send, the load is 30 and partial; with 0 to send,
    /// NoResourceToSend and IsPartialLoad are both true. A negative amount passes through to
    /// ResourceToSend unchanged.
    /// </summary>
    private void UpdateLoad()
    {
        if (_order.Value is null)
            return;
        var load = Math.Min(_order.Value.ResourceForSend.Value, Locomotive.Capacity.Value);
        _resourceToSend.Value = load;
        _noResourceToSend.Value = load < 1;
        _isPartialLoad.Value = load < Locomotive.Capacity.Value;
    }
}
