/*
 * Shows the selected locked locomotive and passes the window's buttons on to the upgrade
 * presenter. Its data is pulled, not pushed: each update copies the preview presenter's selection
 * into bound properties, which tell the view what changed. The description's visibility is the
 * window's own state and is untouched by a refresh.
 */
using Quarrin.Presenters.Trains;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The window of a locomotive still to be obtained, with the way to find it in the shop.</summary>
public sealed class LockedLocomotiveInfoWindow : ViewModelBehaviour
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly ILocomotiveUpgradePresenter _upgradePresenter = null!;

    private string _locomotiveLocalizationKey = "";
    private string _locomotiveTypeLocalizationKey = "";
    private string _locomotiveRegionLocalizationKey = "";
    private string _locomotiveRegionIconPath = "";
    private bool _isShowDescription;
    private Color _backgroundColor;

    public string LocomotiveLocalizationKey
    {
        get => _locomotiveLocalizationKey;
        private set => SetField(ref _locomotiveLocalizationKey, value);
    }

    public string LocomotiveTypeLocalizationKey
    {
        get => _locomotiveTypeLocalizationKey;
        private set => SetField(ref _locomotiveTypeLocalizationKey, value);
    }

    public string LocomotiveRegionLocalizationKey
    {
        get => _locomotiveRegionLocalizationKey;
        private set => SetField(ref _locomotiveRegionLocalizationKey, value);
    }

    public string LocomotiveRegionIconPath
    {
        get => _locomotiveRegionIconPath;
        private set => SetField(ref _locomotiveRegionIconPath, value);
    }

    public bool IsShowDescription
    {
        get => _isShowDescription;
        private set => SetField(ref _isShowDescription, value);
    }

    public Color BackgroundColor
    {
        get => _backgroundColor;
        private set
        {
            // Compares with the last colour announced, not the last one offered, so a slow drift
            // is still announced once it adds up. One channel moving by 0.001 gives a squared
            // distance of 0.000001, well above the threshold.
            if (!DepotFields.Differs(_backgroundColor, value))
                return;
            _backgroundColor = value;
            OnPropertyChanged();
        }
    }

    public void FindLocomotiveClicked() => _upgradePresenter.FindLocomotiveInShop();

    public void SelectPreviousLocomotiveClicked() => _upgradePresenter.SelectPreviousLocomotive();

    public void SelectNextLocomotiveClicked() => _upgradePresenter.SelectNextLocomotive();

    public void BackClicked() => _upgradePresenter.CloseInfoWindow();

    public void BackToDefaultClicked() => _upgradePresenter.CloseInfoWindowToReturnDefaultState();

    /// <summary>
    /// Toggles, so the same button opens and closes the description.
    /// </summary>
    public void ShowDescription() => IsShowDescription = !IsShowDescription;

    /// <summary>
    /// Unlike the toggle, this closes the description whatever its state, so calling it twice does
    /// no harm.
    /// </summary>
    public void ResetDescription() => IsShowDescription = false;

    /// <summary>
    /// Fills the window as soon as it is enabled, without waiting for the first update.
    /// </summary>
    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        // With no locked locomotive selected, the window keeps the texts and colour it last showed
        // instead of going blank. The pattern also gives the lines below a locomotive that is not
        // null.
        if (!_previewPresenter.IsLockedLocomotiveSelected || _previewPresenter.SelectedLockedLocomotive is not { } locomotive)
            return;
        LocomotiveLocalizationKey = locomotive.LocomotiveLocalizationKey;
        LocomotiveTypeLocalizationKey = locomotive.LocomotiveTypeLocalizationKey;
        LocomotiveRegionLocalizationKey = locomotive.RegionLocalizationKey;
        LocomotiveRegionIconPath = locomotive.RegionIconPath;
        BackgroundColor = locomotive.TypeColor;
    }
}
