/*
 * Runs the store's purchase use cases against a game and checks what they take, give and report. A
 * test prepares the balance with _game.Edit where it matters, passes the use case's task to Run,
 * and then looks at the wallet, the Queued rewards, the analytics events or the store's own state.
 * Refused purchases are checked for leaving such values as they were. Ads go to a single
 * ScriptedAds object, which also records what was played.
 */
using Quarrin.Ads;
using Quarrin.GameLogicLayer.Adapters.Ads;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.IapService;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Constants = Quarrin.Model.Constants;

namespace Quarrin.Tests.Game.Store;

public sealed class StorePurchaseTests : IDisposable
{
    private readonly ScriptedAds _ads = new();
    private readonly GameFixture _game;

    public StorePurchaseTests() =>
        _game = new(bind: container =>
        {
            // One object stands behind both interfaces, so ads asked for through either end up in
            // the same Played list. Field initializers run before the constructor body, so _ads
            // exists when the bindings are made.
            container.Replace<IAdsService>(_ads);
            container.Replace<IAds>(_ads);
        });

    public void Dispose() => _game.Dispose();

    private IStore Store => _game.Get<IStore>();
    private List<UnclaimedRewardItem> Queued => _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems;

    private int Amount(string id) => (int)_game.Wallet.GetCurrencyAmount(id);

    /// <summary>
    /// Turns a failure into a return value, with null for success, so a test can look at the
    /// exception and then at the state it left. The argument is evaluated first: an exception
    /// thrown before the use case returns its task is not caught here.
    /// </summary>
    private Exception? Run(Task task)
    {
        try
        {
            _game.Engine.Run(task);
            return null;
        }
        catch (Exception failure)
        {
            return failure;
        }
    }

    [Fact]
    public void The_store_fills_from_the_rows_of_the_last_region_in_their_positions()
    {
        Assert.Equal(["shop_hard_small", "shop_hard_medium", "shop_hard_large"], Store.Hard.Products.Select(p => p.Id));
        Assert.Equal(["shop_soft_small_baltimore", "shop_soft_large_baltimore"], Store.Soft.Products.Select(p => p.Id));
        Assert.All(Store.LootBoxes.LootBoxes, box => Assert.Equal("baltimore", box.Reward.LootBox.Region.Id));
        Assert.Equal([1, 2, 3], Store.Drivers.Temporary.Select(pack => pack.PackId));
        // Hard packs and drivers share one lock object, so a change to it shows in both.
        Assert.Same(Store.Hard.Lock, Store.Drivers.Lock);
        Assert.Equal(0, Store.Hard.NotificationCount.Value);
    }

    [Fact]
    public void A_soft_pack_is_paid_in_hard_and_queued_as_bought_or_refused_without_enough()
    {
        var pack = Store.Soft.Products[0];
        // The pack costs 10, so 9 is the nearest balance that must be refused, with nothing
        // queued.
        _game.Edit(context => context.Wallet.SetCurrency(Constants.Currencies.Hard, 9));
        var refused = Run(_game.Get<ISoftPackPurchaseUseCase>().Execute(pack));
        Assert.IsType<OperationCanceledException>(refused);
        Assert.Equal("Not enough currency Hard", refused.Message);
        Assert.Empty(Queued);

        _game.Edit(context => context.Wallet.SetCurrency(Constants.Currencies.Hard, 10));
        Assert.Null(Run(_game.Get<ISoftPackPurchaseUseCase>().Execute(pack)));
        // Exactly 10 is enough and leaves 0. The 600 soft wait in the queue as a reward, and the
        // spend is reported as -10.
        Assert.Equal(0, Amount(Constants.Currencies.Hard));
        var queued = Assert.Single(Queued);
        Assert.Equal(("Soft", 600, "buy"), (queued.RewardId, queued.Amount, queued.Metadata.Source));
        var spend = Assert.Single(_game.Analytics.Named("hard_currency"));
        Assert.Equal((-10, "buy"), ((int)spend["value"], (string)spend["category"]));
    }

    [Fact]
    public void A_failed_hard_pack_purchase_fails_the_use_case()
    {
        _game.Container.Resolve<IIapService>();
        var failure = Run(_game.Get<IHardPackPurchaseUseCase>().Execute(Store.Hard.Products[0]));
        Assert.NotNull(failure);
        Assert.Empty(Queued);
    }

    [Fact]
    public void A_running_lease_cannot_be_bought_again_and_its_end_takes_the_drivers_back()
    {
        var lease = Store.Drivers.Temporary[0].Products[0];
        var before = Amount(Constants.Currencies.MaxDrivers);
        Assert.Null(Run(_game.Get<ITemporaryDriverPurchaseUseCase>().Execute(lease, "shop_window")));
        Assert.Equal(before + 1, Amount(Constants.Currencies.MaxDrivers));
        Assert.True(lease.LockByTimer.IsLocked.Value);
        Assert.True(Store.Drivers.Temporary[0].IsHired.Value);

        Assert.IsType<OperationCanceledException>(
            Run(_game.Get<ITemporaryDriverPurchaseUseCase>().Execute(lease, "shop_window"))
        );
        Assert.Equal(before + 1, Amount(Constants.Currencies.MaxDrivers));
        // Two attempts but one ad: the refusal comes before another ad is played.
        Assert.Equal(["temp_driver"], _ads.Played);

        _game.StartTimers();
        // The lease ends within 1.1 hours, which takes the extra driver back and reports
        // leased_expired.
        _game.Engine.Skip(TimeSpan.FromHours(1.1));
        Assert.Equal(before, Amount(Constants.Currencies.MaxDrivers));
        Assert.False(Store.Drivers.Temporary[0].IsHired.Value);
        Assert.Contains(_game.Analytics.Named("drivers_action"), e => (string)e["source"] == "leased_expired");
    }

    [Fact]
    public void A_countable_offer_without_tries_left_takes_nothing()
    {
        _game.Engine.Run(
            _game
                .Get<Quarrin.DataLayer.Glimra.Store.Offers.StoreDailyOfferService>()
                .UpdateDailyOffer("offer_pack_baltimore_1", 3600)
        );
        var offer = Store.DailyOffers.Countables[0];
        _game.Edit(context => context.Wallet.SetCurrency(Constants.Currencies.Hard, 1000));
        // Uses up the offer one purchase at a time: a limit of 3 would mean three purchases and a
        // count of 0. Each must succeed, or the test fails before the refusal is reached.
        for (var left = offer.MaxAvailableCount; left > 0; left--)
            Assert.Null(Run(_game.Get<IOfferPurchaseUseCase>().Execute(offer)));
        Assert.Equal(0, offer.AvailableCount.Value);
        // Taken after the last good purchase, so the comparison below shows what the refused one
        // changed.
        var queued = Queued.Count;
        var hard = Amount(Constants.Currencies.Hard);

        Assert.IsType<OperationCanceledException>(Run(_game.Get<IOfferPurchaseUseCase>().Execute(offer)));
        Assert.Equal((queued, hard), (Queued.Count, Amount(Constants.Currencies.Hard)));
    }

    [Fact]
    public void A_permanent_driver_is_hired_for_good_and_the_next_pack_goes_on_sale()
    {
        var permanent = Store.Drivers.Permanent;
        // Kept before buying, because the purchase puts another product at index 0.
        var first = permanent.Products[0];
        _game.Edit(context => context.Wallet.SetCurrency(Constants.Currencies.Hard, 100));
        var before = Amount(Constants.Currencies.MaxDrivers);

        Assert.Null(Run(_game.Get<IPermanentDriverPurchaseUseCase>().Execute(first, "shop_window")));
        Assert.Equal(before + 1, Amount(Constants.Currencies.MaxDrivers));
        Assert.Equal(0, Amount(Constants.Currencies.Hard));
        Assert.NotSame(first, permanent.Products[0]);
        Assert.NotEqual(first.Id, permanent.Products[0].Id);
        Assert.False(permanent.IsFullStaff.Value);
        Assert.Equal("buy_hard", Assert.Single(_game.Analytics.Named("drivers_action"))["source"]);
    }
}
