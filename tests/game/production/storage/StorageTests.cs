/*
 * Tests the storage from several sides: filling it by mining, counting its room, upgrading it,
 * discarding from it and exchanging its contents. Actions run as tasks through the game's engine
 * or, for the exchange, as a command, and their effect is read from the wallet and the storage
 * adapter. What is held is counted in wallet currencies, so amounts are compared before and after
 * instead of being fixed. Refused actions are expected to throw and to change nothing.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Production;
using Quarrin.Adapters.Trains;
using Quarrin.DataLayer.Storage;
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.GameLogicLayer.Features.Storage;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Storage;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// Replaces the route data while the container is being set up, so that no closed road can stop
    /// the mining trip.
    /// </summary>
    private readonly GameFixture _game = new(bind: container => container.Replace<IRoutesDataProvider>(new AllRoadsOpen()));

    public void Dispose() => _game.Dispose();

    private IStorageAdapter Storage => _game.Get<IStorageAdapter>();

    private int Amount(string id) => (int)_game.Wallet.GetCurrencyAmount(id);

    [Fact]
    public void A_mining_trip_puts_its_load_into_the_storage()
    {
        _game.Get<IRoadsDataProvider>().Init();
        _game.StartTimers();
        // Enters the order as finished directly in the saved data, before the mine is opened,
        // instead of playing it.
        _game.Saved<FinishedOrderData>().Orders.Add("coal_mine_1");
        var mining = _game.Get<IMiningAdapter>();
        _game.Engine.Run(mining.OpenMining("Coal_resource"));
        _game.Engine.Run(_game.Get<IStartMiningJobUseCase>().Execute("Coal_resource", "first_locomotive"));
        _game.Engine.Play(16);
        // Taken after the trip but before its collection, so the difference measured below is the
        // load alone.
        var coal = Amount("Coal");
        var stored = Storage.TotalCount;
        var changes = new List<string>();
        // Subscribed only now, so the list shows that collecting reports Coal once and no other
        // resource.
        using var changed = Storage.ResourceCountChanged.Subscribe(resource => changes.Add(resource.Id));

        // Single also asserts that the trip left exactly one job to collect.
        _game.Engine.Run(_game.Get<ICollectMiningJobUseCase>().Execute(_game.Inventory.Get<OrderJob>().Single().Id));

        Assert.True(Amount("Coal") > coal);
        Assert.Equal(stored + Amount("Coal") - coal, Storage.TotalCount);
        Assert.Equal(["Coal"], changes);
    }

    [Fact]
    public void Room_is_counted_up_to_the_last_unit()
    {
        var free = Storage.TotalCapacity - Storage.TotalCount;
        // Exactly the free amount still fits and one unit more does not. After adding that amount
        // not even a single unit fits.
        Assert.True(Storage.HasEnoughSpace(free));
        Assert.False(Storage.HasEnoughSpace(free + 1));
        _game.Engine.Run(_game.Get<IStorageDataProviderTemporary>().AddResource("Coal", free));
        Assert.False(Storage.HasEnoughSpace(1));
    }

    [Fact]
    public void An_upgrade_raises_the_capacity_pays_once_and_stops_at_the_top()
    {
        var upgrade = _game.Get<IStorageUpgradeUseCase>();
        var levels = 0;
        using var changed = Storage.StorageLevelChanged.Subscribe(() => levels++);
        _game.Wallet.SetCurrency("Hard", 5);
        // The first upgrade costs 10 Hard. With 5 it has to fail before the capacity moves from
        // 400.
        Refused(upgrade.Execute("storage_window"), "Not enough 10 Hard currency");
        Assert.Equal(400, Storage.TotalCapacity);

        _game.Wallet.SetCurrency("Hard", 10_000);
        _game.Engine.Run(upgrade.Execute("storage_window"));
        Assert.Equal(600, Storage.TotalCapacity);
        Assert.Equal(10_000 - 10, Amount("Hard"));
        Assert.Equal(1, levels);
        Assert.Contains(_game.Analytics.Events, e => e.Name == "storage_upgraded");

        // Ends when the configuration has no higher level; the 10,000 Hard set above has to cover
        // all these upgrades.
        while (!_game.Glimra.Storage.IsMaxLevel)
            _game.Engine.Run(upgrade.Execute("storage_window"));
        var hard = Amount("Hard");
        Refused(upgrade.Execute("storage_window"), "is max level");
        Assert.Equal(hard, Amount("Hard"));
        // One upgrade before the loop and five within it. The two refused ones must not have
        // raised the event.
        Assert.Equal(6, levels);

        _game.Restart();
        // The adapter is resolved anew after the restart, so the capacity of 3500 comes from what
        // was saved.
        Assert.Equal(3500, _game.Get<IStorageAdapter>().TotalCapacity);
    }

    [Fact]
    public void The_cheat_upgrade_stops_below_levels_that_no_player_reaches()
    {
        var cheats = _game.Get<IStorageCheatsProvider>();
        _game.Engine.Run(cheats.UpgradeToMaxLevel());
        // The number of level configurations serves as the highest level a player can reach.
        var top = _game.Config.Get<Quarrin.Model.Configs.PlayerLevelConfig>().Count();
        var level = _game.Inventory.Single<StorageData>().LevelConfig;
        Assert.True(level.PlayerLevel <= top);
        // Proves that the cheat did not stop too early: either there is no next storage level, or
        // it asks for more than a player can reach.
        Assert.True(level.NextConfig is null || level.NextConfig.PlayerLevel > top);
        Refused(cheats.UpgradeToMaxLevel(), "Already at max level");
    }

    [Fact]
    public void Discarding_takes_only_what_is_held()
    {
        var remove = _game.Get<IStorageRemoveResourcesUseCase>();
        var coal = Amount("Coal");
        _game.Engine.Run(remove.Execute("Coal", 5));
        Assert.Equal(coal - 5, Amount("Coal"));
        // After the first removal 5 fewer are held than the amount asked for here, so the request
        // fails as a whole and takes nothing.
        Refused(remove.Execute("Coal", coal), $"Storage contains {coal - 5}");
        Assert.Equal(coal - 5, Amount("Coal"));

        // An unknown resource does not throw, unlike an excessive amount; the run completes and
        // only an error is logged.
        _game.Engine.Run(remove.Execute("NoSuchResource", 1));
        Assert.Contains(_game.Engine.TakeErrors(), error => error.Contains("Resource NoSuchResource not found"));
    }

    [Theory]
    [InlineData(true, 10, true)]
    [InlineData(false, 10, false)]
    [InlineData(true, 1000, false)]
    public void An_exchange_needs_a_known_target_and_enough_to_give(bool targetKnown, int give, bool done)
    {
        Assert.False(_game.Wallet.HasCurrency("IronOre"));
        // Setting the amount to 0 is enough to make the currency known to the wallet, which is
        // what separates the first two rows.
        if (targetKnown)
            _game.Wallet.SetCurrency("IronOre", 0);
        var coal = Amount("Coal");
        var exchange = new ExchangeResourcesCommand("Coal", give, "IronOre", 3);
        if (done)
            _game.Execute(exchange);
        else
            Assert.ThrowsAny<Exception>(() => _game.Execute(exchange));
        _game.Engine.TakeErrors();
        // On failure both sides must be unchanged, so Coal may not be taken when the IronOre
        // cannot be granted.
        Assert.Equal(done ? coal - give : coal, Amount("Coal"));
        Assert.Equal(done ? 3 : 0, Amount("IronOre"));
    }

    private void Refused(Task task, string message)
    {
        var failure = Assert.ThrowsAny<Exception>(() => _game.Engine.Run(task));
        // Searches the full text of the exception, so the message is also found when it sits in an
        // inner exception.
        Assert.Contains(message, failure.ToString());
        _game.Engine.TakeErrors();
    }

    private sealed class AllRoadsOpen : IRoutesDataProvider
    {
        /// <summary>
        /// Nothing needs to be stored, because Contains answers true for each road.
        /// </summary>
        public void Add(string? roadId) { }

        public bool Contains(string roadId) => true;
    }
}
