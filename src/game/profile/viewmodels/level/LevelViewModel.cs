/*
 * Turns the player's experience and level into bindable values for a level bar, pulled again on
 * enable and on every frame through Refresh. While the companion animation is counting, or the
 * orders presenter reports a reward that an animation handles, Refresh leaves Experience alone and
 * the fill follows whatever was written there from outside. The config row of the current level
 * supplies the target and the last-level flag, and is kept until the level changes.
 */
using Quarrin.Model.Configs;
using Quarrin.Presenters.Orders;
using Quarrin.Profile;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>The level bar. It follows the wallet every frame, but leaves the number to a counter animation while one runs.</summary>
public sealed class LevelViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IPlayerFeature _playerProvider = null!;

    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrdersPresenter = null!;

    [Wired]
    internal LevelViewModelAnimations? _animations;

    /// <summary>
    /// Taken once in Awake, so an animation assigned after that would not be noticed by Refresh.
    /// </summary>
    private bool _hasAnimations;
    private int _experience;
    private int _level;
    private bool _isMaxLevel;
    private int _targetExperience;
    private float _progressBar;
    private PlayerLevelConfig? _cachedConfig;

    public int Experience
    {
        get => _experience;
        // Open to other classes because LevelViewModelAnimations writes its counted value here.
        set => SetField(ref _experience, value);
    }

    public int Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    public bool IsMaxLevel
    {
        get => _isMaxLevel;
        private set => SetField(ref _isMaxLevel, value);
    }

    public int TargetExperience
    {
        get => _targetExperience;
        private set => SetField(ref _targetExperience, value);
    }

    public float ProgressBar
    {
        get => _progressBar;
        private set
        {
            // The comparison is with the last stored value, so small steps add up: from 0.5, a
            // move to 0.5004 is dropped, but a later 0.5012 is stored and announced.
            if (Math.Abs(_progressBar - value) < 0.001f)
                return;
            _progressBar = value;
            OnPropertyChanged();
        }
    }

    public void ShowLevelDescriptionPopupClicked() => PlayerFeatureEvents.ShowLevelDescription.Fire();

    protected override void Awake() => _hasAnimations = _animations is not null;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        // Without an animation the wallet's number is taken on each pass; with one, both
        // conditions must be clear, or this line would overwrite the count-up in mid-run.
        if (!_hasAnimations || (!_animations!.IsAnimating && !_deliveryOrdersPresenter.HasRewardHandledByAnimation))
            Experience = _playerProvider.Experience;
        Level = _playerProvider.Level;
        // Before the first row is read the target is 0, and an empty bar is the honest answer.
        ProgressBar = TargetExperience > 0 ? (float)Experience / TargetExperience : 0;
        // The config table is searched again only when the level no longer matches the cached row.
        if (_cachedConfig is { } cached && cached.Level == Level)
            return;
        // With no row for this level, the flag and target keep their values, and the cache stays
        // as it was, so the search runs again on the next frame.
        if (_configManager.Get<PlayerLevelConfig>().FirstOrDefault(row => row.Level == Level) is not { } row)
            return;
        _cachedConfig = row;
        IsMaxLevel = row.IsMaxLevel;
        TargetExperience = row.Exp;
    }
}
