/*
 * Opens the authorisation error popup whenever the AuthorizationError event fires, or when
 * ShowPopup is called directly. The subscription starts in the constructor and lasts until
 * Dispose.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Profile;

public interface IAuthErrorPresenter
{
    Task ShowPopup();
    Task ClosePopup();
}

/// <summary>Shows the popup that says the backend refused the player's authorisation.</summary>
public sealed class AuthErrorPresenter : IAuthErrorPresenter, IDisposable
{
    private readonly IUiViewSwitchService _viewStateMachine;
    private readonly IDisposable _subscribeAuthError;

    public AuthErrorPresenter(IUiViewSwitchService viewStateMachine, IAuthorizationEventHandler authorizationEvents)
    {
        _viewStateMachine = viewStateMachine;
        // The handler starts the switch without waiting for it, so the event's sender is not held
        // up.
        _subscribeAuthError = authorizationEvents.AuthorizationError.Subscribe(() => _ = ShowPopup());
    }

    public Task ShowPopup() => _viewStateMachine.SwitchTo(ViewStates.AuthErrorPopup);

    /// <summary>
    /// Goes back to the previous view and does not name the popup.
    /// </summary>
    public Task ClosePopup() => _viewStateMachine.SwitchToPrevious();

    public void Dispose() => _subscribeAuthError.Dispose();
}
