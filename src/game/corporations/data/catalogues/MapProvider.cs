/*
 * Reads the region configs once, at construction, and offers them by id and sorted, with the order
 * in which regions open serving as the display order.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Corporations;

/// <summary>The regions a player can have opened, event regions left out.</summary>
public sealed class MapProvider(IConfigService configService) : IMapProvider
{
    /// <summary>
    /// Event regions are filtered out before the catalogue is built, so their ids are missing from
    /// the map as well as from the sorted list.
    /// </summary>
    private readonly Catalogue<Map> _maps = new(
        configService
            .Get<RegionConfig>()
            .Where(region => region is not EventRegionConfig)
            .Select(region => (region.Id, new Map(region.OpenOrder, region.IconPath))),
        map => map.DisplayOrder
    );

    public IReadOnlyDictionary<string, Map> Maps => _maps.Map;
    public IReadOnlyList<KeyValuePair<string, Map>> SortedByOrderMaps => _maps.Sorted;
}
