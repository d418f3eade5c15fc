/*
 * Builds the windows and popups around orders and ties them to their view states. Register stores
 * a builder for each state; a builder returns a node tree whose view models sit on the nodes as
 * components. Controls mostly reach those view models by member name, through nameof, so a renamed
 * or missing member breaks the link between the two. What a view model must touch directly comes
 * back as an out variable and is assigned to its field. The cards of the orders list are put
 * together in OrderCard, which calls Running for the two kinds that can have a train on its way.
 */
using Quarrin.Content.Screens.Tutorial;
using Quarrin.OrdersJobs;
using Quarrin.Presenters.Orders;
using Quarrin.UI.Back;
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;
using Quarrin.Views.Orders;
using Quarrin.Views.ViewModels;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Orders;

/// <summary>The orders list, the window that sends locomotives to an order, and the window of a finished delivery.</summary>
public static class OrderScreens
{
    public static void Register()
    {
        // Registering builds no nodes: a call stores a path with a factory, and the screen's
        // builder runs once the configuration is asked for its widgets.
        State(ViewStates.OrderListWindow, OrderListWindowScreen);
        // The lazy value is built at the first request and then kept, so DeliveryStart and
        // MiningOrderStart answer openShared with the same widget. Their makeWidgets does not use
        // it and builds a template anew at each call.
        var start = new Lazy<Widget>(() => Node.Template(OrderStartScreen.Build).Require<Widget>());
        State(ViewStates.DeliveryStart, OrderStartScreen.Build, () => start.Value);
        State(ViewStates.MiningOrderStart, OrderStartScreen.Build, () => start.Value);
        State(ViewStates.DeliveryFinished, DeliveryFinishedScreen);
        State(ViewStates.OrdersRewardsPopup, RewardsPreviewScreen);
        State(ViewStates.MiningPointAvailable, MiningPointAvailableScreen);
        State(ViewStates.ConfirmOrderBoost, ConfirmOrderBoostScreen);
        State(ViewStates.NotEnoughMoneyForSkipOrder, NotEnoughMoneyForSkipOrderScreen);
    }

    /// <summary>Finish a running trip now: what is left of it, and its price in gems, which the button asks only while the player holds it.</summary>
    public static Node ConfirmOrderBoostScreen()
    {
        // The price and the interactable flag are members of the BoostTimerViewModel that
        // BoostPopup puts on the body around this button. The click is for the popup component on
        // the outer node, so its name carries the class as well as the method.
        var finish = GemPriceButton<int>("order_boost_finish", Tone.Confirm, nameof(BoostTimerViewModel.BoostPrice))
            .Named("FinishTrip")
            .BindInteractable(nameof(BoostTimerViewModel.HasEnoughForBoost))
            .OnClick($"{nameof(ConfirmOrderBoostPopup)}.{nameof(ConfirmOrderBoostPopup.ConfirmClicked)}");
        return BoostPopup("ConfirmOrderBoost", "order_boost_title", new ConfirmOrderBoostPopup(), "order_boost_text", finish);
    }

    /// <summary>The trip costs more gems than the player holds.</summary>
    public static Node NotEnoughMoneyForSkipOrderScreen()
    {
        // The price is a plain figure in a well here and not a button, as the player cannot pay
        // it; the popup is left by Ok or by the window's own close button, and both call
        // CallClose.
        var price = Well(Icon("hard", 46), Title().BindText<int>(nameof(BoostTimerViewModel.BoostPrice), value => $"{value}"))
            .Hug()
            .Named("BoostPrice");
        var ok = ActionButton("order_boost_short_ok", Tone.Act)
            .Hug()
            .Named("Ok")
            .OnClick($"{nameof(NotEnoughMoneyForSkipOrderPopup)}.{nameof(NotEnoughMoneyForSkipOrderPopup.CallClose)}");
        return BoostPopup(
            "NotEnoughMoneyForSkipOrder",
            "order_boost_short_title",
            new NotEnoughMoneyForSkipOrderPopup(),
            "order_boost_short_text",
            price,
            ok
        );
    }

    /// <summary>A boost popup: its text, the trip's countdown and bar, then its own controls, all following the selected job.</summary>
    private static Node BoostPopup(
        string name,
        string titleKey,
        Tolvek.Core.Ui.UiWindowBase popup,
        string textKey,
        params ReadOnlySpan<Node?> controls
    )
    {
        // This one timer is used twice: as a component on the body, where the countdown and the
        // controls find their bindings, and as a field of SelectedOrderJobForBoostViewModel. Both
        // must be the same object, or the popup would show a timer that the selected job has no
        // hold on.
        var timer = new BoostTimerViewModel();
        var countdown = Column(
                Row(Icon("clock", 40), Title().BindTime(nameof(BoostTimerViewModel.TimeLeft)).Named("TimeLeft")).Gap(8).Hug(),
                ProgressBar(Tone.Busy).BindFill(nameof(BoostTimerViewModel.TimeLeftPercent)).Width(420).Named("TripLeft")
            )
            .Gap(8)
            .Hug();
        // The controls are spread in after the text and the countdown in the order they were
        // passed, so the popup for missing gems shows its price above its Ok.
        var body = Column([Paragraph(textKey).Align(Place.Center).Width(600), countdown, .. controls])
            .Gap(Metrics.Gap)
            .Align(Place.Center)
            .With(timer);
        // The close handler is named through the base class, because the popup passed in is a
        // different class for each caller.
        var window = Window("boost", titleKey, body)
            .OnClose(nameof(Tolvek.Core.Ui.UiWindowBase.CallClose))
            .At("Close", close => close.With(new BackKeyButton()));
        // The body part is made inside Window, so it is looked up by name and centred once the
        // window exists.
        window.Part("Body").Align(Place.Center);
        return Group(name, window)
            .With(new Widget(), popup, new SelectedOrderJobForBoostViewModel { boostTimerViewModel = timer });
    }

    /// <summary>A mining point has opened: its building, the resource it yields, and the way back to the map.</summary>
    public static Node MiningPointAvailableScreen()
    {
        // The resource's view model sits on the dialog and is also a field of the screen's own
        // view model on the outer group, so it is made first. Bindings inside the dialog draw on
        // both: ResourceIcon and ResourceId come from this one, ManufactoryIcon and ClickClose
        // from the outer one.
        var resource = new MiningPointResourceViewModel();
        return Group(
                "MiningPointAvailable",
                Backdrop(),
                Dialog(
                        "mining_point_opened",
                        Row(
                                Medallion(Icon(120).BindIcon(nameof(MiningPointAvailableViewModel.ManufactoryIcon)), 180),
                                Icon(96).BindIcon(nameof(MiningPointResourceViewModel.ResourceIcon))
                            )
                            .Gap(Metrics.Gap)
                            .Hug(),
                        Title().BindKey(nameof(MiningPointResourceViewModel.ResourceId)).Named("Resource"),
                        Paragraph("mining_point_opened_text"),
                        ActionButton("mining_point_opened_ok", Tone.Confirm)
                            .Hug()
                            .Named("Ok")
                            .OnClick(nameof(MiningPointAvailableViewModel.ClickClose))
                            .With(new BackKeyButton())
                    )
                    .PopsIn()
                    .With(resource)
            )
            .With(new Widget(), new MiningPointAvailableViewModel { resourceViewModel = resource });
    }

    /// <summary>
    /// The path ends in the enum member's name, so OrderListWindow is stored as the configurations
    /// path followed by "/OrderListWindow"; renaming a member moves its path too. The factory makes
    /// a new configuration at each run, and makeWidgets a new template at each call.
    /// </summary>
    private static void State(ViewStates state, Func<Node> screen) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(screen).Require<Widget>()],
                }
        );

    /// <summary>A state that opens the same window as others: <paramref name="shared"/> answers that one window's template.</summary>
    private static void State(ViewStates state, Func<Node> screen, Func<Widget> shared) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(screen).Require<Widget>()],
                    openShared = () => [shared()],
                }
        );

    public static Node OrderListWindowScreen()
    {
        // Finished orders stand first in the row, so this group passes null for its splitter,
        // while the three groups after it begin with a line. The four builders are templates for
        // the four view models of a finished order: event or story, and generated with or without
        // an event.
        var completed = CardGroup(
            "CompletedOrders",
            out var completedGroup,
            null,
            EventDoneCard,
            DoneCard,
            EventGeneratedDoneCard,
            GeneratedDoneCard
        );
        // A group's line goes with the group, so that no line stands before a group that has no cards.
        var events = CardGroup(
            "EventOrders",
            out var eventGroup,
            Splitter(out var eventSplits),
            StoryCard,
            GeneratedCard,
            LockedCard
        );
        // Story orders, like event orders, have a template for a card locked by level; generated
        // orders have none, so their group takes a single builder.
        var story = CardGroup("StoryOrders", out var storyGroup, Splitter(out var storySplits), StoryCard, LockedCard);
        var generated = CardGroup("GeneratedOrders", out var generatedGroup, Splitter(out var generatedSplits), GeneratedCard);
        // The cards' scroll area and the empty note are both in the tree from the start, and
        // HasAnyOrder hides the note. The groups, the splitters and the resource container
        // captured on the way are handed to OrderListWindow at the end, since they exist only
        // after the tree's parts are built.
        return Group(
                "OrderListWindow",
                Backdrop(),
                Window(
                        "orders",
                        "orders_title",
                        Row(
                                Note("orders_in_storage").BindActive(nameof(OrderListWindow.HasActiveResources)),
                                Row().Gap(Metrics.Gap).Hug().Items(out var resources, ResourceCell).Named("ActiveResources")
                            )
                            .Gap(Metrics.Gap)
                            .Hug(),
                        // As wide and as tall as its cards, up to the widest that the window takes, and in its middle; more cards scroll.
                        ScrollAcross(Row(completed, events, story, generated).Gap(Metrics.Gap).Pad(4)).MaxWidth(1500).Hug(),
                        EmptyNote("orders", "orders_empty").BindHidden(nameof(OrderListWindow.HasAnyOrder))
                    )
                    .OnClose(nameof(OrderListWindow.Close))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(
                new Widget(),
                new OrderListWindow
                {
                    completedOrders = completedGroup,
                    eventOrders = eventGroup,
                    storyOrders = storyGroup,
                    generatedOrders = generatedGroup,
                    resourcesContainer = resources,
                    eventOrdersSplits = eventSplits,
                    storyOrdersSplits = storySplits,
                    generatedOrdersSplits = generatedSplits,
                }
            );
    }

    /// <summary>
    /// The cards get an inner row of their own, and its container is what the view model receives,
    /// so the splitter is not among the items. The view model's activeObject is the outer row,
    /// which holds both. With a null splitter the outer row holds just the cards.
    /// </summary>
    private static Node CardGroup(string name, out OrderGroupViewModelTemplate group, Node? splitter, params Func<Node>[] cards)
    {
        var node = Row().Gap(Metrics.Gap).Items(out var container, cards).Named("Cards");
        var row = Row(splitter, node).Gap(Metrics.Gap).Named(name);
        group = new OrderGroupViewModelTemplate { activeObject = row, ordersContainer = container };
        return row.With(group);
    }

    /// <summary>
    /// One template serves story and event orders: IsEvent hides one caption and shows the other,
    /// so a single caption stands at a time. The stage line needs a total above 1: step 2 of 3 is
    /// shown, while a total of 1 or 0 hides it.
    /// </summary>
    private static Node StoryCard() =>
        OrderCard(
                new OrderCardCommonViewModel(),
                Palette.Sky,
                Column(
                        Note("order_story").BindHidden(nameof(OrderCardCommonViewModel.IsEvent)).Named("StoryKind"),
                        Note("order_event").BindActive(nameof(OrderCardCommonViewModel.IsEvent)).Named("EventKind"),
                        Note()
                            .BindFormat(
                                "order_stage_step",
                                nameof(OrderCardCommonViewModel.StageStep),
                                nameof(OrderCardCommonViewModel.StageStepTotal)
                            )
                            .BindActive<int>(nameof(OrderCardCommonViewModel.StageStepTotal), total => total > 1)
                            .Named("StageStep")
                    )
                    .Gap(2),
                Column(Progress(), RequiredRarity()).Gap(6),
                ActionButton("order_send", Tone.Act).Named("Send").OnClick(nameof(OrderCardCommonViewModel.Details))
            )
            .Put(
                Chip(Tone.Alert, Label("order_new"))
                    .Anchor(Place.TopRight, 10, 10)
                    .BindActive(nameof(OrderCardCommonViewModel.IsNew))
            );

    /// <summary>
    /// Unlike a story card, this one shows difficulty marks and may offer a bin, which appears
    /// while CanBeDeleted holds. Send is flexible, so it takes the width of the row that the bin
    /// leaves to it.
    /// </summary>
    private static Node GeneratedCard() =>
        OrderCard(
            new OrderCardGeneratedCommonViewModel(),
            Palette.Sky,
            Column(Note("order_side"), DifficultyMarks()).Gap(2),
            Column(Progress(), RequiredRarity()).Gap(6),
            Row(
                    ActionButton("order_send", Tone.Act)
                        .Named("Send")
                        .OnClick(nameof(OrderCardGeneratedCommonViewModel.Details))
                        .Flex(),
                    IconButton("trash", Tone.Alert)
                        .Named("Delete")
                        .OnClick(nameof(OrderCardGeneratedCommonViewModel.Delete))
                        .BindActive(nameof(OrderCardGeneratedCommonViewModel.CanBeDeleted))
                )
                .Gap(10)
        );

    private static Node DoneCard() => Done(new OrderCardDoneViewModel(), "order_story");

    private static Node EventDoneCard() => Done(new OrderCardEventDoneViewModel(), "order_event");

    private static Node GeneratedDoneCard() => Done(new OrderCardGeneratedDoneViewModel(), "order_side");

    /// <summary>
    /// Shares its caption with EventDoneCard; the two differ in the view model, and so in the data
    /// they accept.
    /// </summary>
    private static Node EventGeneratedDoneCard() => Done(new OrderCardEventGeneratedDoneViewModel(), "order_event");

    /// <summary>
    /// A finished order has no bar to show, so a blank of 34 takes the place of the progress node
    /// and OrderCard finds no rarity widget in it. The nameof gives just "Collect", which lets one
    /// binding serve the four view models passed in.
    /// </summary>
    private static Node Done<T>(OrderCardDoneViewModel<T> card, string kind)
        where T : CardOrderDoneDto =>
        OrderCard(
            card,
            Palette.Meadow,
            Note(kind),
            Space(34),
            ActionButton("order_collect", Tone.Confirm).Named("Collect").OnClick(nameof(OrderCardDoneViewModel.Collect))
        );

    /// <summary>
    /// The button tells the level that the order waits for instead of doing something: it has no
    /// click handler and is made not interactable. As with a finished order, a blank of 34 stands
    /// where the progress would be.
    /// </summary>
    private static Node LockedCard() =>
        OrderCard(
            new OrderCardLockedByLevelViewModel(),
            Palette.Stone,
            Note("order_story"),
            Space(34),
            ActionButton(
                    Tone.Unavailable,
                    out var button,
                    Label().BindFormat("order_level", nameof(OrderCardLockedByLevelViewModel.RequiredLevel))
                )
                .Set<Button>(locked => locked.Interactable = false)
        );

    /// <summary>
    /// Puts together a card of whatever kind from the parts that differ: the wash, the caption, the
    /// progress node and the action. The bindings borrow their names from OrderCardCommonViewModel
    /// even for other view models, so a card given here must offer PersonIcon, ResourceIcon and
    /// OrderName under those names. The view model also gets its rewards container here, before it
    /// is put on the card's node.
    /// </summary>
    private static Node OrderCard<T>(OrderCardViewModel<T> card, Color wash, Node kind, Node progress, Node action)
        where T : BaseOrderCardDto
    {
        // The well's container goes straight to the view model, which is how the rewards of an
        // order reach their cells.
        var rewards = Well().Items(out var container, RewardCell).Named("Rewards");
        card.rewards = container;
        // Story and generated cards carry the widget inside their progress node. Finished and
        // locked cards pass a blank, so the search ends in null there, and they go through neither
        // branch that would use it.
        var rarity = progress.GetAllInChildren<OrderCardRequiredRarityWidget>().FirstOrDefault();
        // The load stands above the room in the picture's lower right corner that the chip of a trip's time takes, clear of the
        // person and of the load.
        var showcase = Showcase(
                wash,
                Icon(140).BindIcon(nameof(OrderCardCommonViewModel.PersonIcon)),
                Column(Icon(88).BindIcon(nameof(OrderCardCommonViewModel.ResourceIcon)), Space(ChipRoom)).Gap(0).Hug()
            )
            .Height(150);
        // Running needs a data type bound by CardOrderCommonDto, while T here is bound only by
        // BaseOrderCardDto. Each branch narrows the card to a concrete view model, from which the
        // compiler infers the fitting type.
        if (card is OrderCardCommonViewModel story)
            Running(story, showcase, progress, wash, rarity);
        else if (card is OrderCardGeneratedCommonViewModel generated)
            Running(generated, showcase, progress, wash, rarity);
        // A card of the story, running or locked, carries the logo of the region that tells it.
        if (card is OrderCardCommonViewModel or OrderCardLockedByLevelViewModel)
            showcase.Put(
                Icon(56).BindIcon(nameof(OrderCardCommonViewModel.RegionIcon)).Named("RegionLogo").Anchor(Place.TopLeft, 6, 6)
            );
        // The tutorial pointer gets its id when the name's binding fires, not while the card is
        // built, because the template has no order yet. The lambda ignores the name it is given
        // and reads OrderId from the card at that moment, so a card that is given another order
        // points to that one.
        return Card(
                "OrderCard",
                showcase,
                Column(Title().BindKey(nameof(OrderCardCommonViewModel.OrderName)), kind).Gap(2),
                progress,
                rewards,
                action
            )
            .Width(326)
            .With(card)
            .With(new Quarrin.Tutorial.Pointers.TutorialHandPointer(), out var pointer)
            // The id is set just before the name, which tells the card that it shows another order.
            .Bind<string>(nameof(OrderCardCommonViewModel.OrderName), _ => pointer.Id = card.OrderId);
    }

    /// <summary>How much room the chip of a trip's time takes under the load in an order's picture.</summary>
    private const float ChipRoom = 46;

    /// <summary>
    /// What a running order's card adds: the background of its state, the countdown of the train on its way over the picture (or,
    /// while none is, how long a trip takes), and the bar that turns green with a check once the order has all it asked for.
    /// </summary>
    private static void Running<T>(
        OrderCardRunningViewModel<T> card,
        Node showcase,
        Node progress,
        Color wash,
        OrderCardRequiredRarityWidget? rarity
    )
        where T : CardOrderCommonDto
    {
        // The view model gets the picture's panel together with a colour for each state: the
        // card's own wash as the common one, Fields for a trip in progress and Festive for a new
        // order. The wash must be the one that the showcase was built with, so that the common
        // state matches its first look.
        card._rarityWidget = rarity;
        card._backgroundImage = showcase.Require<Panel>();
        (card._isCommonBg, card._isInProgressBg, card._isNewBg) = (wash, Palette.Fields, Palette.Festive);
        // The bar and its fill are found by part name, so the progress node must hold a
        // "ProgressBar" with a "Fill" inside. Progress() provides them for both kinds of running
        // card; the blank of a finished or locked card would not.
        card._progressBarColor = progress.Part("ProgressBar").Part("Fill").Require<Panel>();
        (card._progressBarIsProgressNotFullColor, card._progressBarIsProgressFullColor) = (Tone.Busy, Tone.Confirm);
        // The check is added to the bar itself, 4 from its right edge, and follows IsProgressFull
        // by its own binding, apart from the two colours handed over above.
        progress
            .Part("ProgressBar")
            .Put(
                Icon("check", 36)
                    .Named("ProgressFull")
                    .Anchor(Place.Right, 4, 0)
                    .BindActive(nameof(OrderCardCommonViewModel.IsProgressFull))
            );
        // Both chips are anchored to the same corner and follow the same flag in opposite ways, so
        // they do not overlap: with InProgress true the train chip shows TimeLeft, with it false
        // the clock chip shows LeadTime. OrderCard keeps ChipRoom free under the load for
        // whichever stands there.
        showcase.Put(
            Chip(Tone.Busy, Icon("train", 32), Label().Light().BindTime(nameof(OrderCardCommonViewModel.TimeLeft)))
                .Named("InProgress")
                .Anchor(Place.BottomRight, 6, 6)
                .BindActive(nameof(OrderCardCommonViewModel.InProgress)),
            Chip(Palette.Card, Icon("clock", 28), Note().BindTime(nameof(OrderCardCommonViewModel.LeadTime)))
                .Named("LeadTime")
                .Anchor(Place.BottomRight, 6, 6)
                .BindHidden(nameof(OrderCardCommonViewModel.InProgress))
        );
    }

    /// <summary>
    /// The rarities that the order asks for, each as its picture, and how many of the player's locomotives would do; an order
    /// that asks for none says that any locomotive will do.
    /// </summary>
    private static Node RequiredRarity()
    {
        // The label serves two ends: the LocalizedProperty added to its node supplies the words of
        // the count, and the label itself goes to the widget to be coloured, in Ink or in the
        // alert tone.
        var count = Label(out var countText);
        var amount = count.Add(new LocalizedProperty());
        // The first rarity has a fixed mark of its own and the rest are items of a container. An
        // order that asks for three rarities thus needs the fixed mark and two items.
        var first = RarityMark(out var firstRarity);
        var others = Row().Gap(4).Hug().Items(out var container, () => RarityMark(out _)).Named("OtherRarities");
        var widget = new OrderCardRequiredRarityWidget
        {
            _hasRequiredTrainOn = Row(first, others).Gap(4).Hug().Named("Required"),
            _hasRequiredTrainOff = Note("order_rarity_any").Named("AnyLocomotive"),
            _trainsAmount = amount,
            _trainsAmountColor = countText,
            _lablTrainsAmountColorOn = Palette.Ink,
            _lablTrainsAmountColorOff = Tone.Alert,
            _firstRarity = firstRarity,
            _otherRarityContainer = container,
        };
        // The two alternatives, the required marks and the note that any locomotive will do, are
        // made in the widget's initializer and read back from its fields, so the widget must exist
        // before this row. It is put on the row as a component, and that is where OrderCard's
        // search finds it.
        return Row(widget._hasRequiredTrainOn, widget._hasRequiredTrainOff, Space(8), Icon("train", 32), count)
            .Gap(8)
            .Hug()
            .Named("RequiredRarity")
            .With(widget);
    }

    /// <summary>A rarity's own picture on a ring of its colour.</summary>
    private static Node RarityMark(out RarityViewModel rarity)
    {
        // The view model is both a component of the mark's node and the out value. The first
        // mark's caller keeps the value for the widget; the template of the other marks discards
        // it, and the component on the node remains.
        rarity = new RarityViewModel();
        var ring = new Panel { Radius = Metrics.Round };
        // A picture of 28 centred in a stack of 34 leaves 3 on each side, and that rim is where
        // the ring's colour shows.
        var mark = Stack(Icon(out var picture, 28).Anchor(Place.Center, 0, 0)).Size(34).Named("Rarity").With(ring, rarity);
        (rarity.graphic, rarity.picture) = (ring, picture);
        return mark;
    }

    /// <summary>The line between two groups of cards.</summary>
    private static Node Splitter(out OrderGroupSplitViewModelTemplate splits)
    {
        // The line is 3 wide and 400 tall, upright because the groups stand side by side. The view
        // model refers to the same node that it is put on, and the caller gets it through the out
        // parameter to pass on to the window.
        var line = Divider().Size(3, 400).Named("Splitter");
        splits = new OrderGroupSplitViewModelTemplate { _splitterOn = line };
        return line.With(splits);
    }

    /// <summary>A resource that the running deliveries ask for, and how much of it is in stock.</summary>
    private static Node ResourceCell() =>
        Plate(
                Icon(40).BindIcon(nameof(CountableViewModelTemplate.Icon)),
                Label().Light().BindText<string>(nameof(CountableViewModelTemplate.Count), count => count)
            )
            .Gap(6)
            .Hug()
            .Named("Resource")
            .With(new CountableViewModelTemplate());

    /// <summary>A star for each step of a generated order's difficulty.</summary>
    private static Node DifficultyMarks()
    {
        // The row starts without stars. The widget holds it as the parent for the marks, along
        // with a template that makes one star, and the binding passes Difficulty to Show; with a
        // star for each step, a difficulty of 3 calls for three.
        var marks = Row().Gap(2).Hug().Named("Difficulty");
        var widget = new DifficultyWidget { _marksParent = marks, _markTemplate = new(() => Icon("star", 24).Named("Mark")) };
        return marks.With(widget).Bind<int>(nameof(OrderCardGeneratedCommonViewModel.Difficulty), widget.Show);
    }

    /// <summary>
    /// The fill and the caption have separate sources: Progress drives the bar, Delivered and Asked
    /// fill in the words, so the view model has to keep the three in step.
    /// </summary>
    private static Node Progress() =>
        ProgressBar(Tone.Busy)
            .BindFill(nameof(OrderCardCommonViewModel.Progress))
            .BindFormat("order_progress", nameof(OrderCardCommonViewModel.Delivered), nameof(OrderCardCommonViewModel.Asked));

    /// <summary>
    /// A reward without an amount keeps its icon and hides the number. Cells are at least 88 wide
    /// and share what is left over: three need 264 before gaps and fit a card of 326, while four
    /// would need 352.
    /// </summary>
    private static Node RewardCell() =>
        Column(
                Icon(64).BindIcon(nameof(OrderCardRewardViewModel.Icon)),
                Label().BindText(nameof(OrderCardRewardViewModel.Amount)).BindActive(nameof(OrderCardRewardViewModel.HasAmount))
            )
            .Gap(4)
            .MinWidth(88)
            .Flex()
            .Named("Reward")
            .With(new OrderCardRewardViewModel());

    /// <summary>A finished delivery: its customer and rewards; "Collect" sends each reward flying to its counter.</summary>
    public static Node DeliveryFinishedScreen()
    {
        // The animations and the customer's view model are made up front because each is used
        // twice, as a component in the tree and as a field of the window's view model, and both
        // uses must mean the same object.
        var animations = new DeliveryFinishWindowAnimations();
        var character = new DeliveryOrderCharacterViewModel();
        // The customer's view model sits on the icon itself, so the icon binds to that one, while
        // the name, the click and IsProcessing belong to the window's view model on the outer
        // group. The button hides while the rewards are being processed, so it cannot be pressed
        // again meanwhile.
        return Group(
                "DeliveryFinishWindow",
                Backdrop(),
                Dialog(
                    "order_finished_title",
                    Showcase(Palette.Meadow, Icon(160).BindIcon(nameof(DeliveryOrderCharacterViewModel.Icon)).With(character))
                        .Height(190),
                    Title().BindKey(nameof(DeliveryFinishWindowViewModel.OrderName)),
                    Well().Items(out var rewards, FlyingReward, FlyingTextReward).Named("Rewards").MinWidth(420),
                    ActionButton("order_collect", Tone.Confirm)
                        .Named("CollectRewards")
                        .Pointed(TutorialPointers.OrderCollectRewards)
                        .OnClick(nameof(DeliveryFinishWindowViewModel.CollectClick))
                        .BindHidden(nameof(DeliveryFinishWindowViewModel.IsProcessing))
                )
            )
            .With(
                new Widget(),
                animations,
                new DeliveryFinishWindowViewModel
                {
                    rewardContainer = rewards,
                    animations = animations,
                    characterViewModel = character,
                }
            );
    }

    /// <summary>What a delivery pays, looked at before it is done.</summary>
    public static Node RewardsPreviewScreen() =>
        Group(
                "DeliveryRewardsPopup",
                Backdrop(),
                Dialog(
                        "order_rewards_title",
                        Well()
                            .Items(out var rewards, OrderStartScreen.QuantitativeReward, OrderStartScreen.TextReward)
                            .Named("Rewards")
                            .MinWidth(360),
                        ActionButton("order_rewards_ok", Tone.Confirm)
                            .Hug()
                            .Named("Ok")
                            .OnClick(nameof(BackToPreviousStateViewModel.BackToPrevious))
                            .With(new BackKeyButton())
                    )
                    .PopsIn()
            )
            .With(new Widget(), new BackToPreviousStateViewModel(), new DeliveryRewardsPopup { rewardsContainer = rewards });

    /// <summary>
    /// Reuses the reward cell that the rewards preview shows and adds a starting point for the
    /// flight, so a change to the cell in OrderStartScreen shows in both windows.
    /// </summary>
    private static Node FlyingReward() => WithTransferSource(OrderStartScreen.QuantitativeReward());

    private static Node FlyingTextReward() => WithTransferSource(OrderStartScreen.TextReward());

    /// <summary>The reward's icons leave from here; the template names the point after what the reward grants.</summary>
    private static Node WithTransferSource(Node reward)
    {
        // Each cell gets a source point of its own, since rewards of different kinds leave from
        // different places.
        var source = new TransferSourcePointViewModel();
        reward.With(source);
        // Get answers null for a component that the node lacks, so the pattern passes over the
        // view model that this cell does not have. That lets one method serve both kinds of cell.
        // The template found must get the same source that was put on the node, or it would name a
        // point that is not in the tree.
        if (reward.Get<RewardQuantitativeViewModelTemplate>() is { } quantitative)
            quantitative._sourcePointViewModel = source;
        if (reward.Get<RewardTextViewModelTemplate>() is { } text)
            text._sourcePointViewModel = source;
        return reward;
    }
}
