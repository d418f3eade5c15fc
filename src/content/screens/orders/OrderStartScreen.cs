/*
 * Builds the window in which locomotives are sent to one order, as a tree of nodes wired to view
 * models. Build makes the view models that both halves share, Info fills the order's card on the
 * left and Locomotives the row on the right, and the window's presenter is then attached with
 * those same instances. Texts, visibility and clicks are bound by member name to view models that
 * sit on the node or on one around it, so moving a node can cut it off from its data. Several
 * builders also hand parts back by writing them into a view model they were given. StartAnimations
 * comes last, because it finds its targets by name in the finished tree.
 */
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Tutorial.Dialogues;
using Quarrin.Tutorial.Pointers;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewModelsLayer.HighlightViewModels;
using Quarrin.Views.Orders;
using Quarrin.Views.ViewModels;
using Tolvek.Engine.Animation;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Orders;

/// <summary>The window in which the player sends locomotives to one order: the order on the left, the locomotives on the right.</summary>
public static class OrderStartScreen
{
    /// <summary>
    /// Pairs a flag of the header's view model with the locale key of the text shown while that
    /// flag holds. Messages builds all the texts at once in one stack and chooses nothing itself,
    /// so the flags have to exclude each other: two that held together would show their texts in
    /// the same place. The key also becomes the node's name.
    /// </summary>
    private static readonly (string Property, string Key)[] HeaderMessages =
    [
        (nameof(HeaderOrderStateViewModel.IsOrderCompletedState), "order_state_completed"),
        (nameof(HeaderOrderStateViewModel.IsNoAvailableLocomotivesForOrder), "order_state_no_locomotives"),
        (nameof(HeaderOrderStateViewModel.IsCooldownState), "order_state_cooldown"),
        (nameof(HeaderOrderStateViewModel.IsLowLevelState), "order_state_low_level"),
        (nameof(HeaderOrderStateViewModel.IsWarehouseFullWarningState), "order_state_warehouse_full"),
        (nameof(HeaderOrderStateViewModel.IsCollectResourcesState), "order_state_collect"),
        (nameof(HeaderOrderStateViewModel.IsNoSuitableLocomotiveForOrderWarningState), "order_state_no_suitable"),
        (nameof(HeaderOrderStateViewModel.IsNotEnoughMaterialsWarningState), "order_state_no_materials"),
        (nameof(HeaderOrderStateViewModel.IsWaitForOrderCompletionState), "order_state_wait"),
        (nameof(HeaderOrderStateViewModel.IsHireDriversState), "order_state_hire_drivers"),
        (nameof(HeaderOrderStateViewModel.IsChooseLocomotiveState), "order_state_choose"),
    ];

    /// <summary>
    /// The same pairing for the line under the header, read from the content's view model. nameof
    /// leaves only the bare member name, so IsOrderCompletedState is the same string in both
    /// tables; which text it drives depends on where the list stands. Under header it shows
    /// "order_state_completed", under content "order_content_completed", so each table must stay
    /// beneath its own view model.
    /// </summary>
    private static readonly (string Property, string Key)[] ContentMessages =
    [
        (nameof(ContentOrderStateViewModel.IsOrderCompletedState), "order_content_completed"),
        (nameof(ContentOrderStateViewModel.IsNoAvailableLocomotivesForOrder), "order_content_no_locomotives"),
        (nameof(ContentOrderStateViewModel.IsLowLevelState), "order_content_low_level"),
        (nameof(ContentOrderStateViewModel.IsNoSuitableLocomotiveForOrderState), "order_content_no_suitable"),
        (nameof(ContentOrderStateViewModel.IsBusyAtAnotherOrderState), "order_content_busy"),
    ];

    /// <summary>
    /// Each call makes a fresh tree with its own view models, and nothing is kept between calls but
    /// the constant tables. The finished node carries its OrderStartWindow, and StartAnimations
    /// fetches the presenter back from there.
    /// </summary>
    public static Node Build()
    {
        // These two go both into the state view model and, through Locomotives, onto the nodes
        // that show them. They must be the same instances in both places, or the state would be
        // set on one object and read from another.
        var header = new HeaderOrderStateViewModel();
        var content = new ContentOrderStateViewModel();
        var panel = new OrderLocomotiveSelectionViewModel();
        var state = new OrderStateViewModel { headerState = header, contentState = content };
        var resource = new OrderResourceViewModel();
        var info = new OrderInfoViewModelTemplate();
        var look = new OrderInfoWidget();
        // Info and Locomotives run as arguments of this expression, before the With that follows
        // it. By the time the presenter, state and look are attached, look therefore has its parts
        // and panel its container. Only those models that serve the whole window are attached
        // here; header, content, panel, resource and info are attached further down, on the parts
        // that read them.
        var window = Group(
                "OrderStartWindow",
                Backdrop(),
                Window(
                        "orders",
                        "order_start_title",
                        Row(Info(resource, info, look), Locomotives(header, content, panel)).Gap(36).Align(Place.Top),
                        Store.ShopScreens.DriverOffer(isTrainPanel: false)
                    )
                    .OnClose(nameof(OrderStartWindow.CallClose))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(
                new Widget(),
                new OrderStartWindow
                {
                    locomotivePanel = panel,
                    stateViewModel = state,
                    resourceLine = resource,
                    orderInfoViewModel = info,
                    _orderInfoWidget = look,
                },
                state,
                look
            );
        // Has to follow the whole expression above: it requires the attached OrderStartWindow, the
        // nodes named in Info and the container that Locomotives stored in panel.
        StartAnimations(window, panel);
        return window;
    }

    /// <summary>
    /// What plays when a locomotive is sent or its load collected: the goods fly from the card to the order or the stock, the
    /// card takes its new place, and the counters run up.
    /// </summary>
    private static void StartAnimations(Node window, OrderLocomotiveSelectionViewModel panel)
    {
        // The names "OrderProgress" and "Stock" are given in Info. The lookups are not checked, so
        // renaming either node there means changing it here too.
        var model = window.Require<OrderStartWindow>();
        var (progress, stock) = (window.Find("OrderProgress")!, window.Find("Stock")!);
        // One placeholder, one storage counter and one storage pulse serve both the delivery and
        // the mining service, so they are made once and kept in variables. The width of 300 equals
        // the width of a locomotive card; the two should change together.
        var placeholder = OrderAnimations.Placeholder(300, 420);
        var storageText = OrderAnimations.Counter("StorageCount");
        var storagePulse = OrderAnimations.Flag("StoragePulse", Clips.Punch(stock, "StoragePulse", 1.15f, 0.3f));
        var other = OtherResource();
        // These pieces must be in the tree before the services are made, because several are
        // fetched again below by name: "ProgressCount", "ProgressBar", "ProgressBarDone",
        // "ProgressPulse" and "OtherCount". A name changed here but not there would give the
        // service a null.
        window.Put(
            placeholder,
            storageText,
            storagePulse,
            other,
            OrderAnimations.Counter("ProgressCount"),
            OrderAnimations.Share("ProgressBar"),
            OrderAnimations.Share("ProgressBarDone"),
            OrderAnimations.Flag("ProgressPulse", Clips.Punch(progress, "ProgressPulse", 1.08f, 0.3f)),
            OrderAnimations.Counter("OtherCount")
        );
        // Kept in a variable because the service for the other resource refers to this very
        // instance. Its goods fly to the stock, while those of the delivery service fly to the
        // order's progress. The collection is the container that Locomotives put into panel, so
        // both services work on the cards on screen.
        var mining = new MiningOrderAnimationService
        {
            viewModel = model,
            collection = panel._locomotiveContainer,
            storageTextAnimation = storageText,
            mechanimSequence = storagePulse,
            collectAnimationTargetTransform = stock,
            placeholderTemplate = placeholder,
        };
        // A delivery touches both sides of the order's card: the stock's counter and pulse, and
        // the order's own counter, two bars and pulse. That is why it takes the most parts. The
        // last service in this call targets the separate counter from OtherResource, whose view
        // model is required from that node.
        window.With(
            new DeliveryOrderAnimationService
            {
                viewModel = model,
                collection = panel._locomotiveContainer,
                storageTextAnimation = storageText,
                storageScaleAnimation = storagePulse,
                progressTextAnimation = window.Find("ProgressCount")!,
                progressBarCommonAnimation = window.Find("ProgressBar")!,
                progressBarDoneAnimation = window.Find("ProgressBarDone")!,
                scaleAnimation = window.Find("ProgressPulse")!,
                placeholderTemplate = placeholder,
                confirmAnimationTargetTransform = progress,
            },
            mining,
            new MiningOrderAnotherResourceAnimationService
            {
                _animationService = mining,
                _resourceView = other.Require<MiningOrderResourceViewModelTemplate>(),
                storageTextAnimation = window.Find("OtherCount")!,
                collectAnimationTargetTransform = other,
            }
        );
    }

    /// <summary>The counter of a collected resource that is not the point's own, shown only while it counts.</summary>
    private static Node OtherResource() =>
        Plate(
                Icon(52).BindIcon(nameof(MiningOrderResourceViewModelTemplate.ResourcesIcon)),
                Title().Light().BindText<int>(nameof(MiningOrderResourceViewModelTemplate.ResourcesCount), count => $"{count}")
            )
            .Gap(8)
            .Hug()
            .Named("OtherResource")
            .Anchor(Place.Top, 0, 40)
            .Hidden()
            .With(new MiningOrderResourceViewModelTemplate());

    /// <summary>The order: who gives it or which point mines it, what it asks for, how far it has come and what it pays.</summary>
    private static Node Info(OrderResourceViewModel resource, OrderInfoViewModelTemplate info, OrderInfoWidget look)
    {
        // The two reward builders are passed as methods, not called here, so a line can be built
        // from them when a reward is there to show. The container that comes back through the out
        // parameter goes to info, which holds the rewards.
        var rewards = Well().Items(out var rewardLines, QuantitativeReward, TextReward).Gap(8).Named("Rewards");
        info.rewardsContainer = rewardLines;
        // Takes the panel of the rewards' own well, so it can only be made after the well, and is
        // attached to it just below. The colours are the pair that Header gives look for the
        // stock's panel, which keeps the two wells alike in ordinary and in event orders.
        var rewardsLook = new OrderInfoRewardViewModel
        {
            _panelDown = rewards.Require<Panel>(),
            _panelDownColorDefault = Palette.Paper,
            _panelDownColorEvents = Palette.Festive,
        };
        rewards.With(rewardsLook);
        // Starts switched off and without a picture, so it draws nothing until look, which
        // receives the reference, has one to show. With RaycastTarget off it takes no clicks,
        // although it fills the whole showcase.
        var background = new Image { RaycastTarget = false, Enabled = false };
        look._backgroundImage = background;
        // One card serves both kinds of order. Parts bound active to IsDeliveryOrder belong to a
        // delivery, those bound hidden to it belong to a mining point, and where the two replace
        // each other both read the same flag, so one of them shows. A delivery has the person's
        // icon, the order's name, the progress bar, the stock's plus button and the rewards; a
        // mining point has its own icon, name and description instead. Header runs within this
        // expression and fills more of look on the way.
        var card = Card(
                "Order",
                Header(look, SmallButtons()),
                Showcase(
                        Palette.Sky,
                        Group("Background").With(background).Fill(),
                        Icon(140)
                            .BindIcon(nameof(OrderStartWindow.PersonIcon))
                            .BindActive(nameof(OrderInfoViewModelTemplate.IsDeliveryOrder)),
                        Icon(120)
                            .BindIcon(nameof(OrderInfoViewModelTemplate.ManufactureIcon))
                            .BindHidden(nameof(OrderInfoViewModelTemplate.IsDeliveryOrder)),
                        Icon(104).BindIcon(nameof(OrderStartWindow.ResourceIcon)),
                        Group("Room").Size(0, 170)
                    )
                    // The picture gives up height, down to what its figures need, before any of the card's words would shrink:
                    // the customer's line, which may run to several lines, takes it when the window can grow no further.
                    .MinHeight(150)
                    .MaxHeight(170)
                    .Flex(),
                CustomerLines(),
                Title()
                    .BindKey(nameof(OrderInfoViewModelTemplate.OrderName))
                    .BindActive(nameof(OrderInfoViewModelTemplate.IsDeliveryOrder))
                    .Named("OrderName"),
                Title()
                    .BindKey(nameof(OrderInfoViewModelTemplate.ManufactureName))
                    .BindHidden(nameof(OrderInfoViewModelTemplate.IsDeliveryOrder))
                    .Named("PointName"),
                Note()
                    .BindKey(nameof(OrderInfoViewModelTemplate.ManufactureDesc))
                    .BindHidden(nameof(OrderInfoViewModelTemplate.IsDeliveryOrder))
                    .MaxWidth(320)
                    .Named("PointDescription"),
                Note().BindTime(nameof(OrderStartWindow.LeadTime)),
                ProgressBar(Tone.Busy, out var progressFill)
                    .Named("OrderProgress")
                    .BindFill(nameof(OrderStartWindow.ProgressPercent))
                    .BindFormat("order_progress", nameof(OrderStartWindow.Progress), nameof(OrderStartWindow.ResourceAmount))
                    .BindActive(nameof(OrderStartWindow.IsDeliveryOrder)),
                Well(
                        Icon(40).BindIcon(nameof(OrderResourceViewModel.Icon)),
                        Note().BindFormat("order_in_stock", nameof(OrderStartWindow.AmountResourcesInStorage)),
                        // Where more of it comes from: the mine's pin, or the factory on the station.
                        IconButton("plus", Tone.Confirm, 36)
                            .Named("GetMore")
                            .OnClick(nameof(OrderInfoViewModelTemplate.PlusClicked))
                            .BindActive(nameof(OrderInfoViewModelTemplate.IsDeliveryOrder))
                    )
                    .Gap(8)
                    .Named("Stock")
                    .With(resource)
                    .Out(out Panel stockPanel),
                rewards.BindActive(nameof(OrderInfoViewModelTemplate.IsDeliveryOrder)),
                // A done order is finished from its own window too: during the lessons the orders list is not yet there.
                ActionButton("order_collect", Tone.Confirm)
                    .Named("FinishOrder")
                    .Pointed(TutorialPointers.OrderFinish)
                    .OnClick(nameof(OrderInfoViewModelTemplate.FinishOrderAsyncClicked))
                    .BindActive(nameof(OrderInfoViewModelTemplate.IsCompleted))
            )
            .Width(360)
            .With(info);
        (look._progress, look._panelDown) = (progressFill, stockPanel);
        // look has its progress fill and stock panel by now. Both come out of the card's
        // expression, so they could not be handed over before it had run. Build attaches look to
        // the window only after this method returns.
        return card;
    }

    /// <summary>
    /// The order's two small buttons, its rewards' preview and the customer's lines again. They stand in the card's header, which
    /// leaves the rewards their row and the customer's line the card's height.
    /// </summary>
    private static Node SmallButtons() =>
        Row(
                IconButton("info", Tone.Act, 52)
                    .Named("RewardsPreview")
                    .OnClick(nameof(OrderInfoViewModelTemplate.ShowOrderRewardsPopupClicked)),
                Row(
                        IconButton("chat", Tone.Act, 52)
                            .Named("ReplayDialogue")
                            .OnClick(nameof(StartOrderDialogueViewModel.StartDialogueClick))
                            .BindActive(nameof(StartOrderDialogueViewModel.HasDialogue))
                    )
                    .Hug()
                    .With(new StartOrderDialogueViewModel())
            )
            .Gap(6)
            .Hug()
            .BindActive(nameof(OrderInfoViewModelTemplate.IsDeliveryOrder));

    /// <summary>
    /// What kind of order is open: a story, a side or an event order, the last with the event's own picture; the small buttons
    /// stand at its end.
    /// </summary>
    private static Node Header(OrderInfoWidget look, Node buttons)
    {
        // All three chips are built and placed, and no binding here hides any of them. Each is
        // stored in look, which is thereby able to leave just the fitting one visible. The event
        // chip's image is written straight into look through the out argument, so the event's own
        // picture can be set later.
        look._headerDefault = Chip(Tone.Act, Label("order_story").Light()).Hug().Named("StoryHeader");
        look._headerGenerated = Chip(Tone.Act, Label("order_side").Light()).Hug().Named("SideHeader");
        look._headerEvents = Chip(Tone.Event, Icon(out look._headerEventsImage, 32), Label("order_event").Light())
            .Gap(6)
            .Hug()
            .Named("EventHeader");
        // The room between the kind and the buttons: in a card this narrow a rule there would read as a dash after the kind.
        look._pattern = Spacer().Flex().Named("Pattern");
        (look._progressColorDefault, look._progressColorEvents) = (Tone.Busy, Tone.Event);
        (look._panelDownColorDefault, look._panelDownColorEvents) = (Palette.Paper, Palette.Festive);
        // The chips and the buttons hug their contents, and the flexible spacer between them takes
        // the width that is left, which pushes the buttons to the far end whichever chip shows.
        return Row(look._headerDefault, look._headerGenerated, look._headerEvents, look._pattern, buttons)
            .Gap(8)
            .Align(Place.Center)
            .Named("OrderHeader");
    }

    /// <summary>
    /// What the customer says, a line at a time; a click finishes the line that types, or goes on to the next. It shows only when
    /// the customer speaks, as when their lines are asked for again.
    /// </summary>
    private static Node CustomerLines()
    {
        // Bound by name to the dialogue's CurrentText. The same instance goes onto the paragraph
        // and into the dialogue, so the animation that the dialogue holds is the one typing on
        // screen.
        var typing = new AnimationText
        {
            _viewModelPropertyName = [nameof(DialogueViewModel.CurrentText)],
            IsPredictWordLength = true,
        };
        var dialogue = new DialogueViewModel { dialogueTextAnimation = typing };
        // The references form a chain: a click calls ContinueDialog on the actions, the actions
        // hold the dialogue, and the dialogue holds the typing animation. They are therefore made
        // in the reverse order, each being handed to the next.
        var actions = new DialogueActionsViewModel { dialogueViewModel = dialogue };
        // The view models sit on the outer column, and only the well inside is switched by
        // ShowBubble. The node that carries the flag thus stays active while the bubble is hidden,
        // and can bring it back. The text's width of 296 leaves 64 of the card's 360 for the edges
        // of the well and the card.
        return Column(
                Well(Paragraph().With(typing).Width(296))
                    .Named("CustomerLine")
                    .Clickable(out _)
                    .OnClick(nameof(DialogueActionsViewModel.ContinueDialog))
                    .BindActive(nameof(DialogueViewModel.ShowBubble))
            )
            .Named("CustomerLines")
            .With(dialogue, actions);
    }

    /// <summary>
    /// Each call makes a line with a view model of its own, so several rewards do not share an
    /// amount. The number is written plainly, with no grouping or shortening: 1500 shows as "1500".
    /// </summary>
    internal static Node QuantitativeReward() =>
        Row(
                Icon(36).BindIcon(nameof(RewardQuantitativeViewModelTemplate.Icon)),
                Label().BindText<int>(nameof(RewardQuantitativeViewModelTemplate.Amount), amount => $"{amount}")
            )
            .Gap(4)
            .Hug()
            .Named("Reward")
            .With(new RewardQuantitativeViewModelTemplate());

    /// <summary>
    /// Shows the reward's icon alone; no text or amount is bound. It carries the same node name as
    /// the line with a number, so a search for "Reward" finds both kinds.
    /// </summary>
    internal static Node TextReward() =>
        Row(Icon(44).BindIcon(nameof(RewardTextViewModelTemplate.Icon)))
            .Hug()
            .Named("Reward")
            .With(new RewardTextViewModelTemplate());

    /// <summary>
    /// Where each view model is attached decides who can read it. header reaches its own messages
    /// only, content covers its messages and the room, and panel covers the whole column. Done,
    /// inside the room, needs both content's completed flag and panel's HasShownCards, so neither
    /// may be moved further in.
    /// </summary>
    private static Node Locomotives(
        HeaderOrderStateViewModel header,
        ContentOrderStateViewModel content,
        OrderLocomotiveSelectionViewModel panel
    )
    {
        // A few cards stand in the middle of the room, not along its left edge; more than fit scroll.
        var cards = Row()
            .Gap(Metrics.Gap)
            .Pad(4)
            .MinWidth(LocomotivesWidth)
            .Align(Place.Center)
            .Items(out var container, LocomotiveCard)
            .Named("Locomotives");
        // StartAnimations reads this field to give the animation services their cards, so it has
        // to be set before Build gets that far.
        panel._locomotiveContainer = container;
        // The scrolling row and the card for a done order lie in the same place. Four cards of 300
        // take 1200 before any gap, more than the 1000 on view, so the row scrolls; two leave
        // room, and the row's minimum width lets the alignment centre them.
        var room = Stack(
                ScrollAcross(cards, out var scroll)
                    .Size(LocomotivesWidth, 520)
                    .Bind<Vector2>(
                        nameof(OrderStartWindow.LocomotivesSelectionPosition),
                        position =>
                        {
                            // Movement is stopped first, so that a swipe still running out does
                            // not carry the row away from the position set on the next line.
                            scroll.StopMovement();
                            scroll.NormalizedPosition = position;
                        }
                    ),
                Done()
            )
            .Named("LocomotivesRoom");
        // The content's state is read by the room too, which shows a done order in place of an empty row.
        return Column(
                Messages(HeaderMessages, Title).Named("Header").With(header),
                Column(Messages(ContentMessages, Note).Named("Content"), room).Gap(12).With(content)
            )
            .Gap(12)
            .With(panel);
    }

    /// <summary>
    /// A done order whose row holds no locomotive: what was delivered, and where its reward is taken, in the room that the
    /// locomotives would fill.
    /// </summary>
    private static Node Done() =>
        Card(
                "OrderDone",
                Showcase(Palette.Sky, Icon(104).BindIcon(nameof(OrderStartWindow.ResourceIcon)), Medallion(Icon("check", 64), 96))
                    .Height(150),
                Title().BindFormat("order_done_delivered", nameof(OrderStartWindow.Progress)).Named("Delivered"),
                Paragraph("order_done_collect").Named("CollectHint")
            )
            .Width(480)
            .Anchor(Place.Top, 0, 16)
            .Pivot(Place.Top)
            .BindActive(nameof(ContentOrderStateViewModel.IsOrderCompletedState))
            .BindHidden(nameof(OrderLocomotiveSelectionViewModel.HasShownCards));

    /// <summary>
    /// Used for the row's minimum width and for the view it scrolls in, and the two must stay
    /// equal. A narrower row could not centre its cards across the view, and a wider one would
    /// scroll even with a single card.
    /// </summary>
    private const float LocomotivesWidth = 1000;

    /// <summary>
    /// Makes one text for each pair and leaves switching to the bindings, so a change of state only
    /// shows or hides nodes that already exist. The caller chooses the look by passing the builder:
    /// Title for the header, Note for the content.
    /// </summary>
    private static Node Messages((string Property, string Key)[] messages, Func<string, Node> text) =>
        Stack([
            .. messages.Select(message => text(message.Key).Align(Place.Left).BindActive(message.Property).Named(message.Key)),
        ]);

    /// <summary>
    /// Takes no locomotive, as it is the builder that the row's container receives. All that
    /// differs from card to card, its id included, arrives later through the bindings, and each
    /// call makes its own view models and animations.
    /// </summary>
    private static Node LocomotiveCard()
    {
        // The lower half of the card depends on the locomotive's state. While IsBusy holds, the
        // time bar and the boost button show, and while IsCompletedOrIsBusy holds, the send button
        // and the reasons are gone. A locomotive that is neither keeps its send button even when
        // CanSend is false: the button then cannot be pressed, and the reasons above it can say
        // why. Collecting has two buttons with separate flags, one that collects and one that
        // opens the popup about full storage.
        var card = Card(
                "Locomotive",
                Showcase(Palette.Sky, Icon(120).BindIcon(nameof(OrderLocomotiveViewModel.Icon)))
                    .Height(150)
                    .Pointed(TutorialPointers.LocomotiveCard),
                Title().BindKey(nameof(OrderLocomotiveViewModel.Name)).BindTint(nameof(OrderLocomotiveViewModel.NameColor)),
                Row(
                        Icon("capacity", 40),
                        Label().BindText<int>(nameof(OrderLocomotiveViewModel.Capacity), capacity => $"{capacity}"),
                        Icon("clock", 40),
                        Label().BindTime(nameof(OrderLocomotiveViewModel.LeadTime))
                    )
                    .Gap(8),
                Column(
                        Note("locomotive_no_driver").BindHidden(nameof(OrderLocomotiveViewModel.HasEnoughDrivers)),
                        Note("locomotive_no_cargo").BindHidden(nameof(OrderLocomotiveViewModel.IsBusyAndHasRes)),
                        Note("locomotive_not_suitable").BindActive(nameof(OrderLocomotiveViewModel.IsNotSuitableForOrdering)),
                        Note("locomotive_storage_full").BindActive(nameof(OrderLocomotiveViewModel.IsWarehouseFull))
                    )
                    .Named("Reasons")
                    .BindHidden(nameof(OrderLocomotiveViewModel.IsCompletedOrIsBusy)),
                ProgressBar(Tone.Busy)
                    .BindFill(nameof(OrderLocomotiveViewModel.TimeLeftPercent))
                    .BindTime(nameof(OrderLocomotiveViewModel.TimeLeft))
                    .Named("OnTheWay")
                    .BindActive(nameof(OrderLocomotiveViewModel.IsBusy)),
                GemPriceButton<int>("locomotive_boost", Tone.Act, nameof(OrderLocomotiveViewModel.SkipPrice))
                    .Named("Boost")
                    .OnClick(nameof(OrderLocomotiveViewModel.BoostClickHandler))
                    .BindActive(nameof(OrderLocomotiveViewModel.IsBusy)),
                ActionButton("locomotive_send", Tone.Confirm)
                    .Named("SendTrain")
                    .Pointed(TutorialPointers.LocomotiveSend)
                    .OnClick(nameof(OrderLocomotiveViewModel.ConfirmClickHandler))
                    .BindInteractable(nameof(OrderLocomotiveViewModel.CanSend))
                    .BindHidden(nameof(OrderLocomotiveViewModel.IsCompletedOrIsBusy)),
                ActionButton("locomotive_collect", Tone.Confirm)
                    .Named("CollectTrain")
                    .OnClick(nameof(OrderLocomotiveViewModel.CollectClickHandler))
                    .BindActive(nameof(OrderLocomotiveViewModel.CanCollect)),
                ActionButton("locomotive_storage_full", Tone.Alert)
                    .Named("StorageFull")
                    .OnClick(nameof(OrderLocomotiveViewModel.ShowStorageIsFullPopup))
                    .BindActive(nameof(OrderLocomotiveViewModel.CanCollectAfterUpgrade))
            )
            .Width(300)
            // A tap on the card, wherever none of its buttons lies, picks its locomotive for the order.
            .OnClick(nameof(OrderLocomotiveViewModel.ActivateOrder))
            .Put(
                // The locomotive picked for the order, at once: a green edge and its word over the picture's corner.
                Group("Picked")
                    .With(
                        new Panel
                        {
                            Hollow = true,
                            EdgeColor = Tone.Confirm,
                            EdgeWidth = 4,
                            Radius = Metrics.CardRadius,
                        }
                    )
                    .Fill()
                    .ClickThrough()
                    .Put(Chip(Tone.Confirm, Icon("check", 30), Label("locomotive_picked").Light()).Anchor(Place.TopRight, 8, 8))
                    .BindActive(nameof(OrderLocomotiveViewModel.ShowAccept)),
                Group("Highlight")
                    .With(
                        new Panel
                        {
                            Hollow = true,
                            EdgeColor = Palette.Accent,
                            EdgeWidth = 6,
                            Radius = Metrics.CardRadius,
                        }
                    )
                    .Fill(-6)
                    .ClickThrough()
                    .BindActive(nameof(HighlightedViewModel.IsHighlighted))
            )
            .With(new OrderLocomotiveViewModel())
            .With(new HighlightedViewModel(), out var highlight)
            .With(new TutorialHandPointer(), out var pointer)
            .Bind<string>(
                nameof(OrderLocomotiveViewModel.LocomotiveId),
                id =>
                {
                    // The hand pointer and the highlight are both given the locomotive's id, so
                    // that each can be matched to this card. The id comes through a binding
                    // because the card is built before it has a locomotive; setting only one of
                    // the two would leave the other on an old id.
                    pointer.Id = id;
                    highlight.Id = id;
                }
            );
        // Has to come after the view model is attached, since the animations are stored in the
        // model that is required from the card.
        CardAnimations(card);
        return card;
    }

    /// <summary>A sent card fades out, shrinks, moves, grows and fades in again.</summary>
    private static void CardAnimations(Node card)
    {
        // The four steps are only prepared here and stored in the card's own model; nothing in
        // this method plays them or sets their order.
        var model = card.Require<OrderLocomotiveViewModel>();
        model.fadeOut = OrderAnimations.Motion("FadeOut", Clips.FadeOut(card, "FadeOut", 0.2f));
        model.fadeIn = OrderAnimations.Motion("FadeIn", Clips.FadeIn(card, "FadeIn", 0.2f));
        // Shrinking ends at 0.85, where growing begins, and growing ends at 1, the size the card
        // had at first. If one number changes without its partner, the card jumps in size between
        // the steps or stays at the wrong size.
        model.decrease = OrderAnimations.Flag("Decrease", OrderAnimations.Scale(card, "Decrease", 1, 0.85f));
        model.increase = OrderAnimations.Flag("Increase", OrderAnimations.Scale(card, "Increase", 0.85f, 1));
        // The same nodes that the model now refers to become part of the card, so each card
        // carries its own set and plays apart from the others.
        card.Put(model.fadeOut, model.fadeIn, model.decrease, model.increase);
    }
}
