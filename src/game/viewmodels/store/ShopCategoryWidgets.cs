/*
 * Fills the shop's category panels from presenter records and passes card taps outwards. The
 * simple categories hand their blocker and card list to the shared Bind, which sets up the lock
 * display and ties a container to the list through ShopLists. The daily category does this itself,
 * because it shows three lists in one container and also writes a countdown in Update.
 * Subscriptions are handed to the SubscriptionHandler given to Setup, while taps leave through the
 * public events.
 */
using Quarrin.CustomEvents;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>A category whose cards follow a list of records; its cards report their taps here.</summary>
public abstract class CardCategoryWidget<TCard> : Component
{
    /// <summary>
    /// Optional: a category without a locker widget wired skips the lock setup in Bind.
    /// </summary>
    [Wired]
    internal LockerWidget? _lockerWidget;

    [Wired]
    internal CollectionContainer _cardWidgets = null!;

    public CustomEvent<TCard> OnCardClicked { get; } = new();

    public void CardClicked(TCard card) => OnCardClicked.Fire(card);

    /// <summary>
    /// The common part of the Setup methods below; a null blocker is passed on to the locker widget
    /// as it is.
    /// </summary>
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

/// <summary>The daily offers with their time left, or a note while no pack runs, and the way to daily rewards.</summary>
public sealed class DailyCategoryWidget : Component
{
    [Wired]
    internal Node _baseState = null!;

    [Wired]
    internal Node _emptyState = null!;

    [Wired]
    internal LockerWidget? _lockerWidget;

    [Wired]
    internal LocalizedProperty _timeLeft = null!;

    [Wired]
    internal DailyRewardWidget? _dailyReward;

    [Wired]
    internal CollectionContainer _cards = null!;

    [Inject]
    private readonly Tolvek.Core.Timers.IGlobalTime _time = null!;

    /// <summary>
    /// Null before Setup and again once the handler runs its clean-up action, and Update does
    /// nothing while it is null.
    /// </summary>
    private DailyCategoryDto? _category;

    public CustomEvent<DailyCardDto> OnCardClicked { get; } = new();
    public CustomEvent OnDailyRewardClicked { get; } = new();

    public void CardClicked(DailyCardDto card) => OnCardClicked.Fire(card);

    public void Setup(SubscriptionHandler handler, DailyCategoryDto category)
    {
        _category = category;
        handler.BindActivity(category.HasPack, _baseState, _emptyState);
        _lockerWidget?.Setup(handler, category.Blocker);
        // Needs both the widget and a record. The record is looked at only here, so one that
        // appears later takes another Setup to show.
        if (_dailyReward is not null && category.DailyRewardCard is { } card)
        {
            _dailyReward.Setup(handler, card);
            // Relays the inner widget's click, so listeners need to know only this category and
            // not the widget inside it.
            handler.Handle(_dailyReward.OnClick.Subscribe(OnDailyRewardClicked.Fire));
        }
        void Refresh()
        {
            // The order of joining is the order on screen: containers, cases, then small cards.
            // With 2 containers, 1 case and 3 small cards the list has 6 entries and the case
            // stands at index 2.
            var cards = category.ContainerCards.Concat(category.CaseCards).Concat(category.SmallCards).ToList();
            _cards.SyncWithCollection(cards);
        }
        Refresh();
        // A change in one list rebuilds the whole joined list, because an index within one source
        // list is not its index in the container.
        foreach (var list in new[] { category.ContainerCards, category.CaseCards, category.SmallCards })
            handler.Handle(
                list.On(
                    onAdd: (_, _) => Refresh(),
                    onRemove: (_, _) => Refresh(),
                    onReplace: (_, _, _) => Refresh(),
                    onReset: Refresh
                )
            );
        handler.Handle(() => _category = null);
    }

    protected override void Update()
    {
        // No countdown is written without a category, an expiration time or a running pack, so the
        // text then keeps its last value.
        if (_category?.ExpirationTime is not { } end || !_category.HasPack.Value)
            return;
        // Stops at zero once the end has passed, so the text never shows a negative time.
        var left = end.Value > _time.Now ? end.Value - _time.Now : TimeSpan.Zero;
        // Total hours are used so that days are not lost: 1 day, 2 hours, 5 minutes and 9 seconds
        // gives 26:05:09, where the Hours part alone would give 2.
        _timeLeft.AddKey("shop_offers_left").AddArgs($"{(int)left.TotalHours}:{left.Minutes:00}:{left.Seconds:00}").Build();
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
        handler.BindOnClick(_button, OnClick.Fire);
        _notifications?.Setup(handler, card.ActionCount);
        _locker?.Setup(handler, card.Blocker);
    }
}

internal static class ShopLists
{
    /// <summary>The widgets follow the records one for one, at every change.</summary>
    public static void Bind<T>(SubscriptionHandler handler, CollectionContainer container, IReactiveList<T> cards)
    {
        // Fills the container with the cards already in the list, before any change is reported.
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
