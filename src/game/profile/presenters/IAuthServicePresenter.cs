using Quarrin.CustomEvents;
using Tolvek.Rx;

namespace Quarrin.Presenters.Profile;

/// <summary>How the player is signed in, for the sign-in block of the settings.</summary>
public interface IAuthServicePresenter
{
    /// <summary>Signed in to the platform's game services, and not offline.</summary>
    IReactiveProperty<bool> IsSignedInPlatformStore { get; }
    CustomEvent SignNotAvailable { get; }
    IReactiveProperty<bool> IsSignedInFacebook { get; }

    /// <summary>True while there is no connection or no player id.</summary>
    IReactiveProperty<bool> IsOfflineMode { get; }
    void SignInPlatformStore(string analyticsAction);
    Task SignInFacebook();
    Task SignOutFacebook();
    void UpdateAuthStatus();
}
