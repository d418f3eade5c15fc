/*
 * Adds an amount and an optional icon to a countable, falling back to the countable's icon until
 * SetIcon is called.
 */
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>A countable with an amount of its own, and optionally an icon of its own.</summary>
public sealed class CountableValueDto(CountableDto countable) : IDisposable
{
    private readonly ReactiveProperty<int> _value = new();
    private IAsyncAssetProperty<Sprite>? _icon;

    public CountableDto Countable => countable;
    public IReactiveProperty<int> Value => _value;
    public IAsyncAssetProperty<Sprite> Icon => _icon ?? countable.Icon;
    public IAsyncAssetProperty<Sprite> BgIcon => countable.BgIcon;

    public void SetValue(int value) => _value.Value = value;

    public void SetIcon(IAsyncAssets assets, string path)
    {
        // Releases the former icon first; readers must fetch Icon again, as it then returns
        // another object.
        _icon?.Dispose();
        _icon = assets.Create<Sprite>(path);
    }

    public void Dispose()
    {
        // This object owns the countable passed to it and disposes it too.
        countable.Dispose();
        _icon?.Dispose();
    }
}
