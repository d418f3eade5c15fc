/*
 * Completes both kinds of login at once, without changing state or reporting an event, so a caller
 * that awaits them goes on with an unset platform and the signed-in flag still false.
 */
using Quarrin.Adapters.Profile;
using Tolvek.Server.Internal;

namespace Quarrin.Profile.Login;

/// <summary>A sign-in that is never signed in.</summary>
public sealed class DummyLoginService : IPlatformLoginService
{
    public ProfilePlatform Platform => ProfilePlatform.NotSet;
    public bool IsPlatformSignedIn => false;
    public string Token => "";

    public event Action? AuthenticateUpdate;

    public Task Login(string loginSource, string profileId) => Task.CompletedTask;

    public Task ManualLogin(string loginSource, string profileId) => Task.CompletedTask;

    internal void RaiseAuthenticateUpdate() => AuthenticateUpdate?.Invoke();
}
