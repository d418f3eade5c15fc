/*
 * Tests removing, placing and moving station buildings through the construction feature, against a
 * full game fixture. Each operation is run to its end on the engine and then checked in three
 * places: the building and its sector, the People balance, and the marks kept by
 * NewBuildingDataProvider. Further tests cover the announcement of rows that become available and
 * the order of the catalogues. The house "first_house", which starts on station_sector_1, is the
 * subject of most steps.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Presenters.Stations;

namespace Quarrin.Tests.Game.Stations;

public sealed class ConstructionOnStationTests : IDisposable
{
    private const string House = "little_house_building";

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// These properties look their object or amount up again at each use, so a check after an
    /// operation sees the current state. A value needed from before has to be copied to a local
    /// first.
    /// </summary>
    private IConstructionOnStationFeature Construction => _game.Get<IConstructionOnStationFeature>();
    private NewBuildingDataProvider Marks => _game.Get<NewBuildingDataProvider>();
    private int People => (int)_game.Wallet.GetCurrencyAmount("People");

    private StationSector Sector(string id) => _game.Inventory.GetStationSector(id)!;

    private StationBuilding FirstHouse => _game.Inventory.GetStationBuilding("first_house")!;
    private StationBuildingConfig HouseRow => _game.Config.GetStationBuildingConfig(House)!;

    /// <summary>
    /// Runs a task that must fail and returns its exception so that the caller can check the
    /// message. Any exception type is accepted. The engine's errors are taken as well, because this
    /// failure is expected.
    /// </summary>
    private Exception Refused(Task task)
    {
        var error = Assert.ThrowsAny<Exception>(() => _game.Engine.Run(task));
        _game.Engine.TakeErrors();
        return error;
    }

    /// <summary>
    /// The house is worth 10 people: removal takes them from the wallet and placing grants them
    /// again, so the balance ends where it began.
    /// </summary>
    [Fact]
    public void A_building_taken_off_pays_back_its_people_and_placed_again_grants_them_and_keeps_its_look()
    {
        var people = People;
        var prefab = FirstHouse.PrefabId;

        _game.Engine.Run(Construction.Remove(FirstHouse));
        Assert.False(FirstHouse.IsBuilt);
        Assert.Equal(people - 10, People);
        Assert.Equal(["station_sector_1"], Marks.GetRemovedSectors());

        var placed = _game.Engine.Run(Construction.Spawn(Sector("station_sector_4"), HouseRow));
        // The stored building itself is placed again, not a new one, which is why its prefab
        // survives.
        Assert.Same(FirstHouse, placed);
        Assert.Equal("station_sector_4", FirstHouse.SectorId);
        Assert.Equal(prefab, FirstHouse.PrefabId);
        Assert.Equal(people, People);
        Assert.Equal(["station_sector_4"], Marks.GetNewSectors());
    }

    [Fact]
    public void A_removal_the_player_cannot_pay_back_leaves_the_building_and_no_mark()
    {
        // Taking the house off costs 10 people, so a balance of 3 is too low.
        _game.Edit(context => context.Wallet.SetCurrency("People", 3));

        var error = Refused(Construction.Remove(FirstHouse));

        Assert.StartsWith("Can't remove error: ", error.Message);
        Assert.True(FirstHouse.IsBuilt);
        Assert.Empty(Marks.GetRemovedSectors());
    }

    [Fact]
    public void Placing_a_row_with_nothing_in_storage_changes_nothing()
    {
        // The only house of this row is still standing, so there is none in storage to place.
        var error = Refused(Construction.Spawn(Sector("station_sector_2"), HouseRow));
        // Also accepts types derived from OperationCanceledException, which an exact type check
        // would reject.
        Assert.IsAssignableFrom<OperationCanceledException>(error);
        Assert.Equal($"StationBuilding {House} not found in inventory", error.Message);
        Assert.False(_game.Inventory.SectorIsBusy("station_sector_2"));
    }

    /// <summary>
    /// Goes through three cases in turn: an empty source sector is refused, a move onto the same
    /// sector leaves the house there but marks it, and a real move carries the same building over
    /// and frees the old sector.
    /// </summary>
    [Fact]
    public void A_move_needs_a_building_to_move_and_a_move_onto_itself_only_marks_it()
    {
        Assert.Equal(
            "Sector station_sector_2 is empty and doesn't contains item to replace",
            Refused(Construction.Replace(Sector("station_sector_2"), Sector("station_sector_1"))).Message
        );

        _game.Engine.Run(Construction.Replace(Sector("station_sector_1"), Sector("station_sector_1")));
        Assert.Equal("station_sector_1", FirstHouse.SectorId);
        Assert.Equal(["station_sector_1"], Marks.GetReplaceSectors());

        var moved = _game.Engine.Run(Construction.Replace(Sector("station_sector_1"), Sector("station_sector_7")));
        Assert.Same(FirstHouse, moved);
        Assert.Equal("station_sector_7", FirstHouse.SectorId);
        Assert.False(_game.Inventory.SectorIsBusy("station_sector_1"));
    }

    [Fact]
    public void A_sector_keeps_only_its_latest_mark()
    {
        // Sector 2 is marked as built and then as removed, so only the later mark may remain.
        // Sector 3 gets its mark in between and must not disturb it.
        Marks.Build("station_sector_2");
        Marks.Remove("station_sector_2");
        Marks.Replace("station_sector_3");

        Assert.Empty(Marks.GetNewSectors());
        Assert.Equal(["station_sector_2"], Marks.GetRemovedSectors());
        Marks.Clear("station_sector_2");
        Assert.Empty(Marks.GetRemovedSectors());
        // Two calls give the same collection object, so a caller must not expect a fresh copy from
        // each call.
        Assert.Same(Marks.GetReplaceSectors(), Marks.GetReplaceSectors());
    }

    [Fact]
    public void A_row_is_announced_once_when_level_and_people_allow_it_and_an_owned_row_never()
    {
        var announced = new List<string>();
        using var _ = ConstructionOnStationEvents.MarkAsAvailableToPlayer.Subscribe(row => announced.Add(row.Id));
        // At the starting level no row qualifies, so the first step announces nothing.
        _game.Engine.Step();
        Assert.Empty(announced);

        _game.Edit(context => context.Wallet.SetCurrency("Level", 7));
        // Two steps with nothing changed in between: a second announcement of the same row would
        // show up in the list. The little house, already owned, is missing from it.
        _game.Engine.Step();
        _game.Engine.Step();

        // The iron mill needs 40 people as well as level 7; the player has 10.
        Assert.Equal(["big_house_building", "smelting_plant_building"], announced);
    }

    [Fact]
    public void The_catalogues_hold_each_kind_by_order()
    {
        Assert.All(Construction.GetHouseConfigs(), row => Assert.Equal(BuildingType.House, row.BuildingType));
        Assert.Equal(4, Construction.GetFactoryConfigs().Count);
        var orders = Construction.GetHouseConfigs().Select(row => row.Order).ToList();
        // Compares the list with its own sorted copy, so equal orders may stand side by side.
        Assert.Equal(orders.Order(), orders);
    }
}
