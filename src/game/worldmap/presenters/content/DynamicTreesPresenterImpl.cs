/*
 * Keeps a region's tree layers in step with the quality level, loading and hiding them through the
 * map service. LoadTreesInternal does the work both when a region is loaded and when the level
 * changes, and _loaded remembers which layers are shown and for which region. Hidden layers stay
 * with the service, so raising the level again can bring them back until the service releases
 * them.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent;
using Quarrin.Presenters.Quality;
using Quarrin.Presenters.WorldMap;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.ViewLayer.PresentersLayer.DynamicMapContent.Impl;

/// <summary>Shows a region's tree layers up to the graphics quality, and follows it when it changes.</summary>
public sealed class DynamicTreesPresenterImpl : IDynamicTreesPresenter, IDisposable
{
    private readonly IDynamicMapService _mapService;
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IQualityService _qualityService;
    private readonly IRegionSceneDataPresenter _regionSceneDataPresenter;
    private readonly IDynamicMapContentAdapter _contentAdapter;
    /// <summary>
    /// Prefab path to the id of the region it was loaded for.
    /// </summary>
    private readonly Dictionary<string, string> _loaded = [];
    private readonly HashSet<string> _toRemove = [];
    private readonly IDisposable _qualitySubscription;

    public DynamicTreesPresenterImpl(
        IDynamicMapService mapService,
        IGlimraQuarrin glimraQuarrin,
        IQualityService qualityService,
        IRegionSceneDataPresenter regionSceneDataPresenter,
        IDynamicMapContentAdapter contentAdapter
    )
    {
        _mapService = mapService;
        _glimraQuarrin = glimraQuarrin;
        _qualityService = qualityService;
        _regionSceneDataPresenter = regionSceneDataPresenter;
        _contentAdapter = contentAdapter;
        // Subscribed after the fields are set, since OnQualityChanged uses them.
        _qualitySubscription = qualityService.QualityLevelChanged.Subscribe(_ => OnQualityChanged());
    }

    public Task LoadTreesForCurrentRegion(string regionId) => LoadTreesInternal(regionId);

    public void MarkAllLoadedTreesToUnload(string regionIdToKeep)
    {
        // Keys are gathered first because Hide removes from _loaded, which is being walked here.
        _toRemove.Clear();
        foreach (var (key, region) in _loaded)
        {
            if (region != regionIdToKeep)
                _toRemove.Add(key);
        }
        foreach (var key in _toRemove)
            Hide(key);
    }

    /// <summary>
    /// Stops following the quality level; trees already shown are left as they are.
    /// </summary>
    public void Dispose() => _qualitySubscription.Dispose();

    /// <summary>
    /// A change while the region's scene is gone, as when the game closes with the quality popup open, has nothing to show:
    /// the region's trees follow the level when its content is next loaded.
    /// </summary>
    private void OnQualityChanged()
    {
        var regionId = _glimraQuarrin.Regions.CurrentRegion.Id;
        if (_regionSceneDataPresenter.IsRegistered(regionId))
            LoadTreesInternal(regionId).Forget();
    }

    private async Task LoadTreesInternal(string regionId)
    {
        var models = _contentAdapter.GetTreesByRegion(regionId);
        var root = _regionSceneDataPresenter.GetRegionData(regionId).DynamicMapRoot;
        foreach (var trees in models)
        {
            // Layers add up: Low shows the low layer, Medium low and medium, High all three. Going
            // from High to Low therefore keeps the first and hides two. The level is read anew for
            // each model, so a change during an await applies to the models still to come.
            switch (_qualityService.CurrentQuality)
            {
                case QualityLevel.Low:
                    await Ensure(trees.LowQualityPrefabPath);
                    Hide(trees.MediumQualityPrefabPath);
                    Hide(trees.HighQualityPrefabPath);
                    break;
                case QualityLevel.Medium:
                    await Ensure(trees.LowQualityPrefabPath);
                    await Ensure(trees.MediumQualityPrefabPath);
                    Hide(trees.HighQualityPrefabPath);
                    break;
                case QualityLevel.High:
                    await Ensure(trees.LowQualityPrefabPath);
                    await Ensure(trees.MediumQualityPrefabPath);
                    await Ensure(trees.HighQualityPrefabPath);
                    break;
            }
        }

        async Task Ensure(string key)
        {
            if (_loaded.ContainsKey(key))
                return;
            await _mapService.Load(key, root);
            // Recorded after the load has succeeded, so a failed layer is tried again next time.
            _loaded[key] = regionId;
        }
    }

    /// <summary>
    /// May be called for a layer that was never loaded: the service ignores an unknown key, and so
    /// does the removal.
    /// </summary>
    private void Hide(string key)
    {
        _mapService.Unload(key);
        _loaded.Remove(key);
    }
}
