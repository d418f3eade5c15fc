/*
 * Keeps the sign-in state that the settings show and runs the sign-in and sign-out actions. Save
 * events and a finished platform sign-in lead to UpdateAuthStatus, which recomputes the offline
 * and platform flags from the device, the player id and the platform adapter. The actions go
 * through IManualAuthUseCase, and a BreakLoadingException from a sign-in is turned into a soft
 * restart. The event subscriptions last until Dispose.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Quarrin.CustomEvents;
using Quarrin.ViewLayer.ViewServices.ErrorsService;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Rx;

namespace Quarrin.Presenters.Profile;

/// <summary>The sign-in block of the settings: the platform sign-in, the offline state, and what went wrong.</summary>
public sealed class AuthServicePresenter : IAuthServicePresenter, IDisposable
{
    /// <summary>
    /// Passed with each login and logout call to name where it was started.
    /// </summary>
    private const string AUTH_SOURCE = "Settings";

    private readonly IAuthInfo _signInPlatformStoreAdapter;
    private readonly IAnalyticsService _analyticsService;
    private readonly IManualAuthUseCase _manualAuth;
    private readonly IProfilePresenter _profilePresenter;
    private readonly IMergeProfilePresenter _mergeProfilePresenter;
    private readonly IErrorsService _errorsService;
    private readonly IDisposable _onReconnected;
    private readonly IDisposable _onConnectionError;
    private readonly IDisposable _onSoftConnectionError;
    private readonly IDisposable _onSuccessfullySaved;
    private readonly IDisposable _onCancelledAuth;
    private readonly ReactiveProperty<bool> _isSignedInPlatformStore = new(false);
    private readonly ReactiveProperty<bool> _isSignedInFacebook = new(false);
    private readonly ReactiveProperty<bool> _isOfflineMode = new(false);

    public AuthServicePresenter(
        IAuthInfo signInPlatformStoreAdapter,
        IAnalyticsService analyticsService,
        IManualAuthUseCase manualAuth,
        IProfilePresenter profilePresenter,
        IMergeProfilePresenter mergeProfilePresenter,
        IErrorsService errorsService,
        ISaveEventHandler saveEvents
    )
    {
        _signInPlatformStoreAdapter = signInPlatformStoreAdapter;
        _analyticsService = analyticsService;
        _manualAuth = manualAuth;
        _profilePresenter = profilePresenter;
        _mergeProfilePresenter = mergeProfilePresenter;
        _errorsService = errorsService;
        // Success and failure events share one handler, because it reads the current state afresh
        // and needs nothing from the event.
        _onReconnected = saveEvents.ReconnectSuccess.Subscribe(_ => UpdateAuthStatus());
        _onConnectionError = saveEvents.ConnectionError.Subscribe(UpdateAuthStatus);
        _onSoftConnectionError = saveEvents.SoftConnectionError.Subscribe(UpdateAuthStatus);
        _onSuccessfullySaved = saveEvents.SuccessfullySaved.Subscribe(UpdateAuthStatus);
        // A cancelled authorisation shows an error only; the flags are not recomputed.
        _onCancelledAuth = saveEvents.AuthCancelled.Subscribe(() => _ = _errorsService.ShowErrorSomethingWentWrong());
        // Gives the flags their first real values. It has to follow the assignments above, since
        // it reads the profile presenter and the platform adapter.
        UpdateAuthStatus();
    }

    public IReactiveProperty<bool> IsSignedInPlatformStore => _isSignedInPlatformStore;
    public CustomEvent SignNotAvailable { get; } = new();
    public IReactiveProperty<bool> IsSignedInFacebook => _isSignedInFacebook;
    public IReactiveProperty<bool> IsOfflineMode => _isOfflineMode;

    public void UpdateAuthStatus()
    {
        // A reachable network is not enough: without a player id the block still counts as
        // offline.
        _isOfflineMode.Value = !Device.IsNetworkReachable || string.IsNullOrEmpty(_profilePresenter.PlayerId);
        // Uses the offline flag just set, so the order of these two lines matters. A player signed
        // in on the platform but without network shows as not signed in.
        _isSignedInPlatformStore.Value = _signInPlatformStoreAdapter.IsPlatformSignedIn && !_isOfflineMode.Value;
    }

    /// <summary>
    /// The analytics event is sent before the attempt, so failed sign-ins are counted too. Being
    /// async void, the method cannot be awaited by its caller.
    /// </summary>
    public async void SignInPlatformStore(string analyticsAction)
    {
        _analyticsService.SendEvent("settings", new() { ["action"] = analyticsAction });
        try
        {
            // The merge presenter's Show goes along as a callback for the use case. If the login
            // throws, the status update after it is skipped.
            await _manualAuth.LoginPlatform(AUTH_SOURCE, _mergeProfilePresenter.Show);
            UpdateAuthStatus();
        }
        catch (LoginServiceNotAvailableException)
        {
            // An unavailable login service is reported through this event, with no error popup
            // from here.
            SignNotAvailable.Fire();
        }
        catch (BreakLoadingException restart)
        {
            // This exception serves as a request to restart, so it is passed on to the restart
            // call.
            App.TriggerSoftRestart(restart);
        }
    }

    // Another profile may have been applied, which only a restart puts in force.
    public async Task SignInFacebook()
    {
        Log.Info("[LOGIN] try sign in facebook");
        try
        {
            // Unlike the platform sign-in, this does not call UpdateAuthStatus afterwards.
            await _manualAuth.LoginFacebook(AUTH_SOURCE, _mergeProfilePresenter.Show);
        }
        catch (BreakLoadingException restart)
        {
            App.TriggerSoftRestart(restart);
        }
    }

    public Task SignOutFacebook()
    {
        Log.Info("[LOGIN] try sign out to facebook");
        return _manualAuth.LogoutFacebook(AUTH_SOURCE);
    }

    /// <summary>
    /// Each subscription made in the constructor is released here, so later save events no longer
    /// reach this presenter.
    /// </summary>
    public void Dispose()
    {
        _onReconnected.Dispose();
        _onConnectionError.Dispose();
        _onSoftConnectionError.Dispose();
        _onSuccessfullySaved.Dispose();
        _onCancelledAuth.Dispose();
    }
}
