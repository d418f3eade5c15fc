/*
 * Runs the main panel of the active event and the smaller widgets it is built from: drivers, order
 * and deal buttons, and currency strip. Data flows down from the presenter through each widget's
 * Setup, and clicks come back up as CustomEvents that the owner subscribes to. A speed-up takes
 * the longest way: a train row calls the ExpansionDriversWidget above it, whose OnSpeedUpTrain
 * event the season panel forwards to the presenter. The drivers widget keeps its own state only
 * for the sliding list, and derives the rest from the busy and total counts.
 */
using Quarrin.CustomEvents;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Main.War;

/// <summary>The running event's panel: the map, the drivers, and the ways to standings, orders and deals.</summary>
public sealed class ExpansionSeasonViewModel : BaseInCorporationStateViewModel<IExpansionSeasonWindowPresenter>
{
    [Wired]
    internal Node participateState = null!;

    [Wired]
    internal Node notParticipateState = null!;

    [Wired]
    internal ExpansionDriversWidget driversWidget = null!;

    [Wired]
    internal Button leaderboardButton = null!;

    [Wired]
    internal ExpansionOrdersButtonWidget ordersButton = null!;

    [Wired]
    internal ExpansionDealsButtonWidget dealsButton = null!;

    [Wired]
    internal ExpansionMapWidget mapWidget = null!;

    [Wired]
    internal ExpandPanelWidget dealsNoAvailableWidget = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        base.Subscribe(subscriptionHandler);
        ordersButton.Setup(subscriptionHandler, WindowPresenter.OrdersNotificationCount);
        dealsButton.Setup(subscriptionHandler, WindowPresenter.DealsNotificationCount);
        driversWidget.Setup(subscriptionHandler, WindowPresenter.Drivers);
        // The first node is for players who can take part, the second for those who cannot; the
        // value is watched, so the panel switches while open.
        subscriptionHandler.BindActivity(WindowPresenter.CanParticipateInEvent, participateState, notParticipateState);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        base.SubscribeUi(subscriptionHandler);
        // The drivers widget only reports which train was chosen; the presenter is called from
        // here, so the widget works with any owner.
        subscriptionHandler.Handle(driversWidget.OnSpeedUpTrain.Subscribe(WindowPresenter.SpeedUpTrain));
        subscriptionHandler.Bind(leaderboardButton, WindowPresenter.OpenLeaderboard);
        subscriptionHandler.Handle(ordersButton.Clicked.Subscribe(WindowPresenter.ClickOrders));
        subscriptionHandler.Handle(dealsButton.Clicked.Subscribe(OnClickDeals));
    }

    /// <summary>
    /// Paired with OnLeave in OnDisable, so the presenter learns of each showing and hiding of the
    /// panel, not just of its creation.
    /// </summary>
    protected override void OnEnable() => WindowPresenter.OnEnter();

    protected override void OnDisable() => WindowPresenter.OnLeave();

    /// <summary>
    /// The right to take part is checked at the click, so a change since the panel opened counts. A
    /// player without it gets the explanation panel, and the presenter is not called.
    /// </summary>
    private void OnClickDeals()
    {
        if (WindowPresenter.CanParticipateInEvent.Value)
            WindowPresenter.ClickDeals();
        else
            dealsNoAvailableWidget.PlayShow();
    }
}

/// <summary>The orders button with the count of orders not yet opened.</summary>
public sealed class ExpansionOrdersButtonWidget : Component
{
    /// <summary>
    /// Several buttons may stand for the same action, such as one per visual state; each fires the
    /// same Clicked event.
    /// </summary>
    [Wired]
    internal List<Button> button = [];

    [Wired]
    internal NotificationsWidget notificationsWidget = null!;

    /// <summary>
    /// Created with the widget, so an owner can subscribe before or after Setup.
    /// </summary>
    public CustomEvent Clicked { get; } = new();

    public void Setup(SubscriptionHandler handler, IReactiveProperty<int> notificationCount)
    {
        handler.BindOnClick(button, Clicked.Fire);
        notificationsWidget.Setup(handler, notificationCount);
    }
}

/// <summary>The deals button with the count of deals not yet seen.</summary>
public sealed class ExpansionDealsButtonWidget : Component
{
    [Wired]
    internal List<Button> button = [];

    [Wired]
    internal NotificationsWidget notificationsWidget = null!;

    public CustomEvent Clicked { get; } = new();

    /// <summary>
    /// Works like the orders button: the click leaves as an event, and the count goes straight to
    /// the notification widget.
    /// </summary>
    public void Setup(SubscriptionHandler handler, IReactiveProperty<int> notificationCount)
    {
        handler.BindOnClick(button, Clicked.Fire);
        notificationsWidget.Setup(handler, notificationCount);
    }
}

/// <summary>
/// How busy the drivers are, worked out in UpdateDrivers from two counts and not stored anywhere.
/// </summary>
public enum StateEnum
{
    NoProcess = 0,
    InProcess = 1,
    AllProcess = 2,
}

/// <summary>The drivers: busy out of all, the next arrival, and a list of the deliveries under way that slides out.</summary>
public sealed class ExpansionDriversWidget : Component
{
    /// <summary>How a span of time is written.</summary>
    [Wired]
    internal TimeSpanToStringFormattedTo2OptionsAdapterOptions timeFormat = new();

    [Wired]
    internal List<LocalizedProperty> driversCount = [];

    [Wired]
    internal LocalizedProperty timeLeftText = null!;

    /// <summary>
    /// Optional; when present it is shown only while at least one driver is out.
    /// </summary>
    [Wired]
    internal Node? timerPanel;

    [Wired]
    internal Image iconImage = null!;

    [Wired]
    internal Sprite? normalDriversSprite;

    [Wired]
    internal Sprite? progressDriversSprite;

    [Wired]
    internal Sprite? maxDriversSprite;

    [Wired]
    internal List<Node> noProcessStates = [];

    [Wired]
    internal List<Node> inProcessStates = [];

    [Wired]
    internal List<Node> allProcessStates = [];

    [Wired]
    internal CollectionContainer? trainsContainer;

    [Wired]
    internal Node emptyTrainsState = null!;

    [Wired]
    internal Node existTrainsState = null!;

    [Wired]
    internal Button trainsPanelButton = null!;

    [Wired]
    internal Button trainsPanelBgCloseButton = null!;

    [Wired]
    internal Node trainsPanel = null!;

    /// <summary>
    /// Whether the list of deliveries is open. Both buttons write it and one subscription in Setup
    /// applies it, so the panel and its background cannot be switched apart.
    /// </summary>
    private readonly ReactiveProperty<bool> _isTrainsVisible = new(false);
    /// <summary>
    /// Null until Setup; UpdateDrivers needs it because it redraws from both counts, whichever one
    /// has changed.
    /// </summary>
    private ExpansionDriversDto? _drivers;
    private FormattedTimeSpanProperty? _timeLeft;

    public IReactiveProperty<bool> IsTrainsVisible => _isTrainsVisible;
    public CustomEvent<PanelTrainDto> OnSpeedUpTrain { get; } = new();

    /// <summary>
    /// Must run before the widget shows real data; the handler passed in decides how long the
    /// bindings live.
    /// </summary>
    public void Setup(SubscriptionHandler subscriptionHandler, ExpansionDriversDto driversDto)
    {
        // Assigned before the subscriptions, whose callbacks read this field and would return
        // without drawing if it were still null.
        _drivers = driversDto;
        subscriptionHandler.Subscribe(driversDto.BusyDrivers, _ => UpdateDrivers());
        subscriptionHandler.Subscribe(driversDto.TotalDrivers, _ => UpdateDrivers());
        // The formatter is made once and reused by later calls of Setup; only its subscription to
        // the time is made anew.
        _timeLeft ??= new FormattedTimeSpanProperty(timeLeftText, timeFormat);
        _timeLeft.Subscribe(subscriptionHandler, driversDto.TimeLeft);
        // A layout without a list container still shows the counts, the timer and the empty or
        // filled state.
        if (trainsContainer is not null)
            subscriptionHandler.Bind(driversDto.Trains, trainsContainer);
        subscriptionHandler.BindActivity(driversDto.HasAnyTrain, existTrainsState, emptyTrainsState);
        // Both buttons toggle the same flag. The background button is active only while the list
        // is open, so in practice its click closes it.
        subscriptionHandler.Bind(trainsPanelButton, SwitchPanel);
        subscriptionHandler.Bind(trainsPanelBgCloseButton, SwitchPanel);
        subscriptionHandler.Subscribe(
            _isTrainsVisible,
            visible =>
            {
                trainsPanelBgCloseButton.Node.SetActive(visible);
                trainsPanel.SetActive(visible);
            }
        );
    }

    public void SpeedUpTrain(PanelTrainDto model) => OnSpeedUpTrain.Fire(model);

    /// <summary>
    /// The list starts closed each time the widget is enabled, even if it was open when the widget
    /// was last hidden.
    /// </summary>
    protected override void OnEnable() => _isTrainsVisible.Value = false;

    private void SwitchPanel() => _isTrainsVisible.Value = !_isTrainsVisible.Value;

    /// <summary>
    /// With 3 drivers in total, 0 busy gives NoProcess, 2 gives InProcess and 3 gives AllProcess.
    /// The test for none busy comes first, so 0 of 0 counts as idle and not as full; a busy count
    /// above the total falls into AllProcess.
    /// </summary>
    private void UpdateDrivers()
    {
        if (_drivers is null)
            return;
        var (busy, total) = (_drivers.BusyDrivers.Value, _drivers.TotalDrivers.Value);
        var state =
            busy < 1 ? StateEnum.NoProcess
            : busy < total ? StateEnum.InProcess
            : StateEnum.AllProcess;
        // Each sprite may be unset, and null is then assigned to the icon.
        iconImage.Sprite = state switch
        {
            StateEnum.NoProcess => normalDriversSprite,
            StateEnum.InProcess => progressDriversSprite,
            _ => maxDriversSprite,
        };
        // Each list is set on every update, the ones being hidden too, so no node of the previous
        // state stays visible.
        foreach (var node in noProcessStates)
            node.SetActive(state == StateEnum.NoProcess);
        foreach (var node in inProcessStates)
            node.SetActive(state == StateEnum.InProcess);
        foreach (var node in allProcessStates)
            node.SetActive(state == StateEnum.AllProcess);
        // Depends on the count and not on one state, so the timer shows both when some drivers are
        // out and when all are.
        timerPanel?.SetActive(busy > 0);
        foreach (var text in driversCount)
            text.AddArgs(busy, total).Build();
    }
}

/// <summary>One delivery under way in the drivers' list, with its speed-up.</summary>
public sealed class ExpansionDriverPanelTrainTemplate : UiSubscribedReactiveViewModelTemplate<PanelTrainDto>
{
    [Wired]
    internal Image trainIcon = null!;

    [Wired]
    internal Graphic trainNameRarity = null!;

    [Wired]
    internal Graphic trainIconRarity = null!;

    [Wired]
    internal LocalizedProperty trainName = null!;

    [Wired]
    internal LocalizedProperty routeName = null!;

    [Wired]
    internal Image resourceIcon = null!;

    [Wired]
    internal LocalizedProperty resourceCount = null!;

    [Wired]
    internal UntilDateTimeWidget timerWidget = null!;

    [Wired]
    internal List<LocalizedProperty> speedUpPrice = [];

    [Wired]
    internal List<Button> speedUpButton = [];

    [Wired]
    internal Node canSpeedUpStateBtn = null!;

    [Wired]
    internal Node canNotSpeedUpStateBtn = null!;

    /// <summary>
    /// All wired buttons lead to one handler, so the layout may have a separate button for each
    /// price state.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(speedUpButton, ClickSpeedUp);

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.Icon, trainIcon);
        subscriptionHandler.Bind(Model.LocomotiveRarityNameColor, trainNameRarity);
        subscriptionHandler.Bind(Model.LocomotiveRarityIconColor, trainIconRarity);
        subscriptionHandler.Subscribe(Model.Name, name => trainName.AddArgs(name).Build());
        // The panel names the road by its towns, in the direction of travel.
        subscriptionHandler.Subscribe(Model.TownFrom, _ => ShowRoute());
        subscriptionHandler.Subscribe(Model.TownTo, _ => ShowRoute());
        // A train without a resource leaves the icon and the count as they were.
        if (Model.ResourceCountDto is { } resource)
        {
            subscriptionHandler.Bind(resource.Resource.Icon, resourceIcon);
            subscriptionHandler.BindToText(resource.Count, resourceCount);
        }
        // Without an in-game price neither button state is switched and no price is written. With
        // one, the first node shows while the player has enough and the second while not, and this
        // follows the balance.
        if (Model.SpeedUpPrice.InGame is { } price)
        {
            subscriptionHandler.BindActivity(price.HasEnough, canSpeedUpStateBtn, canNotSpeedUpStateBtn);
            subscriptionHandler.BindToText(price.Amount, speedUpPrice);
        }
        timerWidget.Setup(subscriptionHandler, Model.FinishRouteTime);
    }

    /// <summary>
    /// Both towns go into one text, so either change rewrites it, origin first.
    /// </summary>
    private void ShowRoute() => routeName.AddArgs(Model.TownFrom.Value, Model.TownTo.Value).Build();

    /// <summary>
    /// The row looks for its owner at the click; outside a drivers widget the click is dropped
    /// silently.
    /// </summary>
    private void ClickSpeedUp() => Node.GetInParent<ExpansionDriversWidget>()?.SpeedUpTrain(Model);
}

/// <summary>A strip of currencies with the way to the shop.</summary>
public sealed class CurrencyHeaderWidget : UiSubscribedViewModel
{
    [Wired]
    internal CountableCollectionWidget collectionWidget = null!;

    [Wired]
    internal Button? shopButton;

    /// <summary>
    /// Fires only if a shop button is wired; subscribing is harmless without one.
    /// </summary>
    public CustomEvent OnShopClick { get; } = new();

    public void Setup(SubscriptionHandler subscriptionHandler, IReactiveList<CountableDto> countables) =>
        collectionWidget.Setup(subscriptionHandler, countables);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        if (shopButton is not null)
            subscriptionHandler.Bind(shopButton, OnShopClick.Fire);
    }
}

/// <summary>A currency or resource of the event's headers: its icon and how much the player holds.</summary>
public sealed class ExpansionCountableTemplate : ReactiveViewModelTemplate<CountableDto>
{
    [Wired]
    internal Image icon = null!;

    [Wired]
    internal LocalizedProperty count = null!;

    /// <summary>
    /// Both values are bound and not copied, so the strip follows the player's holdings without
    /// being set up again.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.Icon, icon);
        subscriptionHandler.BindToText(Model.Count, count);
    }
}
