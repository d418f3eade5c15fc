/*
 * Presents a countable model to views as reactive values. The constructor starts loading both
 * icons and copies name, count and colour; from then on those copies move only when FetchData is
 * called, as nothing here listens to the model. The two subclasses add typed access to their
 * model.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Countables;

/// <summary>How a currency or a resource is shown. One record serves every screen that shows the same countable.</summary>
public abstract class CountableDto : IDisposable
{
    private readonly ICountableModel _model;
    private readonly IAsyncAssetProperty<Sprite> _icon;
    private readonly IAsyncAssetProperty<Sprite> _bgIcon;
    private readonly ReactiveProperty<int> _count = new(0);
    private readonly ReactiveProperty<string> _name = new("");
    private readonly ReactiveProperty<Color> _nameColor = new(default);

    protected CountableDto(ICountableModel model, IAsyncAssets asyncAssets)
    {
        _model = model;
        _icon = asyncAssets.Create<Sprite>(model.IconPath);
        _bgIcon = asyncAssets.Create<Sprite>(model.BgIconPath);
        CopyValues();
    }

    public string Id => _model.Id;
    public string IconPath => _model.IconPath;
    public string BgIconPath => _model.BgIconPath;
    /// <summary>
    /// Read live from the model, unlike Count. If the model goes from 5 to 8, Amount gives 8 at
    /// once, while Count stays at 5 until the next FetchData.
    /// </summary>
    public BigInteger Amount => _model.Amount;
    public IAsyncAssetProperty<Sprite> Icon => _icon;
    public IAsyncAssetProperty<Sprite> BgIcon => _bgIcon;
    public IReactiveProperty<int> Count => _count;
    public IReactiveProperty<string> Name => _name;
    public IReactiveProperty<Color> NameColor => _nameColor;

    public virtual void Dispose()
    {
        _icon.Dispose();
        _bgIcon.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Call this after the model has changed. An unchanged icon path starts no new load, and a
    /// changed one leaves the old sprite in place until the new one arrives.
    /// </summary>
    public virtual void FetchData()
    {
        _icon.SetAssetName(_model.IconPath);
        _bgIcon.SetAssetName(_model.BgIconPath);
        CopyValues();
    }

    /// <summary>
    /// Shared by the constructor and FetchData, so that a new record and a refreshed one hold the
    /// same set of values.
    /// </summary>
    private void CopyValues()
    {
        _name.Value = _model.Name;
        _count.Value = _model.Count;
        _nameColor.Value = _model.NameColor;
    }
}

/// <summary>A currency of the purse as it is shown.</summary>
public sealed class CurrencyDto(IPurseCurrencyModel model, IAsyncAssets asyncAssets) : CountableDto(model, asyncAssets)
{
    public IPurseCurrencyModel Model => model;
}

/// <summary>A storage resource as it is shown; its availability is the model's own flag.</summary>
public sealed class StorageResourceDto(IStorageResourceModel model, IAsyncAssets asyncAssets) : CountableDto(model, asyncAssets)
{
    public IStorageResourceModel Model => model;
    /// <summary>
    /// Passed through and not copied, so it changes without a FetchData.
    /// </summary>
    public IReactiveProperty<bool> IsAvailable => model.IsAvailable;
}
