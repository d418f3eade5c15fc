/*
 * Joins the shop's category widgets, tabs and header to one presenter. Subscribe carries data
 * down, handing each widget its record from the presenter, while SubscribeUi carries taps up,
 * tying widget events to the presenter's ClickOn methods. The window itself keeps no shop state
 * and makes no purchase decisions. Widgets declared nullable may be absent from a layout, so both
 * methods must guard them; a new optional widget needs the same check in each place.
 */
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>The shop window of either layout: it binds the presenter's records once and sends every tap to it.</summary>
public sealed class MonetizationShopWindow : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IMonetizationShopPresenter _windowPresenter = null!;

    [Wired]
    internal DailyCategoryWidget? _dailyCategory;

    [Wired]
    internal LocomotiveCategoryWidget _locomotiveCategory = null!;

    [Wired]
    internal DetailsCategoryWidget? _detailsCategory;

    [Wired]
    internal CoinCategoryWidget _coinCategory = null!;

    [Wired]
    internal MoneyCategoryWidget _moneyCategory = null!;

    [Wired]
    internal DriverCategoryWidget _driverCategory = null!;

    [Wired]
    internal ScrollWidget _scrollWidget = null!;

    [Wired]
    internal ShopCategoryTabWidget? _dailyCategoryTab;

    [Wired]
    internal ShopCategoryTabWidget _locomotiveCategoryTab = null!;

    [Wired]
    internal ShopCategoryTabWidget? _detailsCategoryTab;

    [Wired]
    internal ShopCategoryTabWidget _coinCategoryTab = null!;

    [Wired]
    internal ShopCategoryTabWidget _moneyCategoryTab = null!;

    [Wired]
    internal ShopCategoryTabWidget _driverCategoryTab = null!;

    [Wired]
    internal ShopHeaderDriverWidget? _driverWidget;

    [Wired]
    internal CountableCollectionWidget _currencyWidget = null!;

    /// <summary>
    /// Only passes the request on; the presenter decides what closing involves.
    /// </summary>
    public void Close() => _windowPresenter.Close();

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        if (_dailyCategory is not null)
        {
            // The daily category raises two kinds of tap, the way to daily rewards and an offer
            // card, and each has its own presenter method.
            handler.Handle(_dailyCategory.OnDailyRewardClicked.Subscribe(_windowPresenter.ClickOnDailyRewardCard));
            handler.Handle(_dailyCategory.OnCardClicked.Subscribe(_windowPresenter.ClickOnOfferCard));
        }
        handler.Handle(_locomotiveCategory.OnCardClicked.Subscribe(_windowPresenter.ClickOnLocomotiveCard));
        if (_detailsCategory is not null)
            handler.Handle(_detailsCategory.OnCardClicked.Subscribe(_windowPresenter.ClickOnDetailsCard));
        // Coins go to the hard currency method and money to the soft one. Both events carry a
        // CountableCardDto, so the compiler would not notice if the two were swapped.
        handler.Handle(_coinCategory.OnCardClicked.Subscribe(_windowPresenter.ClickOnHardCountableCard));
        handler.Handle(_moneyCategory.OnCardClicked.Subscribe(_windowPresenter.ClickOnSoftCountableCard));
        handler.Handle(_driverCategory.OnPermanentCardClicked.Subscribe(_windowPresenter.ClickOnPermanentDriverCard));
        handler.Handle(_driverCategory.OnTemporaryCardClicked.Subscribe(_windowPresenter.ClickOnTemporaryDriverCard));
        // The index to scroll to comes from the tab's own event, not from its place in this loop,
        // so the order of Tabs() does not affect where a tap leads.
        foreach (var tab in Tabs())
            if (tab is not null)
                handler.Handle(tab.OnClicked.Subscribe(_windowPresenter.Tabs.Scroll.ScrollToIndex));
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        var categories = _windowPresenter.Categories;
        _dailyCategory?.Setup(handler, categories.DailyCategory);
        _locomotiveCategory.Setup(handler, categories.LocomotiveCategory);
        _detailsCategory?.Setup(handler, categories.DetailsCategory);
        _coinCategory.Setup(handler, categories.CoinCategory);
        _moneyCategory.Setup(handler, categories.MoneyCategory);
        _driverCategory.Setup(handler, categories.DriverCategory);
        // The scroll widget gets the same Scroll object on which the tabs call ScrollToIndex; this
        // shared object is what links a tab tap to the scrolling list.
        _scrollWidget.Setup(handler, _windowPresenter.Tabs.Scroll);
        var tabs = _windowPresenter.Tabs;
        _dailyCategoryTab?.Setup(handler, tabs.DailyCategory);
        _locomotiveCategoryTab.Setup(handler, tabs.LocomotiveCategory);
        _detailsCategoryTab?.Setup(handler, tabs.DetailsCategory);
        _coinCategoryTab.Setup(handler, tabs.CoinCategory);
        _moneyCategoryTab.Setup(handler, tabs.MoneyCategory);
        _driverCategoryTab.Setup(handler, tabs.DriverCategory);
        _driverWidget?.Setup(handler, _windowPresenter.Drivers);
        _currencyWidget.Setup(handler, _windowPresenter.HeaderResources);
    }

    protected override void OnDisable() => _windowPresenter.OnDisable();

    /// <summary>
    /// Entries are null for tabs the layout lacks, so callers must check each one. A tab left out
    /// here would still be set up in Subscribe, but its taps would go nowhere.
    /// </summary>
    private ShopCategoryTabWidget?[] Tabs() =>
        [_dailyCategoryTab, _locomotiveCategoryTab, _detailsCategoryTab, _coinCategoryTab, _moneyCategoryTab, _driverCategoryTab];
}

/// <summary>The header's driver counter, where a bought driver's icon lands.</summary>
public sealed class ShopHeaderDriverWidget : Component
{
    /// <summary>
    /// Registers the header's end of the transfer animation; the position is read from the node
    /// when asked for, not fixed at setup.
    /// </summary>
    public void Setup(SubscriptionHandler handler, ShopHeaderDriverDto dto) =>
        handler.Handle(dto.TransferAnimation.SetPositionFunc(() => Node.Position));
}
