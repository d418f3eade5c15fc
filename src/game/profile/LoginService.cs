using Quarrin.Adapters.Profile;
using Tolvek.Core.Analytics;

namespace Quarrin.Profile;

/// <summary>The silent platform sign-in with which every fetch begins; a failed sign-in only leaves the player signed out.</summary>
public sealed class LoginService(
    IPlatformLoginService platformLoginService,
    AuthInfo authInfo,
    IStartUpAnalytics startUpAnalytics
)
{
    public async Task<AuthInfo> GetLoginToken(string loginSource)
    {
        Log.Info($"[LOGIN] start login from {loginSource}");
        try
        {
            await platformLoginService.Login(loginSource, authInfo.PlayerId);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        // The platform is named only where the player is signed in to it, which on a desktop is only by choice.
        Log.Info(
            authInfo.IsPlatformSignedIn
                ? $"[LOGIN] login from {loginSource}: signed in to {platformLoginService.Platform}"
                : $"[LOGIN] login from {loginSource}: signed in to no platform"
        );
        startUpAnalytics.Send(authInfo.IsPlatformSignedIn ? "social_connect" : "social_not_connected");
        return authInfo;
    }
}
