/*
 * Plays the story on the packaged rows, without running the game, and checks the economy around
 * it. Play finishes story orders one after another, counting only their own experience, and
 * returns a Step for each with the levels and finished orders at that moment. CanBeHad and Mined
 * then answer whether a good is obtainable at such a step, and most story tests are questions to
 * these two. Other tests compare rewards with the prices they must cover, or rows with the rolling
 * stock's models. Nearly all checks read the shared ConfigService, which the constructor must
 * initialize first.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Quarrin.Content.Configuration;
using Quarrin.Content.Models;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Content.Configuration;

/// <summary>Proves on the rows alone that a player who pays nothing can finish the story, and that the tutorial's story is in place.</summary>
public sealed class StoryTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly ConfigService _config = new(new BinaryConfig(PackagedConfig.Asset));

    public StoryTests() => _engine.Run(_config.Initialize());

    /// <summary>
    /// The single row that describes a new player's wallet and inventory.
    /// </summary>
    private InitialConfig Initial => _config.Require<InitialConfig>("init_1");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EveryOrderOpensAndItsGoodsCanBeHadByThen()
    {
        var steps = Play();

        // An order that never opens is absent from the steps, so this difference names the orders
        // that the story cannot reach.
        Assert.Empty(_config.Get<ScenarioDeliveryConfig>().Select(order => order.Id).Except(steps.Select(step => step.Order.Id)));
        // The first order is served from the starting wallet, which CanBeHad does not look at;
        // that is why it is checked here by amount and skipped below.
        Assert.True(Start(steps[0].Order.Resource.ResourceId) >= steps[0].Order.TargetResourceCount);
        Assert.All(
            steps.Skip(1),
            step =>
                Assert.True(
                    CanBeHad(step.Order.Resource.ResourceId, step),
                    $"{step.Order.Id} wants {step.Order.Resource.ResourceId}"
                )
        );
        // The story's experience alone must carry the player to the highest level.
        Assert.Equal(_config.Get<PlayerLevelConfig>().Max(level => level.Level), steps[^1].LevelAfter);
    }

    [Fact]
    public void AnOrderThatNamesALevelCanBeServedAtThatLevel()
    {
        // Offered at its level, an order must not wait for a later one before its goods can be made.
        Assert.All(
            Play().Where(step => step.Order.RequiredLevel > 1),
            step =>
                Assert.True(
                    CanBeHad(step.Order.Resource.ResourceId, step with { Level = step.Order.RequiredLevel }),
                    $"{step.Order.Id} is offered at level {step.Order.RequiredLevel}, but {step.Order.Resource.ResourceId} comes later"
                )
        );
    }

    [Fact]
    public void NoOrderOrMineNeedsMoreThanTheLocomotiveThatEveryPlayerHas()
    {
        // The first locomotive is common, and New York's first comes from a box, so any rarity must do.
        Assert.All(_config.Get<BaseOrderConfig>(), order => Assert.Empty(order.RequiredLocomotiveTypes));
        // Generated orders hold their demand in the type row, so they are checked apart from the
        // written ones.
        Assert.All(_config.Get<GeneratedOrderTypeConfig>(), type => Assert.Empty(type.RequiredTrain));
    }

    [Fact]
    public void EveryGeneratedOrderDrawsOnlyGoodsThatCanBeHadFromTheMomentItsSlotOpens()
    {
        var steps = Play();
        Assert.All(
            _config.Get<GeneratedOrderDataConfig>(),
            slot =>
            {
                // FindIndex gives -1 when the required order is never finished, which the next
                // line turns into a readable message before the index is used.
                var opening = steps.FindIndex(step => step.Order.Id == slot.RequiredOrderId);
                Assert.True(opening >= 0, $"{slot.Id} waits for {slot.RequiredOrderId}, which never opens");
                Assert.Equal(slot.RegionConfig.Id, steps[opening].Order.Region.Id);
                Assert.True(slot.RegionConfig.Instance.GeneratedOrderLimit > 0, $"{slot.Id} has no room in its region");
                // An empty or non-positive range would leave nothing valid to draw for the goal,
                // the rewards or the time.
                Assert.All(
                    slot.OrderTypes,
                    type =>
                        Assert.All(
                            new[] { type.GoalRange, type.KeysRange, type.ExperienceRange, type.LeadTimeRange },
                            range =>
                                Assert.True(range.Count > 0 && range.All(value => value > 0), $"{type.Id} leaves a range empty")
                        )
                );
                // The slot opens when its order is finished, so each moment is taken after its
                // step: with the level reached and with that order added to the finished ones. The
                // loop runs to the end of the story because later levels add goods to the draw.
                foreach (
                    var moment in steps
                        .Skip(opening)
                        .Select(step => step with { Level = step.LevelAfter, Finished = [.. step.Finished, step.Order.Id] })
                )
                {
                    // DrawnGoods asks only whether a mine or building is open, while CanBeHad also
                    // follows the ingredients. A good whose factory stands but whose input is
                    // still out of reach is drawn and then fails below.
                    var goods = DrawnGoods(moment).ToList();
                    Assert.True(goods.Count > 0, $"{slot.Id} finds no goods at level {moment.Level}");
                    Assert.All(
                        goods,
                        good =>
                        {
                            Assert.True(CanBeHad(good.Id, moment), $"{slot.Id} may ask for {good.Id} at level {moment.Level}");
                            // The smallest goal divided by the price must give at least one unit.
                            // With a goal of 10, a price of 4 passes and a price of 12 fails; a
                            // lower price is first raised to the type's minimum.
                            Assert.All(
                                slot.OrderTypes,
                                type =>
                                    Assert.True(type.GoalRange.Min() / Math.Max(type.MinPriceResource, good.ResourcePrice) >= 1)
                            );
                        }
                    );
                }
            }
        );

        // The draw counts a good as open once an open mine yields it or its factory stands, so this takes every such good.
        IEnumerable<ResourceConfig> DrawnGoods(Step moment) =>
            _config
                .Get<ResourceConfig>()
                .Where(good =>
                    good.PlayerLevel <= moment.Level
                    && good.EventTag is null
                    && (
                        Mined(good.Id, moment)
                        || good.IsCraftable
                            && _config
                                .Get<StationBuildingConfig>()
                                .Any(building =>
                                    building.AccessTo == good.FactoryId && building.Conditions["Level"] <= moment.Level
                                )
                    )
                );
    }

    [Fact]
    public void EachRegionGivesATrainOfItsOwnBeforeItsFirstOrder()
    {
        // A new player owns exactly one locomotive, and its saved JSON names the config row that
        // tells the starting region.
        var first = Assert.Single(Initial.InventoryData, entry => entry.Type == nameof(Locomotive));
        var start = _config.Require<LocomotiveConfig>((string)JObject.Parse(first.Json!)["_locomotiveConfig"]!["Id"]!).RegionId;
        // Regions are taken from the orders, so a region without any order is not asked for a
        // train.
        foreach (var region in _config.Get<BaseOrderConfig>().Select(order => order.Region.Instance).Distinct())
        {
            // An event's region runs on its parent's depot.
            if (region.Id == start || region is EventRegionConfig)
                continue;
            // The rewards of a level are those for completing it, so a region that opens at level
            // 10 is looked up in PlayerLevel_9. The same rewards must also cover the price of the
            // box sought below, whose droppable items must all be locomotives of that region.
            Assert.Contains(Level(region.PlayerLevel - 1).Rewards.Keys, reward => reward.RewardId == region.Id);
            // A player who has only trains of other regions buys the first one here, with the reward of the level that opens it.
            Assert.Contains(
                _config.Get<LootBoxConfig>(),
                box =>
                    box.Region == region.Id
                    && box.RequiredLevel <= region.PlayerLevel
                    && box.ChancesData.Count > 0
                    && box.Rewards.Where(item => item.CanDrop).All(item => item.LocomotiveConfig?.RegionId == region.Id)
                    && Pays(Level(region.PlayerLevel - 1).Rewards, box.PriceCurrency) >= box.PriceAmountValue
                    && _config
                        .Get<LootBoxProductConfig>()
                        .Any(product =>
                            product.Reward.Id == box.Id
                            && product.Region.Id == region.Id
                            && product.RequiredLevel <= region.PlayerLevel
                        )
            );
        }

        // The lesson in the second region opens this box and picks its rare locomotive.
        Assert.Contains(
            Box("lootbox_supreme_tutorial").Rewards,
            item => item is { CanDrop: true, LocomotiveConfig: { TypeId.Id: "Rare", RegionId: "new_york" } }
        );
    }

    [Fact]
    public void EveryFactoryFindsItsPeopleInHousesThatCostOnlyCoinsAtItsLevel()
    {
        var buildings = _config.Get<StationBuildingConfig>().ToList();
        var factories = buildings.Where(building => building.BuildingType == BuildingType.Factory).ToList();
        // ReadItem turns saved entries into typed items, so that sectors and buildings can be
        // counted by class.
        var items = Initial.InventoryData.Select(ConfigCheck.ReadItem).ToList();
        // The sectors left once every factory stands, so that none of them has to wait for a house to move.
        var free = items.OfType<StationSector>().Count() - items.OfType<StationBuilding>().Count() - factories.Count;

        Assert.All(
            factories,
            factory =>
            {
                // A factory is judged at the level that unlocks it, the earliest moment at which a
                // player could want it.
                var level = factory.Conditions["Level"];
                // The most people that one house can give at that level. Houses that cost
                // resources are left out, and a house without a level condition counts as level 0.
                // Max throws when no house qualifies, which also fails the test.
                var best = buildings
                    .Where(house =>
                        house.BuildingType == BuildingType.House
                        && house.Conditions.GetValueOrDefault("Level") <= level
                        && house.PriceResourceConfig.Count == 0
                    )
                    .Max(house => house.RewardPaymentData.Countable.GetValueOrDefault("People"));
                // The best case is a top house on each free sector. With 10 sectors, 3 starting
                // buildings and 4 factories, 3 sectors are free; at 15 people a house and 20 at
                // the start, a factory may ask for up to 65.
                Assert.True(Start("People") + free * best >= factory.Conditions.GetValueOrDefault("People"), factory.Id);
            }
        );
    }

    [Fact]
    public void OrdersThatShareAPointOnTheMapNeverOpenTogether()
    {
        // Maps each written order to the orders that must be finished before it. Generated slots
        // have no entry here.
        var required = _config.Get<BaseOrderConfig>().ToDictionary(order => order.Id, order => order.RequiredOrders);
        var places = _config
            .Get<BaseOrderConfig>()
            .Select(order => (order.Id, Point: order.AppearancePointId))
            .Concat(_config.Get<GeneratedOrderDataConfig>().Select(slot => (slot.Id, Point: slot.AppearancePoint)))
            .ToList();

        // The ordinal comparison takes each pair once and keeps a place from being compared with
        // itself.
        foreach (var (first, point) in places)
        foreach (var (second, _) in places.Where(place => place.Point == point && string.CompareOrdinal(place.Id, first) > 0))
            Assert.True(Before(first, second) || Before(second, first), $"{first} and {second} share {point}");

        // Follows the required orders backwards: if c requires b and b requires a, then a is
        // before c, and the two cannot be open at once. An id without an entry, such as a
        // generated slot, has nothing before it. The walk ends only if the requirements contain no
        // cycle.
        bool Before(string early, string late) =>
            required.GetValueOrDefault(late) is { } earlier && earlier.Any(id => id == early || Before(early, id));
    }

    [Fact]
    public void CoinsCanBeEarnedWithoutEndBeforeAnyFactoryMustBeBoughtUnguided()
    {
        // Finds the first order whose good comes from a factory other than the smelting plant;
        // goods without a factory are passed over.
        var firstUnguided = Play()
            .First(step =>
                _config.Get<ResourceConfig>(step.Order.Resource.ResourceId)!.FactoryId is not (null or "SmeltingPlant")
            );

        // Asks for coins as if they were a good, so a mine or factory must yield them by then; the
        // coins from rewards are not counted.
        Assert.True(CanBeHad("Soft", firstUnguided));
    }

    [Theory]
    [InlineData("iron_mine_1", 1)]
    [InlineData("iron_mine_2", 2)]
    [InlineData("iron_mine_3", 2)]
    [InlineData("road_to_washington_1", 3)]
    [InlineData("road_to_washington_2", 3)]
    [InlineData("road_to_washington_3", 4)]
    [InlineData("road_to_washington_4", 4)]
    public void TheLessonsComeAtTheirLevels(string orderId, int level) =>
        Assert.Equal(level, Play().Single(step => step.Order.Id == orderId).LevelAfter);

    [Fact]
    public void EachGuidedPurchaseIsPaidByTheRewardJustBeforeIt()
    {
        // Each of these two orders must pay enough keys for a base box by itself, without help
        // from savings.
        Assert.All(
            ["iron_mine_1", "iron_mine_3"],
            id => Assert.True(Pays(Order(id).RewardConfigs, "Keys") >= Box("lootbox_base_1").PriceAmountValue)
        );
        Assert.True(Pays(Level(3).Rewards, "Soft") >= Coins("smelting_plant_building"));
        // One level reward has to pay for both buildings, so their prices are added.
        Assert.True(Pays(Level(6).Rewards, "Soft") >= Coins("big_house_building") + Coins("iron_mill_building"));
        Assert.True(Pays(Level(9).Rewards, "Hard") >= Box("lootbox_supreme_tutorial").PriceAmountValue);
        // The locomotive's rarity is not known in advance, so the reward of level 2 must cover
        // each price of each rarity. They are compared one by one, because the player pays for
        // only one upgrade here.
        Assert.All(
            ["Normal", "Rare", "Epic"],
            rarity =>
                Assert.All(
                    _config.Require<LocomotiveUpgradeImproveConfig>($"upgrade_baltimore_{rarity}").BasePrices,
                    price => Assert.True(Pays(Level(2).Rewards, price.Key.Id) >= price.Value)
                )
        );
        // Ingredients and amounts are two lists matched by position; the reward of level 3 must
        // cover one pack of Iron.
        var iron = _config.Require<ResourceConfig>("Iron");
        Assert.All(
            iron.ConsumptionResources.Zip(iron.ConsumptionPerPack),
            input => Assert.True(Pays(Level(3).Rewards, input.First) >= input.Second)
        );

        // Also demands that the building's price names exactly one currency.
        int Coins(string building) => Assert.Single(_config.Require<StationBuildingConfig>(building).PriceCurrencyConfig).Value;
    }

    [Fact]
    public void TheFirstCoalRunsOutExactlyAtTheThirdIronOrder()
    {
        var capacity = Assert.Single(Initial.InventoryData.Select(ConfigCheck.ReadItem).OfType<Locomotive>()).Capacity;
        // The yield of one trip to the coal mine with the starting locomotive.
        var mined = capacity * _config.Require<MiningConfig>("Coal_resource").TargetResourceMultiplier;
        var left =
            Start("Coal")
            + mined
            - ((string[])["coal_mine_1", "iron_mine_1", "iron_mine_2"]).Sum(id => Order(id).TargetResourceCount);

        // The first two orders must each fit into one load of the starting locomotive.
        Assert.All(["coal_mine_1", "iron_mine_1"], id => Assert.True(Order(id).TargetResourceCount <= capacity));
        // This order must exceed even the starting capacity of an Epic locomotive, so that a
        // single load cannot fill it, whichever of these trains the player has.
        Assert.True(
            Order("iron_mine_2").TargetResourceCount
                > _config.Require<LocomotiveUpgradeImproveConfig>("upgrade_baltimore_Epic").StartCapacity
        );
        // The coal must last for three orders but not for the fourth. With 10 at the start, 40
        // mined and orders of 10, 15 and 20, 5 are left; that is right if iron_mine_3 wants 6 or
        // more. Changing any of these amounts, the capacity or the multiplier shifts the lesson.
        Assert.InRange(left, 0, Order("iron_mine_3").TargetResourceCount - 1);
        // The lesson sends the player back from the mine holding what the order still wants and a little more.
        var storage = (string)
            JObject.Parse(Assert.Single(Initial.InventoryData, entry => entry.Type == nameof(StorageData)).Json!)["ConfigId"]!;
        var overflow = int.Parse(
            _config.Require<MetaConfig>("MiningAndDeliveryPhase_Resource_Overflow").Value!,
            CultureInfo.InvariantCulture
        );
        // The storage of a new player must hold the whole order plus the overflow, or the lesson
        // could not reach its amount.
        Assert.True(_config.Require<StorageLevelConfig>(storage).Capacity >= Order("iron_mine_3").TargetResourceCount + overflow);
    }

    [Fact]
    public void BoxesShowTrueChancesAndEveryCoinOpensOneInEachRegion()
    {
        var boxes = _config.Get<LootBoxConfig>();
        Assert.All(
            boxes,
            box =>
            {
                // The sum must be exactly 100 here, without a tolerance.
                Assert.Equal(100, box.ChancesData.Sum(chance => chance.Value));
                // Even a listed chance of zero needs an item of its type that can drop.
                Assert.All(
                    box.ChancesData,
                    chance => Assert.Contains(box.Rewards, item => item.CanDrop && item.Type.Id == chance.Type)
                );
            }
        );
        // An event's region opens its parent's boxes.
        foreach (
            var region in _config.Get<RegionConfig>().Where(region => !region.InDevelopment && region is not EventRegionConfig)
        )
        foreach (
            var coin in _config
                .Get<CurrencyConfig>()
                .Where(currency => currency.Id.EndsWith("LootBoxCoin", StringComparison.Ordinal))
        )
            Assert.Contains(boxes, box => box.Region == region.Id && box.PriceCurrency == coin.Id);
        // A box that refreshes without a price would open without end unless an ad and its timer stand in for it.
        Assert.All(
            boxes.Where(box => box.RefreshTime > 0 && ((IPaymentData)box).Countable.Count == 0),
            box => Assert.True(((IPaymentData)box).Ads is { Length: > 0 } && box.AdsTimerId is { Length: > 0 }, box.Id)
        );
    }

    [Fact]
    public void EveryCarHasItsModelAndEveryLoadItsWagon()
    {
        // Length and tender are stated both by the model and by the row, so a change to one must
        // be repeated in the other.
        Assert.All(
            _config.Get<LocomotiveConfig>(),
            row =>
                Assert.Equal(
                    (RollingStock.LengthOf(row.Id), RollingStock.HasTender(row.Id)),
                    (row.ModelData.HeadToTailLength, row.HasCoalCar)
                )
        );
        // The clan war's cargo goes on its roads without a train on the map.
        var goods = _config
            .Get<ResourceConfig>()
            .Where(row => row.EventTag != "Expansion")
            .Select(row => row.Id)
            .Union(_config.Get<BaseOrderConfig>().Select(order => order.Resource.ResourceId))
            .ToList();
        // Each good must be known as cargo to the rolling stock, and the next line asks for a
        // wagon row that carries it. The union brings back an excluded good as soon as an order
        // asks for it.
        Assert.Empty(goods.Except(RollingStock.CargoIds));
        Assert.Empty(goods.Except(_config.Get<WagonConfig>().SelectMany(wagon => wagon.ResourceIds)));
        // Takes the largest load possible, from a fully upgraded Legendary locomotive of the
        // mine's depot, and keeps the yield of one trip between 1 and 300.
        Assert.All(
            _config.Get<MiningConfig>(),
            mine =>
                Assert.InRange(
                    mine.TargetResourceMultiplier
                        * _config
                            .Require<LocomotiveUpgradeImproveConfig>($"upgrade_{Depot(mine.Region.Instance)}_Legendary")
                            .MaxCapacity,
                    1,
                    300
                )
        );
    }

    /// <summary>
    /// Upgrade rows are named after the depot's region, so an event region is replaced by its
    /// parent.
    /// </summary>
    private static string Depot(RegionConfig region) => region is EventRegionConfig inEvent ? inEvent.ParentRegion.Id : region.Id;

    [Fact]
    public void FactoriesFitTheirWindowAndShareOneIdWithTheirBuildingAndGoods()
    {
        Assert.All(
            _config.Get<FactoryLevelConfig>(),
            level =>
            {
                // These are the upper limits of slots that the test's window allows for; a level
                // row above them fails.
                Assert.True(level is { QueueSlots: <= 4, ProductionSlots: <= 5 });
                Assert.Contains(_config.Get<StationBuildingConfig>(), building => building.AccessTo == level.FactoryName);
                // Both the factory and the source of a good must repeat the factory's name, since
                // the tables are joined by this text.
                Assert.All(
                    level.ConsumableResources,
                    good => Assert.Equal((level.FactoryName, level.FactoryName), (good.FactoryId, good.SourceId))
                );
            }
        );
        // The first tier must start at an amount of 1, so the order of these rows matters.
        Assert.Equal(1, _config.Get<PriceForPurchaseConfig>()[0].Amount);
        Assert.All(_config.Get<PriceForPurchaseConfig>(), tier => Assert.True(tier is { IsCraftable: > 0, IsMined: > 0 }));
    }

    /// <summary>
    /// Adds up the rewards that grant the given id. Different reward rows may grant the same thing,
    /// so 5 from one and 3 from another count as 8; with none the result is 0.
    /// </summary>
    private static int Pays(Dictionary<RewardConfig, int> rewards, string id) =>
        rewards.Where(reward => reward.Key.RewardId == id).Sum(reward => reward.Value);

    private ScenarioDeliveryConfig Order(string id) => _config.Require<ScenarioDeliveryConfig>(id);

    private LootBoxConfig Box(string id) => _config.Require<LootBoxConfig>(id);

    /// <summary>
    /// Level rows are found by an id built from the number, so renaming them breaks each caller.
    /// </summary>
    private PlayerLevelConfig Level(int level) => _config.Require<PlayerLevelConfig>($"PlayerLevel_{level}");

    /// <summary>
    /// Single throws if the wallet lacks the currency or lists it twice, so a starting amount of
    /// zero must still be written for ids asked here.
    /// </summary>
    private long Start(string id) => Initial.WalletData.Single(currency => currency.Id == id).Amount;

    /// <summary>Finishes story orders as they open, with no experience from anywhere else.</summary>
    private List<Step> Play()
    {
        var steps = new List<Step>();
        var finished = new HashSet<string>();
        var (level, experience) = (Level(1), 0);
        // Takes the first open order in row order and looks again after each one, because
        // finishing it may open earlier rows. The loop ends when nothing is open; each pass
        // finishes one more order, so it cannot run forever.
        while (_config.Get<ScenarioDeliveryConfig>().FirstOrDefault(IsOpen) is { } order)
        {
            var before = level.Level;
            // Experience above a level's need carries over, and one order may raise several
            // levels. With needs of 10 and then 15, a player who holds 8 and earns 20 has 28, pays
            // 10 and then 15, and goes on two levels higher with 3. The need must be subtracted
            // before the step to the next level, as the loop's order does.
            for (
                experience += Pays(order.RewardConfigs, "Experience");
                !level.IsMaxLevel && experience >= level.Exp;
                level = level.NextLevelConfig!
            )
                experience -= level.Exp;
            // The finished orders are copied, since the set keeps growing, and the copy is made
            // before this order is added: a step shows what was done when its order opened.
            steps.Add(new(order, before, level.Level, [.. finished]));
            finished.Add(order.Id);
        }
        return steps;

        // Reads the current level and finished set on each call. An order needs both its own level
        // and that of its region, so the higher one decides; with no required orders the superset
        // test is true.
        bool IsOpen(ScenarioDeliveryConfig order) =>
            !finished.Contains(order.Id)
            && finished.IsSupersetOf(order.RequiredOrders)
            && Math.Max(order.RequiredLevel, order.Region.Instance.PlayerLevel) <= level.Level;
    }

    /// <summary>
    /// A mine yields its good once its required orders are finished and the higher of its own and
    /// its region's level is reached.
    /// </summary>
    private bool Mined(string id, Step step) =>
        _config
            .Get<MiningConfig>()
            .Any(mine =>
                mine.Resource.ResourceId == id
                && step.Finished.IsSupersetOf(mine.RequiredOrders)
                && Math.Max(mine.RequiredLevel, mine.Region.Instance.PlayerLevel) <= step.Level
            );

    /// <summary>
    /// True if a mine yields the good or a factory can make it. The factory level, its building and
    /// the good must all be open at the step's level, and each ingredient must be obtainable in the
    /// same way. Only access is tested, not amounts or prices, and starting stock is ignored.
    /// Recipes must not form a cycle without a mined good, or the recursion would not end.
    /// </summary>
    private bool CanBeHad(string id, Step step) =>
        Mined(id, step)
        || _config
            .Get<FactoryLevelConfig>()
            .Any(factory =>
                factory.PlayerLevel <= step.Level
                && _config
                    .Get<StationBuildingConfig>()
                    .Any(building => building.AccessTo == factory.FactoryName && building.Conditions["Level"] <= step.Level)
                && factory.ConsumableResources.Any(good =>
                    good.Id == id
                    && good.PlayerLevel <= step.Level
                    && good.ConsumptionResources.All(input => CanBeHad(input, step))
                )
            );

    /// <summary>
    /// One finished order with the level before and after its experience. Finished leaves out the
    /// order itself, so tests that look at the moment afterwards replace both Level and Finished in
    /// a copy.
    /// </summary>
    private sealed record Step(ScenarioDeliveryConfig Order, int Level, int LevelAfter, HashSet<string> Finished);
}
