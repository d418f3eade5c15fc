using Quarrin.Presenters.Profile;
using Tolvek.Core.Ui;

namespace Quarrin.SettingsView;

/// <summary>The player's id, which support asks for; "-" while the game plays offline or the player has none yet.</summary>
public sealed class PlayerIdSettingsViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IProfilePresenter _profilePresenter = null!;

    [Inject]
    private readonly IAuthServicePresenter _authServicePresenter = null!;

    private string _userId = "";
    private bool _isOffline;

    public string UserId
    {
        get => _userId;
        private set => SetField(ref _userId, value);
    }

    public bool IsOffline
    {
        get => _isOffline;
        private set => SetField(ref _isOffline, value);
    }

    protected override void OnEnable()
    {
        IsOffline = _authServicePresenter.IsOfflineMode.Value;
        UserId = IsOffline || string.IsNullOrEmpty(_profilePresenter.PlayerId) ? "-" : _profilePresenter.PlayerId;
    }
}
