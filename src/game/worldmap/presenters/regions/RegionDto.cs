/*
 * Wraps a region model for the views. Progress and IsDone are the model's own reactive properties
 * and follow it by themselves, while the name, icons, level and open state are copies that change
 * when FetchData or UpdateIsOpened is called. The constructor calls both, so a new object starts
 * with current values.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

/// <summary>How a region is shown: its key, icons, progress and whether it is open.</summary>
public sealed class RegionDto : IDisposable
{
    private readonly IRegionModel _model;
    private readonly ReactiveProperty<string> _name;
    private readonly ReactiveProperty<bool> _isOpened = new(false);
    private readonly ReactiveProperty<int> _levelToOpen = new(0);
    private readonly IAsyncAssetProperty<Sprite> _icon;
    private readonly IAsyncAssetProperty<Sprite> _iconSmall;

    public RegionDto(IRegionModel model, IAsyncAssets asyncAssets)
    {
        _model = model;
        _name = new(model.Id);
        _icon = asyncAssets.Create<Sprite>(model.IconPath);
        _iconSmall = asyncAssets.Create<Sprite>(model.IconSmallPath);
        FetchData();
        UpdateIsOpened();
    }

    public string Id => _model.Id;
    public string IconPath => _model.IconPath;
    public IReactiveProperty<float> Progress => _model.Progress;
    public IReactiveProperty<bool> IsDone => _model.IsAllOrdersCompleted;
    public IReactiveProperty<bool> IsOpened => _isOpened;
    public IReactiveProperty<int> LevelToOpen => _levelToOpen;

    /// <summary>The region's id, which views use as its key.</summary>
    public IReactiveProperty<string> Name => _name;
    public IAsyncAssetProperty<Sprite> Icon => _icon;
    public IAsyncAssetProperty<Sprite> IconSmall => _iconSmall;

    /// <summary>
    /// Call this after the model's level or icon paths change; the copies don't follow them. The
    /// open state is not included.
    /// </summary>
    public void FetchData()
    {
        _name.Value = _model.Id;
        _levelToOpen.Value = _model.LevelToOpen;
        _icon.SetAssetName(_model.IconPath);
        _iconSmall.SetAssetName(_model.IconSmallPath);
    }

    /// <summary>
    /// RegionPresenterImpl calls this when a region joins the opened ones, as the object may have
    /// been created while it was closed.
    /// </summary>
    public void UpdateIsOpened() => _isOpened.Value = _model.IsOpened;

    /// <summary>
    /// Releases the two icon properties created here; the model's properties are left alone.
    /// </summary>
    public void Dispose()
    {
        _icon.Dispose();
        _iconSmall.Dispose();
    }
}
