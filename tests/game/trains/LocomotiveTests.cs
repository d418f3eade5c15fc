/*
 * Exercises the granting, upgrading and selling of locomotives through services taken from a
 * GameFixture's container. A test sets up the inventory or wallet, runs the asynchronous call on
 * the engine, then reads the inventory, wallet and recorded task calls back. The task action is an
 * inert object, so its calls can be inspected with Inert.CallsTo. xUnit builds a new instance of
 * the class for each test case, so no locomotives or money carry over from one case to the next.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Trains;

/// <summary>Owned locomotives: granting, upgrading and selling spares, on the packaged rows of the first region.</summary>
public sealed class LocomotiveTests : IDisposable
{
    // Its table: capacity 10 to 20 in steps of 1; 4 NormalDetails and 60 Soft, each 15 % more per level.
    private const string Normal = "Locomotive_1";

    /// <summary>
    /// Field initializers run before the constructor body, so this object exists by the time the
    /// fixture binds it in the container.
    /// </summary>
    private readonly IGameTaskAction _tasks = Inert.Create<IGameTaskAction>();
    private readonly GameFixture _game;

    public LocomotiveTests() => _game = new(bind: container => container.Replace(_tasks));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void GrantingMakesDistinctNewLocomotivesAtTheLevelsCapacityAndTellsItsTypeOnce()
    {
        // The subscription must come before the grant, or the announcement would be missed.
        var provider = _game.Get<ILocomotiveDataProvider>();
        List<string> granted = [];
        provider.GrantedNewLocomotiveOfType.Subscribe(granted.Add);
        // The ToList call fixes the ids now. Left lazy, the query would run after the grant, count
        // the new locomotives as old ones and leave nothing in the added list.
        var before = _game.Inventory.Get<Locomotive>().Select(locomotive => locomotive.Id).ToList();

        _game.Engine.Run(provider.AddLocomotiveAsync(Normal, 3, 2));

        var added = _game.Inventory.Get<Locomotive>().Where(locomotive => !before.Contains(locomotive.Id)).ToList();
        // Three distinct ids show that an amount of 3 makes three separate items and not one item
        // counted three times.
        Assert.Equal(3, added.Select(locomotive => locomotive.Id).Distinct().Count());
        // Level 2 adds two steps of 1 to the starting capacity of 10, which gives 12.
        Assert.All(
            added,
            locomotive =>
                Assert.Equal((12, 2, Normal), (locomotive.Capacity, locomotive.UpgradeLevel, locomotive.LocomotiveConfigId))
        );
        Assert.All(added, locomotive => Assert.Contains(locomotive.Id, _game.Inventory.Single<NewItemsToPlayer>().Items));
        // One entry for three locomotives: the announcement is made per grant, and it carries the
        // type name "Normal", not the config id "Locomotive_1".
        Assert.Equal(["Normal"], granted);
    }

    /// <summary>
    /// Each row spoils one argument and leaves the others valid, so the expected message points to
    /// the check that refused it.
    /// </summary>
    [Theory]
    [InlineData(Normal, 0, 0, "Invalid locomotive amount value. Unable to add 0 or negative value")]
    [InlineData(Normal, 1, -1, "Invalid locomotive level value. Level value is negative")]
    [InlineData("", 1, 0, "Invalid locomotive model id")]
    [InlineData("Locomotive_99", 1, 0, "There is no locomotive config with model id: Locomotive_99")]
    public void GrantingRefusesBadInputAndAddsNothing(string model, int amount, int level, string message)
    {
        var count = _game.Inventory.Get<Locomotive>().Count;
        // ThrowsAny accepts derived exception types, and the message is sought in the full
        // ToString text, so it is also found when it sits in an inner exception.
        var failure = Assert.ThrowsAny<Exception>(() =>
            _game.Engine.Run(_game.Get<ILocomotiveDataProvider>().AddLocomotiveAsync(model, amount, level))
        );
        Assert.Contains(message, failure.ToString());
        Assert.Equal(count, _game.Inventory.Get<Locomotive>().Count);
        _game.Engine.TakeErrors();
    }

    [Fact]
    public void AnUpgradeTakesTheNextLevelsPriceRaisesTheCapacityAndStopsAtTheTopWithNothingPaid()
    {
        var upgrade = _game.Get<ILocomotiveUpgradeAdapter>();
        var id = Grant(level: 0);
        // Prices are those of level 1: 4 * 1.15 = 4.6 rounds to 5 NormalDetails, and 60 * 1.15 =
        // 69 Soft.
        Assert.Equal(new Dictionary<string, int> { ["NormalDetails"] = 5, ["Soft"] = 69 }, upgrade.GetUpgradePrices(id));
        Assert.Equal((11, 12), (upgrade.GetNextLevelCapacity(id), upgrade.GetAfterNextLevelCapacity(id)));

        // One detail short of the 5 needed, with more than enough Soft, so the refusal can come
        // only from the details.
        _game.Edit(context => context.Wallet.SetCurrency("NormalDetails", 4));
        _game.Edit(context => context.Wallet.SetCurrency("Soft", 1000));
        // The currency check covers the whole price, while the money check passes on Soft although
        // the details fall short.
        Assert.False(upgrade.IsEnoughCurrencyToUpgrade(id));
        Assert.True(upgrade.IsEnoughMoneyToUpgrade(id));
        Assert.Equal(("NormalDetails", 5), upgrade.GetFirstNotEnoughUpgradePrice(id));
        Assert.False(_game.Engine.Run(upgrade.UpgradeLocomotive(id, "depot")));
        Assert.Equal(10, Locomotive(id).Capacity);

        // Soft is not reset here, so the balance checked below also shows whether the refused
        // attempt took any.
        _game.Edit(context => context.Wallet.SetCurrency("NormalDetails", 100));
        Assert.True(_game.Engine.Run(upgrade.UpgradeLocomotive(id, "depot")));
        Assert.Equal((11, 1), (Locomotive(id).Capacity, Locomotive(id).UpgradeLevel));
        // 100 - 5 = 95 details and 1000 - 69 = 931 Soft: one payment, with nothing taken by the
        // earlier refusal.
        Assert.Equal((95, 931), (Amount("NormalDetails"), Amount("Soft")));
        // The list holds the calls of both attempts, so two entries mean that the refused upgrade
        // reported no progress. Capacity is reported before level.
        Assert.Equal(
            ["HandleLocomotiveUpgradeCapacity", "HandleLocomotiveUpgradeLevel"],
            Inert.CallsTo(_tasks).Select(call => call.Name)
        );

        // At the top of its table the player may afford the price, but pays nothing for a level that cannot be added.
        var top = Grant(level: 10);
        _game.Edit(context => context.Wallet.SetCurrency("Soft", 1_000_000));
        _game.Edit(context => context.Wallet.SetCurrency("NormalDetails", 1_000_000));
        // With a million of each currency, the missing next level is the reason left for the
        // refusal, so IsEnoughCurrencyToUpgrade also answers false at the top level.
        Assert.True(upgrade.IsMaxUpgrade(top));
        Assert.False(upgrade.IsEnoughCurrencyToUpgrade(top));
        Assert.False(_game.Engine.Run(upgrade.UpgradeLocomotive(top, "depot")));
        Assert.Equal((1_000_000, 1_000_000, 20), (Amount("Soft"), Amount("NormalDetails"), Locomotive(top).Capacity));
    }

    /// <summary>
    /// The price is start * (1 + growth) ^ level, rounded once at the end: 100 * 1.1 ^ 3 = 133.1
    /// gives 133. Two rows land on a half and go to the even neighbour: 5 * 1.5 = 7.5 gives 8,
    /// while 3 * 1.5 = 4.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(100, 0.1f, 1, 110)]
    [InlineData(100, 0.1f, 3, 133)]
    [InlineData(100, 0.1f, 10, 259)]
    [InlineData(100, 0.1f, 0, 100)]
    [InlineData(5, 0.5f, 1, 8)]
    [InlineData(3, 0.5f, 1, 4)]
    [InlineData(0, 0.5f, 4, 0)]
    public void PricesGrowByTheirShareEachLevelAndRoundHalvesToEven(int start, float growth, int level, int price) =>
        Assert.Equal(price, Quarrin.Data.Trains.LocomotiveUpgradeDataProvider.CalculatePrice(level, start, growth));

    [Fact]
    public void OnlySparesOfAModelAreSoldAndTheirRefundWaitsAmongTheUnclaimedRewards()
    {
        var sale = _game.Get<ILocomotiveDisassembleAdapter>();
        // Clears the model first, so that the three locomotives granted below are the whole stock
        // and the counts are exact.
        _game.Edit(context =>
        {
            // The ToList copy lets the loop remove items without changing the collection it is
            // walking through.
            foreach (var owned in context.Inventory.Get<Locomotive>().Where(l => l.LocomotiveConfigId == Normal).ToList())
                context.Inventory.Remove(owned.Id);
        });
        var busy = Grant(level: 2);
        var (first, second) = (Grant(level: 0), Grant(level: 0));
        // A locomotive on a job cannot be sold, so this one becomes the one that is kept and both
        // idle ones count as spares.
        _game.Edit(context => context.Inventory.Require<Locomotive>(busy).AssignToJob("job"));
        Assert.False(sale.IsAbleToSell(busy));
        Assert.True(sale.IsAbleToSell(first));
        Assert.True(sale.IsAbleToSell(second));
        Assert.True(sale.HasDuplicatesOfLocomotive(Normal));

        // The refund is 12 NormalDetails and 2 per level, rounded down.
        Assert.Equal(12 + 4, (int)sale.GetRecycleRefundOfDuplicate(busy, "NormalDetails"));
        // Read before the sale because the check afterwards is on the increase, whatever rewards
        // were already waiting.
        var unclaimed = _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Count;
        // The sale is asked for by type name, "Normal", while the duplicate checks take the config
        // id.
        _game.Engine.Run(sale.SellDuplicateOfType("Normal", "baltimore", "depot"));

        Assert.Equal([busy], _game.Inventory.Get<Locomotive>().Where(l => l.LocomotiveConfigId == Normal).Select(l => l.Id));
        // Each of the two sold locomotives adds one unclaimed entry; the refunds are not merged.
        Assert.Equal(unclaimed + 2, _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Count);
        Assert.Equal(2, _game.Inventory.Single<DisassembleData>().DisassembledLocomotives[Normal]);
        Assert.Equal(2, Inert.CallsTo(_tasks).Count(call => call.Name == "HandleLocomotiveDisassemble"));
        Assert.False(sale.HasDuplicatesOfLocomotive(Normal));
    }

    /// <summary>
    /// Grants one locomotive and finds its id by comparing the inventory before and after, as the
    /// grant's own result is not used. Single throws unless exactly one new id appeared, so a
    /// faulty grant stops the test here.
    /// </summary>
    private string Grant(int level)
    {
        var before = _game.Inventory.Get<Locomotive>().Select(locomotive => locomotive.Id).ToHashSet();
        _game.Engine.Run(_game.Get<ILocomotiveDataProvider>().AddLocomotiveAsync(Normal, 1, level));
        return _game.Inventory.Get<Locomotive>().Single(locomotive => !before.Contains(locomotive.Id)).Id;
    }

    /// <summary>
    /// Looks the item up at each call, so a check made after an upgrade does not rely on a
    /// reference taken before it.
    /// </summary>
    private Locomotive Locomotive(string id) => _game.Inventory.Require<Locomotive>(id);

    private int Amount(string currency) => (int)_game.Wallet.GetCurrencyAmount(currency);
}
