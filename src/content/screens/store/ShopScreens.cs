/*
 * Builds the node trees of the shop window in its two variants, and a separate panel that offers a
 * leased driver, and connects them to the widgets that drive them. Register ties each shop state
 * to a configuration whose makeWidgets callback runs ShopWindow. ShopWindow builds the sections,
 * tabs and header, then puts one MonetizationShopWindow on the root, holding references to those
 * parts. The private builders return a node and often hand back its widget or card container
 * through an out parameter, so children are built before the widget that refers to them. Repeated
 * cards are passed to Items as builder functions. The class keeps no state between calls.
 */
using Quarrin.Content.Screens.Popups;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Store;

/// <summary>
/// The shop: a row of tabs over one long strip of categories. The tabs are siblings in the strip's order, and the new
/// layout has no spare-parts tab or section.
/// </summary>
internal static class ShopScreens
{
    /// <summary>
    /// Other sizes follow from this one: the card of permanent drivers takes two widths and a gap,
    /// and the sparks of a highlight are given half, 125.
    /// </summary>
    private const float CardWidth = 250;

    /// <summary>
    /// Both states share one builder and differ only in the flag, so a change in ShopWindow reaches
    /// both shops unless it tests isNewStore.
    /// </summary>
    public static void Register()
    {
        Register(ViewStates.ShopMonetizationWindow, isNewStore: true);
        Register(ViewStates.ShopMonetizationWindow_Old, isNewStore: false);
    }

    /// <summary>
    /// The state's name is used twice, as the end of the asset path and as the configuration's own
    /// name. The lambdas capture the flag, so each registration keeps its own value until the
    /// widgets are made. Require&lt;Widget&gt; relies on the plain Widget that ShopWindow adds to
    /// its root.
    /// </summary>
    private static void Register(ViewStates state, bool isNewStore) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    makeWidgets = () => [Node.Template(() => ShopWindow(isNewStore)).Require<Widget>()],
                }
        );

    /// <summary>
    /// Shared by the scroll and the row of tabs, so that the two stay equally wide when it changes.
    /// </summary>
    private const float ListWidth = 1560;

    /// <summary>
    /// The flag decides three things: whether the details section is built, whether its tab is
    /// built, and the name of the root node.
    /// </summary>
    public static Node ShopWindow(bool isNewStore)
    {
        // Created before its parts so that their out parameters can write straight into its
        // fields. It joins the tree only in the final With, when the references are in place.
        var window = new MonetizationShopWindow();
        var daily = DailySection(out window._dailyCategory);
        // A section and its card container come back together, and Category needs both. The keys
        // pair up with the tabs further down: coins go with shop_tab_hard and money with
        // shop_tab_soft, so a key changed here has to change there too.
        var locomotives = CardSection("shop_tab_trains", LocomotiveCard, out var locomotiveCards);
        var coins = CardSection("shop_tab_hard", CountableCard, out var coinCards);
        var money = CardSection("shop_tab_soft", CountableCard, out var moneyCards);
        var drivers = DriverSection(out window._driverCategory);
        window._locomotiveCategory = Category<LocomotiveCategoryWidget>(locomotives, locomotiveCards);
        window._coinCategory = Category<CoinCategoryWidget>(coins, coinCards);
        window._moneyCategory = Category<MoneyCategoryWidget>(money, moneyCards);
        // Stays null for the new store and is passed to Column like that. This method then leaves
        // _detailsCategory and _detailsCategoryTab unassigned, so code that reads them has to
        // allow for their absence.
        Node? details = null;
        if (!isNewStore)
        {
            details = CardSection("shop_tab_details", DetailsCard, out var detailsCards);
            window._detailsCategory = Category<DetailsCategoryWidget>(details, detailsCards);
        }

        // A section moved or added here needs the same change in the row of tabs, since nothing
        // but the order of the arguments keeps the two in step.
        var strip = Column(daily, locomotives, details, coins, money, drivers).Gap(Metrics.Gap * 2).Named("Categories");
        // Scroll hands out its inner view, and the ScrollWidget placed on the scroll node receives
        // it. The window therefore moves the strip through _scrollWidget and not through the node.
        var scroll = Scroll(strip, out var view).Size(ListWidth, 600);
        window._scrollWidget = scroll.Add(new ScrollWidget { _scrollRect = view });

        // Two tabs are written straight into the window's fields, while four land in locals that
        // the tuple assignment below copies over. A new tab needs one of these two routes, or the
        // window will not know it. For the new store the details call is not evaluated at all, so
        // no tab is created.
        var tabs = Row(
                TabOf("shop_tab_offers", out window._dailyCategoryTab),
                TabOf("shop_tab_trains", out var locomotiveTab),
                isNewStore ? null : TabOf("shop_tab_details", out window._detailsCategoryTab),
                TabOf("shop_tab_hard", out var coinTab),
                TabOf("shop_tab_soft", out var moneyTab),
                TabOf("shop_tab_drivers", out var driverTab)
            )
            .Gap(10)
            // As wide as the list, so that in no language the tabs widen the window and leave the list indented in it.
            .Width(ListWidth)
            .Named("ShopTabs");
        (window._locomotiveCategoryTab, window._coinCategoryTab, window._moneyCategoryTab, window._driverCategoryTab) = (
            locomotiveTab!,
            coinTab!,
            moneyTab!,
            driverTab!
        );

        // While the shop is open the HUD is hidden, so the header shows the balance and counts it as it changes.
        var header = Row()
            .Items(out var currencies, () => HudScreen.CurrencyCounter(canAdd: false))
            .Gap(36)
            .Named("ShopCurrencies");
        // The widget gets the row's item container, which makes its counters with
        // HudScreen.CurrencyCounter, with adding switched off.
        window._currencyWidget = header.Add(new CountableCollectionWidget { container = currencies });
        // An empty node of size 10 that serves only as a place on the screen. It goes to Window as
        // a separate argument, outside the column of header, tabs and list, so it takes no room
        // among them.
        var driverLanding = Group("DriverLanding").Size(10).Anchor(Place.TopRight, 60, 40);
        window._driverWidget = driverLanding.Add(new ShopHeaderDriverWidget());
        // The close handler is given by name, so the component that has Close must stay on this
        // root. The plain Widget beside it is what Register asks for.
        return Group(
                isNewStore ? "ShopMonetizationWindow" : "ShopMonetizationWindow_Old",
                Window("shop", "shop_title", Column(header, tabs, scroll).Gap(Metrics.Gap), driverLanding)
                    .OnClose(nameof(MonetizationShopWindow.Close))
                    .EscapeCloses()
            )
            .With(new Widget(), window);
    }

    /// <summary>A leased driver offered on a panel while every driver is busy; hidden until the offer applies.</summary>
    public static Node DriverOffer(bool isTrainPanel)
    {
        // Kept in locals because they are used twice: as contents of the card, and as the start
        // and target points of the purchase animation.
        var price = Price(out var priceWidget);
        var title = Label("shop_driver_offer");
        var content = Card("DriverOfferCard", title, price)
            .FadesInAndOut(out var show, out var hide)
            .Pulses(out var idle)
            .Hidden();
        // The offer takes room only while it shows, so that a window does not keep an empty space for it.
        var panel = Stack(content.Width(CardWidth)).Named("DriverOffer");
        // The view model sits on the outer stack and not on the card that starts hidden. It
        // receives that card as _content, along with the three animations that act on it.
        var offer = panel.Add(
            new DriverOnPanelOfferViewModel
            {
                _showWidgetAnimation = show,
                _hideWidgetAnimation = hide,
                _idleWidgetAnimation = idle,
                _priceButton = priceWidget,
                _content = content,
                _isTrainPanel = isTrainPanel,
            }
        );
        // Added second because it holds a reference to the offer's view model.
        panel.Add(
            new BuyDriverPanelAnimation
            {
                _startPoint = price,
                _targetPoint = title,
                _driverPanelViewModel = offer,
            }
        );
        return panel;
    }

    /// <summary>
    /// Adds the category widget to its section and gives it the container of its cards.
    /// </summary>
    private static T Category<T>(Node section, CollectionContainer cards)
        where T : Component, new()
    {
        var widget = section.Add(new T());
        // The cards are assigned type by type, as T is known only as a Component. A new category
        // type would compile without a case here, but its _cardWidgets would stay unset, so add
        // the case together with the type.
        switch (widget)
        {
            case CoinCategoryWidget coin:
                coin._cardWidgets = cards;
                break;
            case MoneyCategoryWidget money:
                money._cardWidgets = cards;
                break;
            case LocomotiveCategoryWidget locomotive:
                locomotive._cardWidgets = cards;
                break;
            case DetailsCategoryWidget details:
                details._cardWidgets = cards;
                break;
        }
        return widget;
    }

    /// <summary>
    /// The key serves both as the localized title and as the node's name, so renaming a key also
    /// renames the node. The card builder is stored as the template of the row's items and is not
    /// called directly here.
    /// </summary>
    private static Node CardSection(string titleKey, Func<Node> card, out CollectionContainer cards) =>
        Column(Title(titleKey), Row().Items(out cards, card).Gap(Metrics.Gap).Align(Place.TopLeft))
            .Gap(Metrics.Gap)
            .Align(Place.TopLeft)
            .Named(titleKey);

    private static Node TabOf(string key, out ShopCategoryTabWidget widget)
    {
        // The badge is built first because two owners need it: the tab shows it, and its own
        // NotificationsWidget switches it as activityRoot and writes into its count text.
        var badge = Badge(out var count);
        var tab = Tab(key, out var button, out var selected).Put(badge);
        widget = tab.Add(
            new ShopCategoryTabWidget
            {
                _button = button,
                _selected = selected,
                _notification = badge.Add(new NotificationsWidget { activityRoot = badge, countText = count }),
            }
        );
        return tab;
    }

    private static Node Price(out PriceButtonWidget widget)
    {
        // The caption is taken as a localized text so that the widget can set the price later. The
        // icon and the click target come out of the same call.
        var button = PriceButton("", Tone.Confirm, out var click, out var icon, out _).Localized(out var caption);
        // The button's own panel is passed as _face together with two colours, one for when the
        // player has enough and one for when not. The button starts in the first of them,
        // Tone.Confirm.
        widget = button.Add(
            new PriceButtonWidget
            {
                _button = click,
                _icon = icon,
                _price = caption,
                _face = button.Get<Panel>(),
                _enoughColor = Tone.Confirm,
                _lackingColor = Tone.Unavailable,
            }
        );
        return button;
    }

    /// <summary>
    /// Pairs a note that starts hidden with the nodes that are shown while nothing is locked. It
    /// places neither: the caller must lay out the returned note next to the nodes it passed in, as
    /// the cards do with price and locked.
    /// </summary>
    private static Node Locker(out LockerWidget locker, params Node[] availables)
    {
        var blocked = Note().Localized(out var caption).Named("Locked").Hidden();
        locker = blocked.Add(
            new LockerWidget
            {
                _blocked = blocked,
                _caption = caption,
                _availables = availables,
            }
        );
        return blocked;
    }

    private static Node CountableCard()
    {
        // Serves both the coin and the money sections, so it holds only an icon, an amount and a
        // price, with no locker or highlight.
        var price = Price(out var priceWidget);
        return Card("CountableCard", Icon(out var icon, 110), Title().Localized(out var amount), price)
            .Width(CardWidth)
            .With(
                new CountableCardWidget
                {
                    _imageIcon = icon,
                    _amount = amount,
                    _priceButton = priceWidget,
                }
            );
    }

    /// <summary>
    /// Order matters in the chain: the pointer is attached first because its out variable goes into
    /// the card widget. The price is at once a child of the card and the node that the locker
    /// treats as available.
    /// </summary>
    private static Node LocomotiveCard()
    {
        var price = Price(out var priceWidget);
        var locked = Locker(out var locker, price);
        var highlight = Highlight(out var highlighter);
        return Card("LocomotiveCard", Icon(out var icon, 120), Name().Localized(out var name), price, locked)
            .Width(CardWidth)
            .Put(highlight)
            .With(new Quarrin.Tutorial.Pointers.TutorialHandPointer(), out var pointer)
            .With(
                new LocomotiveCardWidget
                {
                    _pointer = pointer,
                    _imageIcon = icon,
                    _name = name,
                    _priceButton = priceWidget,
                    _locker = locker,
                    _highlight = highlighter,
                }
            );
    }

    /// <summary>A product's name, on two lines at the title's size rather than shrunk onto one when it is long.</summary>
    private static Node Name() => Title().Set<Text>(text => text.ShrinkFirst = false);

    /// <summary>Sparks around a card that a tip pointed at, when the shop opens on it.</summary>
    private static Node Highlight(out ShopCardHighlightViewModel highlight)
    {
        // The effect gets half a card's width, 250 * 0.5 = 125, and the node fills the card it is
        // put on. The VFX view model is added before the highlight, which refers to it.
        var sparks = Sparkles("Highlight", out var effect, CardWidth * 0.5f).Fill();
        var vfx = sparks.Add(new Quarrin.UiLibrary.Vfx.VFXViewModel { _particleSystem = effect });
        highlight = sparks.Add(new ShopCardHighlightViewModel { _vfx = vfx });
        return sparks;
    }

    /// <summary>
    /// Built like the locomotive's card but without a tutorial pointer. It is used only when the
    /// shop has its details section.
    /// </summary>
    private static Node DetailsCard()
    {
        var price = Price(out var priceWidget);
        var locked = Locker(out var locker, price);
        var highlight = Highlight(out var highlighter);
        return Card("DetailsCard", Icon(out var icon, 120), Name().Localized(out var name), price, locked)
            .Width(CardWidth)
            .Put(highlight)
            .With(
                new DetailsCardWidget
                {
                    _imageIcon = icon,
                    _name = name,
                    _priceButton = priceWidget,
                    _locker = locker,
                    _highlight = highlighter,
                }
            );
    }

    /// <summary>
    /// Builds the offers with their time left, the note for when there are none, and the daily
    /// rewards button, and gives them all to one DailyCategoryWidget. The fade covers the three
    /// rows of cards together, so a refresh hides and shows them as one, while the time line above
    /// stays outside it.
    /// </summary>
    private static Node DailySection(out DailyCategoryWidget? widget)
    {
        var rewardsButton = ActionButton("shop_daily_rewards", Tone.Act, out var rewardsClick);
        var rewardsBadge = Badge(out var rewardsCount);
        rewardsButton.Put(rewardsBadge);
        var dailyReward = rewardsButton.Add(
            new DailyRewardWidget
            {
                _button = rewardsClick,
                _notifications = rewardsBadge.Add(
                    new NotificationsWidget { activityRoot = rewardsBadge, countText = rewardsCount }
                ),
            }
        );
        // Boxes of the region come first, then spare parts, then packs of currency, each list in a row of its own.
        var cards = Row(
                Row().Items(out var containerCards, DailyCard).Gap(Metrics.Gap),
                Row().Items(out var caseCards, DailyCard).Gap(Metrics.Gap),
                Row().Items(out var smallCards, DailyCard).Gap(Metrics.Gap)
            )
            .Gap(Metrics.Gap)
            .Align(Place.TopLeft)
            .Named("OfferCards")
            .FadesInAndOut(out var refreshShow, out var refreshHide);
        var empty = Note("shop_offers_empty").Named("NoOffers");
        var time = Note().Localized(out var timeLeft).Named("OffersTimeLeft");
        // The time line is nested in this column, so hiding the column hides the time as well,
        // although the widget also gets the time as a state of its own.
        var withPack = Column(time, cards).Gap(Metrics.Gap).Align(Place.TopLeft).Named("Offers");
        var section = Column(Row(Title("shop_tab_offers"), Spacer(), rewardsButton.Hug()).Gap(Metrics.Gap), withPack, empty)
            .Gap(Metrics.Gap)
            .Align(Place.TopLeft)
            .Named("shop_tab_offers");
        // The three state lists name the nodes to switch: the time line, the column of offers, and
        // the note for an empty shop. All three nodes are in the tree from the start.
        widget = section.Add(
            new DailyCategoryWidget
            {
                _visibleState = [time],
                _baseState = [withPack],
                _emptyState = [empty],
                _timeLeft = timeLeft,
                _dailyReward = dailyReward,
                _containerCardsContainer = containerCards,
                _caseCardsContainer = caseCards,
                _smallCardsContainer = smallCards,
                _refreshAnimationHide = refreshHide,
                _refreshAnimationShow = refreshShow,
            }
        );
        return section;
    }

    /// <summary>
    /// One template for the three lists of offers, so it has room for what each may need, from the
    /// chances of a box to a plain amount.
    /// </summary>
    private static Node DailyCard()
    {
        var price = Price(out var priceWidget);
        var sold = Note("shop_offer_sold").Named("Sold");
        var region = Icon(out var regionImage, 44).Named("Region").Anchor(Place.TopRight, 10, 10);
        var chances = Row().Items(out var chanceLines, ChanceLine).Gap(6).Named("Chances");
        // Four of the lists start empty because their nodes only come out of the Card call below.
        // The price and the sold note are both children of the card, and the two state lists tell
        // which one belongs to which state.
        var state = new DailyCardStateWidget
        {
            _imageIcon = [],
            _imageRegion = [regionImage],
            _name = [],
            _quantity = [],
            _count = [],
            _chancesContainer = chanceLines,
            _priceButton = priceWidget,
            _availableState = [price],
            _purchasedState = [sold],
        };
        var card = Card(
                "DailyCard",
                Icon(out var icon, 100),
                Title().Localized(out var name),
                Title().Localized(out var count).Named("Amount"),
                chances,
                Note().Localized(out var quantity),
                price,
                sold
            )
            .Width(CardWidth)
            .Put(region);
        // Fills the lists with the nodes made by Card. Without this step the card would show, but
        // its state widget would have no icon or texts to write to. Note that _count is the title
        // named Amount, while _quantity is the smaller note below the chances.
        state._imageIcon.Add(icon);
        state._name.Add(name);
        state._count.Add(count);
        state._quantity.Add(quantity);
        return card.With(state, new DailyCardWidget { _baseStateWidget = state });
    }

    /// <summary>One chance of an offered box, in its rarity's colour.</summary>
    private static Node ChanceLine()
    {
        // Palette.Card is only the starting colour. The chip's panel is handed over in _graphics
        // so that the widget can recolour it.
        var chip = Chip(Palette.Card, Label().Light().Localized(out var text)).Named("Chance");
        return chip.With(new ShopChanceWidget { _graphics = [chip.Get<Panel>()!], _text = text });
    }

    /// <summary>
    /// The permanent and the leased drivers stand side by side under one title, and the category
    /// widget gets the first as a single card and the second as a container.
    /// </summary>
    private static Node DriverSection(out DriverCategoryWidget widget)
    {
        var full = Note("shop_drivers_full").Named("FullStaff");
        var products = Row().Items(out var productContainer, PermanentProduct).Gap(Metrics.Gap);
        // As wide as two ordinary cards and the gap between them, 2 * 250 plus Metrics.Gap.
        var permanent = Card("PermanentDrivers", Title().Localized(out var count), products, full)
            .Width(CardWidth * 2 + Metrics.Gap);
        // The products and the full-staff note are both in the card, and the widget gets them as
        // opposites, one for a full staff and one for the other case.
        var permanentWidget = permanent.Add(
            new PermanentDriverCardWidget
            {
                _isFullStaff = full,
                _notFullStaff = products,
                _driversCount = count,
                _products = productContainer,
            }
        );
        var temporary = Row().Items(out var temporaryCards, TemporaryCard).Gap(Metrics.Gap).Align(Place.TopLeft);
        var section = Column(Title("shop_tab_drivers"), Row(permanent, temporary).Gap(Metrics.Gap).Align(Place.TopLeft))
            .Gap(Metrics.Gap)
            .Align(Place.TopLeft)
            .Named("shop_tab_drivers");
        widget = section.Add(new DriverCategoryWidget { _permanentCard = permanentWidget, _temporaryCards = temporaryCards });
        return section;
    }

    private static Node PermanentProduct()
    {
        // The same price node goes to the locker and into the column, so locking the product swaps
        // its price for the caption.
        var price = Price(out var priceWidget);
        var locked = Locker(out var locker, price);
        return Column(Icon("drivers", 80), price, locked)
            .Gap(8)
            .Named("PermanentDriver")
            .With(new PermanentDriverProductWidget { _priceButton = priceWidget, _locker = locker });
    }

    private static Node TemporaryCard()
    {
        // Handed over as _isHired, apart from the products, so the widget can show it without
        // touching their container.
        var hired = Note("shop_driver_hired").Named("Hired");
        var products = Column().Items(out var container, TemporaryProduct).Gap(Metrics.Gap);
        return Card("LeasedDrivers", Title("shop_drivers_leased"), products, hired)
            .Width(CardWidth)
            .With(new TemporaryDriverCardWidget { _isHired = hired, _products = container });
    }

    private static Node TemporaryProduct()
    {
        // The locker is passed as _lockerByTimer, and its caption takes the place of the price
        // while the product is locked. The duration label stays outside the locker.
        var price = Price(out var priceWidget);
        var leased = Locker(out var leaseLocker, price);
        return Column(Label().Localized(out var duration), price, leased)
            .Gap(8)
            .Named("LeasedDriver")
            .With(
                new TemporaryDriverProductWidget
                {
                    _priceButton = priceWidget,
                    _lockerByTimer = leaseLocker,
                    _duration = duration,
                }
            );
    }
}
