/*
 * Checks the migrations that lift old saves to the newest version, 39. Most tests pass a save text
 * to OldSaves.Migrate, which returns the new profile text, the version reached and the steps taken
 * as pairs of from and to; they then read the typed objects of the persistent section. Two tests
 * call single strategies directly on a dictionary of sections keyed by type. One test loads each
 * migrated save into the game and plays it, which shows that the result is usable as well as well
 * formed.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.Quality;
using Quarrin.Profile.Migrations;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Profile;

public sealed class MigrationTests
{
    /// <summary>
    /// Config rows added to the game for the old saves. Their values come back in the assertions:
    /// upgrade 2 with capacity 12 on the migrated locomotive, and "start_intro" among the shown
    /// intros.
    /// </summary>
    private static readonly BaseConfigData[] OldRows =
    [
        .. GameFixture.Rows<LocomotiveUpgradeConfig>(
            """
            {"Id": "Normal_upgrade_1", "LocomotiveTypeId": "Normal", "UpgradeLevel": 1, "Capacity": 10, "Region": "baltimore"},
            {"Id": "Normal_upgrade_2", "LocomotiveTypeId": "Normal", "UpgradeLevel": 2, "Capacity": 12, "Region": "baltimore"}
            """
        ),
        new MetaConfig { Id = "IntroPath", Value = "start_intro" },
    ];

    [Fact]
    public void A_save_of_the_earliest_sections_reaches_the_persistent_section()
    {
        using var game = new GameFixture(OldRows);

        // The run stops at version 5, so the assertions see the state before the later steps
        // reshape it again.
        var (profile, version, steps) = OldSaves.Migrate(game, OldSaves.Read("Version0"), 0, upTo: 5);

        Assert.Equal([(0, 1), (1, 2), (2, 3), (3, 4), (4, 5)], steps);
        Assert.Equal(5, version);
        var persistent = OldSaves.Persistent(profile);
        // Items are keyed by id, so a lookup below also proves that the migration kept or assigned
        // that id.
        var items = ((InventoryData)persistent[typeof(InventoryData)]).Items;
        Assert.Equal("Normal_upgrade_2", ((Locomotive)items["old_loco"]).LevelConfigId);
        var tutorial = (TutorialData)items["TUTORIAL"];
        // Superset takes the expected part first and allows further steps, so only these three are
        // required.
        Assert.Superset(
            new HashSet<string> { "first_shop_tutorial", "mine_tutorial_3", "mine_tutorial_4" },
            tutorial.CompletedSteps
        );
        Assert.DoesNotContain("trigger_mine_tutorial", tutorial.CompletedSteps);
        Assert.Contains(items.Values, item => item is StationSector { Id: "station_sector_1" });
        Assert.Equal(5 + 10, (int)((Tolvek.Core.Model.WalletCurrencyData)items["People"]).Amount);

        var state = (GameState)persistent[typeof(GameState)];
        // No train survives as such. The state holds one creation request instead, which carries
        // the job, the locomotive and the route.
        Assert.Empty(state.Trains);
        var request = Assert.Single(state.TrainCreationRequests);
        Assert.Equal(
            ("job_1", "Locomotive_1", "route_a"),
            (request.JobId, request.LocomotiveConfig, request.RoutesToSelectIn.Single())
        );
        Assert.True(request.TrainElements.Count >= 2);
        Assert.Equal("old-session", ((PlayerGlobalParameters)persistent[typeof(PlayerGlobalParameters)]).LastSessionId);
        Assert.True(persistent.ContainsKey(typeof(ApplicationQualitySetup)));
        // The steps now live in the inventory item, yet the old TUTORIAL section is still in the
        // profile and still names them.
        Assert.Contains("first_shop_tutorial", OldSaves.Section(profile, "TUTORIAL"));
    }

    [Fact]
    public void A_save_of_version_5_gets_its_region_factories_marks_and_locomotive_models()
    {
        using var game = new GameFixture(OldRows);

        var (profile, _, steps) = OldSaves.Migrate(game, OldSaves.Read("Version5"), 5, upTo: 16);

        // Range takes a start and a count: 11 values from 5 give the pairs (5, 6) to (15, 16). The
        // casts are there because the versions are long.
        Assert.Equal(Enumerable.Range(5, 11).Select(from => ((long)from, (long)from + 1)), steps);
        var persistent = OldSaves.Persistent(profile);
        var items = ((InventoryData)persistent[typeof(InventoryData)]).Items;
        Assert.Equal("baltimore", ((ActiveRegion)items["ActiveRegion"]).RegionId);
        Assert.Contains(items.Values, item => item is Region { Id: "baltimore" });
        Assert.Contains(items.Values, item => item is Region { Id: "new_york" });

        // ToDictionary throws on a repeated key, so this also proves that no sector ended up with
        // two buildings.
        var built = items
            .Values.OfType<StationBuilding>()
            .ToDictionary(building => building.SectorId!, building => building.BuildingConfigId);
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["s1"] = "smelting_plant_building",
                ["s2"] = "little_house_building",
                ["s3"] = "little_house_building",
                ["s4"] = "iron_mill_building",
            },
            built
        );
        var tutorial = ((TutorialData)items["TUTORIAL"]).CompletedSteps;
        Assert.Contains("station_building_factory_tutorial_1", tutorial);
        var marks = ((Quarrin.Model.NewToPlayer.NewItemsToPlayer)items["NewToPlayer"]).Items;
        Assert.Contains("new_york", marks);
        Assert.Contains("wood_factory_building", marks);
        Assert.Contains(items.Values, item => item is Factory { Id: "WoodFactory" });
        // The second entry is the value of the IntroPath row in OldRows, and it comes after the
        // intro listed first.
        Assert.Equal(["first_intro", "start_intro"], ((IntroData)items["IntroData"]).ShownIntro);

        // The locomotive now carries its own level, capacity and model. Level 2 and capacity 12
        // are those of the Normal_upgrade_2 row.
        var locomotive = (Locomotive)items["old_loco"];
        Assert.Equal((2, 12, "Locomotive_1"), (locomotive.UpgradeLevel, locomotive.Capacity, locomotive.LocomotiveConfigId));
        var train = Assert.Single(((GameState)persistent[typeof(GameState)]).Trains);
        Assert.Equal("Locomotive_1", train.LocomotiveConfig);
    }

    [Fact]
    public void A_save_of_version_16_moves_stages_finished_orders_and_currencies_out_of_the_inventory()
    {
        using var game = new GameFixture([
            .. OldRows,
            .. GameFixture.Rows<TimerConfig>("""{"Id": "timer_driver_ads_cd", "Source": "DriverAds", "Time": 60}"""),
        ]);

        // The last step of this run is 22 to 23, which restarts players below level 4. The
        // migrated wallet shows level 5, so the progress stays and can be checked.
        var (profile, _, steps) = OldSaves.Migrate(game, OldSaves.Read("Version16"), 16, upTo: 23);

        Assert.Equal(Enumerable.Range(16, 7).Select(from => ((long)from, (long)from + 1)), steps);
        var persistent = OldSaves.Persistent(profile);
        var items = ((InventoryData)persistent[typeof(InventoryData)]).Items;
        var map = (MapContentData)persistent[typeof(MapContentData)];
        // Stages and routes are now read from the map section, and the finished order from a
        // section of its own. The order iron_mine_2 remains an inventory item.
        Assert.Equal(["stage_1"], map.Stages);
        Assert.Equal(["road_1"], map.Routes);
        Assert.Equal(["coal_mine_1"], ((FinishedOrderData)persistent[typeof(FinishedOrderData)]).Orders);
        Assert.True(items.ContainsKey("iron_mine_2"));
        var wallet = ((Tolvek.Core.Model.WalletData)persistent[typeof(Tolvek.Core.Model.WalletData)]).Currencies;
        Assert.Equal((5, 70), ((int)wallet["Level"], (int)wallet["Hard"]));
        // The currencies must have been moved and not copied: none may remain as an item beside
        // the wallet.
        Assert.DoesNotContain(items.Values, item => item is Tolvek.Core.Model.WalletCurrencyData);

        // References are resolved when a save is loaded, as the inventory does.
        ConfigReferenceRestore.Restore(items.Values, game.Config.ById());
        // Runs after Restore and before the generated order is read, since the order's config is
        // reached through these references.
        ConfigReferenceRestore.RestoreSelf(items.Values, game.Config.ById());
        var generated = ((GeneratedOrder)items["gen_1"]).GeneratedConfig;
        Assert.Equal(
            (TimeSpan.FromSeconds(90), 40, "side"),
            (generated.LeadTime, generated.TargetResourceCount, generated.GroupId)
        );
        Assert.Equal(12, ((Quarrin.Model.IRewardData)generated).Countable["Experience"]);

        var timers = ((Tolvek.Core.Timers.TimerData)persistent[typeof(Tolvek.Core.Timers.TimerData)]).SavedTimers;
        // The expected pairs are in order, as Equal compares sequences. The source of the first
        // matches the TimerConfig row added at the top of the test.
        Assert.Equal(
            [("timer_driver_ads_cd", "DriverAds"), ("timer_driver_beatrice_1_day", "TemporaryProduct")],
            timers.Select(timer => (timer.TaskId, timer.Source))
        );
        Assert.Equal(["product_driver_permanent_rosurce_2"], ((PurchasedProductsData)items["PurchasedProducts"]).Products);
        Assert.True(items.ContainsKey("bought_2"));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_player_below_level_4_starts_again_and_keeps_only_the_hard_currency(int level, bool reset)
    {
        using var game = new GameFixture();
        var helper = game.Engine.Container.Resolve<Quarrin.Profile.CreateNewPlayerHelper>();
        // Level 3 and level 4 sit on either side of the limit. The odd Soft amount of 9 makes it
        // easy to tell a kept wallet from a reset one.
        var wallet = new Tolvek.Core.Model.WalletData
        {
            Currencies =
            {
                ["Level"] = level,
                ["Hard"] = 500,
                ["Soft"] = 9,
            },
        };
        var inventory = new InventoryData { Items = { ["old"] = new Region { Id = "old" } } };
        var finished = new FinishedOrderData { Orders = ["done"] };
        var persistent = new Dictionary<Type, object>
        {
            [typeof(InventoryData)] = inventory,
            [typeof(Tolvek.Core.Model.WalletData)] = wallet,
            [typeof(MapContentData)] = new MapContentData(),
            [typeof(FinishedOrderData)] = finished,
        };

        // The strategy changes the objects in the dictionary in place, so the assertions can read
        // the variables declared above.
        new MigrationStrategy22To23(Inert.Create<Tolvek.Core.ISimpleLogger>(), helper).Migrate(persistent);

        Assert.Equal(reset, !inventory.Items.ContainsKey("old"));
        // A reset player gets 100 Soft, while a player at level 4 keeps the 9. Hard stays at 500
        // in both cases.
        Assert.Equal(reset ? 100 : 9, (int)wallet.Currencies["Soft"]);
        Assert.Equal(500, (int)wallet.Currencies["Hard"]);
        Assert.Equal(reset, finished.Orders.Count == 0);
    }

    [Fact]
    public void A_save_of_version_31_finishes_what_its_story_orders_require_and_drops_what_no_longer_fits()
    {
        using var game = new GameFixture();

        // Without upTo the migration runs to the newest version, so a new migration step would
        // lengthen the list below and raise the 39.
        var (profile, version, steps) = OldSaves.Migrate(game, OldSaves.Read("Version31"), 31);

        Assert.Equal([(31, 32), (32, 33), (33, 34), (34, 35), (35, 36), (36, 37), (37, 38), (38, 39)], steps);
        Assert.Equal(39, version);
        var persistent = OldSaves.Persistent(profile);
        var items = ((InventoryData)persistent[typeof(InventoryData)]).Items;
        // The finished orders are checked in sequence, with iron_mine_1 last. The same id must
        // then be gone from the inventory, so an order is not open and finished at once.
        Assert.Equal(
            ["coal_mine_1", "iron_mine_2", "iron_mine_1"],
            ((FinishedOrderData)persistent[typeof(FinishedOrderData)]).Orders
        );
        Assert.True(items.ContainsKey("iron_mine_3"));
        Assert.False(items.ContainsKey("iron_mine_1"));
        Assert.False(items.ContainsKey("job_1"));
        Assert.False(items.ContainsKey("washington_development_2"));
        // With job_1 removed the locomotive must be free again: not busy, and with an empty job id
        // instead of null.
        Assert.Equal((false, ""), (((Locomotive)items["loco_1"]).IsBusy, ((Locomotive)items["loco_1"]).JobId));
        var timers = ((Tolvek.Core.Timers.TimerData)persistent[typeof(Tolvek.Core.Timers.TimerData)]).SavedTimers;
        Assert.Equal(["other"], timers.Select(timer => timer.TaskId));

        var wallet = ((Tolvek.Core.Model.WalletData)persistent[typeof(Tolvek.Core.Model.WalletData)]).Currencies;
        // The sums come to 1140 Soft and 25 Keys.
        Assert.Equal((1000 + 80 + 60, 5 + 20), ((int)wallet["Soft"], (int)wallet["Keys"]));
        var map = (MapContentData)persistent[typeof(MapContentData)];
        Assert.DoesNotContain("old_stage", map.Stages);
        Assert.DoesNotContain("old_road", map.Routes);
        // The initial roads of a new player must all be on the map after the old road is dropped;
        // further roads are allowed.
        Assert.Superset(new Quarrin.Profile.CreateNewPlayerHelper(game.Config).GetInitialConfig().Roads.ToHashSet(), map.Routes);
    }

    [Fact]
    public void The_last_steps_drop_lost_jobs_translate_the_tutorial_free_locomotives_and_keep_the_story_without_the_pass()
    {
        // Each item breaks one rule: the job names a locomotive that isn't in the inventory, the
        // busy locomotive names a job that isn't there, and the tutorial holds steps under their
        // older names.
        var inventory = new InventoryData
        {
            Items =
            {
                ["orphan_job"] = new OrderJob { Id = "orphan_job", LocomotiveId = "sold" },
                ["busy"] = new Locomotive
                {
                    Id = "busy",
                    IsBusy = true,
                    JobId = "gone_job",
                },
                ["TUTORIAL"] = new TutorialData { CompletedSteps = ["factory_tutorial_3", "order"] },
            },
        };
        var persistent = new Dictionary<Type, object> { [typeof(InventoryData)] = inventory };
        var logger = Inert.Create<Tolvek.Core.ISimpleLogger>();

        // The steps run in version order on the same dictionary, each on the result of the one
        // before. They need no section besides the inventory.
        new MigrationStrategy34To35(logger).Migrate(persistent);
        new MigrationStrategy36To37(logger).Migrate(persistent);
        new MigrationStrategy37To38(logger).Migrate(persistent);
        new MigrationStrategy38To39(logger).Migrate(persistent);

        Assert.False(inventory.Items.ContainsKey("orphan_job"));
        // The two old step names stay and two new ones join them, so nothing the player completed
        // is lost.
        Assert.Equal(
            new HashSet<string> { "factory_tutorial_3", "order", "factory_production_order_list", "factory_production" },
            ((TutorialData)inventory.Items["TUTORIAL"]).CompletedSteps
        );
        Assert.False(((Locomotive)inventory.Items["busy"]).IsBusy);
        Assert.True(((TutorialData)inventory.Items["TUTORIAL"]).PlainLine);
        // The inventory had no battle pass item at the start, so the steps must have added one,
        // already marked as ended. Single fails on none and also on more than one.
        Assert.True(inventory.Items.Values.OfType<BattlePassItem>().Single().IsEnded);
    }

    [Theory]
    [InlineData("Version0", 0)]
    [InlineData("Version5", 5)]
    [InlineData("Version16", 16)]
    [InlineData("Version31", 31)]
    public void Every_old_save_reaches_the_newest_version_and_the_game_plays_it(string save, long from)
    {
        using var game = new GameFixture([
            .. OldRows,
            .. GameFixture.Rows<TimerConfig>("""{"Id": "timer_driver_ads_cd", "Source": "DriverAds", "Time": 60}"""),
        ]);

        var (profile, version, _) = OldSaves.Migrate(game, OldSaves.Read(save), from);
        // Apply hands over the migrated text, and the restart makes the game start from it; only
        // then does playing test the save.
        game.Engine.Container.Resolve<Tolvek.Core.DataSaver.ICompositeProfile>().Apply(profile);
        game.Restart();
        game.Engine.Play(2);

        Assert.Equal(39, version);
        Assert.True(game.Glimra.Player.Level >= 1);
        Assert.NotNull(game.Glimra.Regions.CurrentRegion);
        // Removes just the messages that start with the migration prefix. Errors with another
        // origin stay in the engine's list.
        game.Engine.Errors.RemoveAll(error => error.StartsWith("[Migrations]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_without_the_early_sections_passes_through_them_unchanged()
    {
        using var game = new GameFixture();
        // A save with a single section, so the early steps find no inventory to work on.
        const string Save = """{"Quality":"{}"}""";

        var (profile, _, steps) = OldSaves.Migrate(game, Save, 0);

        // The first four steps still count as taken although the inventory is missing. The
        // migration reports that as an error and does not throw.
        Assert.Equal([(0, 1), (1, 2), (2, 3), (3, 4)], steps.Take(4));
        Assert.Equal("[Migrations]: Unable to migrate inventory. Inventory is not saved properly", game.Engine.TakeErrors()[0]);
        // The Quality section must have reached the new layout, where it is stored under its type
        // name.
        Assert.Contains("ApplicationQualitySetup", profile);
    }

    [Fact]
    public void A_current_save_takes_only_the_renaming_of_moved_types()
    {
        using var game = new GameFixture();
        var current = game.Engine.Container.Resolve<Tolvek.Core.DataSaver.ICompositeProfile>().CollectRawData();
        // Puts an older type name and assembly into an otherwise current save, as text.
        var renamed = current.Replace(
            "Quarrin.Model.Items.TutorialData, Quarrin.Model",
            "Quarrin.Tutorial.Model.TutorialData, Tutorial"
        );

        var (profile, version, steps) = OldSaves.Migrate(game, renamed, 39);

        // No step runs at version 39, yet the profile equals the untouched text again. The
        // renaming therefore does not depend on any version step.
        Assert.Empty(steps);
        Assert.Equal(39, version);
        Assert.Equal(current, profile);
        // This number goes up with each new migration, together with the 39 in the tests that
        // migrate without upTo.
        Assert.Equal(39, game.Engine.Container.Resolve<IMigrationVersionProvider>().NewestVersion);
    }

    [Fact]
    public void A_save_of_version_30_jumps_to_34_unchanged()
    {
        using var game = new GameFixture();
        var current = game.Engine.Container.Resolve<Tolvek.Core.DataSaver.ICompositeProfile>().CollectRawData();

        var (profile, _, steps) = OldSaves.Migrate(game, current, 30, upTo: 34);

        // A single pair means that one step covers four versions, and the strategies from 31 to 34
        // are not run on the way.
        Assert.Equal([(30, 34)], steps);
        // Only the Persistent section is compared, so the test says nothing about the other parts
        // of the profile.
        Assert.Equal(OldSaves.Section(current, "Persistent"), OldSaves.Section(profile, "Persistent"));
    }
}
