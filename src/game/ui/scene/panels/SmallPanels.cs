/*
 * Keeps two kinds of tab in step with their presenters by copying state into properties at set
 * moments, not by listening for changes. TabBlocker reads the entry points whenever it is enabled,
 * while a region tab compares its model's id with the selected region in UpdateModel. A click on a
 * region tab goes to the presenter, which holds the selection.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Panels;

/// <summary>Opens the tabs of a window whose entry points the player has reached; the factory tab stays shut.</summary>
public sealed class TabBlocker : ViewModelBehaviour
{
    [Inject]
    private readonly IEntryPointPresenter _entryPointPresenter = null!;

    private bool _isFactoryTabActive;
    private bool _isLocomotiveTabActive;
    private bool _isWarehouseTabActive;

    public bool IsFactoryTabActive
    {
        get => _isFactoryTabActive;
        private set => SetField(ref _isFactoryTabActive, value);
    }

    public bool IsLocomotiveTabActive
    {
        get => _isLocomotiveTabActive;
        private set => SetField(ref _isLocomotiveTabActive, value);
    }

    public bool IsWarehouseTabActive
    {
        get => _isWarehouseTabActive;
        private set => SetField(ref _isWarehouseTabActive, value);
    }

    /// <summary>
    /// The values are read once per enabling, so an entry point reached while the window is open
    /// opens its tab only when this component is enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        IsFactoryTabActive = false;
        IsLocomotiveTabActive = _entryPointPresenter.GetEntryPoint(EntryPoint.LocomotiveList).IsActive.Value;
        IsWarehouseTabActive = _entryPointPresenter.GetEntryPoint(EntryPoint.Storage).IsActive.Value;
    }
}

/// <summary>A region's tab, lit while that region is the selected one.</summary>
public sealed class RegionTabViewModelTemplate : BaseViewModelTemplate<RegionDto>
{
    [Inject]
    private readonly IRegionLocomotivePresenter _regionLocomotivePresenter = null!;

    private bool _isActive;
    private string _iconPath = "";

    public bool IsActive
    {
        get => _isActive;
        private set => SetField(ref _isActive, value);
    }

    public string IconPath
    {
        get => _iconPath;
        private set => SetField(ref _iconPath, value);
    }

    public override void UpdateModel()
    {
        IconPath = Model.IconPath;
        IsActive = _regionLocomotivePresenter.SelectedRegion == Model.Id;
    }

    /// <summary>
    /// Leaves IsActive alone: the tab that gains the selection and the one that loses it both learn
    /// of it through UpdateModel.
    /// </summary>
    public void ClickOnTab() => _regionLocomotivePresenter.SelectRegion(Model.Id);
}
