/*
 * Mirrors the selected owned locomotive into bindable properties and turns button clicks into
 * presenter calls. Refresh runs when the window is enabled and on each Update; it reads the
 * locomotive from the preview presenter and asks the upgrade and disassemble presenters about
 * money, details and duplicates. Its flags build on one another, so the order of its assignments
 * matters. Upgrade runs the animation and the purchase side by side, and holds the capacity lock
 * until both have ended.
 */
using Quarrin.Presenters.Trains;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The window of an owned locomotive in the depot: its capacity, the price of its next level, and upgrade and sale.</summary>
public sealed class ObtainedLocomotiveInfoWindow : ViewModelBehaviour
{
    private const string Screen = "LocomotiveInfoWindow";

    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    [Inject]
    private readonly ILocomotiveUpgradePresenter _upgradePresenter = null!;

    [Inject]
    private readonly ILocomotiveDisassemblePresenter _disassemblePresenter = null!;

    /// <summary>
    /// May be left unwired: an upgrade then runs with no animation beside it, and skipping does
    /// nothing.
    /// </summary>
    [Wired]
    internal ITrainUpgradeAnimation? animationService;

    [Wired]
    internal ObtainedLocomotiveUpgradeCapacityPanel? capacityPanel;

    private string _locomotiveLocalizationKey = "";
    private string _locomotiveTypeLocalizationKey = "";
    private string _locomotiveRegionLocalizationKey = "";
    private string _locomotiveRegionIconPath = "";
    private bool _isGetDetailsButtonActive;
    private bool _isGetMoneyButtonActive;
    private bool _isUpgradeButtonActive;
    private bool _isAbleToSell;
    private bool _isMaxUpgrade;
    private bool _isLocomotiveBusy;
    private bool _isDuplicateBusy;
    private bool _isUniqueLocomotive;
    private bool _isMaxLevelDuplicate;
    private bool _isShowDescription;
    private Color _backgroundColor;

    public ITrainUpgradeAnimation? AnimationService => animationService;
    public ObtainedLocomotiveUpgradeCapacityPanel? CapacityPanel => capacityPanel;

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

    public bool IsGetDetailsButtonActive
    {
        get => _isGetDetailsButtonActive;
        private set => SetField(ref _isGetDetailsButtonActive, value);
    }

    public bool IsGetMoneyButtonActive
    {
        get => _isGetMoneyButtonActive;
        private set => SetField(ref _isGetMoneyButtonActive, value);
    }

    public bool IsUpgradeButtonActive
    {
        get => _isUpgradeButtonActive;
        private set => SetField(ref _isUpgradeButtonActive, value);
    }

    public bool IsAbleToSell
    {
        get => _isAbleToSell;
        private set => SetField(ref _isAbleToSell, value);
    }

    public bool IsMaxUpgrade
    {
        get => _isMaxUpgrade;
        private set => SetField(ref _isMaxUpgrade, value);
    }

    public bool IsLocomotiveBusy
    {
        get => _isLocomotiveBusy;
        private set => SetField(ref _isLocomotiveBusy, value);
    }

    public bool IsDuplicateBusy
    {
        get => _isDuplicateBusy;
        private set => SetField(ref _isDuplicateBusy, value);
    }

    public bool IsUniqueLocomotive
    {
        get => _isUniqueLocomotive;
        private set => SetField(ref _isUniqueLocomotive, value);
    }

    public bool IsMaxLevelDuplicate
    {
        get => _isMaxLevelDuplicate;
        private set => SetField(ref _isMaxLevelDuplicate, value);
    }

    public bool IsShowDescription
    {
        get => _isShowDescription;
        private set => SetField(ref _isShowDescription, value);
    }

    public Color BackgroundColor
    {
        get => _backgroundColor;
        // Raises the change only when DepotFields.Differs reports one, so the refresh of each
        // frame stays silent while the colour is the same.
        private set
        {
            if (!DepotFields.Differs(_backgroundColor, value))
                return;
            _backgroundColor = value;
            OnPropertyChanged();
        }
    }

    /// <summary>
    /// Returns to the button at once; the upgrade goes on in the background, and nothing here waits
    /// for its result.
    /// </summary>
    public void UpgradeSelectedLocomotiveAsync() => Upgrade().Forget();

    public void ShowSellLocomotivePopupClicked() => _disassemblePresenter.ShowSellSelectedDuplicatePopup();

    public void ShowNotEnoughMoneyPopupClicked() => ShowMissing();

    public void ShowUpgradeTrainBuyResPopupClicked() => ShowMissing();

    public void SkipUpgradeAnimation() => animationService?.SkipUpgradeAnimation();

    public void SelectPreviousLocomotiveClicked() => _upgradePresenter.SelectPreviousLocomotive();

    public void SelectNextLocomotiveClicked() => _upgradePresenter.SelectNextLocomotive();

    public void BackClicked() => _upgradePresenter.CloseInfoWindow();

    public void BackToDefaultClicked() => _upgradePresenter.CloseInfoWindowToReturnDefaultState();

    public void ShowDescription() => IsShowDescription = !IsShowDescription;

    public void ResetDescription() => IsShowDescription = false;

    /// <summary>
    /// An animation left over from an earlier showing is ended first, then the properties are
    /// filled at once instead of waiting for the next Update.
    /// </summary>
    protected override void OnEnable()
    {
        animationService?.SkipUpgradeAnimation();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        // With a locked locomotive selected, or no owned one, every property keeps its last value;
        // nothing is cleared.
        if (_previewPresenter.IsLockedLocomotiveSelected || _previewPresenter.SelectedObtainedLocomotive is not { } locomotive)
            return;
        var id = locomotive.ItemId;
        IsMaxUpgrade = locomotive.CurrentCapacity == locomotive.MaxCapacity;
        IsLocomotiveBusy = locomotive.IsBusy;
        // Unique means that the locomotive is not a duplicate itself and that no duplicates of it
        // are counted. One that is no duplicate but has a count of 2 is therefore not unique.
        IsUniqueLocomotive = !_disassemblePresenter.IsDuplicate(id) && _disassemblePresenter.GetDuplicateCount(id) == 0;
        // Reads the two flags set just above, so it must stay below them. For a locomotive that is
        // not unique, exactly one of IsDuplicateBusy and IsMaxLevelDuplicate is true, depending on
        // whether it is busy; for a unique one both are false.
        IsDuplicateBusy = IsLocomotiveBusy && !IsUniqueLocomotive;
        IsAbleToSell = _disassemblePresenter.IsAbleToSell(id);
        // Depends only on being idle and not unique; the capacity plays no part in it.
        IsMaxLevelDuplicate = !IsLocomotiveBusy && !IsUniqueLocomotive;
        LocomotiveLocalizationKey = locomotive.LocomotiveLocalizationKey;
        LocomotiveTypeLocalizationKey = locomotive.LocomotiveTypeLocalizationKey;
        BackgroundColor = locomotive.TypeColor;
        LocomotiveRegionLocalizationKey = locomotive.RegionLocalizationKey;
        LocomotiveRegionIconPath = locomotive.RegionIconPath;

        // At most one of the three shows; missing money comes before missing details.
        IsGetMoneyButtonActive = !IsMaxUpgrade && !_upgradePresenter.IsEnoughMoneyToUpgrade(id);
        // Needs the money flag of this same pass. When both money and details are short, money is
        // true, details is false and the upgrade button stays off; at full capacity all three are
        // off.
        IsGetDetailsButtonActive = !IsMaxUpgrade && !_upgradePresenter.IsEnoughDetailsToUpgrade(id) && !IsGetMoneyButtonActive;
        // The presenter's check of the whole price still has the last word, so all three buttons
        // can be off even below full capacity.
        IsUpgradeButtonActive =
            !IsGetDetailsButtonActive
            && !IsMaxUpgrade
            && !IsGetMoneyButtonActive
            && _upgradePresenter.IsEnoughCurrencyToUpgrade(id);
    }

    /// <summary>
    /// Both "not enough" buttons end here, and the popup gets only the locomotive's id. With no
    /// owned locomotive selected the click does nothing.
    /// </summary>
    private void ShowMissing()
    {
        if (_previewPresenter.SelectedObtainedLocomotive is { } locomotive)
            _upgradePresenter.ShowNotEnoughCurrencyPopup(locomotive.ItemId);
    }

    private async Task Upgrade()
    {
        if (_previewPresenter.SelectedObtainedLocomotive is not { } locomotive)
            return;
        // Arguments are evaluated from left to right, so the animation starts first.
        // TrainUpgradeAnimationService reads the current and next capacity before its first await,
        // and so before UpgradeLocomotive is called; swapped, it could start from capacities that
        // are already upgraded.
        var upgrade = Task.WhenAll(
            animationService?.PlayUpgradeAnimation() ?? Task.CompletedTask,
            _upgradePresenter.UpgradeLocomotive(locomotive.ItemId, Screen)
        );
        // Taken only after both calls have returned their tasks, so an exception thrown by either
        // call itself leaves no lock behind. It still comes before this method's own await.
        _upgradePresenter.AddLockToCapacity();
        try
        {
            // WhenAll waits for both tasks even if one fails, so the lock is not released while
            // the other is still running. A failure is rethrown here, after which the finally
            // block runs.
            await upgrade;
        }
        finally
        {
            // A failed upgrade must not leave the capacity panel frozen.
            _upgradePresenter.RemoveLockToCapacity();
        }
    }
}
