namespace Quarrin.Presenters.Stations;

/// <summary>The station store's marks of what the player has not seen yet.</summary>
public interface IStationStoreService
{
    Task MarkOpenHousesAsShownToPlayer();

    Task MarkOpenFactoriesAsShownToPlayer();
}
