using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map;

/// <summary>The order icons of the event map, one per shared order.</summary>
public sealed class ExpansionMapOrderViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IExpansionMapOrderPresenter _presenter = null!;

    [Wired]
    internal CollectionContainer orders = null!;

    /// <summary>The part of the map that shows: a pin moved off another is kept inside it.</summary>
    [Wired]
    internal Rect? viewport;

    public void OnOrderClick(string id) => _presenter.OnOrderClick(id);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        OrderViewModel.ClickEvent += OnOrderClick;
        subscriptionHandler.Handle(() => OrderViewModel.ClickEvent -= OnOrderClick);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Bind(_presenter.OrderDtoCollection, orders);

    /// <summary>
    /// The room kept between two pins that were moved apart, in the interface's points (6 pixels in a window 1280 wide), so that
    /// it looks the same at every window size.
    /// </summary>
    private const float PinGap = 9;

    // Each shown pin's order, its box on the screen as it would stand on its road, and how far it is moved from there.
    private readonly List<(OrderViewModel Order, Vector2 Min, Vector2 Max)> _pins = [];
    private Vector2[] _shifts = [];

    // The map that shows, on the screen, and the gap as many pixels as the interface's points stand for at this size.
    private Vector2 _low = new(float.NegativeInfinity);
    private Vector2 _high = new(float.PositiveInfinity);
    private float _gap = PinGap;

    protected override void LateUpdate() => KeepPinsApart();

    /// <summary>
    /// Moves apart the pins of roads whose middles lie close, as where the map first shows the pins' details and its towns stand
    /// closest: each pin that would lie on another is moved off it, the least way, and stays on its road once there is room.
    /// </summary>
    private void KeepPinsApart()
    {
        _pins.Clear();
        if (viewport is not null)
        {
            var (a, b) = (viewport.LocalToWorld(viewport.Area.Min), viewport.LocalToWorld(viewport.Area.Max));
            (_low, _high) = (new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
            _gap = viewport.Size.X > 0 ? PinGap * (_high.X - _low.X) / viewport.Size.X : PinGap;
        }
        var shown = orders.Node.Children;
        // Indexed loops: this runs every frame, and an enumerator of a list seen through its interface is allocated.
        for (var i = 0; i < shown.Count; i++)
        {
            if (!shown[i].ActiveInHierarchy || shown[i].Get<OrderViewModel>() is not { Mount: { } mount } order)
                continue;
            if (shown[i].Children.Count == 0 || shown[i].Children[0].Get<Rect>() is not { } rect)
                continue;
            var moved = order.Node.Position - order.Node.Parent!.TransformPoint(mount);
            var (a, b) = (rect.LocalToWorld(rect.Area.Min), rect.LocalToWorld(rect.Area.Max));
            var (min, max) = (Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
            var back = new Vector2(moved.X, moved.Y);
            _pins.Add((order, min - back, max - back));
        }
        if (_shifts.Length < _pins.Count)
            _shifts = new Vector2[Math.Max(_pins.Count, _shifts.Length * 2)];
        Array.Clear(_shifts);
        for (var pass = 0; pass < 8 && Separate(); pass++) { }
        for (var i = 0; i < _pins.Count; i++)
        {
            var node = _pins[i].Order.Node;
            var target = node.Parent!.TransformPoint(_pins[i].Order.Mount!.Value) + new Vector3(_shifts[i], 0);
            if (Vector3.DistanceSquared(node.Position, target) > 0.0001f)
                node.Position = target;
        }
    }

    /// <summary>
    /// Moves each pair of pins that lie on each other apart along the way they overlap less; whether any was moved. A pin is
    /// moved no further past the edge of the map that shows than it stands on its road: where the edge holds one back, the
    /// other takes the rest of the way.
    /// </summary>
    private bool Separate()
    {
        var moved = false;
        for (var i = 0; i < _pins.Count; i++)
        for (var j = i + 1; j < _pins.Count; j++)
        {
            var (aMin, aMax) = (_pins[i].Min + _shifts[i], _pins[i].Max + _shifts[i]);
            var (bMin, bMax) = (_pins[j].Min + _shifts[j], _pins[j].Max + _shifts[j]);
            var across = Math.Min(aMax.X, bMax.X) - Math.Max(aMin.X, bMin.X) + _gap;
            var down = Math.Min(aMax.Y, bMax.Y) - Math.Max(aMin.Y, bMin.Y) + _gap;
            if (across <= _gap || down <= _gap)
                continue;
            var (aMiddle, bMiddle) = ((aMin + aMax) / 2, (bMin + bMax) / 2);
            // The later pin goes up or right where the two stand level.
            var upward = new Vector2(0, bMiddle.Y >= aMiddle.Y ? 1 : -1);
            var rightward = new Vector2(bMiddle.X >= aMiddle.X ? 1 : -1, 0);
            var ((shorter, near), (longer, far)) =
                down <= across ? ((upward, down), (rightward, across)) : ((rightward, across), (upward, down));
            // Where the edge keeps the pins from going apart the shorter way, they go the other way if that parts them.
            var (way, aPart, bPart) = Split(i, j, shorter, near);
            if (aPart + bPart < near - 0.01f)
            {
                var other = Split(i, j, longer, far);
                if (other.A + other.B >= far - 0.01f)
                    (way, aPart, bPart) = other;
            }
            if (aPart <= 0.001f && bPart <= 0.001f)
                continue;
            _shifts[i] -= way * aPart;
            _shifts[j] += way * bPart;
            moved = true;
        }
        return moved;
    }

    /// <summary>
    /// How the way that parts two pins is shared: each takes half where it has the room, and the other what the edge leaves over.
    /// </summary>
    private (Vector2 Way, float A, float B) Split(int a, int b, Vector2 way, float whole)
    {
        var (aRoom, bRoom) = (Room(a, -way), Room(b, way));
        var aPart = Math.Min(aRoom, Math.Max(whole / 2, whole - bRoom));
        return (way, aPart, Math.Min(bRoom, whole - aPart));
    }

    /// <summary>
    /// How far the pin can still be moved the given way (a unit along one axis) before it passes the edge of the map that shows
    /// further than it does on its road.
    /// </summary>
    private float Room(int pin, Vector2 way)
    {
        var (min, max, shift) = (_pins[pin].Min, _pins[pin].Max, _shifts[pin]);
        var (low, high) = (Vector2.Min(_low, min), Vector2.Max(_high, max));
        // Along the way, the box's leading side and the farthest place it may reach.
        var (lead, limit) = way.X + way.Y > 0 ? (max + shift, high) : (min + shift, low);
        var room = Vector2.Dot(limit - lead, way);
        return float.IsFinite(room) ? Math.Max(0, room) : float.MaxValue;
    }
}

/// <summary>One order's icon on its road: new, with the player's delivery under way, or plain; details when zoomed in.</summary>
public sealed class OrderViewModel : ReactiveViewModelTemplate<OrderDto>
{
    [Wired]
    internal Node newOrderState = null!;

    [Wired]
    internal Node deliveryState = null!;

    [Wired]
    internal Node defaultState = null!;

    [Wired]
    internal List<Node> details = [];

    [Wired]
    internal LocalizedProperty amount = null!;

    [Wired]
    internal List<Image> resourceImages = [];

    [Wired]
    internal UntilDateTimeWidget arrival = null!;

    [Wired]
    internal RoadViewModelCollection roads = null!;

    /// <summary>Shared by every order icon; the map's order view model listens.</summary>
    public static event Action<string>? ClickEvent;

    public void OnClick()
    {
        if (Model is not null)
            ClickEvent?.Invoke(Model.OrderId);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Subscribe(Model.NewOrder, _ => UpdateState());
        subscriptionHandler.Subscribe(Model.DeliveryId, _ => UpdateState());
        subscriptionHandler.Subscribe(
            Model.Detailed,
            detailed =>
            {
                foreach (var detail in details)
                    detail.SetActive(detailed);
            }
        );
        subscriptionHandler.Subscribe(Model.RoadId, Place);
        subscriptionHandler.Subscribe(Model.ResourceCount, _ => ShowAmount());
        subscriptionHandler.Subscribe(Model.ResourceLimit, _ => ShowAmount());
        subscriptionHandler.Bind(Model.ResourceIcon, resourceImages.Cast<Image?>().ToList());
        arrival.Setup(subscriptionHandler, Model.DeliveryArrivalTime);
    }

    private void UpdateState()
    {
        var delivering = !string.IsNullOrEmpty(Model.DeliveryId.Value);
        deliveryState.SetActive(delivering);
        newOrderState.SetActive(!delivering && Model.NewOrder.Value);
        defaultState.SetActive(!delivering && !Model.NewOrder.Value);
    }

    /// <summary>Where the pin stands on its road, in its parent's space; the map may move it from there to keep it off another.</summary>
    internal Vector3? Mount { get; private set; }

    private void Place(string roadId)
    {
        var road = roads.RoadViewModels.FirstOrDefault(view => view.Id == roadId);
        if (road is null)
            return;
        Node.Position = road.OrderMountingPoint.Position;
        Mount = Node.LocalPosition;
    }

    private void ShowAmount() => amount.AddArgs(Model.ResourceCount.Value, Model.ResourceLimit.Value).Build();
}

/// <summary>Marks an order icon of the event map.</summary>
public sealed class ExpansionOrderMapIconViewModel : Component;
