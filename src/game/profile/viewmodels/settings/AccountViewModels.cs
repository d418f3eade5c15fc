/*
 * Covers the account blocks of the settings and the popup for a refused authorisation. The two
 * sign-in blocks share one presenter: they ask it to refresh the status when enabled, then show
 * its signed-in and offline flags by switching nodes. Clicks go back to the presenter, except
 * those that just open a bubble of explanation in the platform block.
 */
using Quarrin.Presenters.Profile;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Settings;

/// <summary>The platform sign-in block of the settings, with its bubbles for signing out, offline mode and no sign-in.</summary>
public sealed class SettingsAuthViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IAuthServicePresenter _authServicePresenter = null!;

    [Wired]
    internal Node _authorizedState = null!;

    [Wired]
    internal Node _unauthorizedState = null!;

    [Wired]
    internal Node _offlineModeState = null!;

    [Wired]
    internal Button _signInButton = null!;

    /// <summary>
    /// Handed unchanged to the presenter with each platform sign-in click.
    /// </summary>
    [Wired]
    internal string _analyticsAction = "";

    [Wired]
    internal Button? _signOutButton;

    /// <summary>
    /// The bubbles are optional: where one is not wired, the click or event meant for it does
    /// nothing.
    /// </summary>
    [Wired]
    internal ExpandPanelWidget? _signOutBubble;

    [Wired]
    internal ExpandPanelWidget? _offlineModeBubble;

    [Wired]
    internal ExpandPanelWidget? _signNotAvailableBubble;

    /// <summary>
    /// Asks for a fresh status on each enabling, since sign-in may have changed while the block was
    /// hidden.
    /// </summary>
    protected override void OnEnable() => _authServicePresenter.UpdateAuthStatus();

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindOnClick(_signInButton, () => _authServicePresenter.SignInPlatformStore(_analyticsAction));
        subscriptionHandler.BindActivity(_authServicePresenter.IsSignedInPlatformStore, _authorizedState, _unauthorizedState);
        subscriptionHandler.BindActivity(_authServicePresenter.IsOfflineMode, _offlineModeState);
        // This button opens the bubble and does not itself sign the player out.
        if (_signOutButton is not null)
            subscriptionHandler.BindOnClick(_signOutButton, () => _signOutBubble?.PlayShow());
        // The button is looked for on the offline node itself; a layout whose node has none simply
        // gets no click handling there.
        if (_offlineModeState.Get<Button>() is { } offlineButton)
            subscriptionHandler.BindOnClick(offlineButton, () => _offlineModeBubble?.PlayShow());
        // This subscription is made on the presenter's event directly, so it is passed to the
        // handler to be kept with the others.
        subscriptionHandler.Handle(_authServicePresenter.SignNotAvailable.Subscribe(() => _signNotAvailableBubble?.PlayShow()));
    }
}

/// <summary>The social login block of the settings.</summary>
public sealed class SettingsFacebookViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IAuthServicePresenter _authServicePresenter = null!;

    [Wired]
    internal Node _authorizedState = null!;

    [Wired]
    internal Node _unauthorizedState = null!;

    [Wired]
    internal Node _offlineModeState = null!;

    [Wired]
    internal Button _signInButton = null!;

    [Wired]
    internal Button _signOutButton = null!;

    /// <summary>
    /// The same refresh as in the platform block, so either block can be shown without the other.
    /// </summary>
    protected override void OnEnable() => _authServicePresenter.UpdateAuthStatus();

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindOnClick(_signInButton, () => _authServicePresenter.SignInFacebook().Forget());
        // Unlike the platform block's sign-out button, this one calls the presenter at once, with
        // no bubble in between.
        subscriptionHandler.BindOnClick(_signOutButton, () => _authServicePresenter.SignOutFacebook().Forget());
        subscriptionHandler.Subscribe(
            _authServicePresenter.IsSignedInFacebook,
            isSignedIn =>
            {
                // The two nodes are set as opposites from one flag, so one of them is active after
                // each notification.
                _authorizedState.SetActive(isSignedIn);
                _unauthorizedState.SetActive(!isSignedIn);
            }
        );
        // Bound apart from the sign-in flag, so the offline node can be active together with
        // either of the two above.
        subscriptionHandler.BindActivity(_authServicePresenter.IsOfflineMode, _offlineModeState);
    }
}

/// <summary>The popup that says the backend refused the player's authorisation.</summary>
public sealed class AuthorizationErrorViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IAuthErrorPresenter _authErrorPresenter = null!;

    [Wired]
    internal Button _okButton = null!;

    /// <summary>
    /// The popup does not close itself; the presenter does it, and the click does not wait for the
    /// end.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(_okButton, () => _authErrorPresenter.ClosePopup().Forget());
}
