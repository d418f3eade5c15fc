/*
 * Drives the screen where a player picks a locomotive for an order and sends it. The window
 * subscribes to the presenter's order card, stock and team, and on a change of one it drops the
 * bindings made for the old value before its widgets bind the new one. A press on a locomotive
 * card climbs from the card's template to the window, which chooses the presenter call from the
 * card's flags. The templates hold no game state: they redraw from their model's reactive values.
 * The subscription containers are reused from one value to the next, so a rebind must clear its
 * own container first.
 */
using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Main.War;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using Tolvek.Widgets;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.OrderStart;

/// <summary>The order start window: the order's card, the route and rivals, the stock, and the locomotives to send.</summary>
public sealed class ExpansionsOrderStartWindow : CorporationWindowViewModel<IExpansionOrderStartPresenter>
{
    /// <summary>
    /// The null! initialisers only quiet the compiler. The wired fields are used without a null
    /// check, so they must be filled before SubscribeUi or Subscribe runs.
    /// </summary>
    [Wired]
    internal ExpansionOrderWidget orderWidget = null!;

    [Wired]
    internal ExpansionDriversWidget driversWidget = null!;

    [Wired]
    internal OrderRouteWidget orderRouteWidget = null!;

    [Wired]
    internal Node resourcePlusPanel = null!;

    [Wired]
    internal Button resourceButton = null!;

    [Wired]
    internal ExpansionOrderStartTrainsPanelWidget trainsPanelWidget = null!;

    [Wired]
    internal BubbleCompetitorsWidget bubbleCompetitorsWidget = null!;

    [Wired]
    internal ResourceStorageWidget resourceStorageWidget = null!;

    [Wired]
    internal CurrencyHeaderWidget currencyHeaderWidget = null!;

    [Wired]
    internal Button closeButton = null!;

    /// <summary>
    /// Holds what was bound for the current order card, so that a new card can drop it without
    /// touching the window's other subscriptions.
    /// </summary>
    private readonly CompositeDisposable _orderCardDtoSubscriptions = new();
    private readonly CompositeDisposable _storageResourceDtoSubscriptions = new();
    /// <summary>
    /// Kept apart from the card's container because the route depends on both card and team: a
    /// change of team alone rebinds the route and leaves the order widget and trains panel as they
    /// are.
    /// </summary>
    private readonly CompositeDisposable _myTeamDtoSubscriptions = new();

    /// <summary>
    /// Serves both taps on a card, with IsConfirm telling them apart. With 12 units to send, a card
    /// not yet picked goes to SelectTrain and a picked one to ConfirmSendTrain; with 0 units
    /// neither call is made.
    /// </summary>
    public void OnLocomotiveClick(OrderTrainCardDto card)
    {
        // Tested before anything else, so that a locomotive on delivery can never fall through to
        // being selected or sent.
        var outOnDelivery = card.Locomotive.IsBusyOnExpansionDelivery.Value;
        if (outOnDelivery)
        {
            // A locomotive under way offers only its speed-up.
            if (!card.IsUnavailable.Value)
                _presenter.SpeedUpTrain(card);
            return;
        }
        if (card.IsUnavailable.Value)
            return;
        // Both branches need cargo as well as their IsConfirm value, so the checks hold even if a
        // press arrives while the card's face is out of step with its model.
        if (!card.IsConfirm.Value && card.ResourceToSend.Value >= 1)
            _presenter.SelectTrain(card);
        else if (card.IsConfirm.Value && card.ResourceToSend.Value > 0)
            _presenter.ConfirmSendTrain(card);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Handle(currencyHeaderWidget.OnShopClick.Subscribe(_presenter.OpenShop));
        subscriptionHandler.Bind(resourceButton, _presenter.OnGetResourceClick);
        subscriptionHandler.Bind(closeButton, Close);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        driversWidget.Setup(subscriptionHandler, _presenter.Drivers);
        bubbleCompetitorsWidget.Setup(subscriptionHandler, _presenter.CorporationsList, _presenter.HasCompetitors);
        currencyHeaderWidget.Setup(subscriptionHandler, _presenter.CurrencyList);
        subscriptionHandler.Subscribe(_presenter.TrainsPanelState, _ => UpdatedResourcePlusPanelVisibility());
        // The three containers are handed to the window's handler before the rebind subscriptions
        // below start to fill them, which ties whatever they hold to the lifetime of the window's
        // own subscription.
        subscriptionHandler.Handle(_orderCardDtoSubscriptions);
        subscriptionHandler.Handle(_storageResourceDtoSubscriptions);
        subscriptionHandler.Handle(_myTeamDtoSubscriptions);
        subscriptionHandler.Subscribe(_presenter.OrderCardDto, RebindOrderCardDto);
        subscriptionHandler.Subscribe(_presenter.StorageResourceDto, RebindStorageResourceDto);
        subscriptionHandler.Subscribe(_presenter.MyTeamDto, RebindMyTeamDto);
    }

    /// <summary>
    /// Closing is left to the presenter, so the close button and any call through the base class
    /// take the same path.
    /// </summary>
    protected override void Close() => _presenter.Close();

    /// <summary>
    /// Rebuilds all that depends on the order card. A null card only drops the old bindings and
    /// sets up no widget.
    /// </summary>
    private void RebindOrderCardDto(ExpansionOrderCardDto? card)
    {
        // Dispose serves as a reset here: the same container takes the next card's subscriptions a
        // few lines below, so it has to accept new ones afterwards. Without this step the widgets
        // would go on reacting to the previous card too.
        _orderCardDtoSubscriptions.Dispose();
        if (card is null)
            return;
        var handler = new SubscriptionHandler(_orderCardDtoSubscriptions, this);
        orderWidget.Setup(handler, card);
        // The train list and the panel states belong to the presenter, not the card, yet they are
        // bound through the card's handler because Setup also needs the card's rarity requirement
        // and region. They are therefore bound afresh for each card.
        trainsPanelWidget.Setup(
            handler,
            _presenter.TrainsList,
            card.RequiredLocomotive,
            _presenter.TrainsPanelHeaderState,
            _presenter.TrainsPanelState,
            card.Region?.Id
        );
        // The route needs the towns of the card as well as the team. A team that arrived before
        // any card was skipped in RebindMyTeamDto, so its current value is passed again now that a
        // card exists.
        RebindMyTeamDto(_presenter.MyTeamDto.Value);
        UpdatedResourcePlusPanelVisibility();
    }

    /// <summary>
    /// Reached from two sides: a change of team, and a new order card. The towns come from the
    /// presenter's current card, and without one there is no route to draw.
    /// </summary>
    private void RebindMyTeamDto(TeamDto? team)
    {
        _myTeamDtoSubscriptions.Dispose();
        if (_presenter.OrderCardDto.Value is not { } card)
            return;
        orderRouteWidget.Setup(new SubscriptionHandler(_myTeamDtoSubscriptions, this), card.TownFrom, card.TownTo, team);
    }

    private void RebindStorageResourceDto(CountableDto? countable)
    {
        _storageResourceDtoSubscriptions.Dispose();
        if (countable is null)
            return;
        var handler = new SubscriptionHandler(_storageResourceDtoSubscriptions, this);
        resourceStorageWidget.Subscribe(handler, countable);
        // The plus panel compares stock with need, so each change of the count must run the check
        // again. The subscription sits in the resource's own container and ends when another
        // resource replaces it.
        handler.Subscribe(countable.Count, _ => UpdatedResourcePlusPanelVisibility());
    }

    /// <summary>
    /// Shows the plus panel when the stock can't cover what the order still lacks, unless trains
    /// can't be sent at all. It runs again on a change of panel state, order card or stock count.
    /// </summary>
    private void UpdatedResourcePlusPanelVisibility()
    {
        var card = _presenter.OrderCardDto.Value;
        // A missing resource counts as an empty stock.
        var stock = _presenter.StorageResourceDto.Value?.Count.Value ?? 0;
        // With a limit of 100 and a target count of 40, 60 are needed: a stock of 59 shows the
        // panel and a stock of 60 hides it. Without a card the need is 0, so an empty stock
        // doesn't show it.
        var needed = card is null ? 0 : card.ResourceLimit.Value - card.ResourceCount.TargetValue;
        resourcePlusPanel.SetActive(
            _presenter.TrainsPanelState.Value != OrderStartTrainsPanelState.UnableToSendTrains && stock < needed
        );
    }
}

/// <summary>The locomotive cards with the panel's header and body for the order's state.</summary>
public sealed class ExpansionOrderStartTrainsPanelWidget : UiSubscribedViewModel
{
    [Wired]
    internal AnimatedCollectionContainer trainsCollection = null!;

    [Wired]
    internal List<Node> hasRarityRestrictionsActiveObjects = [];

    [Wired]
    internal List<LocalizedProperty> suitableTrainsAmount = [];

    [Wired]
    internal List<Graphic> rarityColor = [];

    [Wired]
    internal List<LocalizedProperty> rarityName = [];

    /// <summary>
    /// The header nodes and the panel nodes further down follow two separate state values, so a
    /// header may be shown with any of the bodies.
    /// </summary>
    [Wired]
    internal Node selectTrainHeaderState = null!;

    [Wired]
    internal Node waitTrainsArrivingHeaderState = null!;

    [Wired]
    internal Node unableToSendTrainsHeaderState = null!;

    [Wired]
    internal Node allDriversBusyHeaderState = null!;

    [Wired]
    internal Node noResourcesHeaderState = null!;

    [Wired]
    internal Node noAvailableTrainsHeaderState = null!;

    [Wired]
    internal Node trainSelectionPanelState = null!;

    [Wired]
    internal Node unableToSendTrainsPanelState = null!;

    [Wired]
    internal Node noSuitableTrainsPanelState = null!;

    [Wired]
    internal Node noAvailableTrainsPanelState = null!;

    [Wired]
    internal Node noTrainsInRegionPanelState = null!;

    /// <summary>Names the region that the order's trains leave from.</summary>
    [Wired]
    internal LocalizedProperty? noTrainsInRegionText;

    /// <summary>
    /// Called by the window for each new order card, with a handler that lasts as long as that
    /// card. Header, body, train list and suitable amount stay live through the handler, while
    /// region and rarity name and colour are written once per call.
    /// </summary>
    public void Setup(
        SubscriptionHandler handler,
        IReactiveList<OrderTrainCardDto> trains,
        CardOrderRequiredLocomotiveRarityDto requirement,
        IReactiveProperty<OrderStartTrainsPanelHeaderState> header,
        IReactiveProperty<OrderStartTrainsPanelState> body,
        string? regionId
    )
    {
        // The region's id is turned into a text argument by prefix, so "north" gives
        // "region_north". With a null id the text keeps what it had.
        if (regionId is not null)
            noTrainsInRegionText?.AddArgs("region_" + regionId).Build();
        handler.Bind(trains, trainsCollection);
        handler.Subscribe(
            header,
            state =>
            {
                // Each node is compared with one state of its own, so at most one header is
                // active. A new state needs its own node and line here, or the header stays blank
                // for it.
                selectTrainHeaderState.SetActive(state == OrderStartTrainsPanelHeaderState.SelectTrain);
                waitTrainsArrivingHeaderState.SetActive(state == OrderStartTrainsPanelHeaderState.WaitTrainsArriving);
                unableToSendTrainsHeaderState.SetActive(state == OrderStartTrainsPanelHeaderState.UnableToSendTrains);
                allDriversBusyHeaderState.SetActive(state == OrderStartTrainsPanelHeaderState.AllDriversBusy);
                noResourcesHeaderState.SetActive(state == OrderStartTrainsPanelHeaderState.NoResources);
                noAvailableTrainsHeaderState.SetActive(state == OrderStartTrainsPanelHeaderState.NoAvailableTrains);
            }
        );
        handler.Subscribe(
            body,
            state =>
            {
                // Works as the header does: one node per state, and a state without a line here
                // leaves the body empty.
                trainSelectionPanelState.SetActive(state == OrderStartTrainsPanelState.TrainSelection);
                unableToSendTrainsPanelState.SetActive(state == OrderStartTrainsPanelState.UnableToSendTrains);
                noSuitableTrainsPanelState.SetActive(state == OrderStartTrainsPanelState.NoSuitableTrains);
                noAvailableTrainsPanelState.SetActive(state == OrderStartTrainsPanelState.NoAvailableTrains);
                noTrainsInRegionPanelState.SetActive(state == OrderStartTrainsPanelState.NoTrainsInRegion);
            }
        );
        handler.BindActivity(requirement.IsSuitableRarity, hasRarityRestrictionsActiveObjects.Cast<Node?>().ToList());
        // Reads the first rarity once instead of subscribing to it. When there is none, colours
        // and names are left untouched.
        if (requirement.FirstRarity.Value is { } first)
        {
            foreach (var graphic in rarityColor)
                graphic.Color = first.Color.Value;
            // The count beside it takes in every rarity that the order takes: where more follow the first, the name says how many.
            var more = requirement.OtherRarity.Count;
            // With two further rarities the text takes the "more" key with the first name and 2;
            // with none it takes the name alone. Both branches pass a key, null included, because
            // the same texts are written again for the next card.
            foreach (var text in rarityName)
                (
                    more > 0
                        ? text.AddKey("exp_trains_rarity_more").AddArgs(first.ColoredName.Value, more)
                        : text.AddKey(null).AddArgs(first.ColoredName.Value)
                ).Build();
        }
        handler.BindToText(requirement.SuitableTrainsAmount, suitableTrainsAmount);
    }

    /// <summary>
    /// The panel has no controls of its own to bind; presses are handled by the cards inside it.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }
}

/// <summary>One locomotive card: tap to pick, tap again to send; one under way offers its speed-up.</summary>
public sealed class OrderLocomotiveViewTemplate : UiSubscribedReactiveViewModelTemplate<OrderTrainCardDto>
{
    /// <summary>How a span of time is written.</summary>
    [Wired]
    internal TimeSpanToStringFormattedTo2OptionsAdapterOptions timeFormat = new();

    [Wired]
    internal Image trainIcn = null!;

    /// <summary>
    /// Fields declared nullable in this class are optional parts of the layout, and each use checks
    /// for null. The others must be wired.
    /// </summary>
    [Wired]
    internal Image? trainBackground;

    [Wired]
    internal LocalizedProperty nameTrain = null!;

    [Wired]
    internal List<Graphic> rarityColor = [];

    [Wired]
    internal List<LocalizedProperty> timerOrder = [];

    [Wired]
    internal List<LocalizedProperty> amountResToOrder = [];

    [Wired]
    internal List<LocalizedProperty> amountResToOrderPartialLoad = [];

    [Wired]
    internal List<LocalizedProperty> amountNoResToOrder = [];

    [Wired]
    internal List<Image> resourceIcn = [];

    [Wired]
    internal Node defaultState = null!;

    /// <summary>The face of a card that has nothing to carry: the player holds none of the order's cargo.</summary>
    [Wired]
    internal Node? noCargoState;

    [Wired]
    internal Node confirmState = null!;

    /// <summary>The face of a picked card whose send is under way, until the server's answer is made in the game.</summary>
    [Wired]
    internal Node? sendingState;

    [Wired]
    internal Node speedUpState = null!;

    [Wired]
    internal Node unavailablePanel = null!;

    [Wired]
    internal Button button = null!;

    [Wired]
    internal Button confirmButton = null!;

    [Wired]
    internal OrderLocomotiveDeliveryViewTemplate deliveryView = null!;

    /// <summary>What the card plays once its send is confirmed.</summary>
    [Wired]
    internal WidgetAnimation? sendTrainAnimation;

    [Wired]
    internal Node? animationPosition;

    /// <summary>
    /// Holds the bindings to the current order's route time and resource icon, which are replaced
    /// when the model's order changes.
    /// </summary>
    private readonly CompositeDisposable _orderCardDtoSubscriptions = new();

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        // Both buttons lead to the same handler. StateChanged shows only one of them at a time,
        // and the window works out from the model whether the press picks, sends or speeds up.
        subscriptionHandler.Bind(button, OnButtonClick);
        subscriptionHandler.Bind(confirmButton, OnButtonClick);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        var locomotive = Model.Locomotive;
        subscriptionHandler.Bind(locomotive.IconTrain, trainIcn);
        if (trainBackground is not null)
            subscriptionHandler.Bind(locomotive.BackgroundTrain, trainBackground);
        subscriptionHandler.Subscribe(locomotive.NameTrain, name => nameTrain.AddArgs(name).Build());
        subscriptionHandler.Bind(locomotive.LocomotiveRarityColor, rarityColor);
        subscriptionHandler.BindToText(Model.ResourceToSend, amountResToOrder);
        subscriptionHandler.BindToText(Model.ResourceToSend, amountResToOrderPartialLoad);
        subscriptionHandler.BindToText(Model.ResourceToSend, amountNoResToOrder);
        // UpdateResourceAmountState reads three flags and StateChanged five, and each flag is
        // subscribed here for the method that reads it. A flag newly read in either method needs a
        // subscription too, or the card will show a stale face.
        subscriptionHandler.Subscribe(Model.NoResourceToSend, _ => UpdateResourceAmountState());
        subscriptionHandler.Subscribe(Model.NoResourceToSend, _ => StateChanged());
        subscriptionHandler.Subscribe(Model.IsPartialLoad, _ => UpdateResourceAmountState());
        subscriptionHandler.Subscribe(Model.IsConfirm, _ => StateChanged());
        subscriptionHandler.Subscribe(Model.IsSending, _ => StateChanged());
        subscriptionHandler.Subscribe(locomotive.IsBusyOnExpansionDelivery, _ => StateChanged());
        subscriptionHandler.Subscribe(locomotive.IsBusyOnExpansionDelivery, _ => UpdateResourceAmountState());
        subscriptionHandler.Subscribe(Model.IsUnavailable, _ => StateChanged());
        subscriptionHandler.BindActivity(Model.IsUnavailable, unavailablePanel);
        // The animation is started and not awaited. If none is wired, the whole chain is skipped,
        // Forget included.
        subscriptionHandler.Handle(Model.SendTrainConfirmed.Subscribe(() => sendTrainAnimation?.Play().Forget()));
        subscriptionHandler.Subscribe(
            locomotive.ExpansionDelivery,
            delivery =>
            {
                // The strip exists only while there is a delivery: null hides it and sets no
                // model.
                deliveryView.Node.SetActive(delivery is not null);
                if (delivery is not null)
                    deliveryView.SetModel(delivery);
            }
        );
        subscriptionHandler.Handle(_orderCardDtoSubscriptions);
        subscriptionHandler.Subscribe(Model.Order, RebindOrderDto);
        if (animationPosition is not null)
        {
            // The local copy is known to be non-null inside the lambda, where the nullable field
            // would not be. Its position is read when the function is called, so an anchor that
            // has moved since gives its current place.
            var anchor = animationPosition;
            subscriptionHandler.Handle(Model.TransferAnimation.SetPositionFunc(() => anchor.Position));
        }
    }

    /// <summary>
    /// Looks up the window at the time of the press, so the card needs no reference to it. Outside
    /// such a window a press does nothing.
    /// </summary>
    private void OnButtonClick() => Node.GetInParent<ExpansionsOrderStartWindow>()?.OnLocomotiveClick(Model);

    private void RebindOrderDto(ExpansionOrderDto? order)
    {
        _orderCardDtoSubscriptions.Dispose();
        if (order is null)
            return;
        var handler = new SubscriptionHandler(_orderCardDtoSubscriptions, this);
        foreach (var text in timerOrder)
            new FormattedTimeSpanProperty(text, timeFormat).Subscribe(handler, order.RouteTime);
        // Cast and ToList pass a copy typed with nullable elements, so later changes to the wired
        // list don't reach this binding.
        handler.Bind(order.Resource.Icon, resourceIcn.Cast<Image?>().ToList());
    }

    /// <summary>
    /// What the locomotive would take if sent now. One under way says nothing of it: its strip shows the cargo that it carries.
    /// </summary>
    private void UpdateResourceAmountState()
    {
        var away = Model.Locomotive.IsBusyOnExpansionDelivery.Value;
        var none = Model.NoResourceToSend.Value;
        // Having no cargo outranks a partial load, so at home exactly one of the three text groups
        // is active. With both flags set, only the "no resource" texts show.
        var partial = !none && Model.IsPartialLoad.Value;
        SetTextsActivity(amountNoResToOrder, !away && none);
        SetTextsActivity(amountResToOrderPartialLoad, !away && partial);
        SetTextsActivity(amountResToOrder, !away && !none && !partial);
        foreach (var icon in resourceIcn)
            icon.Node.SetActive(!away);
    }

    private static void SetTextsActivity(IEnumerable<LocalizedProperty> texts, bool active)
    {
        foreach (var text in texts)
            text.Node.SetActive(active);
    }

    /// <summary>
    /// Picks the card's face from five flags. A picked card shows confirm or sending; otherwise it
    /// shows default, no cargo or speed-up. Example: not picked, on delivery and available gives
    /// speed-up, while the same card marked unavailable gives default.
    /// </summary>
    private void StateChanged()
    {
        var outOnDelivery = Model.Locomotive.IsBusyOnExpansionDelivery.Value;
        // A send whose answer came in while a notice of the lost connection still stands over the card shows its trip at once.
        var selected = Model.IsConfirm.Value && !(Model.IsSending.Value && outOnDelivery);
        // The two buttons swap places, so a picked card is pressed through confirmButton and any
        // other through button.
        button.Node.SetActive(!selected);
        confirmButton.Node.SetActive(selected);
        // Counts as sending only if that face is wired. Without it the confirm face stays up
        // during the send and its button stays pressable.
        var sending = sendingState is not null && selected && Model.IsSending.Value;
        confirmState.SetActive(selected && !sending);
        sendingState?.SetActive(sending);
        confirmButton.Interactable = !sending;
        // An unavailable locomotive on delivery falls back to the default face, in step with the
        // window, which ignores its press.
        var idle = !selected && (!outOnDelivery || Model.IsUnavailable.Value);
        // Without cargo there is nothing to pick the locomotive for: the face says so and the card takes no press.
        var nothingToCarry = noCargoState is not null && idle && !outOnDelivery && Model.NoResourceToSend.Value;
        defaultState.SetActive(idle && !nothingToCarry);
        noCargoState?.SetActive(nothingToCarry);
        button.Interactable = !nothingToCarry;
        speedUpState.SetActive(!selected && outOnDelivery && !Model.IsUnavailable.Value);
    }
}

/// <summary>The strip of a card whose locomotive is under way: time left, progress and the speed-up price.</summary>
public sealed class OrderLocomotiveDeliveryViewTemplate : ReactiveViewModelTemplate<ExpansionDeliveryDto>
{
    /// <summary>How a span of time is written.</summary>
    [Wired]
    internal TimeSpanToStringFormattedTo2OptionsAdapterOptions timeFormat = new();

    [Wired]
    internal LocalizedProperty timerOrderLeft = null!;

    [Wired]
    internal Image progressImage = null!;

    [Wired]
    internal Image resourceIcon = null!;

    /// <summary>
    /// The cargo already on its way, bound from the delivery; the card hides its own amounts and
    /// icons meanwhile.
    /// </summary>
    [Wired]
    internal List<LocalizedProperty> resourceCount = [];

    [Wired]
    internal List<LocalizedProperty> speedUpPrice = [];

    [Wired]
    internal Node canSpeedUpState = null!;

    [Wired]
    internal Node canNotSpeedUpState = null!;

    /// <summary>
    /// Runs against the delivery that the card passes in through SetModel. The strip binds no
    /// button: a speed-up press goes through the card's own button and the window.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        new FormattedTimeSpanProperty(timerOrderLeft, timeFormat).Subscribe(subscriptionHandler, Model.RouteTimeLeft);
        subscriptionHandler.Subscribe(Model.SpeedUpPrice, UpdateSpeedUpPrice);
        subscriptionHandler.BindActivity(Model.CanSpeedUp, canSpeedUpState, canNotSpeedUpState);
        subscriptionHandler.BindImageFill(Model.RouteProgressRevert, progressImage);
        subscriptionHandler.Bind(Model.ResourceIcon, resourceIcon);
        subscriptionHandler.BindToText(Model.ResourceCount, resourceCount);
    }

    /// <summary>
    /// Only the amount is written; the currency in the pair isn't used for the text.
    /// </summary>
    private void UpdateSpeedUpPrice((string Currency, int Amount) price)
    {
        foreach (var text in speedUpPrice)
            text.AddArgs(price.Amount).Build();
    }
}

/// <summary>The order's road from town to town, in the colour of the player's clan.</summary>
public sealed class OrderRouteWidget : Component
{
    [Wired]
    internal LocalizedProperty firstTownName = null!;

    [Wired]
    internal LocalizedProperty secondTownName = null!;

    [Wired]
    internal Image fillImage = null!;

    /// <summary>
    /// The window calls this again whenever the card or the team changes, having cleared the
    /// previous bindings. The town names stay live through the handler.
    /// </summary>
    public void Setup(
        SubscriptionHandler handler,
        IReactiveProperty<string> startTown,
        IReactiveProperty<string> endTown,
        TeamDto? team
    )
    {
        handler.Subscribe(startTown, town => firstTownName.AddArgs(town).Build());
        handler.Subscribe(endTown, town => secondTownName.AddArgs(town).Build());
        // Without a team the road is still named, and the fill keeps the colour it already has.
        if (team is not null)
            handler.Bind(team.Color, fillImage);
    }
}

/// <summary>The rival clans that also compete for the order's road.</summary>
public sealed class BubbleCompetitorsWidget : Component
{
    [Wired]
    internal CollectionContainer corporationsCollection = null!;

    [Wired]
    internal Node bubble = null!;

    /// <summary>
    /// The bubble's visibility follows the separate flag, not the length of the list, so the
    /// presenter has to keep the two in agreement.
    /// </summary>
    public void Setup(SubscriptionHandler handler, IReactiveList<TeamDto> teams, IReactiveProperty<bool> hasCompetitors)
    {
        handler.Bind(teams, corporationsCollection);
        handler.BindActivity(hasCompetitors, bubble);
    }
}

/// <summary>A rival clan's logotype in the competitors' bubble.</summary>
public sealed class CorporationInfoTemplate : ReactiveViewModelTemplate<TeamDto>
{
    [Wired]
    internal Image corporationLogo = null!;

    /// <summary>
    /// Optional: without an outline only the logotype is shown, and the clan's colour is not bound.
    /// </summary>
    [Wired]
    internal Graphic? outline;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.Logotype, corporationLogo);
        if (outline is not null)
            subscriptionHandler.Bind(Model.Color, outline);
    }
}
