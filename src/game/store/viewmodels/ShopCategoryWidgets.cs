/*
 * Keeps the shop's card categories in step with the presenter's lists and gathers the taps of
 * their cards. The plain categories share CardCategoryWidget, which binds a locker and one
 * container, while DailyCategoryWidget manages three containers, a countdown and the swap to a new
 * pack. All card lists go through ShopLists.Bind, which resyncs a container at every change. Cards
 * find their category by type among their parents and call CardClicked, which fires the event the
 * window listens to. Daily card bindings live in their own disposable, apart from the handler
 * given to Setup, so that Refresh can drop them alone.
 */
using Quarrin.CustomEvents;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx.Collections;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>A category whose cards follow a list of records; its cards report their taps here.</summary>
public abstract class CardCategoryWidget<TCard> : Component
{
    [Wired]
    internal LockerWidget? _lockerWidget;

    [Wired]
    internal CollectionContainer _cardWidgets = null!;

    public CustomEvent<TCard> OnCardClicked { get; } = new();

    public void CardClicked(TCard card) => OnCardClicked.Fire(card);

    protected void Bind(
        SubscriptionHandler handler,
        PresentersLayer.Common.Blocker.IBlockedDto? blocker,
        IReactiveList<TCard> cards
    )
    {
        _lockerWidget?.Setup(handler, blocker);
        ShopLists.Bind(handler, _cardWidgets, cards);
    }
}

/// <summary>
/// Coin and money categories hold the same card type and differ only as classes.
/// CountableCardWidget looks for both among its parents, so the class it finds decides which event
/// its tap reaches.
/// </summary>
public sealed class CoinCategoryWidget : CardCategoryWidget<CountableCardDto>
{
    public void Setup(SubscriptionHandler handler, CoinCategoryDto category) => Bind(handler, category.Blocker, category.Cards);
}

public sealed class MoneyCategoryWidget : CardCategoryWidget<CountableCardDto>
{
    public void Setup(SubscriptionHandler handler, MoneyCategoryDto category) => Bind(handler, category.Blocker, category.Cards);
}

public sealed class LocomotiveCategoryWidget : CardCategoryWidget<LocomotiveCardDto>
{
    public void Setup(SubscriptionHandler handler, LocomotiveCategoryDto category) =>
        Bind(handler, category.Blocker, category.Cards);
}

public sealed class DetailsCategoryWidget : CardCategoryWidget<DetailsCardDto>
{
    public void Setup(SubscriptionHandler handler, DetailsCategoryDto category) =>
        Bind(handler, category.Blocker, category.Cards);
}

/// <summary>
/// The daily offers with their time left, or a note while no pack runs, and the way to daily rewards. When a new pack
/// replaces the old one, the cards hide, are bound anew and show again.
/// </summary>
public sealed class DailyCategoryWidget : Component, IDisposable
{
    [Wired]
    internal List<Node> _visibleState = [];

    [Wired]
    internal List<Node> _baseState = [];

    [Wired]
    internal List<Node> _emptyState = [];

    [Wired]
    internal LockerWidget? _lockerWidget;

    [Wired]
    internal LocalizedProperty _timeLeft = null!;

    [Wired]
    internal DailyRewardWidget? _dailyReward;

    [Wired]
    internal CollectionContainer _smallCardsContainer = null!;

    [Wired]
    internal CollectionContainer _caseCardsContainer = null!;

    [Wired]
    internal CollectionContainer _containerCardsContainer = null!;

    [Wired]
    internal WidgetAnimation? _refreshAnimationHide;

    [Wired]
    internal WidgetAnimation? _refreshAnimationShow;

    [Inject]
    private readonly Tolvek.Core.Timers.IGlobalTime _time = null!;

    /// <summary>
    /// Holds only what BindCards registers. Refresh disposes it and BindCards then fills the same
    /// object again, while the locker, reward card and pack flags stay on the Setup handler.
    /// </summary>
    private readonly Tolvek.Core.Api.Utils.CompositeDisposable _subscriptions = new();

    /// <summary>Lets go of the cards' bindings; destroying it does this too.</summary>
    public void Dispose()
    {
        _subscriptions.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    private DailyCategoryDto? _category;
    /// <summary>
    /// True while the hide animation plays. An update arriving then starts no second refresh; the
    /// running one reads the lists from _category only after the hide, so it binds what they hold
    /// by that time.
    /// </summary>
    private bool _isRefreshing;

    public CustomEvent<DailyCardDto> OnCardClicked { get; } = new();
    public CustomEvent OnDailyRewardClicked { get; } = new();

    public void CardClicked(DailyCardDto card) => OnCardClicked.Fire(card);

    public void Setup(SubscriptionHandler handler, DailyCategoryDto category)
    {
        _category = category;
        handler.BindActivity(category.HasPack, _baseState, _emptyState);
        // The flag passed in is ignored because two sources call this, and each must weigh both
        // values. A missing blocker counts as unlocked, since null differs from true: a pack
        // without a blocker is visible, a pack under a closed lock is not.
        void ShowVisible(bool _)
        {
            var visible = category.HasPack.Value && category.Blocker?.IsLocked.Value != true;
            foreach (var node in _visibleState)
                node.SetActive(visible);
        }
        handler.Subscribe(category.HasPack, ShowVisible);
        if (category.Blocker is { } blocker)
            handler.Subscribe(blocker.IsLocked, ShowVisible);
        _lockerWidget?.Setup(handler, category.Blocker);
        if (_dailyReward is not null && category.DailyRewardCard is { } card)
        {
            _dailyReward.Setup(handler, card);
            // Relays the reward card's tap through this category's own event, so the window needs
            // to know only the category.
            handler.Handle(_dailyReward.OnClick.Subscribe(OnDailyRewardClicked.Fire));
        }
        // The refresh is started without being awaited, as the event callback cannot wait for the
        // animations.
        if (category.Updated is { } updated)
            handler.Handle(updated.Subscribe(() => Refresh().Forget()));
        BindCards();
        // Clearing _category stops the countdown and also covers a refresh still waiting on its
        // hide animation: when it resumes, BindCards finds no category and binds nothing.
        handler.Handle(() =>
        {
            _category = null;
            _subscriptions.Dispose();
        });
    }

    protected override void Update()
    {
        if (_category?.ExpirationTime is not { } end || !_category.HasPack.Value)
            return;
        // An end already passed shows 0:00:00. Hours are always written and run past a day, so 26
        // hours give 26:00:00 and five minutes give 0:05:00.
        var left = end.Value > _time.Now ? end.Value - _time.Now : TimeSpan.Zero;
        _timeLeft.AddKey("shop_offers_left").AddArgs($"{(int)left.TotalHours}:{left.Minutes:00}:{left.Seconds:00}").Build();
    }

    private void BindCards()
    {
        if (_category is not { } category)
            return;
        // A fresh handler over _subscriptions, so these bindings can be released without touching
        // those made in Setup.
        var handler = new SubscriptionHandler(_subscriptions, this);
        Bind(handler, _smallCardsContainer, category.SmallCards);
        Bind(handler, _caseCardsContainer, category.CaseCards);
        Bind(handler, _containerCardsContainer, category.ContainerCards);
    }

    /// <summary>A list without cards takes no room, so the cards of a pack stand together.</summary>
    private static void Bind(SubscriptionHandler handler, CollectionContainer container, IReactiveList<DailyCardDto> cards)
    {
        ShopLists.Bind(handler, container, cards);
        void Fit() => container.Node.SetActive(cards.Count > 0);
        // Run once by hand for the present count, then again at each change, so a list that
        // empties or fills later also hides or shows its container.
        Fit();
        handler.BindActionToAnyChanges(cards, Fit);
    }

    /// <summary>A hide that fails leaves the category refreshing, so later packs are not shown in this window.</summary>
    private async Task Refresh()
    {
        if (_isRefreshing)
            return;
        // Released before the hide starts, so list changes during the animation do not alter the
        // cards still on screen.
        _subscriptions.Dispose();
        _isRefreshing = true;
        if (_refreshAnimationHide is not null)
            await _refreshAnimationHide.Play();
        _isRefreshing = false;
        BindCards();
        _refreshAnimationShow?.Play().Forget();
    }
}

/// <summary>The card that leads from the daily offers to daily rewards, with their count.</summary>
public sealed class DailyRewardWidget : Component
{
    [Wired]
    internal Button _button = null!;

    [Wired]
    internal NotificationsWidget? _notifications;

    [Wired]
    internal LockerWidget? _locker;

    public CustomEvent OnClick { get; } = new();

    public void Setup(SubscriptionHandler handler, DailyRewardCardDto card)
    {
        // The button press becomes OnClick, which DailyCategoryWidget passes on; this widget does
        // not open anything itself.
        handler.BindOnClick(_button, OnClick.Fire);
        _notifications?.Setup(handler, card.ActionCount);
        _locker?.Setup(handler, card.Blocker);
    }
}

/// <summary>
/// Shared by every shop list that must follow later changes. Each kind of change triggers a full
/// resync from the list, so the indexes and items passed to the callbacks are not used.
/// </summary>
internal static class ShopLists
{
    /// <summary>The widgets follow the records one for one, at every change.</summary>
    public static void Bind<T>(SubscriptionHandler handler, CollectionContainer container, IReactiveList<T> cards)
    {
        // Shows the records already in the list; the callbacks below serve the changes after that,
        // until the handler releases them.
        container.SyncWithCollection(cards);
        handler.Handle(
            cards.On(
                onAdd: (_, _) => container.SyncWithCollection(cards),
                onRemove: (_, _) => container.SyncWithCollection(cards),
                onReplace: (_, _, _) => container.SyncWithCollection(cards),
                onReset: () => container.SyncWithCollection(cards)
            )
        );
    }
}
