using Quarrin.Content.Theme;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Station;
using Quarrin.RewardFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The storage window from the HUD: its cards, and where a tap on one leads.</summary>
public sealed class StorageJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void TheStorageWindowListsTheResourcesWithinReachAndACardLeadsToItsFactory(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);

        // A new player reaches no mine or factory yet, but the starting coal is stored, listed and counted.
        var coal = (int)game.Resolve<IWallet>().GetCurrencyAmount("Coal");
        Assert.True(coal > 0, "a new player holds no coal");
        game.Click("hud_storage");
        game.Wait("StorageWindow");
        game.Wait("ResourceCard > Coal");
        game.ExpectNo("Nothing is stored yet.*");
        game.Expect($"Stored: {coal} of 400");
        game.Picture("storage-new-player");

        // A player of level 4 can reach the smelting plant, so its iron shows in the storage.
        game.Resolve<IWallet>().SetCurrency("Level", 4);
        game.Resolve<Storage>().OnPlayerLevelChanged();
        game.Wait("ResourceCard > Iron");
        game.Click("ResourceCard > Iron");
        game.Wait("BuildResourcePopup");
    }

    [Journey]
    public void AStoredProductIsPartlyDiscardedAndItsCardLeadsToItsBuiltFactory(Driver game)
    {
        game.Start();
        game.Wait("Station", TimeSpan.FromSeconds(60));
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Level", 4);
        game.Resolve<Storage>().OnPlayerLevelChanged();
        var commands = game.Resolve<ICommandsProcessor>();
        game.Run(commands.Execute(new CreateBuildingCommand("station_sector_2", "smelting_plant_building")));
        game.Run(commands.Execute(new AddCurrencyCommand("Iron", 30)));

        game.Click("hud_storage");
        game.Wait("ResourceCard > Iron");
        game.Click("ResourceCard > Iron");
        game.Wait("StorageResourcePopup");
        game.Picture("storage-resource");
        game.Click("StorageResourcePopup > RemoveMany");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Iron") == 20, null, "ten iron discarded");

        game.Click("StorageResourcePopup > popup_go_there");
        game.Wait("FactoryWindow");
        game.Expect("Smelting plant");
        game.Picture("storage-to-factory");
    }

    [Journey(Backends = Backends.Offline)]
    public void TheStorageIsExpandedOnceForItsPriceFromTheLevelItNeedsAndThenFills(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        StartNotices.StartAndAnswer(game, game.Start);

        game.Click("hud_storage");
        // Until level 3 the button looks unavailable, and a press says why.
        game.Wait("UpgradeStorage");
        // With only the resources to show, there is no row of tabs to choose from.
        Assert.False(game.Sees("ResourcesTab"), "a row of one tab shows");
        Assert.Equal(Tone.Unavailable, game.Find("UpgradeStorage").Get<Panel>()!.Color);
        game.Click("UpgradeStorage");
        game.Wait("StorageCautionPopup");
        game.Expect("Reach level 3 to expand the storage.");
        game.Press(Key.Escape);
        game.WaitGone("StorageCautionPopup");

        game.Resolve<IWallet>().SetCurrency("Level", 3);
        game.Resolve<Storage>().OnPlayerLevelChanged();
        game.Wait(TimeSpan.FromSeconds(0.2));
        Assert.Equal(Tone.Confirm, game.Find("UpgradeStorage").Get<Panel>()!.Color);
        game.Click("UpgradeStorage");
        game.Wait("StorageUpgradePopup");
        game.Click("StorageUpgradePopup > Upgrade");
        game.WaitGone("StorageUpgradePopup");
        game.Wait("Stored: * of 600");
        Assert.Equal(10, (int)game.Resolve<IWallet>().GetCurrencyAmount("Hard"));

        // A full storage is nine tenths full too, yet its sign says only that it is full. Iron counts from level 4.
        game.Resolve<IWallet>().SetCurrency("Level", 4);
        game.Resolve<Storage>().OnPlayerLevelChanged();
        game.Resolve<IWallet>().AddCurrency("Iron", game.Resolve<Storage>().Capacity);
        game.Wait("Full");
        game.ExpectNo("Nearly full");
    }

    /// <summary>
    /// With the coal mine open, a tap on stored coal lets some be thrown away and leads to the mine; a product of an unbuilt factory
    /// leads to the store, and a product above the player's level names the level it needs.
    /// </summary>
    [Journey]
    public void AStoredResourceLeadsToItsMineToTheStoreOrToTheLevelItNeeds(Driver game)
    {
        StoryProgress.OpenTheCoalMine(game);

        // A player of level 4 reaches the smelting plant, which is not built; the save keeps the level over a restart.
        game.Resolve<IWallet>().SetCurrency("Level", 4);
        game.Restart(away: TimeSpan.FromMinutes(1));
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        var wallet = game.Resolve<IWallet>();
        var coal = (int)wallet.GetCurrencyAmount("Coal");
        Assert.True(coal > 10, $"{coal} coal stored");

        game.Click("hud_storage");
        game.Click("ResourceCard > Coal");
        game.Wait("StorageResourcePopup");
        game.Click("StorageResourcePopup > RemoveMany");
        game.WaitUntil(() => (int)wallet.GetCurrencyAmount("Coal") == coal - 10, null, "ten coal thrown away");
        // The mine lies away from the middle of the screen until the camera flies to it.
        var start = MineOnScreen();
        game.Click("StorageResourcePopup > popup_go_there");
        game.Wait("OrderStartWindow");
        Assert.Contains("Coal mine", game.Texts("OrderStartWindow"));
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(
            Vector2.Distance(MineOnScreen(), start) > 100 && Vector2.Distance(MineOnScreen(), middle) < 100,
            $"The mine stayed at {MineOnScreen()} from {start}."
        );
        game.Picture("storage-to-mine");
        game.Press(Key.Escape);
        game.WaitGone("OrderStartWindow");

        game.Click("hud_storage");
        game.Click("ResourceCard > Steel");
        game.Wait("NotEnoughLevelPopup");
        game.Expect("Reach level 6 to unlock this resource.");
        game.Press(Key.Escape);
        game.WaitGone("NotEnoughLevelPopup");

        game.Click("ResourceCard > Iron");
        game.Click("BuildResourcePopup > popup_build_resource_go");
        game.Wait("StationFactoriesStoreWindow");
        game.Expect("Smelting plant");
    }

    private static Vector2 MineOnScreen()
    {
        var point = Tolvek.Engine.World.Camera.Main!.WorldToScreenPoint(Scenes.FindNode("Coal_resource")!.Position);
        return new(point.X, point.Y);
    }
}
