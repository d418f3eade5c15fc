using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>Makes reactive values that start empty and fill with an asset once it has loaded.</summary>
public interface IAsyncAssets
{
    IAsyncAssetProperty<T> Create<T>(string? path)
        where T : class;
}

public sealed class AsyncAssets(IContentLoader loaderFeature) : IAsyncAssets
{
    public IAsyncAssetProperty<T> Create<T>(string? path)
        where T : class
    {
        var property = new AsyncAssetProperty<T>(loaderFeature);
        property.SetAssetName(path);
        return property;
    }
}
