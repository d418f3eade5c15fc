/*
 * Keeps a registry in which a loaded region scene stays until the handle returned by Register is
 * disposed.
 */
using Tolvek.Core.Api.Utils;

namespace Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

/// <summary>The scene data of the loaded regions, by region id.</summary>
public sealed class RegionSceneDataPresenter : IRegionSceneDataPresenter, IRegionSceneDataHolder
{
    private readonly Dictionary<string, IRegionSceneData> _regionSceneData = [];

    public IRegionSceneData GetRegionData(string regionId) =>
        _regionSceneData.GetValueOrDefault(regionId)
        ?? throw new InvalidOperationException("Not found region scene data of region " + regionId);

    /// <summary>
    /// Lets a caller test first, since GetRegionData throws for an unknown id.
    /// </summary>
    public bool IsRegistered(string regionId) => _regionSceneData.ContainsKey(regionId);

    public IDisposable Register(IRegionSceneData regionSceneData)
    {
        // Read once, so that disposal removes the key used here even if the object's RegionId has
        // changed since.
        var regionId = regionSceneData.RegionId;
        _regionSceneData[regionId] = regionSceneData;
        return new ActionDisposable(() => _regionSceneData.Remove(regionId));
    }
}
