/*
 * Holds the state that the shop window binds to: the cards of six categories, their tabs, the
 * strip that selects among the tabs, and the header's driver counter. Category objects start with
 * empty card lists and are filled from outside, while the daily category also keeps itself current
 * by listening to its promo model. Views get values as reactive properties and learn of changes
 * through them. The daily category and the header counter hold things to release, so their owner
 * must dispose them.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Scroll;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>A category of the shop: its lock, absent when the store has no such category.</summary>
public abstract class BaseCategoryDto
{
    public IBlockedDto? Blocker { get; set; }
}

public sealed class CoinCategoryDto : BaseCategoryDto
{
    /// <summary>
    /// Starts as an empty list, so a view can bind before any card exists. Put new cards into this
    /// list rather than assign another: whoever is already bound keeps the old one.
    /// </summary>
    public IReactiveList<CountableCardDto> Cards { get; set; } = new ReactiveList<CountableCardDto>();
}

public sealed class MoneyCategoryDto : BaseCategoryDto
{
    public IReactiveList<CountableCardDto> Cards { get; set; } = new ReactiveList<CountableCardDto>();
}

public sealed class LocomotiveCategoryDto : BaseCategoryDto
{
    public IReactiveList<LocomotiveCardDto> Cards { get; set; } = new ReactiveList<LocomotiveCardDto>();
}

public sealed class DetailsCategoryDto : BaseCategoryDto
{
    public IReactiveList<DetailsCardDto> Cards { get; set; } = new ReactiveList<DetailsCardDto>();
}

public sealed class DriverCategoryDto : BaseCategoryDto
{
    public PermanentDriverCardDto? PermanentCard { get; set; }
    /// <summary>
    /// Order matters: the offer made outside the shop takes the first card of this list.
    /// </summary>
    public IReadOnlyList<TemporaryDriverCardDto> TemporaryCards { get; set; } = [];
}

/// <summary>The daily offers: the daily-rewards card and the offers by kind, with whether a pack runs at all.</summary>
public sealed class DailyCategoryDto : BaseCategoryDto, IDisposable
{
    private readonly IDailyOfferPromoModel? _promo;
    private readonly ReactiveProperty<bool> _hasPack = new();
    private readonly IDisposable? _subscription;

    /// <summary>
    /// The promo may be null, when the store runs no daily packs. HasPack then keeps its initial
    /// value, Updated and ExpirationTime are null, and there is no subscription to release.
    /// Otherwise the present state is read first, since Update reports only what happens after
    /// subscribing.
    /// </summary>
    public DailyCategoryDto(IDailyOfferPromoModel? promo)
    {
        _promo = promo;
        if (promo is null)
            return;
        _hasPack.Value = promo.Pack is not null;
        _subscription = promo.Update.Subscribe(OnUpdate);
    }

    public IReactiveProperty<bool> HasPack => _hasPack;
    public DailyRewardCardDto? DailyRewardCard { get; set; }
    public IReactiveList<DailyCardDto> SmallCards { get; set; } = new ReactiveList<DailyCardDto>();
    public IReactiveList<DailyCardDto> CaseCards { get; set; } = new ReactiveList<DailyCardDto>();
    public IReactiveList<DailyCardDto> ContainerCards { get; set; } = new ReactiveList<DailyCardDto>();
    public CustomEvent? Updated => _promo?.Update;
    public IReactiveProperty<DateTime>? ExpirationTime => _promo?.ExpirationTime;

    /// <summary>
    /// Stops following the promo; HasPack keeps the last value it had.
    /// </summary>
    public void Dispose() => _subscription?.Dispose();

    /// <summary>
    /// Pack is read anew at each update, so HasPack goes back to false when the pack ends.
    /// </summary>
    private void OnUpdate() => _hasPack.Value = _promo?.Pack is not null;
}

/// <summary>The six categories of the shop window.</summary>
public sealed record ShopScrollCategoryDto(
    DailyCategoryDto DailyCategory,
    LocomotiveCategoryDto LocomotiveCategory,
    DetailsCategoryDto DetailsCategory,
    CoinCategoryDto CoinCategory,
    MoneyCategoryDto MoneyCategory,
    DriverCategoryDto DriverCategory
);

/// <summary>The six tabs and the strip that selects among them. The details tab is part of the strip in the old shop only.</summary>
public sealed class ShopScrollTabDto(
    ShopCategoryTabDto dailyCategory,
    ShopCategoryTabDto locomotiveCategory,
    ShopCategoryTabDto detailsCategory,
    ShopCategoryTabDto coinCategory,
    ShopCategoryTabDto moneyCategory,
    ShopCategoryTabDto driverCategory
)
{
    public ScrollDto Scroll { get; } = new();
    public ShopCategoryTabDto DailyCategory => dailyCategory;
    public ShopCategoryTabDto LocomotiveCategory => locomotiveCategory;
    public ShopCategoryTabDto DetailsCategory => detailsCategory;
    public ShopCategoryTabDto CoinCategory => coinCategory;
    public ShopCategoryTabDto MoneyCategory => moneyCategory;
    public ShopCategoryTabDto DriverCategory => driverCategory;

    /// <summary>
    /// The order of these calls must match the category index tables. Drivers, for example, come
    /// fifth in the new shop (index 4 in ShopCategoryMap) and sixth in the old one (index 5 in
    /// ShopCategoryMapOld), because leaving out details moves each later tab down by one.
    /// ShopCategoryServices calls this once, after the tabs are built.
    /// </summary>
    public void FillScrollDto(bool isNewStore)
    {
        Scroll.AddDto(dailyCategory);
        Scroll.AddDto(locomotiveCategory);
        if (!isNewStore)
            Scroll.AddDto(detailsCategory);
        Scroll.AddDto(coinCategory);
        Scroll.AddDto(moneyCategory);
        Scroll.AddDto(driverCategory);
    }
}

/// <summary>One tab: selected or not, its category's badge count and its lock.</summary>
public sealed class ShopCategoryTabDto(IReactiveProperty<int> actionCount, IBlockedDto blocker) : IScrollTabDto
{
    /// <summary>
    /// Kept private as the writable side; SetSelected is the way to change it, and views follow it
    /// through Selected.
    /// </summary>
    private readonly ReactiveProperty<bool> _isSelected = new();

    public IReactiveProperty<bool> Selected => _isSelected;
    public bool IsSelected => _isSelected.Value;
    public IReactiveProperty<int> ActionCount => actionCount;
    public IBlockedDto Blocker => blocker;

    public void SetSelected(bool isSelected) => _isSelected.Value = isSelected;
}

/// <summary>The header's driver counter, and where a bought driver's icon flies to.</summary>
public sealed class ShopHeaderDriverDto : IDisposable
{
    private readonly ReactiveProperty<int> _before = new();
    private readonly ReactiveProperty<int> _after = new();

    public IReactiveProperty<int> DriversBeforeClaim => _before;
    public IReactiveProperty<int> DriversAfterClaim => _after;
    public CustomEvent PlayClaimAnimation { get; } = new();
    public TransferAnimationDto TransferAnimation { get; } = new();

    /// <summary>
    /// Takes the number of drivers after the claim: with 5, the counter runs from 4 to 5. Both
    /// values are set before the event fires, so that a listener reads the new pair and not that of
    /// an earlier claim.
    /// </summary>
    public void ClaimAnimation(int maxDrivers)
    {
        _before.Value = maxDrivers - 1;
        _after.Value = maxDrivers;
        PlayClaimAnimation.Fire();
    }

    public void Dispose() => TransferAnimation.Dispose();
}
