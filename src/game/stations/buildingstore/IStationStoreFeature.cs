namespace Quarrin.StationStore;

/// <summary>Clears the "new" marks of the houses and factories that the player may now build.</summary>
public interface IStationStoreFeature
{
    Task MarkOpenHousesAsShownToPlayer();

    Task MarkOpenFactoriesAsShownToPlayer();
}
