/*
 * Imitates a platform sign-in from settable values. Both login methods run SignIn, which derives
 * the signed-in flag from the token and reports the outcome; CheatsChange clears that flag, so a
 * new login must follow it.
 */
using Quarrin.Adapters.Profile;
using Tolvek.Core;
using Tolvek.Server.Internal;

namespace Quarrin.Profile.Login;

/// <summary>A sign-in whose token and platform the developer sets.</summary>
public sealed class EditorLoginService(AuthServiceAnalytics authServiceAnalytics) : IPlatformLoginService
{
    public string Token { get; set; } = "";
    public bool IsPlatformSignedIn { get; set; }
    public ProfilePlatform Platform { get; set; } = ProfilePlatform.GooglePlay;

    public event Action? AuthenticateUpdate;

    public Task Login(string loginSource, string profileId) => SignIn(loginSource, profileId);

    public Task ManualLogin(string loginSource, string profileId) => SignIn(loginSource, profileId);

    public void CheatsChange(string token, ProfilePlatform platform)
    {
        Token = token;
        Platform = platform;
        IsPlatformSignedIn = false;
    }

    private Task SignIn(string source, string profileId)
    {
        // Chosen before any state changes: a platform other than these two throws with the flag
        // untouched and no event sent.
        var tag = Platform switch
        {
            ProfilePlatform.GooglePlay => "[GoogleAuthService]",
            ProfilePlatform.AppleGameCenter => "[AppStoreAuthService]",
            _ => throw new UnhandledCaseException($"Unknown platform {Platform}"),
        };
        Log.Info($"{tag} {source}");
        // Clearing the token plays out a failed sign-in: the event says "error", yet the task
        // completes normally.
        IsPlatformSignedIn = !string.IsNullOrEmpty(Token);
        authServiceAnalytics.ServiceAccept(IsPlatformSignedIn ? "success" : "error", Platform.ToString(), source, profileId);
        return Task.CompletedTask;
    }

    internal void RaiseAuthenticateUpdate() => AuthenticateUpdate?.Invoke();
}
