using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.WorldMap;

/// <summary>Tells whether a region view of the world map has finished showing its new state.</summary>
public interface IWorldMapService
{
    bool IsRegionViewNewAnimationCompleted(string regionId);
}

/// <summary>
/// The region views of the world map by region id, gathered from the loaded scenes at first use and never again: only one copy
/// of the world map window may be loaded.
/// </summary>
public sealed class RegionViewProvider : IWorldMapService
{
    private Dictionary<string, IRegionView>? _views;

    public bool IsRegionViewNewAnimationCompleted(string regionId) => GetViewModel(regionId) is { IsNew: false };

    public IRegionView? GetViewModel(string id)
    {
        _views ??= Scenes
            .FindAll<RegionViewModel>(includeInactive: true)
            .GroupBy(view => view.Id)
            .ToDictionary(group => group.Key, group => (IRegionView)group.First());
        return _views.GetValueOrDefault(id);
    }
}

/// <summary>Binds the world map's registry of region views.</summary>
public sealed class WorldMapFeatureInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<RegionViewProvider>().Eager();
}
