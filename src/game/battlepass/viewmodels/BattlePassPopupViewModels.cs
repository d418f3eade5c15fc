/*
 * Backs the battle pass popups for a level-up, the end of the pass and its guide, along with the
 * preview of a reward locomotive. The view models own no pass data: enabling the level-up popup or
 * the preview copies values from the injected presenters into bindable properties, and button
 * handlers pass the player's choice back to those presenters. The level-up popup also starts the
 * reward strip's animation, in a fixed order around its own closing and the opening of the main
 * window. The end and guide popups only forward their close button.
 */
using Quarrin.Presenters.BattlePass;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>The level just reached, with its two rewards, and the way to them on the strip.</summary>
public sealed class BattlePassLevelUpPopupViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IBattlePassScrollRewardsPresenter _battlePassScrollRewardsPresenter = null!;

    [Inject]
    private readonly IBattlePassLevelPresenter _battlePassLevelPresenter = null!;

    [Inject]
    private readonly IBattlePassPresenter _battlePassPresenter = null!;

    [Inject]
    private readonly IBattlePassAnalytics _analytics = null!;

    [Inject]
    private readonly IBattlePassRewardPresenter _rewardPresenter = null!;

    [Wired]
    internal BattlePassRewardViewModel freeReward = null!;

    [Wired]
    internal BattlePassRewardViewModel premiumReward = null!;

    private int _level;
    /// <summary>
    /// Shared by both buttons, so accepting also shuts out the close button and the reverse.
    /// OnEnable is the one place that clears it.
    /// </summary>
    private bool _busy;

    public int Level
    {
        get => _level;
        set => SetField(ref _level, value);
    }

    protected override void OnEnable()
    {
        // The same object can be shown again, and without this reset its buttons would stay dead
        // from the last press.
        _busy = false;
        UpdateView();
    }

    /// <summary>
    /// With no level queued by the reward presenter, the level shown is the one below the
    /// presenter's current level: at current level 5 the popup shows 4, the last one that the strip
    /// counts as reached.
    /// </summary>
    public void UpdateView()
    {
        // Each popup of several in a row shows its own level, not the one that the bar has counted on to.
        Level = _rewardPresenter.LevelUpLevel ?? _battlePassLevelPresenter.Level - 1;
        var row = _battlePassScrollRewardsPresenter.GetBattlePassLevelData(Level);
        Show(premiumReward, row.PremiumReward.Reward, premium: true);
        Show(freeReward, row.FreeReward.Reward, premium: false);
    }

    /// <summary>Each button answers once: the popup is gone by the time a second press could do anything.</summary>
    public async Task GoToRewards()
    {
        if (!Take())
            return;
        // The order matters: prepare, close this popup, open the window, then run. The run comes
        // after the awaited opening, because the strip's rows can only answer a level animation
        // once they are subscribed.
        _battlePassScrollRewardsPresenter.PrepareScrollLevelAnimation();
        await _battlePassLevelPresenter.CloseLevelUpPopup();
        _analytics.SendOnShowLevelUpAccept();
        // SnapToReachedLevel makes the strip scroll to the row of the last reached level, and
        // withoutUpdate: false asks for its rows to be filled again on opening.
        await _battlePassPresenter.OpenBattlePassMainWindow(ScrollRewardsAnimationType.SnapToReachedLevel, withoutUpdate: false);
        _battlePassScrollRewardsPresenter.RunScrollLevelAnimation();
    }

    public async Task ClosePopup()
    {
        if (!Take())
            return;
        await _battlePassLevelPresenter.CloseLevelUpPopup();
        _analytics.SendOnShowLevelUpReject();
    }

    /// <summary>
    /// Returns true to the first caller after an enabling and false to later ones. The flag is set
    /// before any await, so a second press during the closing finds it taken.
    /// </summary>
    private bool Take()
    {
        if (_busy)
            return false;
        _busy = true;
        return true;
    }

    /// <summary>
    /// Puts the card in its normal look whatever the claim state of the reward, since the popup
    /// announces rewards and does not collect them.
    /// </summary>
    private static void Show(BattlePassRewardViewModel card, BattlePassRewardDto reward, bool premium)
    {
        card.SetModel(reward);
        card.SetNormalState();
        card.IsPremium.Value = premium;
    }
}

/// <summary>Closes the finished pass; the presenter settles what is owed.</summary>
public sealed class BattlePassEndPopupViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IBattlePassEndPopupPresenter _battlePassPresenter = null!;

    public Task CloseHandler() => _battlePassPresenter.CloseBattlePassEndPopup();
}

/// <summary>The guide to the pass, opened from its window.</summary>
public sealed class BattlePassInstructionPopupViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IBattlePassPresenter _battlePassPresenter = null!;

    public void Close() => _battlePassPresenter.CloseBattlePassWindow().Forget();
}

/// <summary>A reward locomotive in the depot: its name, type, region and capacity, and whether the player owns it.</summary>
public sealed class LocomotivePreviewViewModel : ViewModelBehaviour
{
    /// <summary>
    /// Smallest change of the capacity slider that is worth telling the view about.
    /// </summary>
    private const float FloatToleranceSmall = 0.001f;

    [Inject]
    private readonly IBattlePassLocomotivePreviewPresenter _previewPresenter = null!;

    private string _locomotiveLocalizationKey = "";
    private string _locomotiveTypeLocalizationKey = "";
    private string _locomotiveRegionIconPath = "";
    private Color _locomotiveNameColor;
    private int _baseCapacity;
    private int _maxCapacity;
    private float _currentCapacitySliderValue;
    private bool _isShowDescription;
    private bool _isObtained;

    public string LocomotiveLocalizationKey
    {
        get => _locomotiveLocalizationKey;
        set => SetField(ref _locomotiveLocalizationKey, value);
    }

    public string LocomotiveTypeLocalizationKey
    {
        get => _locomotiveTypeLocalizationKey;
        set => SetField(ref _locomotiveTypeLocalizationKey, value);
    }

    public string LocomotiveRegionIconPath
    {
        get => _locomotiveRegionIconPath;
        set => SetField(ref _locomotiveRegionIconPath, value);
    }

    public Color LocomotiveNameColor
    {
        get => _locomotiveNameColor;
        set
        {
            // Compares colours by squared distance over the four channels, so rounding noise
            // raises no change event. A difference of 0.004 in one channel gives 0.000016, well
            // above the limit of 1e-10, and is passed on.
            var (r, g, b, a) = (
                value.R - _locomotiveNameColor.R,
                value.G - _locomotiveNameColor.G,
                value.B - _locomotiveNameColor.B,
                value.A - _locomotiveNameColor.A
            );
            if (r * r + g * g + b * b + a * a < 1e-10f)
                return;
            _locomotiveNameColor = value;
            OnPropertyChanged();
        }
    }

    public int BaseCapacity
    {
        get => _baseCapacity;
        set => SetField(ref _baseCapacity, value);
    }

    public int MaxCapacity
    {
        get => _maxCapacity;
        set => SetField(ref _maxCapacity, value);
    }

    public float CurrentCapacitySliderValue
    {
        get => _currentCapacitySliderValue;
        set
        {
            // A step below 0.001 is dropped and the old value kept: from 0.5, a new 0.5005 changes
            // nothing, while 0.502 is stored and announced.
            if (Math.Abs(value - _currentCapacitySliderValue) < FloatToleranceSmall)
                return;
            _currentCapacitySliderValue = value;
            OnPropertyChanged();
        }
    }

    public bool IsShowDescription
    {
        get => _isShowDescription;
        set => SetField(ref _isShowDescription, value);
    }

    public bool IsObtained
    {
        get => _isObtained;
        set => SetField(ref _isObtained, value);
    }

    protected override void OnEnable() => UpdateData();

    /// <summary>
    /// Folds the description first, even when there is no preview to show. Without a preview the
    /// other properties keep their previous values.
    /// </summary>
    public void UpdateData()
    {
        IsShowDescription = false;
        if (_previewPresenter.BattlePassLocomotivePreview is not { } preview)
            return;
        LocomotiveLocalizationKey = preview.LocomotiveLocalizationKey;
        LocomotiveTypeLocalizationKey = preview.LocomotiveTypeLocalizationKey;
        LocomotiveRegionIconPath = preview.LocomotiveRegionIconPath;
        LocomotiveNameColor = preview.LocomotiveNameColor;
        BaseCapacity = preview.BaseCapacity;
        MaxCapacity = preview.MaxCapacity;
        IsObtained = preview.IsObtained;
        // Read after MaxCapacity is set above. The cast keeps the fraction, so 30 of 40 gives 0.75
        // where whole-number division would give 0. A maximum of zero shows a full bar and avoids
        // dividing by zero.
        CurrentCapacitySliderValue = MaxCapacity == 0 ? 1 : (float)BaseCapacity / MaxCapacity;
    }

    public void SwitchShowDescription() => IsShowDescription = !IsShowDescription;

    public void ResetDescription() => IsShowDescription = false;

    public Task BackClicked() => _previewPresenter.ClosePreviewAsync();
}
