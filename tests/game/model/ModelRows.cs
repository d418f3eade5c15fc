/*
 * Builds and initialises a configuration service from a fixed set of basic rows plus whatever a
 * test adds. Tests lean on what the set lacks as much as on what it holds: there is no Hard or
 * Gold currency, and adding either would break tests that expect them to be unknown.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server;

namespace Quarrin.Tests.Game.Model;

/// <summary>A small configuration with a row for each kind of reference that items and trains hold.</summary>
internal static class ModelRows
{
    /// <summary>
    /// Extra rows follow the basic ones, and the result is already initialised, so faulty rows
    /// throw from this call.
    /// </summary>
    public static ConfigService Load(TestEngine engine, params BaseConfigData[] more)
    {
        var config = new ConfigService(new RawConfig([.. Basics(), .. more]));
        engine.Run(config.Initialize());
        return config;
    }

    /// <summary>
    /// Sets nothing but the id; no check is made here that such a row exists.
    /// </summary>
    public static ConfigReference<T> To<T>(string id)
        where T : BaseConfigData => new() { Id = id };

    /// <summary>
    /// Creates new rows on each call, so what one load writes into them cannot reach another test.
    /// Some rows name others, such as Keys_reward with Keys and Mogul with Rare, so rename them
    /// together.
    /// </summary>
    private static BaseConfigData[] Basics() =>
        [
            new CurrencyConfig { Id = "Soft" },
            new CurrencyConfig { Id = "Keys" },
            new CurrencyConfig { Id = "NormalDetails" },
            new ResourceConfig { Id = "Coal" },
            new RewardConfig { Id = "Keys_reward", RewardId = "Keys" },
            new PersonConfig { Id = "Ann" },
            new RegionConfig { Id = "Bay", ProducedResourcesList = [] },
            new EventRegionConfig { Id = "Fair", ProducedResourcesList = [] },
            new LocomotiveTypeConfig { Id = "Rare", ColorString = "#00f" },
            new LocomotiveConfig { Id = "Mogul", TypeId = To<LocomotiveTypeConfig>("Rare") },
            new LocomotiveUpgradeImproveConfig
            {
                Id = "upgrade_Bay_Rare",
                StartCapacity = 8,
                StartSoft = 100,
                StartNormalDetails = 5,
                ImproveRareDetails = 10,
            },
            new GeneratedOrderTypeConfig { Id = "Tough", Difficulty = OrderDifficulty.Hard },
            new FactoryLevelConfig { Id = "Mill_1" },
            new StorageLevelConfig { Id = "Storage_1" },
            new StationBuildingConfig { Id = "Hut", Prefabs = ["hut_a", "hut_b"] },
            new OfferPackConfig { Id = "Pack" },
            new EventSeasonConfig { Id = "Harvest" },
        ];
}
