/*
 * Turns the callback-based game-services client into awaitable sign-ins. Both login methods share
 * SignIn, which activates the client, makes the silent or the manual call and completes once
 * ProcessAuthentication has stored the result. The flag and token hold the latest answer,
 * whichever attempt it came from.
 */
using Quarrin.Adapters.Profile;
using Tolvek.Server.Internal;

namespace Quarrin.Profile.Login;

/// <summary>The platform's game-services sign-in.</summary>
public sealed class GooglePlayLoginService(AuthServiceAnalytics authServiceAnalytics, GameServicesClient client)
    : IPlatformLoginService
{
    public ProfilePlatform Platform => ProfilePlatform.GooglePlay;
    public bool IsPlatformSignedIn { get; private set; }
    public string Token { get; private set; } = "";

    public event Action? AuthenticateUpdate;

    public Task Login(string loginSource, string profileId) => SignIn(loginSource, profileId, manual: false);

    public Task ManualLogin(string loginSource, string profileId) => SignIn(loginSource, profileId, manual: true);

    // Each attempt keeps its own source and completion, so overlapping sign-ins each get their answer.
    private async Task SignIn(string loginSource, string profileId, bool manual)
    {
        var completion = new TaskCompletionSource<SignInStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        Log.Info("[GooglePlayLoginService] - Login - Log in google play started");
        client.Activate();
        void ProcessAuthentication(SignInStatus status)
        {
            // A cancelled attempt overwrites the state as well: an earlier success does not keep
            // the flag true.
            IsPlatformSignedIn = status == SignInStatus.Success;
            Token = client.PlayerId;
            authServiceAnalytics.ServiceAccept(status.ToString(), nameof(ProfilePlatform.GooglePlay), loginSource, profileId);
            // A repeated callback still updates the state and sends an event, but TrySetResult
            // then returns false, so the task and the log keep the first answer.
            if (completion.TrySetResult(status))
                Log.Info($"[GooglePlayLoginService] - ProcessAuthentication - Log in google play result is {status}");
        }
        if (manual)
            client.ManuallyAuthenticate(ProcessAuthentication);
        else
            client.Authenticate(ProcessAuthentication);
        await completion.Task;
    }

    internal void RaiseAuthenticateUpdate() => AuthenticateUpdate?.Invoke();
}
