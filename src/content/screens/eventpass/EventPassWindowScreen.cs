/*
 * Builds the event's main window and registers it together with the season popups. Build makes the
 * tabs, one content node per tab and the header, writing their widgets into the fields of one
 * SpecialEventWindowWidget, then lays a background under each content node and wraps it all in the
 * shared pass frame. The helper methods return a node or a widget and hand the other back through
 * an out parameter, so the caller places the nodes and wires the widgets. Visibility is mostly
 * left to those widgets: alternatives are stacked in one spot and passed on as pairs of nodes.
 * Loader and Countdown also serve the event's other screens.
 */
using Quarrin.Content.Screens.Rewards;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using ZodiDovovodez.Ui.Adapters;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.EventPass;

/// <summary>
/// The event window: a header with the tabs, the points and the instruction; under it the tab chosen (the track of levels with
/// its tickets, final reward and infinity reward; the deals; the premium offer), over the season's background.
/// </summary>
public static class EventPassWindowScreen
{
    /// <summary>
    /// The header row and the body share this width, so their edges line up. On the rewards tab the
    /// side columns take 210 and 360 of it, and the track gets what the gaps and padding leave.
    /// </summary>
    private const float BodyWidth = 1600;
    private const float BodyHeight = 660;
    /// <summary>
    /// With the row's gap of 12, ten levels need 10 × 188 + 9 × 12 = 1988, more than the whole body
    /// width, which is why the track scrolls.
    /// </summary>
    private const float LevelWidth = 188;

    /// <summary>
    /// Registers the main window and then everything around the season, so one call covers both.
    /// Build is passed as a method and isn't run here.
    /// </summary>
    public static void Register()
    {
        PassWindowScreens.RegisterWindow(ViewStates.SpecialEventPassWindow, Build);
        EventPassSeasonScreens.Register();
    }

    /// <summary>
    /// Creates the window model first, since nearly every call below fills one of its fields
    /// through an out argument. The three contents end up stacked in the same place with none
    /// hidden here, so the model's tab states have to pick the one that shows.
    /// </summary>
    public static Node Build()
    {
        var window = new SpecialEventWindowWidget();
        var rewardsTab = TabOf("ep_tab_rewards", "EventRewardsTab", out window.rewardsButton);
        var dealsTab = TabOf("ep_tab_deals", "EventDealsTab", out window.dealsButton);
        var offerTab = TabOf("ep_tab_offer", "EventOfferTab", out window.offerButton);
        var rewards = RewardsState(out window.rewardsState, out window.rewardsWidget).Named("RewardsContent");
        var deals = EventPassDeals.Tab(out window.dealsState).Named("DealsContent");
        var offer = OfferState(out window.offerState).Named("OfferContent");
        var instruction = IconButton("help", Tone.Act, out window.instructionButton, 64).Named("EventInstruction");
        var header = Header(out window.progressWidget);
        // Each tab shows over a background of its own: the track with its falling snow, the deals plain, the offer its gifts.
        Behind(rewards, Loader("BackgroundWithEffects", out window.eventBgWithVfxLoader));
        Behind(deals, Loader("Background", out window.eventBgLoader));
        Behind(offer, Loader("OfferBackground", out window.offersEventBgLoader));
        // Clipping cuts off whatever reaches past the 1600 by 660 body, the backgrounds included,
        // as they are children of the tabs.
        var body = Stack(rewards, deals, offer).Size(BodyWidth, BodyHeight).Clip();
        var node = PassWindowScreens.Frame(
            ViewStates.SpecialEventPassWindow,
            "event_christmas",
            "ep_title",
            out var close,
            Row(Tabs(rewardsTab, dealsTab, offerTab).Width(660), Spacer(), header, instruction).Gap(Metrics.Gap).Width(BodyWidth),
            body,
            window
        );
        // The back handler is added last because the close button only exists once Frame has
        // returned it.
        return node.With(new BackButtonHandlerViewModel { closeButtons = [close] });
    }

    /// <summary>The season's backgrounds, one table of season to asset for each of the window's three.</summary>
    internal static Node Loader(string name, out EventBgLoader loader)
    {
        // The spread copies the rows into a new collection, so each loader holds its own and
        // adding or removing rows in one doesn't touch another.
        loader = new EventBgLoader { BgData = [.. EventPassBackgrounds.Rows] };
        return Group(name).Fill().With(loader);
    }

    /// <summary>A background laid out over the whole tab and drawn first, under all that the tab holds.</summary>
    private static void Behind(Node tab, Node background)
    {
        // The background must be put into the tab before its index is set, as the index is a place
        // among the tab's children. Index 0 draws it first, beneath content that was added
        // earlier, and letting clicks through keeps it from taking taps.
        tab.Put(background.ClickThrough());
        background.SiblingIndex = 0;
    }

    /// <summary>
    /// Pairs a tab's button with its selected look. The list of inactive objects is left empty: an
    /// unselected tab is simply the tab without its selected object.
    /// </summary>
    private static Node TabOf(string key, string name, out TabButtonWidget widget)
    {
        var tab = Tab(key, out var button, out var selected).Named(name);
        widget = new TabButtonWidget
        {
            activeObjects = [selected],
            notActiveObjects = [],
            buttons = [button],
        };
        return tab.With(widget);
    }

    /// <summary>
    /// The level in progress and its points; at the last level, the reward that repeats past it, marked as the top level, and its
    /// points.
    /// </summary>
    private static Node Header(out BattlePassLevelProgressWidget widget)
    {
        // Dark on the medallion's pale sky, where white letters fade.
        var level = Title("ep_level").Tint(Palette.Ink).Localized(out var levelText).Named("Level");
        var points = Label("ep_points").Tint(Palette.Ink).Localized(out var pointsText).Named("Points");
        var bar = ProgressBar(Tone.Event, out var fill).Width(300).Named("LevelBar");
        // Takes the place of the level number at the top level: both sit in one stack inside the
        // medallion, and the model gets them as isMaxLevelState and notMaxLevelState.
        var max = Stack(
                Icon(out var rewardIcon, 56).Named("TopLevelReward"),
                Chip(Tone.Confirm, Label("ep_max_level").Light()).Hug().Anchor(Place.Bottom, -18, -14)
            )
            .Named("MaxLevel");
        var model = new BattlePassLevelProgressWidget
        {
            pointsLbl = pointsText,
            levelLbl = levelText,
            fillSlider = fill,
            isMaxLevelState = max,
            notMaxLevelState = level,
            rewardIcon = rewardIcon,
        };
        // The local copy is needed because a lambda can't capture an out parameter, and the Also
        // call below works on the model inside one.
        widget = model;
        // The currency icon is created in the middle of this expression, too late for the
        // initializer above. Also runs after the row has been built, so the icon is set by the
        // time it goes into the model, and the method can still end in a single return.
        return Row(Medallion(Stack(level, max), 84), Column(Row(Icon(out var currency, 40), points).Gap(8), bar).Gap(4))
            .Gap(20)
            .Named("EventLevelHeader")
            .With(model)
            .Also(_ => model.currencyIcon = currency);
    }

    /// <summary>
    /// Builds the rewards tab and returns its node, handing out both the state and the track. The
    /// track is created empty at the start because each level needs a reference to it, and its
    /// fields are filled in as the parts are made.
    /// </summary>
    private static Node RewardsState(out SpecialEventRewardsState state, out BattlePassRewardsWidget track)
    {
        track = new BattlePassRewardsWidget();
        var owner = track;
        // Items gets a factory in place of finished nodes, so each level it asks for is a new
        // LevelItem tied to this track. The factory uses owner because the out parameter track
        // can't be captured.
        var rows = Row().Gap(12).Items(out var levels, () => LevelItem(owner)).Named("EventLevels");
        var scroll = ScrollAcross(rows, out var view).Flex();
        var slider = ProgressBar(Tone.Event, out _).Out(out Slider sliderControl).Named("TrackProgress");
        slider.Pulses(out var sliderPulse);
        // The ticket methods return the widget and hand out the node: the widgets go to the track
        // here, and the nodes go into the left column below.
        track.freeTicketWidgetWidget = FreeTicket(out var free);
        track.premiumTicketWidgetWidget = PremiumTicket(out var premium);
        track.rewardLevels = levels;
        track.progressSlider = slider.Add(
            new SliderProgressWidget
            {
                _progressSlider = sliderControl,
                _animationStarted = sliderPulse,
                _animationFinished = sliderPulse,
            }
        );
        track.scrollViewModel = Screens.BattlePass.BattlePassWindowScreen.ScrollModel(scroll, view, rows, horizontal: true);
        var banner = FinalReward(out var finalReward);
        var infinity = EventPassInfinity.Widget(out var infinityWidget);
        state = new SpecialEventRewardsState
        {
            rewardsWidget = track,
            finalRewardWidget = finalReward,
            infinityRewardWidget = infinityWidget,
        };
        // A hidden node of zero size that fills the state's backgroundAsChildWidget. The picture
        // seen behind the tab is a different node, laid there by Behind in Build. OfferState does
        // the same.
        var background = Group("OfferArt").Size(0).Hidden();
        state.backgroundAsChildWidget = background;
        return Row(
                Column(free, premium).Gap(18).Align(Place.Center).Width(210),
                Column(scroll, slider).Gap(10).Flex(),
                Column(banner, infinity).Gap(12).Align(Place.Center).Width(360)
            )
            .Gap(Metrics.Gap)
            .Pad(12)
            .Put(background)
            .With(state, track);
    }

    /// <summary>A level: its number, reached or not, and its free card above its premium one.</summary>
    private static Node LevelItem(BattlePassRewardsWidget owner)
    {
        var number = PassWindowScreens.LevelNumberOf("ep_level_number", Tone.Event, 64);
        var free = EventPassCards.Holder("FreeReward");
        var premium = EventPassCards.Holder("PremiumReward");
        // The number, the free card and the premium card are one column of fixed width, so free
        // and premium cards line up in rows along the track.
        var node = Column(number.Node, free, premium).Gap(14).Align(Place.Center).Width(LevelWidth).Pivot(Place.TopLeft);
        // The pulse is taken from the whole column, so reaching a level moves its number and both
        // cards together.
        node.Pulses(out var reach);
        return node.Named("EventLevel")
            .With(
                new BattlePassLevelWidget
                {
                    _battlePassRewardsWidget = owner,
                    levelTextProperties = [number.ReachedText, number.NotReachedText],
                    reachedObjects = [number.Reached],
                    notReachedObjects = [number.NotReached],
                    reachLevelAnimation = reach,
                    freeCardHolder = free.Require<BattlePassCardHolder>(),
                    premiumCardHolder = premium.Require<BattlePassCardHolder>(),
                }
            );
    }

    /// <summary>
    /// The button and the "nothing to collect" note are opposites, handed to the widget as separate
    /// lists so that it can show one in place of the other.
    /// </summary>
    private static BattlePassFreeTicketWidget FreeTicket(out Node node)
    {
        var collect = ActionButton("ep_collect_all", Tone.Confirm, out var collectButton).Hug().Named("CollectAllFree");
        var nothing = Note("ep_nothing_to_collect");
        var widget = new BattlePassFreeTicketWidget
        {
            ifAllowCollectObjects = [collect],
            notAllowCollectObjects = [nothing],
            collectAllButtons = [collectButton],
        };
        node = Card("FreeTicket", Icon(out var ticket, 88), Title("ep_track_free").Tint(Palette.Ink), collect, nothing)
            .Gap(8)
            .Align(Place.Center)
            .With(widget);
        // The image is set afterwards because the icon is only created inside the Card call, which
        // itself needs the widget. PremiumTicket makes its icon first and so fills everything in
        // the initializer.
        widget.ticketImages = [ticket];
        return widget;
    }

    private static BattlePassPremiumTicketWidget PremiumTicket(out Node node)
    {
        var collect = ActionButton("ep_collect_all", Tone.Confirm, out var collectButton).Hug().Named("CollectAllPremium");
        // Under the card's own "Premium" the button needs no more than the verb, which the narrow card has room for on one line.
        var buy = ActionButton("ep_get_premium_ticket", Tone.Busy, out var buyButton).Hug().Named("GetEventPremium");
        var nothing = Note("ep_nothing_to_collect");
        var ticket = Icon(out var image, 88).Named("PremiumTicket");
        ticket.Pulses(out var unlock);
        // The buy button depends on not having premium, while the collect button and the note
        // depend on there being something to collect. These are separate lists, so the buy button
        // can be switched without touching the other two.
        var widget = new BattlePassPremiumTicketWidget
        {
            ticketImages = [image],
            hasNotPremiumObjects = [buy],
            ifAllowCollectObjects = [collect],
            notAllowCollectObjects = [nothing],
            collectAllButtons = [collectButton],
            buyPremiumButtons = [buyButton],
            _premiumUnlockAnimation = unlock,
        };
        node = Card("PremiumTicketCard", ticket, Title("ep_track_premium").Tint(Palette.Ink), buy, collect, nothing)
            .Gap(8)
            .Align(Place.Center)
            .With(widget);
        return widget;
    }

    /// <summary>The locomotive that crowns the premium track, with the time the season has left.</summary>
    private static Node FinalReward(out BattlePassFinalRewardWidget widget)
    {
        // This stripe's panel is what the widget gets as trainIcon, in spite of that name; the
        // locomotive's image goes into trainPicture. Swapping them wouldn't fit, as one is a Panel
        // and the other an icon image.
        var stripe = Group("Rarity").With(new Panel { Radius = Metrics.Round }).Size(180, 8).Anchor(Place.Bottom, 0, -4);
        var picture = Icon(out var pictureImage, 116).Clickable(out var preview).Named("FinalLocomotive").Put(stripe);
        var name = Title("ep_final_name").Localized(out var nameText).Named("FinalName");
        var getPremium = ActionButton("ep_get_premium", Tone.Busy, out var openOffer).Hug().Named("FinalGetPremium");
        var owned = Chip(Tone.Confirm, Icon("check", 34), Label("ep_premium_bought").Light()).Hug().Named("FinalOwned");
        var time = Row(Icon("clock", 40), Label("ep_time_left").Tint(Palette.Ink).Localized(out var timeText)).Gap(8);
        // The open state is the button that leads to the offer, and the closed state is the chip
        // saying premium is bought. The two share a stack in the card, so only one should show at
        // a time.
        widget = new BattlePassFinalRewardWidget
        {
            openState = getPremium,
            closeState = owned,
            btnOpenOffer = openOffer,
            btnPreview = preview,
            timeLeft = new FormattedTimeSpanProperty(timeText, Countdown()),
            nameLabl = nameText,
            trainIcon = stripe.Require<Panel>(),
            trainPicture = pictureImage,
        };
        return Card("FinalReward", Label("ep_final_reward").Tint(Palette.Ink), picture, name, Stack(getPremium, owned), time)
            .Gap(4)
            .Align(Place.Center)
            .With(widget);
    }

    private static Node OfferState(out SpecialEventOfferState state)
    {
        // Three cards of 200 with gaps of 24 make a row of 3 × 200 + 2 × 24 = 648, well inside the
        // body's width.
        var holders = Row(
                EventPassCards.Holder("OfferReward1", 200, 200),
                EventPassCards.Holder("OfferReward2", 200, 200),
                EventPassCards.Holder("OfferReward3", 200, 200)
            )
            .Gap(24)
            .Named("OfferRewards");
        var buy = PriceButton("ep_buy_premium", Tone.Confirm, out var buyButton, out var currency, out var price)
            .Named("BuyEventPremium")
            .Hug();
        // Switches off the button's currency part and leaves the price text, which gets the key
        // ep_price and goes to the purchase widget as its priceText.
        currency.Node.SetActive(false);
        price.Node.Localized(out var priceText);
        priceText.LocalizationKey = "ep_price";
        var wait = Chip(Tone.Unavailable, Icon("offline", 40), Label("ep_offer_offline").Light()).Hug().Named("OfferWait");
        // The offline chip and the test note sit with the buy button in the inactive group, so all
        // of them vanish together once the group gives way to the chip that marks premium as
        // bought.
        var inactive = Column(Row(buy, wait).Gap(Metrics.Gap), Note("ep_test_purchase").Tint(Palette.Ink))
            .Gap(8)
            .Align(Place.Center);
        var active = Chip(Tone.Confirm, Icon("check", 40), Title("ep_premium_bought").Light()).Hug().Named("OfferOwned");
        // The card holders are read from the row's children in order, so a holder added to the row
        // is picked up without a change here. Every child must carry a BattlePassCardHolder, so
        // nothing else belongs in that row.
        var offer = new BattlePassOfferWidget
        {
            cardHolders = [.. holders.Children.Select(child => child.Require<BattlePassCardHolder>())],
        };
        var purchase = buy.Add(
            new InAppPurchaseButtonWidget
            {
                purchaseButton = buyButton,
                priceText = priceText,
                waitStateObject = wait,
            }
        );
        var ticket = Icon(out var ticketImage, 160).Named("OfferTicket");
        state = new SpecialEventOfferState
        {
            _offerActive = active,
            _offerInactive = inactive,
            _inAppPurchaseButtonWidget = purchase,
            _battlePassOfferWidget = offer,
            ticketImage = ticketImage,
        };
        var background = Group("OfferArt").Size(0).Hidden();
        state.backgroundAsChildWidget = background;
        return Column(
                Row(
                        ticket,
                        Column(Heading("ep_offer_title").Tint(Palette.Ink), Paragraph("ep_offer_text").Tint(Palette.Ink)).Gap(10)
                    )
                    .Gap(30),
                holders.With(offer),
                Stack(inactive, active)
            )
            .Gap(22)
            .Align(Place.Center)
            .Pad(20)
            .Put(background)
            .With(state);
    }

    /// <summary>
    /// The event's countdowns on the HUD, the map, the start popup and the final reward all come
    /// through here, and it hands on the battle pass's own options. Changing the format here
    /// changes it for all of them.
    /// </summary>
    internal static TimeSpanToStringFormattedTo2OptionsAdapterOptions Countdown() =>
        Screens.BattlePass.BattlePassWindowScreen.Countdown();

    /// <summary>
    /// Runs the action at once and returns the same node, so a last assignment can be part of a
    /// fluent chain.
    /// </summary>
    internal static Node Also(this Node node, Action<Node> action)
    {
        action(node);
        return node;
    }
}
