/*
 * Switches between game views, one request at a time. ShowView waits for the preceding request,
 * takes the view from the pool or creates it from its config row, and refreshes its unload flag.
 * It then hides or unloads the other pooled views before showing the wanted one. An unloaded view
 * stays in the pool, so the same object loads again at its next show.
 */
using Tolvek.Core.Optional.Configs;

namespace Tolvek.Core.Optional.GameViews;

public interface IGameViewsManager
{
    /// <summary>In megabytes.</summary>
    int DeviceMemory { get; set; }

    bool IsViewNeedToUnload(string viewName);

    Task ShowView(string viewName, IProgress<float>? progress = null);
}

/// <summary>Shows one game view at a time above the main scene, and keeps the others for later where memory allows.</summary>
public sealed class GameViewsManager : Component, IGameViewsManager
{
    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly Container _container = null!;

    private readonly OrderedDictionary<string, IGameViewObject> _pool = [];
    private Task _pendingLoad = Task.CompletedTask;

    public int DeviceMemory { get; set; }

    /// <summary>
    /// A view without a row counts as one to unload. With a limit of 3000, a device with 2048 gives
    /// true and one with exactly 3000 gives false.
    /// </summary>
    public bool IsViewNeedToUnload(string viewName) =>
        _configService.FindView(viewName) is not { } config || DeviceMemory < config.MemoryLimitToUnload;

    public async Task ShowView(string viewName, IProgress<float>? progress = null)
    {
        // Each request waits for the one just before it: several waiters of one task would resume in no fixed order.
        var previous = _pendingLoad;
        var load = new TaskCompletionSource();
        _pendingLoad = load.Task;
        if (!previous.IsCompleted)
        {
            Log.Warning($"'[GAMEVIEW] request show {viewName} waiting for previous loaded");
            await previous;
        }

        try
        {
            if (!_pool.TryGetValue(viewName, out var view))
                _pool[viewName] = view = Create(viewName);

            view.IsNeedToUnload = IsViewNeedToUnload(viewName);
            await Show(view, progress);
        }
        finally
        {
            // Completes on failure too: the exception reaches this request's own caller, while the
            // request waiting behind still gets its turn.
            load.SetResult();
        }
    }

    private IGameViewObject Create(string viewName)
    {
        if (_configService.FindView(viewName) is not { } config)
        {
            Log.Info($"[TechArt] GameView {viewName} was not found in configs");
            return new SceneViewObject(viewName);
        }

        return string.IsNullOrEmpty(config.SceneName)
            ? new ResourceViewObject(config.PrefabPath, _container, Node)
            : new SceneViewObject(config.SceneName);
    }

    private async Task Show(IGameViewObject view, IProgress<float>? progress)
    {
        // The others go first, so their memory is released before the new view loads. Unloading
        // takes both flags; if either view may stay, the other is only hidden. The pool must not
        // change during these awaits, which the queue in ShowView ensures.
        foreach (var other in _pool.Values.Where(other => other != view))
            await (view.IsNeedToUnload && other.IsNeedToUnload ? other.Unload() : other.Hide());

        await view.Show(progress);
        progress?.Report(1);
    }
}
