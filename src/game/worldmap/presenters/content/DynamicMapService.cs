/*
 * Moves map objects between two dictionaries keyed by asset. Load looks among the shown objects,
 * then among the hidden ones, and instantiates when neither has the key. Unload hides an object
 * and keeps it, so a later Load can show it again at no cost of creation, until UnloadImmediately
 * destroys all that is hidden.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.DynamicMapContent.Impl;

/// <summary>Keeps one object per asset of map content: those shown, and those hidden until the next release.</summary>
public interface IDynamicMapService
{
    Task<IDynamicContentObject> Load(string assetKey, Node parent);
    void Unload(string assetKey);
    Task UnloadImmediately();
}

public sealed class DynamicMapService(IContentLoader contentLoader) : IDynamicMapService
{
    private readonly Dictionary<string, IDynamicContentObject> _loaded = [];
    private readonly Dictionary<string, IDynamicContentObject> _toUnload = [];

    public async Task<IDynamicContentObject> Load(string assetKey, Node parent)
    {
        if (_loaded.TryGetValue(assetKey, out var loaded))
            return loaded;

        if (_toUnload.Remove(assetKey, out var hidden))
        {
            // A returning object keeps the parent it was created under; the parent argument
            // matters for a new one.
            hidden.Node.SetActive(true);
            return _loaded[assetKey] = hidden;
        }

        var created = await contentLoader.Instantiate<IDynamicContentObject>(assetKey, parent);
        return _loaded[assetKey] = created;
    }

    public void Unload(string assetKey)
    {
        if (!_loaded.Remove(assetKey, out var loaded))
            return;
        loaded.Node.SetActive(false);
        _toUnload[assetKey] = loaded;
    }

    public async Task UnloadImmediately()
    {
        foreach (var hidden in _toUnload.Values)
        {
            // Skips nodes that were already destroyed elsewhere.
            if (hidden.Node.IsAlive())
                hidden.Node.Destroy();
        }
        _toUnload.Clear();
        await Wait.EndOfFrame();
    }
}
