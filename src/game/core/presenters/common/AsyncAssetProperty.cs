/*
 * Turns asset names into loaded assets, and notifies only when the asset itself changes.
 * Overlapping loads are settled by name: the last one asked for wins.
 */
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>An asset by name as a reactive value. The previous asset stays until the next has loaded.</summary>
public interface IAsyncAssetProperty<out T> : IReactiveProperty<T?>, IDisposable
    where T : class
{
    string? AssetName { get; }
    void SetAssetName(string? assetName);
}

public sealed class AsyncAssetProperty<T>(IContentLoader loaderFeature) : IAsyncAssetProperty<T>
    where T : class
{
    public event Action? OnChange;

    public T? Value { get; private set; }
    public string? AssetName { get; private set; }

    public void SetAssetName(string? assetName)
    {
        if (assetName != AssetName)
            Load(assetName).Forget();
    }

    public void Dispose() { }

    private async Task Load(string? name)
    {
        // Set before the await, so that a finished load can tell whether it is still wanted. If
        // "b" is asked for while "a" loads, "a" finds AssetName at "b" and is dropped.
        AssetName = name;
        var asset = string.IsNullOrEmpty(name) ? null : await loaderFeature.Load<T>(name);
        if (name != AssetName || Equals(asset, Value))
            return;
        Value = asset;
        OnChange?.Invoke();
    }
}
