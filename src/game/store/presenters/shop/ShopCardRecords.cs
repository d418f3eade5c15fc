/*
 * Holds the records that the shop's views bind to, each wrapping a store model. Values read in a
 * constructor or initializer, such as names, icons and box ids, are taken once, while properties
 * that return a model's reactive property stay live. The category factories create the records and
 * then set price buttons and blockers. The two driver cards also compute state of their own from
 * model events, so they must be disposed to stop listening; a driver button is disposed for its
 * transfer animation.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Presenters.Store;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Common.Blocker;
using Quarrin.ViewLayer.PresentersLayer.Common.Chances;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

/// <summary>A pack of currency.</summary>
public sealed class CountableCardDto(ICurrencyStoreModel model)
{
    public ICurrencyStoreModel Model => model;
    public string? Icon => model.Icon;
    /// <summary>
    /// A product without a reward shows 0. The amount is copied when the card is built.
    /// </summary>
    public IReactiveProperty<int> Amount { get; } = new ReactiveProperty<int>(model.Reward?.Amount ?? 0);
    public PaymentDto PriceButton { get; set; } = new();
}

/// <summary>A locomotive loot box; its card answers to the product's id.</summary>
public sealed class LocomotiveCardDto(ILocomotiveLootBoxStoreModel model) : ILootBoxCardDto
{
    public ILocomotiveLootBoxStoreModel Model => model;
    /// <summary>
    /// The product's id, distinct from LootBoxId, which the presenter uses to open the box.
    /// </summary>
    public string Id => model.Id;
    public string Icon => model.Reward.LootBox.IconPath;
    public IBlockedDto? Blocker { get; set; }
    public IReactiveProperty<string> Name { get; } = new ReactiveProperty<string>(model.Reward.LootBox.LocalizationName);
    public PaymentDto PriceButton { get; set; } = new();
    public IReactiveProperty<string> LootBoxId { get; } = new ReactiveProperty<string>(model.Reward.LootBox.Id);
}

/// <summary>What a loot-box card of the shop shows, whatever the box holds.</summary>
public interface ILootBoxCardDto
{
    string Id { get; }
    string Icon { get; }
    IBlockedDto? Blocker { get; }
    IReactiveProperty<string> Name { get; }
    PaymentDto PriceButton { get; }
}

/// <summary>A spare-parts loot box.</summary>
public sealed class DetailsCardDto(IDetailsLootBoxStoreModel model) : ILootBoxCardDto
{
    public IDetailsLootBoxStoreModel Model => model;
    public string Id => model.Id;
    public string Icon => model.Reward.LootBox.IconPath;
    public IBlockedDto? Blocker { get; set; }
    public PaymentDto PriceButton { get; set; } = new();
    public IReactiveProperty<string> Name { get; } = new ReactiveProperty<string>(model.Reward.LootBox.LocalizationName);
    public IReactiveProperty<string> LootBoxId { get; } = new ReactiveProperty<string>(model.Reward.LootBox.Id);
}

/// <summary>One daily offer of any kind; it is also what the offer's loot-box screen reads.</summary>
public sealed class DailyCardDto : IDailyOfferLootbox
{
    /// <summary>
    /// Remains unset on a countable offer, just as _count does on a loot-box offer; each
    /// constructor fills the one its card needs.
    /// </summary>
    private readonly ReactiveProperty<string?> _name = new();
    private readonly ReactiveProperty<int> _count = new();

    public DailyCardDto(ILocomotiveLootBoxOfferModel offer)
    {
        Model = offer;
        Icon = offer.Reward.Icon;
        // Set only if the offer is also a last-region one; on any other locomotive offer the cast
        // gives null.
        Region = (offer as ILocomotiveLootBoxOfferLastRegionModel)?.Region.IconPath;
        _name.Value = offer.Reward.LootBox.LocalizationName;
        LootBoxId = offer.Reward.LootBox.Id;
    }

    public DailyCardDto(IDetailsLootBoxOfferModel offer)
    {
        Model = offer;
        Icon = offer.Reward.Icon;
        _name.Value = offer.Reward.LootBox.LocalizationName;
        LootBoxId = offer.Reward.LootBox.Id;
    }

    public DailyCardDto(ICountableOfferModel offer)
    {
        Model = offer;
        Icon = offer.Reward.Icon;
        _count.Value = offer.Reward.Amount;
        // A countable has no box, and its tap goes to a direct purchase and not to the box screen.
        LootBoxId = "";
    }

    public IDailyOfferModel Model { get; }
    public string? Icon { get; }
    public string? Region { get; }
    public IReactiveProperty<string?> Name => _name;
    public IReactiveProperty<int> Count => _count;
    public ReactiveList<ChanceDto> Chances { get; } = [];
    /// <summary>
    /// Live count for the view, whereas AvailableCount below gives the value at the moment of
    /// reading.
    /// </summary>
    public IReactiveProperty<int> Quantity => Model.AvailableCount;
    public PaymentDto PriceButton { get; set; } = new();
    public string LootBoxId { get; }
    /// <summary>
    /// Also feeds CloseOnBuy, which is read when the box screen is opened, before anything is
    /// bought. That is why the limit is 2: with 1 try left the purchase leaves 0 and the screen
    /// closes, with 2 left one remains and it stays open.
    /// </summary>
    public int AvailableCount => Model.AvailableCount.Value;

    /// <summary>The offer's screen closes after a purchase that leaves no try.</summary>
    public bool CloseOnBuy => AvailableCount < 2;
    public int TotalTries => Model.MaxAvailableCount;

    /// <summary>
    /// Adds to the list without clearing it, so it is meant to be called once per card, as the
    /// daily factory does.
    /// </summary>
    public void SetChanceDto(IReadOnlyList<ChanceDto> chances)
    {
        foreach (var chance in chances)
            Chances.Add(chance);
    }
}

/// <summary>The way from the daily offers to daily rewards, with their count.</summary>
public sealed class DailyRewardCardDto(IDailyRewards dailyRewards, IBlockedDto blocker)
{
    public IReactiveProperty<int> ActionCount => dailyRewards.AvailableCount;
    public IBlockedDto Blocker => blocker;
}

/// <summary>The permanent drivers: their count, the ways to hire the next, or the full staff.</summary>
public sealed class PermanentDriverCardDto : IDisposable
{
    private readonly ReactiveProperty<int> _driversCount = new();
    private readonly IPermanentDriverStoreModel _store;
    /// <summary>
    /// Null when the wallet has no such currency; the card then attaches no handler.
    /// </summary>
    private readonly ICountableModel? _drivers;

    public PermanentDriverCardDto(IPermanentDriverStoreModel store, ICountableModel? drivers)
    {
        (_store, _drivers) = (store, drivers);
        if (_drivers is null)
            return;
        _drivers.CountChanged += OnCount;
        // The event reports later changes, so the current count has to be copied once by hand.
        OnCount();
    }

    public IReactiveProperty<int> DriversCount => _driversCount;
    public IReactiveProperty<bool> IsFullStaff => _store.IsFullStaff;
    /// <summary>
    /// Starts empty; the factory replaces the whole list after construction, so read it once the
    /// card has been filled.
    /// </summary>
    public IReactiveList<PermanentDriverStoreProductDto> PriceButtons { get; set; } =
        new ReactiveList<PermanentDriverStoreProductDto>();

    /// <summary>
    /// Removes the handler; while it is attached, the currency model keeps this card reachable.
    /// </summary>
    public void Dispose()
    {
        if (_drivers is not null)
            _drivers.CountChanged -= OnCount;
    }

    /// <summary>
    /// _drivers cannot be null here, since the constructor attaches and calls this past its null
    /// check.
    /// </summary>
    private void OnCount() => _driversCount.Value = _drivers!.Count;
}

/// <summary>One pack of leased drivers; it reloads while any of its cards does.</summary>
public sealed class TemporaryDriverCardDto : IDisposable
{
    /// <summary>
    /// Derived from all the products' reload timers, as no single model value holds it.
    /// </summary>
    private readonly ReactiveProperty<bool> _isReload = new();
    private readonly ITemporaryDriverStoreModel _store;
    private readonly List<IDisposable> _subscriptions = [];

    public TemporaryDriverCardDto(ITemporaryDriverStoreModel store)
    {
        // Set before the subscriptions are made, because UpdateReload reads it and could run as
        // soon as a subscription exists.
        _store = store;
        foreach (var product in store.Products)
            _subscriptions.Add(product.ReloadTimer.IsLocked.Subscribe(_ => UpdateReload()));
    }

    public IReactiveProperty<bool> IsHired => _store.IsHired;
    public IReactiveProperty<bool> IsReload => _isReload;
    public IReactiveList<TemporaryDriverStoreProductDto> PriceButtons { get; set; } =
        new ReactiveList<TemporaryDriverStoreProductDto>();

    public void Dispose() => _subscriptions.ForEach(subscription => subscription.Dispose());

    /// <summary>
    /// Looks at all products again instead of using the value that changed. If A finishes reloading
    /// while B is still locked, the result stays true; it turns false when neither is locked.
    /// </summary>
    private void UpdateReload() => _isReload.Value = _store.Products.Any(product => product.ReloadTimer.IsLocked.Value);
}

/// <summary>A price button of a driver card; the description differs for a wallet currency and a resource.</summary>
public abstract class DriverStoreProductDto : IDisposable
{
    private readonly ReactiveProperty<bool> _isCurrencyPrice = new();

    public IReactiveProperty<bool> IsCurrencyPrice => _isCurrencyPrice;
    public PaymentDto PriceButton { get; set; } = new();
    public TransferAnimationDto TransferAnimation { get; } = new();

    /// <summary>
    /// The factory calls this once the button is built, since the answer depends on the wallet,
    /// which the record does not know.
    /// </summary>
    public void UpdateIsCurrencyPrice(bool isCurrency) => _isCurrencyPrice.Value = isCurrency;

    /// <summary>
    /// The presenter reads the start or end point of the driver animation from a
    /// TransferAnimationDto, and this button owns its own.
    /// </summary>
    public void Dispose() => TransferAnimation.Dispose();
}

public sealed class PermanentDriverStoreProductDto(IPermanentDriverStoreProductModel model) : DriverStoreProductDto
{
    /// <summary>
    /// Typed per subclass, which is why the presenter has to switch on the type to find the price.
    /// </summary>
    public IPermanentDriverStoreProductModel Model => model;
    public IBlockedDto? BlockerByLevel { get; set; }
}

public sealed class TemporaryDriverStoreProductDto(ITemporaryDriverStoreProductModel model) : DriverStoreProductDto
{
    public ITemporaryDriverStoreProductModel Model => model;
    /// <summary>
    /// The lease length is copied from the reward when the button is built.
    /// </summary>
    public IReactiveProperty<TimeSpan> RentTime { get; } = new ReactiveProperty<TimeSpan>(model.Reward.AvailableForTime);
    public IBlockedDto? LockByTimer { get; set; }
    /// <summary>
    /// Blocks this button alone; the card's IsReload is worked out from the models' timers and does
    /// not read it.
    /// </summary>
    public IBlockedDto? ReloadTimer { get; set; }
}
