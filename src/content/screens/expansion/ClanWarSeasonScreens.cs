/*
 * Builds the screens of a running clan war: the season panel, the orders list, the order start
 * window, the failed order notice and the deals window. Register prepares the map picture and
 * hands the popup builders to ClanScreens, while SeasonPanel is called by ClanWarScreens for its
 * stack of war states. Larger pieces are built once in code and used in several trees: Drivers in
 * three places, OrderCard in the list and in the start window, and Currencies in both of those
 * popups. Builders return nodes and pass widgets out, and their callers link them into the view
 * models that later fill and switch them. Many states start hidden or share one place in a stack,
 * so which of them shows is for the view models to decide.
 */
using Quarrin.Content.Screens.Corporations;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Main.War;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.OrderStart;
using Quarrin.Views.Orders;
using Tolvek.Core.Ui;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>The running clan war: its panel in the clan window, the orders list, the order start window and the deals.</summary>
public static class ClanWarSeasonScreens
{
    /// <summary>How large the war's map shows in its panel.</summary>
    internal static readonly Vector2 MapSize = new(1120, 400);

    /// <summary>
    /// Called from ClanWarScreens.Register, so the season's popups are registered along with the
    /// rest of the war's.
    /// </summary>
    public static void Register()
    {
        // The picture is prepared from the plan's map during registration, ahead of SeasonPanel,
        // which asks ClanWarMapScreens for the map node.
        ClanWarMapPicture.Prepare(Quarrin.Content.Expansion.ExpansionMapPlan.Map);
        ClanScreens.RegisterPopup(ViewStates.ExpansionOrdersListPopup, OrdersListPopup);
        ClanScreens.RegisterPopup(ViewStates.ExpansionsOrderStartWindow, OrderStartWindow);
        ClanScreens.RegisterPopup(ViewStates.ExpansionOrderFailedPopup, OrderFailedPopup);
        ClanScreens.RegisterPopup(ViewStates.ExpansionDealsWindow, DealsWindow);
    }

    /// <summary>The war while it runs: the map, the drivers, and the ways to the standings, the orders and the deals.</summary>
    public static Node SeasonPanel()
    {
        var view = new ExpansionSeasonViewModel();
        var timer = SeasonCountdown();
        var header = Row(
                Icon("trophy", 56),
                Heading("exp_season_title").Tint(Palette.Ink),
                Spacer(),
                ClanWarScreens.League(out var league),
                timer,
                IconButton("help", Tone.Act, out var info, 64).Named("ClanWarInfo")
            )
            .Gap(14);
        // The view has a node for each answer to whether the player takes part. Only the refusal
        // has something to say, so the other side is an empty, hidden group that draws nothing
        // when it is switched on.
        var notTakingPart = Chip(Tone.Unavailable, Label("exp_season_not_taking_part").Light()).Hug().Named("NotTakingPart");
        var takingPart = Group("TakingPart").Hidden();
        var hint = Row(Paragraph("exp_deals_not_available").Width(420))
            .OnPlate()
            .Pad(16, 10)
            .Hug()
            .Named("DealsNotAvailable")
            .Anchor(Place.Bottom, 0, 110);
        // The two animations are made while the hint is set up, and the hint is then hidden so
        // that the panel opens without it. ExpandPanelWidget receives both below, with a duration
        // of 3, and plays the hint from there.
        hint.FadesInAndOut(out var showHint, out var hideHint);
        hint.Hidden();
        var map = ClanWarMapScreens.Map(MapSize.X, MapSize.Y);
        var drivers = Drivers(out var driversWidget);
        var leaderboard = ActionButton(Tone.Act, out var leaderboardButton, Icon("trophy", 44), Label("exp_leaderboard").Light())
            .Named("Leaderboard")
            .Hug();
        // The badged buttons give out two handles, the button and its badge. Each pair goes into a
        // widget of its own further down, so that the count belongs to the same widget as the
        // press.
        var orders = BadgedButton("orders", "exp_orders", "Orders", out var ordersButtons, out var ordersBadge);
        var deals = BadgedButton("swap", "exp_deals", "Deals", out var dealsButtons, out var dealsBadge);
        var footer = Row(drivers, Spacer(), leaderboard, orders, deals).Gap(14).Align(Place.Center);
        var panel = Column(header, Stack(takingPart, notTakingPart).Hug(), map, footer)
            .Gap(12)
            .Width(1120)
            .Named("ExpansionSeasonPanel");
        // The hint is put on the finished panel and anchored at its bottom, not listed among the
        // column's rows. It can thus lie over the map and footer without pushing them apart when
        // it appears.
        panel.Put(hint);
        // SeasonCountdown returns just its node, so the widget is fetched from it here. Require
        // expects the component to be on that node, which is why SeasonCountdown adds it to the
        // outer stack and not to the label.
        view.timerWidget = [timer.Require<ExpansionTimerWidget>()];
        view.expansionInfoButtons = [info];
        view.topPanelInfo = league;
        view.participateState = takingPart;
        view.notParticipateState = notTakingPart;
        view.driversWidget = driversWidget;
        view.leaderboardButton = leaderboardButton;
        view.ordersButton = orders.Add(
            new ExpansionOrdersButtonWidget { button = [ordersButtons], notificationsWidget = ordersBadge }
        );
        view.dealsButton = deals.Add(
            new ExpansionDealsButtonWidget { button = [dealsButtons], notificationsWidget = dealsBadge }
        );
        // As with the timer, the map builder returns a node and the widget is taken from it. The
        // view needs the widget, while the column above needs the node.
        view.mapWidget = map.Require<Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map.ExpansionMapWidget>();
        view.dealsNoAvailableWidget = hint.Add(
            new ExpandPanelWidget
            {
                showAnimation = showHint,
                hideAnimation = hideHint,
                duration = 3,
            }
        );
        return panel.With(view);
    }

    /// <summary>
    /// A shorter relative of ClanWarScreens.Countdown: the war is already running, so just two of
    /// the timer's states get a value, no timer and the event's end. The empty group gives the
    /// widget something to switch on when there is nothing to count.
    /// </summary>
    private static Node SeasonCountdown()
    {
        var ends = ClanWarMapScreens.TimeLeft(out var endsWidget);
        var label = Row(Label("exp_season_ends").Tint(Palette.Quiet), ends).Gap(8).Hug().Named("SeasonEnds");
        var none = Group("NoTimer").Hidden();
        var node = Stack(none, label).Hug().Named("ClanWarTimer");
        node.Add(new ExpansionTimerWidget { timerNotExistState = none, eventState = endsWidget });
        return node;
    }

    private static Node BadgedButton(string icon, string key, string name, out Button button, out NotificationsWidget badge)
    {
        // The badge is made first but put on the button last, since it lies over the button's
        // corner and isn't part of the row of icon and caption.
        var count = Badge(out var text);
        // The right side leaves room for the count at the corner, which would otherwise lie over the caption's last letters.
        var node = ActionButton(Tone.Confirm, out button, Icon(icon, 44), Label(key).Light())
            .Pad(24, 4, 40, 10)
            .Named(name)
            .Hug();
        node.Put(count);
        // The widget gets the whole badge as its activityRoot and the text inside it as countText,
        // so the plate and the number can be switched off together.
        badge = count.Add(new NotificationsWidget { activityRoot = count, countText = text });
        return node;
    }

    /// <summary>The drivers: busy out of all and the next arrival; a tap lists the deliveries under way.</summary>
    internal static Node Drivers(out ExpansionDriversWidget widget)
    {
        // Two parts make up this piece: a face that always has its place in the layout, and a list
        // with a closing layer that open over the surroundings. The face's button and the layer's
        // button are handed to the widget, which does the opening and closing.
        var count = Title("exp_drivers_count").Localized(out var countText).Named("DriversCount");
        var timeLeft = Note("clan_time_left").Localized(out var timeText).Named("NextArrival");
        var timerPanel = Row(Icon("clock", 32), timeLeft).Gap(6).Hug().Named("ArrivalPanel");
        var icon = Icon(out var iconImage, 56).Named("DriversIcon");
        // Idle, busy and full share one place under the count. They go to noProcessStates,
        // inProcessStates and allProcessStates in that order of meaning, so a swap below would
        // show the wrong words for the drivers' load.
        var idle = Note("exp_drivers_idle").Named("DriversIdle");
        var busy = Note("exp_drivers_busy").Named("DriversBusy");
        var full = Note("exp_drivers_full").Tint(Tone.Alert).Named("DriversFull");
        var face = Row(icon, Column(count, Stack(idle, busy, full).Hug(), timerPanel).Gap(2).Align(Place.Left).Hug())
            .Gap(10)
            .OnCard()
            .Pad(14, 8, 14, 12)
            .Hug()
            .Named("Drivers")
            .Clickable(out var open);
        // The container goes to the widget, and DriverTrain builds a row for each delivery that is
        // put into it.
        var trains = Column().Gap(8).Items(out var container, DriverTrain).Named("DriverTrains");
        var empty = Note("exp_drivers_none").Named("NoTrains");
        // As tall as the deliveries under way, up to three of them; more scroll.
        var list = Column(Title("exp_drivers_list"), Stack(empty, Scroll(trains).Width(860).MaxHeight(300)).Hug())
            .Gap(8)
            .OnCard()
            .Pad(16)
            .Hug()
            .Named("DriverTrainsPanel")
            .Anchor(Place.BottomLeft, 0, 120)
            .Hidden();
        // A layer that catches a tap beside the open list. Its colour is black at an alpha of
        // 0.01, as good as invisible, and Fill with -2000 stretches it far beyond the widget's own
        // edges so that it reaches over the rest of the screen.
        var closer = Group("DriverTrainsCloser")
            .With(new Panel { Color = Color.Hex(0x000000, 0.01f) })
            .Fill(-2000)
            .Clickable(out var close)
            .Hidden();
        // The order matters: the closing layer comes after the face and before the list. A tap on
        // the face then closes the open list, while the list itself stays above the layer and its
        // buttons can still be pressed.
        var node = Stack(face, closer, list).Hug().Named("DriversWidget");
        widget = node.Add(
            new ExpansionDriversWidget
            {
                driversCount = [countText],
                timeLeftText = timeText,
                timeFormat = ClanWarTimes.Format(),
                timerPanel = timerPanel,
                iconImage = iconImage,
                normalDriversSprite = Icons.Get("drivers"),
                progressDriversSprite = Icons.Get("train"),
                maxDriversSprite = Icons.Get("warning"),
                noProcessStates = [idle],
                inProcessStates = [busy],
                allProcessStates = [full],
                trainsContainer = container,
                emptyTrainsState = empty,
                existTrainsState = trains,
                trainsPanelButton = open,
                trainsPanelBgCloseButton = close,
                trainsPanel = list,
            }
        );
        // The returned node is a slot around the widget's node, and the widget itself sits one
        // level deeper. Callers therefore take the widget from the out parameter and use the
        // returned node for layout alone.
        return Row(node).Hug().Named("DriversSlot");
    }

    private static Node DriverTrain()
    {
        // Item builder for the list of deliveries; each row gets its own template and thus its own
        // timer and price.
        var view = new ExpansionDriverPanelTrainTemplate();
        var rarity = Group("Rarity").With(new Panel { Color = Palette.Accent, Radius = 6 }, out var rarityImage).Size(10, 60);
        // The title has no key, because the train's name comes with the data. The node is caught
        // as well, since the rarity colours the text itself and the localised property alone
        // wouldn't give access to it.
        var name = Title().Localized(out var nameText).Named("TrainName").Out(out var nameNode);
        var route = Note("exp_route").Localized(out var routeText).Named("Route");
        // The same button twice in one place, in the confirm tone and in the unavailable tone. The
        // view shows one or the other by whether the player can pay.
        var price = PriceButton("exp_speed_up", Tone.Confirm, out var speedUp, out var gem, out var priceText).Named("SpeedUp");
        var noMoney = PriceButton("exp_speed_up", Tone.Unavailable, out var speedUpPoor, out var poorGem, out var poorText)
            .Named("SpeedUpPoor");
        // A train is hurried for gems; the price shows their icon beside it, as every price in gems does.
        gem.Sprite = poorGem.Sprite = Icons.Get("hard");
        var row = Strip(
                "DriverTrain",
                rarity,
                Icon(out var trainIcon, 64),
                Column(name, route, Row(Icon(out var resourceIcon, 32), Label().Localized(out var resourceCount)).Gap(4).Hug())
                    .Gap(2)
                    .Align(Place.Left)
                    .MinWidth(260)
                    .Flex(),
                Column(ClanWarMapScreens.TimeLeft(out var timer), Stack(price, noMoney).Hug()).Gap(6).Hug()
            )
            .Gap(12)
            .Width(820);
        view.trainIcon = trainIcon;
        view.trainNameRarity = nameNode.First<Text>();
        view.trainIconRarity = rarityImage;
        view.trainName = nameText;
        view.routeName = routeText;
        view.resourceIcon = resourceIcon;
        view.resourceCount = resourceCount;
        view.timerWidget = timer;
        // Prices and buttons are parallel lists: the payable one first, the unaffordable one
        // second. Both prices are filled whichever button shows, so the row needs no refill when
        // the player's gems change and the state flips.
        view.speedUpPrice = [Caption(priceText), Caption(poorText)];
        view.speedUpButton = [speedUp, speedUpPoor];
        view.canSpeedUpStateBtn = price;
        view.canNotSpeedUpStateBtn = noMoney;
        return row.With(view);
    }

    /// <summary>
    /// Returns the text's localised property if it has one and adds one otherwise. Asking again for
    /// the same text finds the property added the first time, so a text never ends up with two from
    /// here.
    /// </summary>
    private static LocalizedProperty Caption(Text text) =>
        text.Node.Get<LocalizedProperty>() ?? text.Node.Add(new LocalizedProperty().AddArgs(""));

    /// <summary>
    /// A row of counts on a plate, with a plus button when withShop is true. Without it both the
    /// shop node and the header's shopButton are null.
    /// </summary>
    private static Node Currencies(out CurrencyHeaderWidget header, bool withShop)
    {
        var row = Row().Gap(24).Hug().Items(out var container, CountableItem).Named("Currencies");
        // The out variable is assigned in just one branch of the conditional, so the compiler
        // doesn't let later code read it. That is why the header below fetches the button from the
        // node with Require, and does so only when withShop is true.
        var shop = withShop ? IconButton("plus", Tone.Confirm, out var shopButton, 48).Named("Shop") : null;
        var node = Row(row, shop).Gap(10).OnPlate().Pad(16, 8).Hug().Named("CurrencyHeader");
        // Two widgets sit on the same node: the collection, which knows the container, and the
        // header, which knows the collection and the shop button. The view models are given the
        // header and reach the counts through it.
        var collection = node.Add(new CountableCollectionWidget { container = container });
        header = node.Add(
            new CurrencyHeaderWidget { collectionWidget = collection, shopButton = withShop ? shop!.Require<Button>() : null }
        );
        return node;
    }

    /// <summary>
    /// Light text for the dark plate of the currency header. CargoItem is its counterpart for
    /// counts that stand directly on the window.
    /// </summary>
    private static Node CountableItem() => Countable(Title().Light());

    /// <summary>A count on the window's cream, in ink, where the plate's counts are light.</summary>
    private static Node CargoItem() => Countable(Title());

    /// <summary>
    /// The title comes from the caller, so the two kinds of count differ in ink alone and share
    /// icon, spacing and template. It must not have a parent yet, as it is placed in this new row.
    /// </summary>
    private static Node Countable(Node title) =>
        Row(Icon(out var icon, 40), title.Localized(out var count))
            .Gap(6)
            .Hug()
            .Named("Countable")
            .With(new ExpansionCountableTemplate { icon = icon, count = count });

    /// <summary>
    /// The header row holds the drivers, the event's cargo and the currencies, and the cards scroll
    /// beneath it. Cards aren't built here: the view puts orders into the container and
    /// OrderCardItem makes a node for each.
    /// </summary>
    public static Node OrdersListPopup()
    {
        var view = new ExpansionOrdersListPopup();
        var cards = Column().Gap(12).Items(out var container, OrderCardItem).Named("OrderCards");
        var resources = Row().Gap(24).Hug().Items(out var resourceContainer, CargoItem).Named("EventCargo");
        var cargo = Row(Label("exp_cargo").Tint(Palette.Quiet), resources).Gap(10).Hug();
        var currencies = Currencies(out var header, withShop: true);
        var body = Column(
                Row(Drivers(out var drivers), Spacer(), cargo, currencies).Gap(18).Align(Place.Center).Width(1180),
                Scroll(cards).Size(1180, 470)
            )
            .Gap(14);
        var window = Window("orders", "exp_orders_title", out var close, body);
        view.driversWidget = drivers;
        // Cargo and currencies are both counted by a CountableCollectionWidget, but each has a
        // container of its own. The currencies come wrapped in a header with a shop button, and
        // the cargo doesn't.
        view.resourceslectionWidget = resources.Add(new CountableCollectionWidget { container = resourceContainer });
        view.currencyCollectionWidget = header;
        view.cardsCollection = container;
        view.closeButton = close;
        return ClanScreens.Shell("ExpansionOrdersListPopup", window, view);
    }

    private static Node OrderCardItem()
    {
        // OrderCard has already attached the order widget to the card. The template added on top
        // makes the card an item of the list and passes on to the same widget.
        var widget = OrderCard(out var card, clickable: true);
        return card.With(new ExpansionOrderCardTemplate { widget = widget });
    }

    /// <summary>A shared order: from town to town, its cargo, the clan's progress and the player's share, its trip time.</summary>
    internal static ExpansionOrderWidget OrderCard(out Node node, bool clickable)
    {
        // Unlike most builders here, this one returns the widget and gives out the node, as its
        // two callers keep the widget in a field of their own. The list asks for a clickable card;
        // the start window shows the same card as a plain heading.
        var widget = new ExpansionOrderWidget();
        var header = Icon(out var headerImage, 72).Named("OrderKind");
        var description = Title("exp_order_route").Localized(out var route).Named("OrderRoute");
        var isNew = Chip(Tone.Alert, Label("exp_order_new").Light()).Hug().Named("NewOrder");
        var running = Chip(Tone.Busy, Icon("train", 28), Label("exp_order_running").Light()).Gap(4).Hug().Named("OrderRunning");
        // Marks an order that is neither new nor running. It is empty, so the badge's place stays
        // blank, yet the widget has a node to switch on for that state too.
        var plain = Group("PlainOrder");
        var resource = Row(
                Group("ResourceBg").With(new Image(), out var resourceBg).Size(56),
                Icon(out var resourceIcon, 56),
                Label().Localized(out var resourceName)
            )
            .Gap(6)
            .Hug()
            .Named("OrderCargo");
        // The background is switched off but kept, because ResourceIconWidget is still given its
        // image. The cargo icon then stands on the card without a plate behind it.
        resource.Find("ResourceBg")!.SetActive(false);
        var region = Icon(out var regionIcon, 40).Named("OrderRegion");
        // One bar, as on every order: the clan's cargo fills it, and the player's own share shows in it from the left.
        var total = ProgressBar(Tone.Confirm, Tone.Act, out var totalFill, out var mineFill, out var amount)
            .Width(420)
            .Named("OrderProgress");
        // The bar creates this text itself, so the caption, the node's name and the localised
        // property are added to it afterwards. The property taken last becomes valueWidget,
        // through which the progress amounts are written.
        Captions.Show(amount, "exp_order_progress", []);
        amount.Node.Name = "OrderAmount";
        amount.Node.Localized(out var valueText);
        var trip = Note("exp_order_trip").Localized(out var tripText).Named("TripTime");
        var ends = ClanWarMapScreens.TimeLeft(out var endsWidget);
        // The rarities that the order takes, by name, as the trains panel under it names them.
        var rarity = Row(
                Note("exp_order_rarity"),
                RarityName(out var firstRarity),
                Row().Gap(6).Hug().Items(out var otherRarities, () => RarityName(out _)).Named("OtherRarities")
            )
            .Gap(6)
            .Hug()
            .Named("RequiredRarity")
            .Hidden();
        // A small group with nothing drawn in it, placed right after the bar. It serves as
        // animationPosition, the counterpart of the CargoSource group on the locomotive's card.
        var anchor = Group("CargoTarget").Size(8);
        var card = Strip(
                "OrderCard",
                header,
                Column(
                        // Where room is short the route's towns give way, not the badge, whose words keep to one line.
                        Row(description.Flex().Align(Place.Left), Stack(isNew, running, plain).Hug()).Gap(10).Hug(),
                        Row(region, resource).Gap(14).Hug(),
                        // A line of its own: the rarities' names are long words in some languages.
                        rarity
                    )
                    .Gap(6)
                    .Align(Place.Left)
                    .Flex(),
                Column(Row(total, anchor).Gap(4).Hug(), Row(trip, Row(ends).Hug().Named("OrderEnds")).Gap(14).Hug())
                    .Gap(4)
                    .Align(Place.Right)
                    .Hug()
            )
            .Gap(16)
            .Width(1140);
        // Starts as null so that the assignment below is valid in both cases. With clickable false
        // the card gets no button at all and widget.button stays null.
        Button? button = null;
        if (clickable)
            card.Clickable(out button);
        widget.button = button;
        widget.commonState = [plain];
        // Running switches two nodes at once: the chip, and the row around the countdown, which is
        // the parent of ends. That parent exists only after the card has been laid out, so this
        // line has to stay below it, and ends has to keep a row of its own. Put straight into the
        // shared row, it would take the trip time along when hidden.
        widget.inProgressState = [running, ends.Parent!];
        widget.isNewState = [isNew];
        widget.headerImage = headerImage;
        widget.orderDescription = [route];
        widget.tripTime = tripText;
        widget.timeFormat = ClanWarTimes.Format();
        widget.timeLeft = endsWidget;
        widget.regionWidget = region.Add(new RegionWidget { regionIcon = regionIcon });
        widget.resourceWidget = resource.Add(
            new ResourceIconWidget
            {
                _background = resourceBg,
                _icon = resourceIcon,
                _name = resourceName,
            }
        );
        widget.valueWidget = valueText;
        widget.personalProgress = mineFill;
        widget.totalProgress = totalFill;
        widget.animationPosition = anchor;
        // The rule starts hidden, and the widget gets the whole row to switch it on for an order
        // that asks for a rarity. The first rarity has a fixed place and further ones go into the
        // container, so an order with three rarities uses the fixed name and two built items.
        widget.requiredRarityWidget = rarity.Add(
            new OrderCardRequiredRarityWidget
            {
                _hasRequiredTrainOn = rarity,
                _firstRarity = firstRarity,
                _otherRarityContainer = otherRarities,
            }
        );
        node = card.With(widget);
        return widget;
    }

    /// <summary>A rarity's name in its own colour.</summary>
    private static Node RarityName(out RarityViewModel rarity)
    {
        // The view model is added to the node and also given out. The fixed first name needs the
        // out value, while the items of the other rarities ignore it, since their view model
        // travels on the node.
        var name = Label().Localized(out var text).Named("RarityName");
        rarity = name.Add(new RarityViewModel { name = text });
        return name;
    }

    public static Node OrderFailedPopup()
    {
        var ok = ActionButton("exp_order_failed_ok", Tone.Confirm, out var button).Named("OrderFailedOk").Hug();
        var body = Column(Icon("warning", 120), Paragraph("exp_order_failed_text").Align(Place.Center).Width(640), ok)
            .Gap(16)
            .Align(Place.Center);
        // The backdrop is listed before the dialog, so it lies behind it. The dialog gives out no
        // close button, and the OK button is what the view model holds for closing.
        var window = Group("ExpansionOrderFailedPopup", Backdrop(), Dialog("exp_order_failed_title", body));
        return window.With(new Widget(), new ExpansionOrderFailedPopup { closeButton = button });
    }

    public static Node OrderStartWindow()
    {
        // From top to bottom: drivers, stock and currencies, then the order, then its route with
        // the rival clans, and last the trains to choose from. Each part brings its own widget,
        // and the view model ties them together.
        var view = new ExpansionsOrderStartWindow();
        var orderWidget = OrderCard(out var orderCard, clickable: false);
        var route = Row(
                Label().Localized(out var first).Named("FromTown"),
                Group("RouteLine").With(new Panel { Color = Palette.Groove, Radius = 5 }, out var fill).Size(160, 10),
                Label().Localized(out var second).Named("ToTown")
            )
            .Gap(10)
            .Hug()
            .Named("Route");
        // The container takes the clans that go for the same order, one RivalLogo each. The bubble
        // around it is handed to its widget as a node too, so that the whole of it can be switched
        // and not just the logos.
        var rivals = Row().Gap(6).Hug().Items(out var rivalContainer, RivalLogo).Named("RivalLogos");
        var bubble = Row(Note("exp_rivals"), rivals).Gap(8).OnWash(Palette.Paper).Pad(10, 6).Hug().Named("Rivals");
        var inStock = Label("exp_in_stock").Localized(out var stockText).Named("InStock");
        var outOfStock = Label("exp_out_of_stock").Tint(Palette.Quiet).Named("OutOfStock").Hidden();
        // The plus button sits in a row of its own named GetMorePanel. The view gets that row for
        // hiding and the button for the press, and finds the row by its name further down, so the
        // two names must agree.
        var stock = Row(
                Icon(out var stockIcon, 44),
                Stack(inStock, outOfStock).Hug(),
                Row(IconButton("plus", Tone.Confirm, out var getMore, 44).Named("GetCargo")).Hug().Named("GetMorePanel")
            )
            .Gap(8)
            .Hug()
            .Named("Stock");
        var currencies = Currencies(out var header, withShop: true);
        var top = Row(Drivers(out var drivers), Spacer(), stock, currencies).Gap(16).Align(Place.Center).Width(1180);
        var road = Row(route, Spacer(), bubble).Gap(16).Align(Place.Center).Width(1140);
        var trains = Trains(out var trainsPanel);
        var body = Column(top, orderCard, road, trains).Gap(10);
        var window = Window("train", "exp_order_start_title", out var close, body);
        view.orderWidget = orderWidget;
        view.driversWidget = drivers;
        // The towns' names have no keys here, as the widget writes them. The bar between them is
        // handed over as its fillImage.
        view.orderRouteWidget = route.Add(
            new OrderRouteWidget
            {
                firstTownName = first,
                secondTownName = second,
                fillImage = fill,
            }
        );
        view.resourcePlusPanel = stock.Find("GetMorePanel")!;
        view.resourceButton = getMore;
        view.trainsPanelWidget = trainsPanel;
        view.bubbleCompetitorsWidget = bubble.Add(
            new BubbleCompetitorsWidget { corporationsCollection = rivalContainer, bubble = bubble }
        );
        // In ViewModelState the first node stands for cargo in stock and the second for none,
        // matching isAvailableState. The second starts hidden, so the window opens on the count.
        view.resourceStorageWidget = stock.Add(
            new ResourceStorageWidget
            {
                isAvailableState = new ViewModelState(inStock, outOfStock),
                resourceIcons = [stockIcon],
                resourceCountText = [stockText],
            }
        );
        view.currencyHeaderWidget = header;
        view.closeButton = close;
        return ClanScreens.Shell("ExpansionsOrderStartWindow", window, view);
    }

    private static Node RivalLogo()
    {
        // A radius of 24 is half of the 48 side, which makes the panel a circle. The logo of 36 is
        // centred in it and leaves (48 - 36) / 2 = 6 on each side as the coloured ring.
        var ring = Group("RivalRing").With(new Panel { Color = Palette.Accent, Radius = 24 }, out var outline).Size(48);
        var logo = Icon(out var image, 36).Named("RivalLogo").Anchor(Place.Center);
        return Group("Rival", ring, logo)
            .Size(48)
            .With(new CorporationInfoTemplate { corporationLogo = image, outline = outline });
    }

    private static Node Trains(out ExpansionOrderStartTrainsPanelWidget widget)
    {
        // The headers are handed to the widget by index further down, so this order is binding:
        // inserting one in the middle would move the later ones onto the wrong states without any
        // compile error. They share one place in the panel.
        var headers = new[]
        {
            Title("exp_trains_select").Named("SelectTrain"),
            Title("exp_trains_wait").Named("WaitTrains"),
            Title("exp_trains_unable").Named("UnableToSend"),
            Title("exp_trains_drivers_busy").Tint(Tone.Alert).Named("AllDriversBusy"),
            Title("exp_trains_no_cargo").Tint(Tone.Alert).Named("NoCargo"),
            Title("exp_trains_none").Tint(Tone.Alert).Named("NoTrains"),
        };
        // The rule reads as a sentence in three pieces: fixed words, the rarity's name, and the
        // count of suitable trains. The pieces are separate so that the name alone can take the
        // rarity's colour.
        var rarity = Row(
                Note("exp_trains_rarity"),
                Label().Localized(out var rarityName),
                Note("exp_trains_suitable").Localized(out var suitable)
            )
            .Gap(6)
            .Hug()
            .Named("RarityRule");
        // Created here and passed to Items, so that the same object can be given to the widget as
        // trainsCollection. The cards are built by LocomotiveCard as trains are put into it.
        var container = new AnimatedCollectionContainer();
        var cards = Row().Gap(Metrics.Gap).Pad(4).Items(container, LocomotiveCard).Named("OrderLocomotives");
        // Tall enough for a card under way: its button face over the trip's bar, time, cargo and price.
        var selection = ScrollAcross(cards).Size(1180, 410).Named("TrainSelection");
        // Four notes that take the place of the train list when there is nothing to pick. The last
        // of them also gives out its words, which the widget holds as noTrainsInRegionText.
        var unable = EmptyNote("lock", "exp_trains_unable_text").Named("UnableToSendPanel");
        var noSuitable = EmptyNote("train", "exp_trains_no_suitable_text").Named("NoSuitablePanel");
        var noAvailable = EmptyNote("train", "exp_trains_no_available_text").Named("NoAvailablePanel");
        var noneInRegion = EmptyNote("train", "exp_trains_none_in_region_text")
            .Named("NoneInRegionPanel")
            .Localized(out var noneInRegionWords);
        // Header and body are two separate stacks, so a header such as the one for busy drivers
        // can stand over the train list as well as over a note. The widget has to set both
        // whenever the situation changes.
        var node = Column(
                Row(Stack(headers).Hug(), Spacer(), rarity).Width(1180),
                Stack(selection, unable, noSuitable, noAvailable, noneInRegion).Hug()
            )
            .Gap(8)
            .Named("TrainsPanel");
        widget = node.Add(
            new ExpansionOrderStartTrainsPanelWidget
            {
                trainsCollection = container,
                hasRarityRestrictionsActiveObjects = [rarity],
                suitableTrainsAmount = [suitable],
                // The rarity's name is written in its colour; the words that count the others keep the panel's ink, as on
                // the card, so that "and 2 more" is not read as one more name of that rarity.
                rarityColor = [],
                rarityName = [rarityName],
                selectTrainHeaderState = headers[0],
                waitTrainsArrivingHeaderState = headers[1],
                unableToSendTrainsHeaderState = headers[2],
                allDriversBusyHeaderState = headers[3],
                noResourcesHeaderState = headers[4],
                noAvailableTrainsHeaderState = headers[5],
                trainSelectionPanelState = selection,
                unableToSendTrainsPanelState = unable,
                noSuitableTrainsPanelState = noSuitable,
                noAvailableTrainsPanelState = noAvailable,
                noTrainsInRegionPanelState = noneInRegion,
                noTrainsInRegionText = noneInRegionWords,
            }
        );
        return node;
    }

    /// <summary>
    /// Builds one locomotive of the start window's list. Its parts lie in layers: the card's
    /// content, the unavailable veil, the two press covers and the animation anchor, each put on
    /// after the one before.
    /// </summary>
    private static Node LocomotiveCard()
    {
        var view = new OrderLocomotiveViewTemplate();
        var name = Title().Localized(out var nameText).Named("LocomotiveName").Out(out var nameNode);
        // Three wordings for the load share one place: a full load, a part of it, and none. Each
        // has its own property, so that each can be filled with its own amounts.
        var full = Label("exp_load_full").Localized(out var fullText).Named("LoadFull");
        var partial = Label("exp_load_partial").Localized(out var partialText).Named("LoadPartial");
        var none = Label("exp_load_none").Tint(Tone.Alert).Localized(out var noneText).Named("LoadNone");
        var trip = Note("exp_order_trip").Localized(out var tripText).Named("LocomotiveTrip");
        // The whole card is pressed; its face says what a press does now, as the buttons of the region's order cards do.
        var pick = ButtonFace("exp_pick", Tone.Act).Named("PickState");
        // The same words as the pick face, but in the unavailable tone. The card thus keeps its
        // look and size when the cargo runs out, and the colour tells the player that it can't be
        // picked.
        var noCargo = ButtonFace("exp_pick", Tone.Unavailable).Named("NoCargoState").Hidden();
        var confirm = ButtonFace("exp_send", Tone.Confirm).Named("SendState");
        var sending = ButtonFace("exp_sending", Tone.Busy).Named("SendingState").Hidden();
        var speedUp = ButtonFace("exp_under_way", Tone.Busy).Named("UnderWayState");
        var delivery = DeliveryStrip();
        // A veil of pale colour at 0.7 alpha, so the locomotive still shows through. It fills the
        // card but lets presses pass through to what lies beneath.
        var unavailable = Group(
                "Unavailable",
                Chip(Tone.Unavailable, Label("exp_unavailable").Light()).Hug().Anchor(Place.Center)
            )
            .With(new Panel { Color = Color.Hex(0xF0E2C2, 0.7f), Radius = 16 })
            .Fill()
            .ClickThrough()
            .Named("UnavailablePanel");
        // The five button faces share one stack, so the card doesn't change height from state to
        // state. The delivery strip follows as a part of its own, since it shows together with the
        // under-way face and not instead of it.
        var card = Card(
                "OrderLocomotive",
                Showcase(Palette.Sky, Icon(out var trainIcon, 90)).Height(66),
                name,
                Row(Icon(out var cargoIcon, 36), Stack(full, partial, none).Hug()).Gap(6).Hug(),
                trip,
                Stack(pick, noCargo, confirm, sending, speedUp),
                delivery
            )
            .Gap(6)
            .Width(280);
        card.Put(unavailable);
        // One tap picks the locomotive and the next sends it: two covers over the card, one shown at a time.
        var pickCover = Group("PickLocomotive").With(new Panel { Color = Color.Clear }).Fill().Clickable(out var button);
        // Hidden at first, so that the first press can land only on the pick cover and a
        // locomotive isn't sent by a single tap. The out value is dropped because the button is
        // fetched from the node further down.
        var confirmButton = Group("ConfirmSend").With(new Panel { Color = Color.Clear }).Fill().Clickable(out _).Hidden();
        card.Put(pickCover, confirmButton);
        // Draws nothing and marks the middle of the card as its animationPosition, with
        // CargoTarget on the order's card as the matching place there.
        var anchor = Group("CargoSource").Size(8).Anchor(Place.Center);
        card.Put(anchor);
        view.trainIcn = trainIcon;
        view.nameTrain = nameText;
        // The rarity colours the text of the name, not the card, so the view is given the first
        // Text found in the name's node.
        view.rarityColor = [nameNode.First<Text>()];
        view.timerOrder = [tripText];
        view.timeFormat = ClanWarTimes.Format();
        view.amountResToOrder = [fullText];
        view.amountResToOrderPartialLoad = [partialText];
        view.amountNoResToOrder = [noneText];
        view.resourceIcn = [cargoIcon];
        view.defaultState = pick;
        view.noCargoState = noCargo;
        view.confirmState = confirm;
        view.sendingState = sending;
        view.speedUpState = speedUp;
        view.unavailablePanel = unavailable;
        view.button = button;
        view.confirmButton = confirmButton.Require<Button>();
        // The strip attaches its own template, and the card's view holds that template. Trip time,
        // cargo and price are thus written by way of the strip's view and not by this one.
        view.deliveryView = delivery.Require<OrderLocomotiveDeliveryViewTemplate>();
        view.animationPosition = anchor;
        // Once its send is confirmed the card swells twice as its locomotive leaves.
        card.Pulses(out var sent);
        view.sendTrainAnimation = sent;
        return card.With(view);
    }

    /// <summary>
    /// The part of a locomotive's card for a trip under way. It starts hidden, so a locomotive that
    /// stands ready shows no bar or price.
    /// </summary>
    private static Node DeliveryStrip()
    {
        var view = new OrderLocomotiveDeliveryViewTemplate { timeFormat = ClanWarTimes.Format() };
        var bar = ProgressBar(Tone.Busy, out var fill).Height(16).Width(220).Named("TripProgress");
        var left = Note("clan_time_left").Localized(out var leftText).Named("TripLeft");
        var cargo = Row(Icon(out var cargoIcon, 28), Label().Localized(out var cargoCount)).Gap(4).Hug();
        // Two versions of the price, of which the second is in the alert tint for a player who
        // can't pay. They have no buttons of their own, because the presses are taken by the
        // covers over the card.
        var canPay = Row(Icon("hard", 28), Label("exp_speed_up_price").Localized(out var price))
            .Gap(4)
            .Hug()
            .Named("SpeedUpPrice");
        var cannotPay = Row(Icon("hard", 28), Label("exp_speed_up_price").Tint(Tone.Alert).Localized(out var poorPrice))
            .Gap(4)
            .Hug()
            .Named("SpeedUpTooDear");
        var node = Column(bar, Row(left, cargo).Gap(8).Hug(), Stack(canPay, cannotPay).Hug())
            .Gap(4)
            .Hug()
            .Named("DeliveryStrip")
            .Hidden();
        view.timerOrderLeft = leftText;
        view.progressImage = fill;
        view.resourceIcon = cargoIcon;
        view.resourceCount = [cargoCount];
        // Both versions are filled with the price, so switching between them as the player's gems
        // change needs no new text.
        view.speedUpPrice = [price, poorPrice];
        view.canSpeedUpState = canPay;
        view.canNotSpeedUpState = cannotPay;
        return node.With(view);
    }

    public static Node DealsWindow()
    {
        var view = new ExpansionDealsWindowViewModel();
        // The content and its widget come ready from the store's deals screen. This window adds
        // just the frame, the title and the close button, so a change to the deals themselves
        // belongs in that builder.
        var deals = Store.DealsScreens.Widget(out var widget);
        var window = Window("swap", "exp_deals_title", out var close, deals);
        view._dealsWidget = widget;
        view.closeButton = close;
        return ClanScreens.Shell("ExpansionDealsWindow", window, view);
    }
}
