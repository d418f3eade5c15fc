/*
 * Extends an old inventory in three passes over the same InventoryData: first the factory and the
 * new-item marks, then the intro mark, and last the region for players of a high enough level. The
 * passes add only what is missing, so existing factories and regions keep their state. The ids
 * they use stand in MigrationHelperData, while the level limit, the intro path and the region's
 * notification id are read from the configuration.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Adds the wood factory, the marks of what the second region brings, and that region for players already past its level.</summary>
public sealed class MigrationStrategy14To15(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 14, 15)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        MigrateInitialData(inventory);
        MigrateIntro(inventory);
        MigrateLevel(inventory);
        return true;
    }

    private void MigrateInitialData(InventoryData inventory)
    {
        _logger.Debug("Migrate of initial data to ver.3.0.0 started");
        _logger.Debug("Migrate factories to ver.3.0.0 started");
        // A factory already present is kept, since replacing it would reset it to the first
        // level's config.
        if (inventory.Get<Factory>(MigrationHelperData.WoodFactoryId) == null)
        {
            _logger.Debug("Adding factory with id:" + MigrationHelperData.WoodFactoryId);
            var factory = new Factory { Id = MigrationHelperData.WoodFactoryId };
            factory.SetConfigId(MigrationHelperData.WoodFactoryLevelConfig);
            inventory.Items[factory.Id] = factory;
        }
        _logger.Debug("Factories successfully migrated to ver.3.0.0");

        _logger.Debug("Migrate NewToPlayer to ver.3.0.0 started");
        // Without a NewToPlayer item the marks are skipped; the item is not created here.
        if (inventory.Get<NewItemsToPlayer>("NewToPlayer") is { } newItems)
        {
            _logger.Debug("Adding new items to NewItemsToPlayer");
            // Count calls Add on each id, so this one line both inserts the ids and counts those
            // for which Add returned true.
            var added = MigrationHelperData.NewYorkNewToPlayerIds.Count(newItems.Items.Add);
            _logger.Debug($"New ${added} entries has been added into NewItemsToPlayer");
        }
        _logger.Debug("NewToPlayer successfully migrated to ver.3.0.0");
        _logger.Debug("Initial data successfully migrated to ver.3.0.0");
    }

    private void MigrateIntro(InventoryData inventory)
    {
        _logger.Debug("Migrate of intro to ver.3.0.0 started");
        var intro = _configService.GetString(MigrationHelperData.IntroMetaConfigId);
        // An empty ShownIntro is left alone, so the current intro is marked only for players who
        // have already seen some intro.
        if (inventory.Get<IntroData>("IntroData") is { ShownIntro.Count: > 0 } data && !data.ShownIntro.Contains(intro))
        {
            _logger.Debug("Mark intro with id:" + intro + " as shown");
            data.ShownIntro.Add(intro);
        }
        _logger.Debug("Intro successfully migrated to ver.3.0.0");
    }

    private void MigrateLevel(InventoryData inventory)
    {
        _logger.Debug("Migrate of level data to ver.3.0.0 started");
        var opensAt = _configService.Get<PlayerLevelConfig>(MigrationHelperData.PlayerLevelConfigIdToOpenNewYork)!.Level;
        // The player's level is still a currency item in the inventory at this version;
        // MigrationStrategy19To20 moves such items to the wallet, so this read must come before
        // that step. The comparison is strict: if the row says 9, a player at 9 gets no region
        // here and one at 10 does.
        if (
            inventory.Get<WalletCurrencyData>("Level") is { } level
            && level.Amount > opensAt
            && !inventory.Items.ContainsKey(MigrationHelperData.NewYorkRegionId)
        )
        {
            inventory.Items[MigrationHelperData.NewYorkRegionId] = new Region { Id = MigrationHelperData.NewYorkRegionId };
            _logger.Debug("Adding new region: " + MigrationHelperData.NewYorkRegionId);
            if (inventory.Get<NewItemsToPlayer>("NewToPlayer") is { } newItems)
            {
                _logger.Debug("Adding new to player region data");
                newItems.Items.Add(MigrationHelperData.NewYorkRegionId);
                // The notification id comes from the region's row, which must therefore exist.
                newItems.Items.Add(_configService.Get<RegionConfig>(MigrationHelperData.NewYorkRegionId)!.WorldMapNotificationId);
            }
        }
        _logger.Debug("Level data successfully migrated to ver.3.0.0");
    }

    public static class MigrationHelperData
    {
        public const string IntroMetaConfigId = "IntroPath";
        public const string WoodFactoryId = "WoodFactory";
        public const string WoodFactoryLevelConfig = "WoodFactoryLevel1";
        public const string PlayerLevelConfigIdToOpenNewYork = "PlayerLevel_9";
        public const string NewYorkRegionId = "new_york";

        /// <summary>
        /// Must stay above NewYorkNewToPlayerIds: static fields are initialized in textual order,
        /// and spreading a list that is still null would throw. The ids are written into saves
        /// exactly as spelled here.
        /// </summary>
        private static readonly string[] Regions =
        [
            "new_york",
            "pennsylvania",
            "santa_fe",
            "rock_island",
            "central_pacific",
            "union_pacific",
            "southern_lines_pacific",
            "nothern_pacific",
            "great_nothern_railway",
            "katy",
            "southern_us_railway",
            "norfolk&western_railway",
        ];

        /// <summary>
        /// Holds 35 ids: 11 for the factory and its goods, the 12 regions, and 12 more made by
        /// adding a suffix, so that "katy" also gives "katyNotification".
        /// </summary>
        public static readonly string[] NewYorkNewToPlayerIds =
        [
            "WoodFactory",
            "WoodFactoryNotification",
            "Wood",
            "Copper_ore",
            "Copper",
            "Planks",
            "Wire",
            "Window_frame",
            "Pipes",
            "Door",
            "wood_factory_building",
            .. Regions,
            .. Regions.Select(region => region + "Notification"),
        ];
    }
}
