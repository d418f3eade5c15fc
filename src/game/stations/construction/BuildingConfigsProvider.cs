/*
 * Both getters pass their own field by reference to Cached, which fills it from the configuration
 * when it is null and otherwise returns the array it holds. Rows changed in the configuration
 * after that do not reach the lists.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ConstructionOnStation;

/// <summary>The house rows and the factory rows, each sorted by their order once.</summary>
public sealed class BuildingConfigsProvider(IConfigService configManager)
{
    private StationBuildingConfig[]? _houseConfigs;
    private StationBuildingConfig[]? _factoryConfigs;

    public IReadOnlyList<StationBuildingConfig> GetHouseConfigs() => Cached(ref _houseConfigs, BuildingType.House, "house");

    public IReadOnlyList<StationBuildingConfig> GetFactoryConfigs() =>
        Cached(ref _factoryConfigs, BuildingType.Factory, "factory");

    /// <summary>
    /// The type chooses the rows, while kind only words the error message.
    /// </summary>
    private StationBuildingConfig[] Cached(ref StationBuildingConfig[]? cache, BuildingType type, string kind)
    {
        if (cache is not null)
            return cache;
        cache = [.. configManager.GetStationBuildingByTypeSortedByOrder(type)];
        if (cache.Length == 0)
            throw new InvalidOperationException(
                $"Unable to cache {kind} configs. Update configs or check for any {nameof(StationBuildingConfig)} with building type {type}"
            );
        return cache;
    }
}
