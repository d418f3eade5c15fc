/*
 * Takes a snapshot of the player's level and experience when the panel is enabled, and looks up
 * that level's config row for the target and the last-level flag. It has no per-frame update, so
 * later changes appear when the panel is next enabled. The two click methods just fire feature
 * events and leave the response to whoever listens.
 */
using Quarrin.Model.Configs;
using Quarrin.Profile;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>The small player panel: level and experience as they stood when it was shown.</summary>
public sealed class PlayerProfileViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IPlayerFeature _playerProvider = null!;

    [Inject]
    private readonly IConfigService _configManager = null!;

    private int _level;
    private int _currentExp;
    private int _maxExp;
    private bool _isMaxLevel;
    private float _scrollExp;
    private string _playerName = "";

    public int Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    public int CurrentExp
    {
        get => _currentExp;
        private set => SetField(ref _currentExp, value);
    }

    public int MaxExp
    {
        get => _maxExp;
        private set => SetField(ref _maxExp, value);
    }

    public bool IsMaxLevel
    {
        get => _isMaxLevel;
        private set => SetField(ref _isMaxLevel, value);
    }

    public float ScrollExp
    {
        get => _scrollExp;
        set
        {
            // Stored and announced without a comparison, so setting the same value again still
            // notifies the bindings, unlike the properties that go through SetField.
            _scrollExp = value;
            OnPropertyChanged();
        }
    }

    public string PlayerName
    {
        get => _playerName;
        set
        {
            _playerName = value;
            OnPropertyChanged();
        }
    }

    public void OnInfoClicked() => PlayerFeatureEvents.ShowLevelInfoPopupClicked.Fire();

    public void OnProfileIconClicked() => PlayerFeatureEvents.ProfileIconClicked.Fire();

    protected override void OnEnable()
    {
        CurrentExp = _playerProvider.Experience;
        // Set before the search below, whose condition reads the Level property.
        Level = _playerProvider.Level;
        // With no row for this level, the method ends with the level and experience already
        // updated, and the target and flag as they were.
        if (_configManager.Get<PlayerLevelConfig>().FirstOrDefault(row => row.Level == Level) is not { } row)
            return;
        IsMaxLevel = row.IsMaxLevel;
        MaxExp = row.Exp;
    }
}
