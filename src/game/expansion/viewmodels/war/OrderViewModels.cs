/*
 * Shows the event's shared orders as clickable cards, and holds the failed-order notice and the
 * event's deals window. ExpansionOrderWidget draws one order from a DTO and knows no window: its
 * CardClicked event goes to ExpansionOrderCardTemplate, which adds the order and calls the
 * ExpansionOrdersListPopup above it, which asks the presenter. Windows bind data in Subscribe and
 * clicks in SubscribeUi, and each closes by telling its presenter.
 */
using Quarrin.CustomEvents;
using Quarrin.Presenters.Expansion;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;
using Quarrin.Views.Deals;
using Quarrin.Views.Orders;
using Tolvek.Core.Ui;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Main.War;

/// <summary>A shared order's card: its towns, resource, progress, trip time and the rarities it takes.</summary>
public sealed class ExpansionOrderWidget : UiSubscribedViewModel
{
    /// <summary>How a span of time is written.</summary>
    [Wired]
    internal TimeSpanToStringFormattedTo2OptionsAdapterOptions timeFormat = new();

    /// <summary>
    /// Optional: without a button the card is display only and CardClicked does not fire from here.
    /// </summary>
    [Wired]
    internal Button? button;

    [Wired]
    internal List<Node> commonState = [];

    [Wired]
    internal List<Node> inProgressState = [];

    [Wired]
    internal List<Node> isNewState = [];

    [Wired]
    internal Image headerImage = null!;

    [Wired]
    internal List<LocalizedProperty> orderDescription = [];

    [Wired]
    internal OrderCardRequiredRarityWidget? requiredRarityWidget;

    [Wired]
    internal LocalizedProperty tripTime = null!;

    [Wired]
    internal UntilDateTimeWidget? timeLeft;

    [Wired]
    internal RegionWidget? regionWidget;

    [Wired]
    internal ResourceIconWidget resourceWidget = null!;

    [Wired]
    internal LocalizedProperty valueWidget = null!;

    [Wired]
    internal Image personalProgress = null!;

    [Wired]
    internal Image totalProgress = null!;

    [Wired]
    internal Node? animationPosition;

    /// <summary>
    /// Carries no order, so the subscriber must know which one the widget is showing.
    /// </summary>
    public CustomEvent CardClicked { get; } = new();

    /// <summary>
    /// The caller's handler owns each binding made here, so the bindings last as long as the
    /// caller's subscription and not the widget's own.
    /// </summary>
    public void Setup(SubscriptionHandler subscriptionHandler, ExpansionOrderCardDto dto)
    {
        // Cast changes only the nullable annotation of the element type, while ToList makes a new
        // list, so nodes added to the field afterwards are not bound. The three flags are bound
        // separately and do not exclude one another here.
        subscriptionHandler.BindActivity(dto.IsBase, commonState.Cast<Node?>().ToList());
        subscriptionHandler.BindActivity(dto.IsInProgress, inProgressState.Cast<Node?>().ToList());
        subscriptionHandler.BindActivity(dto.IsNew, isNewState.Cast<Node?>().ToList());
        subscriptionHandler.Bind(dto.HeaderIcon, headerImage);
        // The sentence needs both towns, so a change of either rebuilds it whole from the current
        // values.
        subscriptionHandler.Subscribe(dto.TownFrom, _ => Describe(dto));
        subscriptionHandler.Subscribe(dto.TownTo, _ => Describe(dto));
        new FormattedTimeSpanProperty(tripTime, timeFormat).Subscribe(subscriptionHandler, dto.TripTime);
        timeLeft?.Setup(subscriptionHandler, dto.EndDateTime);
        // An order without a region leaves the region widget untouched.
        if (dto.Region is { } region)
            regionWidget?.Subscribe(subscriptionHandler, region);
        resourceWidget.SetModel(
            subscriptionHandler,
            dto.Resource.BgIcon,
            dto.Resource.Icon,
            dto.Resource.Name,
            dto.Resource.NameColor
        );
        // The text and both bars draw on these three numbers, so a change in one redraws them
        // together.
        subscriptionHandler.Subscribe(dto.ResourceCount, _ => ShowValues(dto));
        subscriptionHandler.Subscribe(dto.ResourceLimit, _ => ShowValues(dto));
        subscriptionHandler.Subscribe(dto.PersonalContribution, _ => ShowValues(dto));
        requiredRarityWidget?.Subscribe(subscriptionHandler, dto.RequiredLocomotive);
        if (animationPosition is not null)
        {
            // The local copy fixes the node that the function reads later and keeps the null check
            // valid inside the lambda.
            var anchor = animationPosition;
            subscriptionHandler.Handle(dto.TransferAnimation.SetPositionFunc(() => anchor.Position));
        }
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        if (button is not null)
            subscriptionHandler.Bind(button, CardClicked.Fire);
    }

    private void Describe(ExpansionOrderCardDto dto)
    {
        foreach (var text in orderDescription)
            text.AddArgs(dto.TownFrom.Value, dto.TownTo.Value).Build();
    }

    private void ShowValues(ExpansionOrderCardDto dto)
    {
        // A limit of 0 is raised to 1 for the division only; the text still shows the real limit.
        // With 30 delivered of 120, 12 of them the player's, the total bar is at 0.25 and the
        // personal one at 0.1.
        var limit = Math.Max(dto.ResourceLimit.Value, 1);
        valueWidget.AddArgs(dto.ResourceCount.Value, dto.ResourceLimit.Value).Build();
        totalProgress.FillAmount = Math.Clamp((float)dto.ResourceCount.Value / limit, 0, 1);
        // Measured against the whole limit and not against what has been delivered, so the two
        // bars share one scale and can be compared.
        personalProgress.FillAmount = Math.Clamp((float)dto.PersonalContribution.Value / limit, 0, 1);
    }
}

/// <summary>An order card in the orders list.</summary>
public sealed class ExpansionOrderCardTemplate : UiSubscribedReactiveViewModelTemplate<ExpansionOrderCardDto>
{
    [Wired]
    internal ExpansionOrderWidget widget = null!;

    /// <summary>
    /// Set in SubscribeUi before the click handler that uses it is attached.
    /// </summary>
    private ExpansionOrdersListPopup? _popup;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        // Fails at once when the card is placed outside the orders list, instead of leaving a card
        // whose clicks go nowhere.
        _popup =
            Node.GetInParent<ExpansionOrdersListPopup>()
            ?? throw new InvalidOperationException("Not fount ExpansionOrdersListPopup in parent objects");
        // Model is read at the click, so the popup receives the order the card shows at that time.
        subscriptionHandler.Handle(widget.CardClicked.Subscribe(() => _popup.OrderClicked(Model)));
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) => widget.Setup(subscriptionHandler, Model);
}

/// <summary>The orders list: every shared order, with the drivers, the event's cargo and the currencies.</summary>
public sealed class ExpansionOrdersListPopup : CorporationWindowViewModel<IExpansionOrdersListPresenter>
{
    [Wired]
    internal ExpansionDriversWidget driversWidget = null!;

    [Wired]
    internal CountableCollectionWidget resourceslectionWidget = null!;

    [Wired]
    internal CurrencyHeaderWidget currencyCollectionWidget = null!;

    [Wired]
    internal CollectionContainer cardsCollection = null!;

    [Wired]
    internal Button closeButton = null!;

    /// <summary>
    /// Called by the cards, which find this popup among their parents; the presenter decides what
    /// follows.
    /// </summary>
    public void OrderClicked(ExpansionOrderCardDto model) => _presenter.ClickOrder(model);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Handle(currencyCollectionWidget.OnShopClick.Subscribe(_presenter.ClickShop));
        subscriptionHandler.Bind(closeButton, Close);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        driversWidget.Setup(subscriptionHandler, _presenter.Drivers);
        resourceslectionWidget.Setup(subscriptionHandler, _presenter.Resources);
        currencyCollectionWidget.Setup(subscriptionHandler, _presenter.Currencies);
        // Cards follow the presenter's collection; each then fills itself through
        // ExpansionOrderCardTemplate.
        subscriptionHandler.Bind(_presenter.Orders, cardsCollection);
    }

    protected override void Close() => _presenter.Close();
}

/// <summary>The notice that an order was taken before the player's delivery.</summary>
public sealed class ExpansionOrderFailedPopup : WindowWidget
{
    [Inject]
    private readonly IExpansionOrderFailedPresenter _presenter = null!;

    [Wired]
    internal Button closeButton = null!;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) => subscriptionHandler.Bind(closeButton, Close);

    /// <summary>
    /// Empty because the notice has no changing data to show; its only behaviour is the close
    /// button.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler subscriptionHandler) { }

    protected override void Close() => _presenter.Close();
}

/// <summary>The deals window of the event: the shared deals widget on the presenter's board.</summary>
public sealed class ExpansionDealsWindowViewModel : CorporationWindowViewModel<IExpansionDealsWindowPresenter>
{
    [Wired]
    internal DealsWidget _dealsWidget = null!;

    [Wired]
    internal Button closeButton = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        _dealsWidget.Setup(subscriptionHandler, _presenter.AllDeals);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        // The presenter's methods return tasks that are not awaited, so the click handler returns
        // at once and later steps must not count on the deal being done.
        subscriptionHandler.Handle(
            _dealsWidget.OnUpdateAllDealsClickEvent.Subscribe(() => _presenter.OnUpdateAllDealsClicked().Forget())
        );
        subscriptionHandler.Handle(
            _dealsWidget.OnMakeDealClickEvent.Subscribe(card => _presenter.OnMakeDealClicked(card).Forget())
        );
        // The widget calls this a speed-up and the presenter an update: it concerns the one card
        // that was clicked, unlike the update of all deals above.
        subscriptionHandler.Handle(
            _dealsWidget.OnSpeedUpDealClickEvent.Subscribe(card => _presenter.OnUpdateDealClicked(card).Forget())
        );
        subscriptionHandler.Bind(closeButton, Close);
    }

    /// <summary>
    /// Stops deal animations on any disabling of the window, not only when the player presses
    /// close.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _presenter.BreakAnimationDeals();
    }

    protected override void Close() => _presenter.OnCloseClicked();
}
