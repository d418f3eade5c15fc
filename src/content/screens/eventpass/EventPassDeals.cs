/*
 * Builds the event's deals screen from nested collections. Tab makes the header and a sideways
 * scroll, with CategoryTab and Category as the recipes for their items, and Category uses DealCard
 * for its deals in turn. These methods collect icons, texts and buttons through out parameters
 * while they build, then assign them to the widget or template attached to the finished node.
 * Alternative looks, such as plain and selected or new and used, are separate nodes built together
 * and handed to that template. Social.ClanTimeLeft supplies the countdowns of the header and of
 * the deal cards.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using Quarrin.Views.Deals;

namespace Quarrin.Content.Screens.EventPass;

/// <summary>
/// The deals screen of the event: a tab per event good, its deals side by side (what the player gives, what the good comes to,
/// make or renew), and the button that renews them all with the time until they renew by themselves.
/// </summary>
internal static class EventPassDeals
{
    /// <summary>
    /// Returns the node and gives the caller its state through the out parameter. The same state
    /// object is attached to the node next to the DealsWidget it holds, so the caller and the node
    /// work on one instance.
    /// </summary>
    public static Node Tab(out SpecialEventDealsState state)
    {
        // CategoryTab is passed as a recipe, not called. The container given to Items is fetched
        // back from the row by Require when the widget is filled below, and the categories row
        // works the same way.
        var tabs = Row().Gap(12).Items(new AnimatedCollectionContainer(), CategoryTab).Named("DealTabs");
        var categories = Row().Gap(0).Items(new AnimatedCollectionContainer(), Category).Named("DealCategories");
        var scroll = ScrollAcross(categories, out var view).Flex();
        // The tabs choose the good and the deals snap to it, so no bar stands under cards that fit.
        scroll.Find("Bar")!.SetActive(false);
        // The renewal of all deals has two buttons with the same words: this one, and a second in
        // the unavailable tone for when the currency falls short. Each has its own button, icon
        // and cost, and the widget gets both sets. Neither is hidden here.
        var update = PriceButton("ep_deals_update_all", Tone.Act, out var updateButton, out var updateIcon, out var updateCost)
            .Named("UpdateAllDeals")
            .Hug();
        // The widget's cost field takes the localized text, not the label, so it is drawn out of
        // the label's node before the initializer needs it.
        updateCost.Node.Localized(out var updateCostText);
        var poor = PriceButton("ep_deals_update_all", Tone.Unavailable, out var poorButton, out var poorIcon, out var poorCost)
            .Named("UpdateAllDealsPoor")
            .Hug();
        poorCost.Node.Localized(out var poorCostText);
        // In dark letters on the card that carries it over the night sky of the tab.
        var time = Social.ClanTimeLeft("ep_deals_renew_in", out var timeWidget);
        // The scroll model is given the same categories row that _categories is taken from, so the
        // blocks the widget fills are the ones that scroll. A new part of the header has to be
        // assigned here too, or the widget has no reference to it.
        var widget = new DealsWidget
        {
            _updateAllDealsPriceIcon = updateIcon,
            _updateAllDealsPriceCost = updateCostText,
            _notEnoughCost = poorCostText,
            _notEnoughPriceIcon = poorIcon,
            _allDealsUpdateTimeWidget = timeWidget,
            _categories = categories.Require<AnimatedCollectionContainer>(),
            _categoryTabs = tabs.Require<AnimatedCollectionContainer>(),
            _updateAllDealsButton = updateButton,
            _notEnoughCurrency = poorButton,
            _scroll = Screens.BattlePass.BattlePassWindowScreen.ScrollModel(scroll, view, categories, horizontal: true),
        };
        state = new SpecialEventDealsState { dealsWidget = widget };
        // The tab lies on the season's dark sky: the words above the deals stand on cards, as the deals do, to be read.
        var timeCard = Row(time).OnCard().Pad(14, 6).Hug();
        return Column(Row(tabs, Spacer(), timeCard, update, poor).Gap(Metrics.Gap), scroll).Gap(14).Pad(20).With(widget, state);
    }

    private static Node CategoryTab()
    {
        // Hidden at first, so a new tab looks unselected. The template holds both this panel and
        // the plain one.
        var selected = Group("Selected").With(new Panel { Color = Tone.Event, Radius = Metrics.Round }).Fill(-4).Hidden();
        var plain = Group("Default")
            .With(
                new Panel
                {
                    Color = Palette.Card,
                    Radius = Metrics.Round,
                    EdgeColor = Palette.CardEdge,
                    EdgeWidth = 3,
                }
            )
            .Fill(-4);
        // The order of the stack matters: the selected panel covers the plain one, and the icon
        // comes last so that neither panel hides it.
        var node = Stack(plain, selected, Icon(out var icon, 64)).Size(88).Clickable(out var button).Named("DealTab");
        return node.With(
            new DealsResourceCategoryTabTemplate
            {
                _targetResourceIcon = icon,
                _defaultState = plain,
                _selectedState = selected,
                _button = button,
            }
        );
    }

    private static Node Category()
    {
        // The inner collection: every category has its own container of deal cards, which its
        // template reaches through _deals.
        var deals = Row().Gap(16).Items(new AnimatedCollectionContainer(), DealCard).Named("Deals");
        var name = Title().Localized(out var nameText);
        var count = Label("ep_deals_stored").Tint(Palette.Ink).Localized(out var countText);
        var header = Row(Icon(out var icon, 56), name, count).Gap(10).OnCard().Pad(14, 4).Hug();
        // The width is fixed, so every block takes the same stretch of the scroll however many
        // deals it holds. Cards are 300 wide with gaps of 16: four take 1248, while five would
        // take 1564 and run past it.
        var node = Column(header, deals).Gap(12).Width(1520).Pivot(Place.TopLeft);
        // Asked of the whole column, so the header and the deals pulse together.
        node.Pulses(out var pulse);
        return node.Named("DealCategory")
            .With(
                new DealsResourceCategoryTemplate
                {
                    _targetResourceName = nameText,
                    _targetResourceNameColor = name.First<Text>(),
                    _targetResourceIcon = icon,
                    _targetResourceCount = countText,
                    _deals = deals.Require<AnimatedCollectionContainer>(),
                    _pulseAnimation = pulse,
                }
            );
    }

    /// <summary>A deal: the goods given for the event good; made once, then it renews on its timer or for a price.</summary>
    private static Node DealCard()
    {
        var give = Column(Icon(out var sourceIcon, 72), Label().Tint(Palette.Ink).Localized(out var sourceCount))
            .Gap(4)
            .Align(Place.Center);
        var get = Column(Icon(out var targetIcon, 72), Title().Tint(Palette.Ink).Localized(out var targetCount))
            .Gap(4)
            .Align(Place.Center);
        var make = ActionButton("ep_deal_make", Tone.Confirm, out var makeButton).Hug().Named("MakeDeal");
        var renew = PriceButton("ep_deal_renew", Tone.Act, out var renewButton, out var renewIcon, out var renewCost).Hug();
        renewCost.Node.Localized(out var renewCostText);
        var poor = PriceButton("ep_deal_renew", Tone.Unavailable, out var poorButton, out var poorIcon, out var poorCost).Hug();
        poorCost.Node.Localized(out var poorCostText);
        var time = Social.ClanTimeLeft("ep_deal_renew_in", out var timeWidget);
        // The used face carries the countdown and both renew buttons, the payable one and the
        // unavailable one. The template receives each button apart from the face, so it can tell
        // them apart within it.
        var used = Column(Chip(Tone.Unavailable, Label("ep_deal_done").Light()).Hug(), time, renew, poor)
            .Gap(6)
            .Align(Place.Center)
            .Named("UsedDeal");
        var fresh = Column(make).Align(Place.Center).Named("NewDeal");
        // The new and the used face are stacked in one place and both start shown, so they overlap
        // until one of them is switched off.
        var node = Card("DealCard", Row(give, Icon("arrow_right", 40), get).Gap(12), Stack(fresh, used))
            .Align(Place.Center)
            .Width(300)
            .Pivot(Place.TopLeft);
        // The fades are made on the finished card and so cover both of its faces.
        node.FadesInAndOut(out var show, out var hide);
        // Add gives back the widget, where With gives back the node, and the template below needs
        // the widget itself. The show animation fills the reset slot as well.
        var item = node.Add(
            new CollectionItemWidget
            {
                _showAnimation = show,
                _hideAnimation = hide,
                _resetToDefault = show,
            }
        );
        return node.With(
            new DealCardTemplate
            {
                _sourceResourceIcon = sourceIcon,
                _sourceResourceCount = sourceCount,
                _targetResourceIcon = targetIcon,
                _targetResourceCount = targetCount,
                _usedDealState = used,
                _newDealState = fresh,
                _speedUpCurrencyIcon = renewIcon,
                _speedUpCost = renewCostText,
                _notEnoushCost = poorCostText,
                _notEnoughCurrencyIcon = poorIcon,
                _updateTime = timeWidget,
                _speedUpButton = renewButton,
                _makeDealButton = makeButton,
                _notEnoughButton = poorButton,
                _collectionItemWidget = item,
            }
        );
    }
}

/// <summary>The countdown text that the clan screens use, for the deals' own keys.</summary>
internal static class Social
{
    /// <summary>
    /// Makes a label for the given text key and attaches a widget that holds the label's localized
    /// text and the ranges from EventPassWindowScreen.Countdown. The label goes into the layout,
    /// while the widget has to be handed to the owner of the countdown, as Tab and DealCard do.
    /// Each call makes a new pair, so countdowns do not share a widget.
    /// </summary>
    public static Node ClanTimeLeft(string key, out Quarrin.ViewLayer.ViewCommon.UntilDateTimeWidget widget)
    {
        var label = Label(key).Tint(Palette.Ink).Localized(out var text);
        widget = label.Add(
            new Quarrin.ViewLayer.ViewCommon.UntilDateTimeWidget
            {
                eventTimeLeft = text,
                timeSpanFormattedRange = EventPassWindowScreen.Countdown(),
            }
        );
        return label;
    }
}
