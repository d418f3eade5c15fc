/*
 * Loads built stages and roads under a region's map root and swaps them when an order changes the
 * map. Every load goes through Load, which records the model in _cache and shares one task among
 * callers, while the map service holds the objects themselves by prefab path. SwitchContent first
 * plays the build on the old stages and brings in the roads, then lets ReplaceStages hide the old
 * stages and load the new ones. Forgotten content is merely hidden until UnloadContent destroys
 * it.
 */
using System.Diagnostics;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent;
using Quarrin.Presenters.WorldMap;
using Quarrin.ViewLayer.PresentersLayer.DynamicMapContent.Impl;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.ViewLayer.PresentersLayer.DynamicMapContent;

/// <summary>Reloads a region's map content from scratch, for developer tools.</summary>
public interface IDynamicMapContentCheatsPresenter
{
    Task UpdateMap(string regionId);
}

/// <summary>Puts a region's built stages and roads on the map, and plays the build when an order opens new ones.</summary>
public sealed class DynamicMapPresenter(
    IDynamicMapService mapService,
    IDynamicMapContentAdapter contentAdapter,
    IRegionSceneDataPresenter regionSceneDataPresenter,
    IDynamicMapContentAnalytics analytics
) : IDynamicMapPresenter, IDynamicMapContentCheatsPresenter
{
    /// <summary>
    /// Keyed by model instance, not by id. An entry is added when its load starts, so a key here
    /// means loaded or still loading.
    /// </summary>
    private readonly Dictionary<IDynamicMapContentModel, DynamicContentWithLoadingState> _cache = new(
        ReferenceEqualityComparer.Instance
    );
    /// <summary>
    /// Filled before anything is forgotten, because Forget removes from _cache and must not do so
    /// while its keys are being walked.
    /// </summary>
    private readonly HashSet<IDynamicMapContentModel> _toUnload = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Loads overlap, so each needs its own watch; a stopped one is reused before another is
    /// created.
    /// </summary>
    private readonly List<Stopwatch> _stopwatches = [];

    public bool IsLoading { get; private set; }

    public async Task LoadBuiltContentForRegion(string regionId)
    {
        var models = contentAdapter.GetModelsByRegion(regionId);
        var root = regionSceneDataPresenter.GetRegionData(regionId).DynamicMapRoot;
        var loads = new List<Task>();
        foreach (var model in models)
        {
            // A stage already in _cache is skipped together with its companions. One that is new
            // here may bring a companion also listed in models, and Load then joins the two
            // requests.
            if (model is IDynamicMapStageModel { IsBuilt: true } stage && !_cache.ContainsKey(stage))
                AddLoadStageContentTask(stage, root, loads);
            else if (model is IDynamicMapRoadModel { IsBuilt: true } road && !_cache.ContainsKey(road))
                loads.Add(Load(road, root));
        }

        IsLoading = true;
        try
        {
            // Waits for all loads to end even if one fails, and then throws.
            await Task.WhenAll(loads);
        }
        finally
        {
            IsLoading = false;
        }
    }

    public void UnloadContent() => mapService.UnloadImmediately().Forget();

    public void MarkAllLoadedContentToUnload(string regionIdToKeep)
    {
        _toUnload.Clear();
        foreach (var model in _cache.Keys)
        {
            if (model.RegionId != regionIdToKeep)
                _toUnload.Add(model);
        }
        foreach (var model in _toUnload)
            Forget(model);
    }

    public async Task SwitchContent(
        IReadOnlyList<IDynamicMapStageModel> stages,
        IReadOnlyList<IDynamicMapRoadModel> roads,
        string regionId
    )
    {
        // Nothing is awaited between the last check and setting the flag below, so of several
        // callers resumed in turn, one goes on and the rest keep waiting.
        while (IsLoading)
            await Wait.NextFrame();

        var root = regionSceneDataPresenter.GetRegionData(regionId).DynamicMapRoot;
        IsLoading = true;
        try
        {
            // The old stages' builds and the new roads' effects play together. If any of them
            // throws, the old stages are not replaced.
            await Task.WhenAll([
                .. GetStagesToBuild(stages).Select(stage => stage.Build()),
                .. roads.Select(road => BuildRoad(road, root)),
            ]);
            // Not awaited: the old stages are hidden and the new loads started before this
            // returns, but the loads may finish after IsLoading is false again.
            ReplaceStages(stages, root).Forget();
        }
        finally
        {
            IsLoading = false;
        }
    }

    public async Task UpdateMap(string regionId)
    {
        // The order matters: this hides the objects and empties their cache entries, UnloadContent
        // destroys what is hidden, and the load then finds no entry to skip and no hidden object
        // to bring back.
        MarkAllLoadedContentToUnload("");
        UnloadContent();
        await LoadBuiltContentForRegion(regionId);
    }

    private async Task<IDynamicContentObject> Load(IDynamicMapContentModel model, Node parent)
    {
        var stopwatch = _stopwatches.Find(watch => !watch.IsRunning) ?? AddStopwatch();
        stopwatch.Restart();
        // A second caller finds the entry and awaits the same task, so its reported time is its
        // own wait.
        if (!_cache.TryGetValue(model, out var entry))
        {
            entry = new DynamicContentWithLoadingState();
            _cache[model] = entry;
            entry.loading = mapService.Load(model.PrefabPath, parent);
        }

        try
        {
            return entry.contentObject = await entry.loading;
        }
        catch
        {
            // A failed load leaves no entry behind, or every later load of the model would wait for it for ever.
            if (_cache.GetValueOrDefault(model) == entry)
                _cache.Remove(model);
            throw;
        }
        finally
        {
            // Read before the watch is stopped, since a stopped watch may be taken by another
            // load. Failed loads are reported too.
            analytics.SwitchStageContent(model.Id, stopwatch.ElapsedMilliseconds);
            stopwatch.Stop();
        }
    }

    private Stopwatch AddStopwatch()
    {
        var stopwatch = new Stopwatch();
        _stopwatches.Add(stopwatch);
        return stopwatch;
    }

    /// <summary>
    /// The stage itself is loaded without a check of IsBuilt, which is left to the caller.
    /// Companions are checked, and their own companions are not followed.
    /// </summary>
    private void AddLoadStageContentTask(IDynamicMapStageModel stage, Node root, List<Task> loads)
    {
        loads.Add(Load(stage, root));
        foreach (var companion in stage.AdditionalStageToLoad)
        {
            if (companion.IsBuilt)
                loads.Add(Load(companion, root));
        }
    }

    /// <summary>
    /// Yields the objects now on the map that the given stages will replace. For a stage replacing
    /// A with additional stages B and C, the order is A, B, C; a model that is not cached, is still
    /// loading or has no stage content is left out.
    /// </summary>
    private IEnumerable<IDynamicStageContent> GetStagesToBuild(IReadOnlyList<IDynamicMapStageModel> stages)
    {
        foreach (var stage in stages)
        {
            if (stage.StageToUnload is not { } replaced)
                continue;
            foreach (var model in stage.AdditionalStageToUnload.Prepend(replaced))
            {
                if (_cache.GetValueOrDefault(model)?.contentObject is IDynamicStageContent content)
                    yield return content;
            }
        }
    }

    /// <summary>
    /// A road already on the map is not loaded again, but its effects are played again.
    /// </summary>
    private async Task BuildRoad(IDynamicMapRoadModel road, Node root)
    {
        var loaded = await Load(road, root);
        if (loaded is not IDynamicRoadContent content)
            throw new InvalidOperationException($"{road.PrefabPath} has no road content.");
        await content.PlayEffects();
    }

    private async Task ReplaceStages(IReadOnlyList<IDynamicMapStageModel> stages, Node root)
    {
        var loads = new List<Task>();
        foreach (var stage in stages)
        {
            if (stage.StageToUnload is { } replaced)
            {
                // Old stages are hidden before the new loads start, so a new stage with the same
                // prefab path gets the hidden object back.
                foreach (var model in stage.AdditionalStageToUnload.Prepend(replaced))
                    Forget(model);
            }
            AddLoadStageContentTask(stage, root, loads);
        }
        await Task.WhenAll(loads);
    }

    private void Forget(IDynamicMapContentModel model)
    {
        mapService.Unload(model.PrefabPath);
        _cache.Remove(model);
    }

    /// <summary>A model's object, which is none while it is being loaded; the load itself is kept for those who wait.</summary>
    private sealed class DynamicContentWithLoadingState
    {
        /// <summary>
        /// Set by whoever awaited the load; until then GetStagesToBuild passes the model over.
        /// </summary>
        public IDynamicContentObject? contentObject;
        public Task<IDynamicContentObject> loading = null!;

        public bool IsLoading => contentObject is null;
    }
}
