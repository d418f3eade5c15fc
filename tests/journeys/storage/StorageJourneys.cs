/*
 * Drives the running game through its storage window: the cards that the player's level brings
 * into reach, the discarding of a stored product, and the paid expansion. Each journey calls Start
 * itself and sets the level through the resolved IWallet instead of playing for it.
 * Storage.OnPlayerLevelChanged is then called by hand, and only after that are the new contents
 * looked for. The two offline journeys pass the offline prompt first, while the other waits for
 * the station.
 */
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
        game.Start();
        game.Wait("Play offline");
        game.Click("Play offline");
        game.Wait("baltimore");

        // A new player reaches nothing yet, and the window says what will fill it.
        game.Click("hud_storage");
        game.Wait("StorageWindow");
        game.Expect("Nothing is stored yet.*");

        // A player of level 4 can reach the smelting plant, so its iron shows in the storage.
        game.Resolve<IWallet>().SetCurrency("Level", 4);
        // The window is already open here, so the card has to appear in it without a second click
        // on the HUD.
        game.Resolve<Storage>().OnPlayerLevelChanged();
        game.Wait("ResourceCard");
        game.ExpectNo("Nothing is stored yet.*");
        game.Expect("Stored: * of 400");
        game.Click("ResourceCard");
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
        // With the plant built and iron in stock the card opens StorageResourcePopup; the offline
        // journey above sets up neither, and there the same click leads to BuildResourcePopup.
        game.Run(commands.Execute(new CreateBuildingCommand("station_sector_2", "smelting_plant_building")));
        game.Run(commands.Execute(new AddCurrencyCommand("Iron", 30)));

        game.Click("hud_storage");
        game.Wait("ResourceCard");
        game.Click("ResourceCard");
        game.Wait("StorageResourcePopup");
        game.Shot("storage-resource.png");
        game.Click("StorageResourcePopup > RemoveMany");
        // One press takes 10 of the 30 iron, so 20 must remain.
        game.WaitUntil(() => wallet.GetCurrencyAmount("Iron") == 20, null, "ten iron discarded");

        game.Click("StorageResourcePopup > popup_go_there");
        game.Wait("FactoryWindow");
        game.Expect("Smelting plant");
        game.Shot("storage-to-factory.png");
    }

    [Journey(Backends = Backends.Offline)]
    public void TheStorageIsExpandedOnceForItsPriceFromTheLevelItNeeds(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        game.Start();
        game.Wait("Play offline");
        game.Click("Play offline");
        game.Wait("baltimore");

        game.Click("hud_storage");
        game.Click("UpgradeStorage");
        game.Wait("StorageCautionPopup");
        game.Expect("Reach level 3 to expand the storage.");
        // Escape closes the popup alone: UpgradeStorage is clicked again below without reopening
        // the storage.
        game.Press(Key.Escape);
        game.WaitGone("StorageCautionPopup");

        game.Resolve<IWallet>().SetCurrency("Level", 3);
        game.Resolve<Storage>().OnPlayerLevelChanged();
        game.Click("UpgradeStorage");
        game.Wait("StorageUpgradePopup");
        game.Click("StorageUpgradePopup > Upgrade");
        game.WaitGone("StorageUpgradePopup");
        game.Wait("Stored: * of 600");
        // This is an absolute balance, the new player's gems less the price, so a change to either
        // one breaks it.
        Assert.Equal(10, (int)game.Resolve<IWallet>().GetCurrencyAmount("Hard"));
    }
}
