using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Station;
using Quarrin.Model.Items;
using Quarrin.RewardFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A built smelting plant, opened on the station: a product is requested, finished for gems and collected.</summary>
public sealed class FactoryJourneys
{
    [Journey(Backends = Backends.Offline)]
    public void AProductIsRequestedFinishedForGemsAndCollected(Driver game)
    {
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("The game is offline");
        game.Logged.Allow("Connection lost");
        game.Start();
        game.Wait("Play offline");
        game.Click("Play offline");
        game.Wait("baltimore");
        BuildSmeltingPlant(game);

        game.Click("Station");
        game.Wait("station_sector_2 > Root > smelting_plant_building");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("station_sector_2 > Root > smelting_plant_building");
        game.Wait("FactoryWindow");
        game.Shot("factory-idle.png");

        game.Click("MakeProduct");
        game.Wait("FactorySelectResPopup");
        game.Shot("factory-recipes.png");
        game.Click("RecipeCard > Make");
        game.WaitGone("FactorySelectResPopup");
        var wallet = game.Resolve<IWallet>();
        Assert.Equal(85, (int)wallet.GetCurrencyAmount("IronOre"));
        game.Wait("FinishNow");
        game.Shot("factory-making.png");

        var gems = wallet.GetCurrencyAmount("Hard");
        game.Click("FinishNow");
        game.Wait("HardConfirmationPurchasePopup");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.Wait("OutputSlot > Collect");
        game.Shot("factory-ready.png");
        Assert.True(wallet.GetCurrencyAmount("Hard") < gems);

        game.Click("OutputSlot > Collect");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Iron") == 20, null, "the iron in the storage");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Shot("factory-collected.png");
    }

    private static void BuildSmeltingPlant(Driver game)
    {
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Level", 4);
        game.Resolve<Storage>().OnPlayerLevelChanged();
        var commands = game.Resolve<ICommandsProcessor>();
        game.Run(commands.Execute(new AddCurrencyCommand("IronOre", 100)));
        game.Run(commands.Execute(new AddCurrencyCommand("Coal", 100)));
        game.Run(commands.Execute(new AddCurrencyCommand("Hard", 50)));
        game.Run(commands.Execute(new CreateBuildingCommand("station_sector_2", "smelting_plant_building")));
        Assert.Contains(game.Resolve<IInventory>().Get<StationBuilding>(), building => building.SectorId == "station_sector_2");
    }
}
