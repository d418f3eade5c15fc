using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Profile.Screen;

/// <summary>The picture of a region whose orders are all done.</summary>
public sealed class CompletedRegionDto(IAsyncAssetProperty<Sprite> iconProperty) : IDisposable
{
    public IReactiveProperty<Sprite?> Icon => iconProperty;

    public void Dispose() => iconProperty.Dispose();
}
