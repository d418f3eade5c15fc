using Quarrin.Presenters.Stations;
using Quarrin.StationStore;

namespace Quarrin.ViewLayer.ViewServices.StationService;

/// <summary>Lets the station store's presenter clear the store's "new" marks.</summary>
public sealed class StationStoreService(IStationStoreFeature stationStoreFeature) : IStationStoreService
{
    public Task MarkOpenHousesAsShownToPlayer() => stationStoreFeature.MarkOpenHousesAsShownToPlayer();

    public Task MarkOpenFactoriesAsShownToPlayer() => stationStoreFeature.MarkOpenFactoriesAsShownToPlayer();
}
