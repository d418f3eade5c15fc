namespace Quarrin.Presenters.Stations;

/// <summary>Opens the station store and its tabs, and clears the "new" marks of what the player has seen.</summary>
public interface IStationStorePresenter
{
    Task MarkOpenHousesAsShownToPlayer();

    Task MarkOpenFactoriesAsShownToPlayer();

    Task ShowStationStoreWindow();

    Task ShowStationFactoriesStoreWindow();

    Task ShowStationBuildingsStoreWindow();

    Task ShowStationStorageWindow();

    Task ShowNewFactories();
}
