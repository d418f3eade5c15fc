/*
 * Checks that the configuration packaged with the game is complete enough to start and play. One
 * test runs ConfigCheck over the rows as read by PackagedConfig, and another looks for their files
 * on disk. The rest call Load, which takes the binary asset through a ConfigService as a game
 * would use it, and then assert the rows, values and relations that they need. Missing lists the
 * absent ids, so that a failure names them.
 */
using Quarrin.Content.Configuration;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Content.Configuration;

public sealed class PackagedConfigTests : IDisposable
{
    /// <summary>
    /// Features that must have a row and be enabled. The two that must have a row but stay disabled
    /// are named in the test itself.
    /// </summary>
    private static readonly string[] Features =
    [
        "AdsFeature",
        "AnalyticsFeature",
        "CinematicFeature",
        "ConstructionOnStationFeature",
        "DetailsLootBoxViewFeature",
        "DialogueFeature",
        "DrawMapIconsFeature",
        "FactoryFeature",
        "GameplayNotification",
        "InternetConnection",
        "Intro",
        "IntroOnNewRegion",
        "IntroOnStartGame",
        "LocalizationFeature",
        "LocomotiveUpgrade",
        "LocomotivesLootBoxViewFeature",
        "LocomotivesUpgradeViewFeature",
        "LootBoxesFeature",
        "MainMusic",
        "MiningOrders",
        "MiningPointAvailablePopup",
        "MiningPointsFeature",
        "MissingResourcesFeature",
        "OfflineModeFeature",
        "OpenLootBoxFeature",
        "PaymentFeature",
        "PlayerFeature",
        "PromoCodeFeature",
        "PromoCodeViewFeature",
        "QualityFeature",
        "ResourceTransition",
        "RewardFeature",
        "RewardPopupFeature",
        "SettingsView",
        "ShownCTANotificationsFeature",
        "SimulationFeature",
        "Sounds",
        "StationIconsFeature",
        "StationRewardFeature",
        "StationStoreFeature",
        "StationTrainsFeature",
        "TechNotification",
        "UiContext",
        "UiLibrary",
        "ViewStateMachine",
        "WidgetsFeature",
        "TrainObservation",
        "BattlePass",
        "DailyRewards",
        "MapPreview",
    ];

    /// <summary>
    /// Load needs it to run the asynchronous initialization; xUnit creates the class anew for each
    /// test, so no engine is shared.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EveryRowReadsAndEveryIdLeadsSomewhere()
    {
        // Faults are joined into the message so that one run shows them all.
        var faults = new ConfigCheck(PackagedConfig.Read()).Faults;

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void EveryFeatureHasARowSinceOneWithoutIsSilentlyOff()
    {
        var config = Load();

        // Presence is tested before the flags, so that absent rows are listed together.
        Assert.Empty(Missing<FeatureConfig>(config, [.. Features, "NewStore", "DailyRewardInShop"]));
        Assert.All(Features, name => Assert.True(config.Require<FeatureConfig>(name).IsEnabled, name));
        // Only the old shop has a tab for details boxes.
        Assert.All(["NewStore", "DailyRewardInShop"], name => Assert.False(config.Require<FeatureConfig>(name).IsEnabled));
    }

    [Fact]
    public void HoldsTheRowsWithoutWhichTheGameCannotStart()
    {
        var config = Load();

        Assert.Empty(
            Missing<MetaConfig>(
                config,
                "InitialConfigId",
                "RecycleCurrencyIds",
                "Expansions.MinMapScale",
                "Expansions.MaxMapScale",
                "Expansions.CityNameScale",
                "CostPerSecHard",
                "SkipPriceMin"
            )
        );
        // A key whose price cannot be had gives null, which differs from InGame and so fails as
        // well.
        Assert.All(
            ["AllEventDealsUpdatePrice", "Expansions.AllDealsSpeedUpPrice"],
            key => Assert.Equal(PriceType.InGame, config.Require<MetaConfig>(key).GetPrice()?.Type)
        );
        // The value of this row is itself a list of currency ids, each of which needs a row. The
        // assertion above has already made sure that the row exists.
        Assert.Empty(Missing<CurrencyConfig>(config, config.Get<MetaConfig>("RecycleCurrencyIds").GetStringArray([])));
        Assert.Empty(
            Missing<RewardConfig>(config, "Keys_reward", "Experience_reward", "SeasonPassPoints_reward", "EventPassPoints_reward")
        );
        Assert.Empty(Missing<AvatarConfig>(config, "Locomotive_1_avatart"));
        Assert.Empty(Missing<ResourceConfig>(config, "Coal"));
        Assert.Contains(config.Get<CorporationLanguageConfig>(), row => row.LocaleId == "English");
        Assert.NotEmpty(config.Get<CorporationLogotypeConfig>());
    }

    [Fact]
    public void ThePassReadAtEveryStartIsWholeAndOnlyItsTasksGiveItsPoints()
    {
        var config = Load();
        // Exactly one pass may be present; Single fails on none and on two.
        var pass = Assert.Single(config.Get<BattlePassConfig>());
        var levels = pass.Levels.Select(level => level.Instance).ToList();

        // With a single level there would be no pairs to compare below, and the check of rising
        // points would pass without testing anything.
        Assert.True(levels.Count >= 2);
        // Levels must be numbered from 1 without gaps and stand in that order.
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.Select(level => level.Level));
        // Pairs each level with the next: three levels give (1, 2) and (2, 3). Equal points fail
        // too.
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.Second.PointsToReach > pair.First.PointsToReach));
        Assert.All(levels, level => Assert.NotNull(level.FreeTicketReward.Instance.Reward));
        // The pass lesson waits for the first task's points to reach the first level.
        Assert.True(
            config.Require<BattlePassTaskConfig>("bp_task_complete_stage_tutorial_iron_mine_1").Reward.Amount
                >= levels[0].PointsToReach
        );
        // The premium reward of the last level must be a locomotive, so its id is looked up among
        // the locomotive rows.
        Assert.NotNull(config.Get<LocomotiveConfig>(levels[^1].PremiumTicketReward.Instance.Reward.Id));
        // Both prices must lead to store products, and those must be in the pass's own category.
        Assert.All(
            [pass.FullPrice.Instance, pass.DiscountPrice.Instance],
            price => Assert.Equal("battle_pass", config.Require<InAppConfig>(((IPaymentData)price).InAppProductId!).InAppCategory)
        );

        // Each task must pay in pass points, and the three other kinds of reward row must not,
        // which leaves the tasks as their source among these rows.
        Assert.All(config.Get<BattlePassTaskConfig>(), task => Assert.Equal("BattlePassPoints", task.Reward.Id));
        Assert.DoesNotContain(config.Get<RewardConfig>(), reward => reward.RewardId == "BattlePassPoints");
        Assert.DoesNotContain(config.Get<DailyRewardsConfig>(), daily => daily.Reward.Id == "BattlePassPoints");
        Assert.DoesNotContain(config.Get<BattlePassRewardConfig>(), reward => reward.Reward.Id == "BattlePassPoints");
    }

    [Fact]
    public void ANewPlayerGetsWhatTheReadModelNeeds()
    {
        var config = Load();
        // The id of the starting row is not fixed: it is the value of the InitialConfigId row.
        var initial = config.Require<InitialConfig>(config.Require<MetaConfig>("InitialConfigId").Value!);
        // Read with the same strict reader as in ConfigCheck, so an unknown member fails here too.
        var items = initial.InventoryData.Select(ConfigCheck.ReadItem).ToList();
        var factories = config
            .Get<ResourceConfig>()
            .Select(resource => resource.FactoryId)
            .Where(id => !string.IsNullOrEmpty(id));

        Assert.Contains(initial.WalletData, currency => currency.Id == "Level");
        // There must be one active region, and the region it points to must be among those the
        // player starts with.
        Assert.Contains(Assert.Single(items.OfType<ActiveRegion>()).RegionId, items.OfType<Region>().Select(region => region.Id));
        Assert.Single(items.OfType<StorageData>());
        // Except leaves the factories that some resource names and the player does not start with.
        // If resources name A and B and the items hold only A, then B remains and the test fails.
        Assert.Empty(factories.Except(items.OfType<Factory>().Select(factory => factory.Id)));
        Assert.DoesNotContain(items, item => item is PlayerAvatarItem or NewItemsToPlayer);
        // Ids must differ across all starting items, even those of different classes.
        Assert.Distinct(items.Select(item => item.Id));
    }

    /// <summary>
    /// The part of a row's source before the colon is the path of its file, relative to the
    /// executable's folder. Sources without a colon are passed over, and each file is checked once.
    /// </summary>
    [Fact]
    public void TheFilesAlsoLieBesideTheExecutableForTheBackend() =>
        Assert.All(
            PackagedConfig.Read().Rows.Where(row => row.Source.Contains(':')).Select(row => row.Source.Split(':')[0]).Distinct(),
            path => Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, path)), path)
        );

    /// <summary>
    /// Gives the ids without a row of class T; a row of an unrelated class under the same id does
    /// not count.
    /// </summary>
    private static IEnumerable<string> Missing<T>(IConfigService config, params string[] ids)
        where T : BaseConfigData => ids.Except(config.Get<T>().Select(row => row.Id));

    /// <summary>
    /// Builds a new service at each call and returns it only after its initialization has run, so
    /// callers can query it at once.
    /// </summary>
    private ConfigService Load()
    {
        var config = new ConfigService(new BinaryConfig(PackagedConfig.Asset));
        _engine.Run(config.Initialize());
        return config;
    }
}
