/*
 * Wraps the callback-based SDK in a task: both login methods wait until the SDK is initialized,
 * start its login and complete once its callback has run. The flag and token are read from the SDK
 * at each access, so no copy here can go stale.
 */
using Quarrin.Adapters.Profile;
using Tolvek.Server.Internal;

namespace Quarrin.Profile.Login;

/// <summary>The social network's sign-in. It is never the platform login service.</summary>
public sealed class FacebookLoginService(AuthServiceAnalytics authServiceAnalytics, SocialSdk sdk) : IPlatformLoginService
{
    public ProfilePlatform Platform => ProfilePlatform.Facebook;
    public bool IsPlatformSignedIn => sdk.IsLoggedIn;
    public string Token => sdk.ClientToken;

    public event Action? AuthenticateUpdate;

    public Task Login(string loginSource, string profileId) => LogIn(loginSource, profileId);

    public Task ManualLogin(string loginSource, string profileId) => LogIn(loginSource, profileId);

    public void Logout() => sdk.LogOut();

    private async Task LogIn(string loginSource, string profileId)
    {
        // Continuations run asynchronously, so the awaiting caller does not resume inside the
        // SDK's callback.
        var completion = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        Log.Info("[FacebookLoginService] - Login - Facebook waiting for initialization");
        await Wait.Until(() => sdk.IsInitialized);
        Log.Info("[FacebookLoginService] - Login - Facebook waiting for initialization finished. Attempt to authorize");
        sdk.LogInWithReadPermissions(
            ["public_profile"],
            result =>
            {
                // The callback's raw text becomes the event's result; SocialSdk gives JSON with
                // the granted permissions, not a status word.
                authServiceAnalytics.ServiceAccept(result, nameof(ProfilePlatform.Facebook), loginSource, profileId);
                completion.TrySetResult(result);
                Log.Info($"[FacebookLoginService] - LogInCallback - Log in facebook result is {sdk.IsLoggedIn}");
            }
        );
        await completion.Task;
    }

    internal void RaiseAuthenticateUpdate() => AuthenticateUpdate?.Invoke();
}
