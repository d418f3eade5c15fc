/*
 * Loads buildings and roads first and trees after them, and on unloading marks both before the one
 * call that unloads. ViewStateService calls UnloadContent before it changes the game view and
 * LoadContent after.
 */
using System.Diagnostics;
using Quarrin.Presenters.WorldMap;
using Quarrin.ViewStateMachine;

namespace Quarrin.ViewLayer.ViewServices.UiViewSwitch;

/// <summary>Loads a region's buildings, roads and trees when its view comes up, and reports how long that took.</summary>
public sealed class DynamicMapContentManager(
    IDynamicMapPresenter map,
    IDynamicTreesPresenter trees,
    IDynamicMapContentAnalytics analytics
) : IDynamicContentManager
{
    public string? LoadedContentId { get; private set; }

    public async Task LoadContent(string regionId)
    {
        var stopwatch = Stopwatch.StartNew();
        await map.LoadBuiltContentForRegion(regionId);
        await trees.LoadTreesForCurrentRegion(regionId);
        analytics.SendLoadSceneContent(regionId, stopwatch.ElapsedMilliseconds);
        // Set only once both loads have succeeded, so a failed load leaves the earlier id here.
        // Unloading does not reset it.
        LoadedContentId = regionId;
    }

    public Task UnloadContent(string regionIdToKeep)
    {
        map.MarkAllLoadedContentToUnload(regionIdToKeep);
        trees.MarkAllLoadedTreesToUnload(regionIdToKeep);
        map.UnloadContent();
        return Task.CompletedTask;
    }
}
