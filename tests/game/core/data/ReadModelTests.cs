/*
 * Edits a running game and checks that the read model follows. A test changes the state through
 * game.Edit or the saved data, calls a notifier where the test needs the model to look again, and
 * then compares storage, regions, orders or avatars. Some tests restart the game and repeat their
 * checks, which shows that the change was stored and not just held in memory. Model objects belong
 * to one session, so they are fetched again after a restart.
 */
using Quarrin.DataLayer.CommandsExtension;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Glimra.Notifiers;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.Data.Core;

public sealed class ReadModelTests
{
    [Fact]
    public void ACommandsChangeShowsInTheReadModelAndAgainAfterARestart()
    {
        using var game = new GameFixture();
        // Amounts are read before the edit so that the later checks are relative and do not depend
        // on what a new player starts with.
        var (coal, stored) = (game.Glimra.Countables.GetAmount("Coal"), game.Glimra.Storage.Count);
        List<string> changed = [];
        game.Get<ICountablesDataProvider>().OnCountChanged += countable => changed.Add($"{countable.Id}={countable.Count}");

        game.Edit(context =>
        {
            context.Wallet.RemoveCurrency("Coal", 5);
            context.Wallet.SetCurrency("Soft", 777);
            // Setting Soft to the value it already has must not add a second "Soft=777" to the
            // recorded changes.
            context.Wallet.SetCurrency("Soft", 777);
            context.Inventory.Add(
                new Locomotive { Id = "second", LocomotiveConfig = context.Config.Require<LocomotiveConfig>("Locomotive_2") }
            );
            context.OpenOrder(context.Config.Require<BaseOrderConfig>("coal_mine_1"));
        });

        Assert.Equal([$"Coal={coal - 5}", "Soft=777"], changed);
        var report = Assert.Single(game.Analytics.Named("resources_action"));
        // Coal counts towards the storage, so taking 5 lowers its total by 5. Soft does not count,
        // and its change sends no report of this kind, which is why a single one is expected.
        Assert.Equal(
            (-5, "sending", stored - 5),
            (report["resource_quantity"], report["action"], report["actual_storage_capacity"])
        );
        AssertShown();
        game.Restart();
        AssertShown();

        // Reads the region and storage from the game on each call, so the same checks work on the
        // model built after the restart.
        void AssertShown()
        {
            var region = (RegionModel)game.Glimra.Regions.CurrentRegion;
            Assert.Equal(stored - 5, game.Glimra.Storage.Count);
            Assert.Equal(777, game.Glimra.Wallet.Soft.Count);
            Assert.Same(region, region.Locomotives.Find(locomotive => locomotive.Uid == "second")!.Region);
            // Once a locomotive is owned, its blueprint is no longer among those on offer.
            Assert.DoesNotContain(region.AvailableBlueprints, blueprint => blueprint.Id == "Locomotive_2");
            var order = Assert.Single(region.ScenarioOrders);
            // Orders, regions and resources must point at the same instances, not at equal copies,
            // or a later update would miss one of them.
            Assert.Same(region, order.Region);
            Assert.Same(game.Glimra.Storage.FindResource("Coal"), order.TargetResource);
        }
    }

    [Fact]
    public void AResourceIsShownOnceItIsHeldOrItsMineOrItsFactoryCanBeReached()
    {
        using var game = new GameFixture();
        // With no coal held and no mine or factory within reach, the storage starts out empty
        // after the restart, which gives the steps below a clean base.
        game.Edit(context => context.Wallet.SetCurrency("Coal", 0));
        game.Restart();
        var storage = game.Glimra.Storage;
        var (iron, planks, coal) = (
            storage.FindResource("Iron")!,
            storage.FindResource("Planks")!,
            storage.FindResource("Coal")!
        );
        Assert.Empty(storage.RegularResources);

        // What the wallet holds is stored, mine or no mine: the window counts it.
        game.Edit(context => context.Wallet.AddCurrency("Coal", 35));
        Assert.Equal([coal], storage.RegularResources);
        Assert.Null(coal.MiningOrder);
        game.Restart();
        storage = game.Glimra.Storage;
        (iron, planks, coal) = (storage.FindResource("Iron")!, storage.FindResource("Planks")!, storage.FindResource("Coal")!);
        Assert.Equal([coal], storage.RegularResources);

        game.Edit(context => context.OpenOrder(context.Config.Require<MiningConfig>("Coal_resource")));
        // Coal is listed already because it is held, so opening its mine must not list it twice.
        // What changes is its mining order and its availability.
        Assert.Equal([coal], storage.RegularResources);
        Assert.Equal(("Coal_resource", true), (coal.MiningOrder!.Id, coal.IsAvailable.Value));

        // Picks the building that gives access to the factory for planks; adding it to the
        // inventory is what puts that factory within reach.
        var sawmill = game.Config.Get<StationBuildingConfig>().First(building => building.AccessTo == planks.FactoryId);
        game.Edit(context =>
            context.Inventory.Add(
                new StationBuilding
                {
                    Id = "sawmill",
                    Config = sawmill,
                    SectorId = "station_sector_2",
                }
            )
        );
        game.Engine.Step();
        Assert.Contains(planks, storage.RegularResources);
        // Being shown and being available are separate: planks are listed once their factory is
        // built, while they still cannot be obtained.
        Assert.False(planks.IsAvailable.Value);
        Assert.True(game.Glimra.Factories.Find(planks.FactoryId)!.IsBuilt);
        Assert.DoesNotContain(iron, storage.RegularResources);

        // The level is stored as a wallet currency. Two thresholds apply, the resource's own and
        // its factory's, and the larger one meets both: with 4 and 6, for example, the level
        // becomes 6.
        game.Edit(context =>
            context.Wallet.SetCurrency(
                "Level",
                Math.Max(iron.OpenOnLevel, context.Inventory.Require<Factory>(iron.FactoryId).Config.PlayerLevel)
            )
        );
        // The level was written straight into the wallet, so the notifier is called by hand before
        // the model is checked.
        game.Get<LevelUpNotifier>().Notify();
        Assert.Contains(iron, storage.RegularResources);
        Assert.True(iron.IsAvailable.Value);
        Assert.True(game.Glimra.Factories.Find(iron.FactoryId)!.IsAvailable);
    }

    [Fact]
    public void AnEventsResourceComesWithItsEventAndLeavesTheStorageWithIt()
    {
        using var game = new GameFixture(
            GameFixture.Rows<ResourceConfig>(
                """{"Id": "TestSnow", "EventTag": "TestWinter", "ColorText": "#000000", "ColorBgDownHUD": "#000000"}"""
            )
        );
        var storage = game.Glimra.Storage;
        var stored = storage.Count;

        storage.SetTemporaryResourcesAvailabilityForEvent("TestWinter", "winter_1", true);
        game.Edit(context => context.Wallet.AddCurrency("TestSnow", 8));
        // Announcing the same event again, now with snow in the wallet, must not list the resource
        // a second time.
        storage.SetTemporaryResourcesAvailabilityForEvent("TestWinter", "winter_1", true);
        var snow = Assert.Single(storage.TemporaryResources);
        Assert.Equal((8, "winter_1", stored + 8), (snow.Count, snow.EventId, storage.Count));

        game.Restart();
        storage = game.Glimra.Storage;
        // After the restart the event is announced again, and the 8 units reappear from the saved
        // wallet.
        storage.SetTemporaryResourcesAvailabilityForEvent("TestWinter", "winter_1", true);
        Assert.Equal(8, Assert.Single(storage.TemporaryResources).Count);

        storage.SetTemporaryResourcesAvailabilityForEvent("TestWinter", "", false);
        Assert.Empty(storage.TemporaryResources);
        // The 8 units leave the storage total together with their event, so it is back at the
        // amount read at the start.
        Assert.Equal(stored, storage.Count);
        Assert.Throws<ArgumentException>(() => storage.SetTemporaryResourcesAvailabilityForEvent("", "winter_1", true));
    }

    [Fact]
    public void RegionsOpenInStoryOrderAndAnEventRegionCoversItsParent()
    {
        using var game = new GameFixture(
            GameFixture.Rows<EventRegionConfig>(
                """{"Id": "test_fair", "ParentRegion": "baltimore", "ProducedResourcesList": []}"""
            )
        );
        var regions = game.Get<Regions>();
        // The regions are added in the reverse of their story order, so the sorted result below
        // cannot come from the order of insertion. LastRegion likewise means the furthest in the
        // story, not the latest one opened.
        foreach (var id in (string[])["pennsylvania", "new_york"])
        {
            game.Edit(context => context.Inventory.Add(new Region { Id = id }));
            game.Get<RegionNotifier>().NotifyRegionOpened();
        }
        Assert.Equal(["baltimore", "new_york", "pennsylvania"], regions.OpenedRegions.Select(region => region.Id));
        Assert.Equal("pennsylvania", regions.LastRegion.Id);

        game.Edit(context => context.OpenNewEventRegion(context.Config.Get<EventRegionConfig>("test_fair")));
        Assert.Equal("test_fair", Refreshed().Id);
        // The event region shares its parent's locomotive list itself, not a copy of it.
        Assert.Same(regions["baltimore"]!.Locomotives, regions.CurrentRegion.Locomotives);

        game.Edit(context => context.Inventory.Remove("test_fair"));
        Assert.Equal("baltimore", Refreshed().Id);

        // Each inventory edit is followed by both notifications, the event region's before the
        // active region's, and the current region is read after them.
        IRegionModel Refreshed()
        {
            regions.NotifyEventRegionChanged();
            regions.NotifyActiveRegionChanged();
            return regions.CurrentRegion;
        }
    }

    [Fact]
    public void FinishedStoryOrdersMoveTheRegionsProgressAndQueueTheirStage()
    {
        using var game = new GameFixture();
        var region = game.Glimra.Regions.CurrentRegion;
        // The number of these rows is the divisor of the region's progress.
        var story = game.Config.Get<ScenarioDeliveryConfig>().Where(row => row.RegionId == region.Id).ToList();
        game.Edit(context => context.OpenOrder(story[0]));
        var order = region.ScenarioOrders[0];

        // The finished id has to be in the saved data before the notification, because progress is
        // worked out from it: one order of n gives 1/n.
        game.Saved<FinishedOrderData>().Orders.Add(order.Id);
        game.Glimra.NotifyScenarioOrderFinished(order);
        Assert.Equal((1f / story.Count, false), (region.Progress.Value, region.IsAllOrdersCompleted.Value));
        var queued = Assert.Single(game.Glimra.MapContent.UnclaimedMapContent);
        Assert.Equal((story[0].StageAfter.StageId, false), (queued.StageId, queued.UseBeforeFlow));

        // This adds the first order's id a second time. Progress must still be exactly 1 and not
        // (n + 1)/n, so a repeated id may not count twice.
        game.Saved<FinishedOrderData>().Orders.AddRange(story.Select(row => row.Id));
        game.Glimra.NotifyScenarioOrderFinished(order);
        Assert.Equal((1f, true), (region.Progress.Value, region.IsAllOrdersCompleted.Value));
        Assert.False(game.Glimra.Regions["pennsylvania"]!.IsAllOrdersCompleted.Value);
    }

    [Fact]
    public void AnEarnedAvatarMovesFromLockedToOpenedAndCanBeWorn()
    {
        using var game = new GameFixture();
        var avatars = game.Glimra.Avatars;
        var avatar = avatars.LockedAvatars[^1];
        var locked = avatars.LockedAvatars.Count;
        Assert.NotSame(avatar, game.Glimra.Player.Avatar);

        var saved = game.Inventory.Single<PlayerAvatarItem>();
        // One statement both wears the avatar and adds it to the available ones, so the two saved
        // fields agree.
        saved.Available.Add(saved.Current = avatar.Id);
        game.Glimra.NotifyAvatarOpened();
        // The repeated notification must not move the avatar again: one entry leaves the locked
        // list and one joins the opened list.
        game.Glimra.NotifyAvatarOpened();
        game.Glimra.NotifyAvatarChanged();

        Assert.Equal(["Locomotive_1_avatart", avatar.Id], avatars.OpenedAvatars.Select(opened => opened.Id));
        Assert.Equal(locked - 1, avatars.LockedAvatars.Count);
        Assert.Same(avatar, game.Glimra.Player.Avatar);
    }
}
