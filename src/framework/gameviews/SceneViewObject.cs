/*
 * Loads a scene additively at the first Show and switches its root nodes through ViewHolder
 * afterwards. During loading it binds itself as the scene's IViewHolder, through which each
 * GameViewRoot there adds its node. Unload drops both scene and roots, so the next Show loads
 * afresh.
 */
using Tolvek.Core.Api.Utils;

namespace Tolvek.Core.Optional.GameViews;

/// <summary>A game view that is a whole scene, loaded on top of the main one.</summary>
public sealed class SceneViewObject(string sceneName) : ViewHolder, IGameViewObject
{
    private bool _loaded;
    private Scene? _scene;

    public bool IsNeedToUnload { get; set; }

    public async Task Show(IProgress<float>? progress)
    {
        if (!_loaded)
            await Load(progress);

        Scenes.Active = _scene ?? throw new InvalidOperationException($"The scene {sceneName} failed to load.");
        Show();
    }

    public new Task Hide()
    {
        base.Hide();
        return Task.CompletedTask;
    }

    public async Task Unload()
    {
        if (!_loaded)
            return;

        using var timing = new StopwatchProfiler($"{sceneName} unloading");
        _loaded = false;
        if (_scene is not null)
            await Scenes.Unload(_scene);
        _scene = null;
        // Empties the root list, which would otherwise still hold the old scene's nodes when the
        // next load adds its own.
        Clear();
        await Wait.NextFrame();
    }

    private async Task Load(IProgress<float>? progress)
    {
        using var timing = new StopwatchProfiler($"{sceneName} loading");
        _loaded = true;
        var load = Scenes.LoadAdditive(sceneName, activate: false);
        // Has to be set before activation is allowed below, since the scene's roots look for this
        // holder when they are injected.
        load.ExtraBindings = container => container.BindInstance<IViewHolder>(this);
        while (!load.IsDone)
        {
            progress?.Report(load.Progress);
            load.AllowActivation = load.IsReady;
            await Wait.NextFrame();
        }

        await load;
        _scene = load.Scene;
        await Wait.NextFrame();
    }
}
