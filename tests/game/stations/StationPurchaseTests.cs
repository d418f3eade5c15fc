/*
 * Checks buying a station building through the adapter and the provider, against a whole game held
 * by one fixture. Each test first sets the coins with Hold, then runs the purchase to its end on
 * the engine, then reads wallet and inventory again through the properties, which look up the
 * present state at each call. A refused purchase comes out of Engine.Run as an exception. The game
 * starts with one house standing in station_sector_1, and the expected counts, numbers and free
 * sectors all build on it.
 */
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.GameLogicLayer.Features.Stations;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;

namespace Quarrin.Tests.Game.Stations;

public sealed class StationPurchaseTests : IDisposable
{
    private const string House = "little_house_building";
    private const string Factory = "smelting_plant_building";

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private IStationBuildingProvider Provider => _game.Get<IStationBuildingProvider>();
    private IStationBuildingAdapter Adapter => _game.Get<IStationBuildingAdapter>();
    private int Soft => (int)_game.Wallet.GetCurrencyAmount("Soft");
    private int Buildings => _game.Inventory.Get<StationBuilding>().Count;

    private void Hold(string id, int amount) => _game.Edit(context => context.Wallet.SetCurrency(id, amount));

    [Fact]
    public void A_purchase_pays_creates_the_building_grants_its_reward_and_is_announced()
    {
        Hold("Soft", 1000);
        var people = _game.Wallet.GetCurrencyAmount("People");
        var sector = Provider.GetFirstEmptyStationSector()!.Id;
        // Numeric order already matters here: sorted as text, station_sector_10 would come before
        // station_sector_2.
        Assert.Equal("station_sector_2", sector);
        var built = new List<string>();
        using var _ = Adapter.BuildingBuilt.Subscribe(built.Add);

        _game.Engine.Run(Adapter.Build(sector, House));

        // The house costs 200, so 1000 coins leave 800.
        Assert.Equal(800, Soft);
        Assert.Equal(people + 10, _game.Wallet.GetCurrencyAmount("People"));
        Assert.Equal([sector], built);
        var building = _game.Inventory.GetStationBuildingFromSector(sector)!;
        Assert.Equal(House, building.BuildingConfigId);
        // The house present from the start holds number 1.
        Assert.Equal(2, building.Number);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", building.Id);
        Assert.Equal("Station/Buildings/little_house_building", building.GetPrefabPath());
        Assert.True(Adapter.IsBuiltOnStation(House));
        Assert.Contains(_game.Analytics.Events, e => e.Name == "building_action");
    }

    [Theory]
    [InlineData("station_sector_1", "Sector station_sector_1 is busy")]
    [InlineData("station_sector_99", "Sector station_sector_99 not available")]
    public void A_purchase_into_a_busy_or_closed_sector_asks_for_nothing(string sector, string message)
    {
        // 1000 coins cover the price of 200, so only the sector can be the reason for the refusal.
        Hold("Soft", 1000);
        var error = Assert.ThrowsAny<Exception>(() => _game.Engine.Run(Adapter.Build(sector, House)));
        _game.Engine.TakeErrors();
        Assert.Contains(message, error.Message);
        Assert.Equal(1000, Soft);
        Assert.Equal(1, Buildings);
    }

    [Fact]
    public void An_unpaid_purchase_creates_and_grants_nothing()
    {
        // 100 coins are less than the price of 200, while the sector used below is free, so the
        // payment is what fails.
        Hold("Soft", 100);
        var people = _game.Wallet.GetCurrencyAmount("People");
        var built = 0;
        using var _ = Adapter.BuildingBuilt.Subscribe(_ => built++);

        var error = Assert.ThrowsAny<Exception>(() => _game.Engine.Run(Adapter.Build("station_sector_2", House)));
        _game.Engine.TakeErrors();

        Assert.StartsWith("Can't build error: ", error.Message);
        Assert.Equal(1, Buildings);
        Assert.Equal(people, _game.Wallet.GetCurrencyAmount("People"));
        Assert.Equal(0, built);
    }

    [Fact]
    public void The_answer_tells_a_single_building_and_sectors_fill_in_numeric_order()
    {
        Hold("Soft", 5000);
        // The result is true when the new building is the only one of its config: no plant stood
        // before, but a house did, so the next call gives false.
        Assert.True(_game.Engine.Run(Provider.Build("station_sector_10", Factory)));
        Assert.False(_game.Engine.Run(Provider.Build("station_sector_2", House)));

        Assert.Equal("station_sector_3", Provider.GetFirstEmptyStationSector()!.Id);
        // Twelve sectors in all, less the starting house and the two purchases.
        Assert.Equal(9, Provider.GetEmptySlotCount());
        var first = Provider.GetStationBuildingEntities();
        var second = Provider.GetStationBuildingEntities();
        Assert.Same(first, second);
        Assert.Equal(3, second.Count);
    }

    [Fact]
    public void A_stored_building_still_counts_for_the_next_number_but_not_as_built()
    {
        Hold("Soft", 1000);
        // Clearing the sector keeps the house in the inventory but empties station_sector_1, which
        // the purchase below needs to be free.
        _game.Edit(context => context.Inventory.GetStationBuilding("first_house")!.SectorId = null);
        Assert.False(Adapter.IsBuiltOnStation(House));

        _game.Engine.Run(Adapter.Build("station_sector_1", House));

        Assert.Equal(2, _game.Inventory.GetStationBuildingFromSector("station_sector_1")!.Number);
    }
}
