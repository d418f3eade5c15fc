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

    public void OnOrderClick(string id) => _presenter.OnOrderClick(id);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        OrderViewModel.ClickEvent += OnOrderClick;
        subscriptionHandler.Handle(() => OrderViewModel.ClickEvent -= OnOrderClick);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Bind(_presenter.OrderDtoCollection, orders);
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

    private void Place(string roadId)
    {
        var road = roads.RoadViewModels.FirstOrDefault(view => view.Id == roadId);
        if (road is not null)
            Node.Position = road.OrderMountingPoint.Position;
    }

    private void ShowAmount() => amount.AddArgs(Model.ResourceCount.Value, Model.ResourceLimit.Value).Build();
}

/// <summary>Marks an order icon of the event map.</summary>
public sealed class ExpansionOrderMapIconViewModel : Component;
