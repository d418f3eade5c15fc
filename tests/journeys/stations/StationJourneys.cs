using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Presenters.Stations;
using Quarrin.RewardFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The station, entered from the HUD: its store, a house bought into a tapped sector, and the way back to the map.</summary>
public sealed class StationJourneys
{
    [Journey]
    public void AHouseBoughtIntoATappedSectorIsPaidAndStands(Driver game)
    {
        game.Start();
        game.Wait("Station");
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddCurrencyCommand("Soft", 900)));
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        game.Expect("station_sector_1 > Root > little_house_building");

        game.Click("station_sector_6 > Lot");
        game.Wait("Station store");
        game.Click("Houses > Open");
        game.Click("Cottage > Build");
        game.WaitGone("Cottage");

        var inventory = game.Resolve<IInventory>();
        Assert.Equal(800, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
        Assert.Equal("little_house_building", inventory.GetStationBuildingFromSector("station_sector_6")?.BuildingConfigId);
        Assert.Equal(2, inventory.Get<StationBuilding>().Count);
        game.Wait("station_sector_6 > Root > little_house_building");
        Assert.Equal(20, (int)game.Resolve<IWallet>().GetCurrencyAmount("People"));

        // The camera flies back over the sector first, and the station takes no input meanwhile.
        game.Wait(TimeSpan.FromSeconds(2));
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitUntil(() => !game.Resolve<IStationPresenter>().IsEnabled, null, "the map");
        game.Wait("Station");
    }
}
