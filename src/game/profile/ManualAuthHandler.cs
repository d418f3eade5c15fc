/*
 * Signing in by hand goes from the platform's login to a fresh fetch of both profile copies, links
 * the platform identity on the server when the fetched profile lacks it, and then puts the
 * resolved copy in force. The path ends early when the device's copy already stands; otherwise the
 * result is applied and saved, and a BreakLoadingException tells the caller that the running game
 * must be left. Signing out saves locally, loads the profile again and may trigger a soft restart.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Quarrin.Profile.Login;
using Tolvek.Core.Api;
using Tolvek.Server.Internal;

namespace Quarrin.Profile;

/// <summary>The sign-ins and the sign-out that the player starts from the settings.</summary>
public sealed class ManualAuthHandler(
    AuthInfo authInfo,
    IPlatformLoginService platformLoginService,
    IServerInternalServices serverApi,
    ProfileLoadService profileLoadService,
    ISaveProfileUseCase saveProfileUseCase,
    FacebookLoginService facebookLoginService,
    FetchProfileService fetchProfileService,
    SaveProfileUseCase localSaver,
    ServerSaveHold serverSaveHold
) : IManualAuthUseCase
{
    public async Task LoginPlatform(string source, ResolveProfileDelegate resolveConflictHandler)
    {
        var platform = platformLoginService.Platform;
        Log.Info($"[LOGIN] start login from {source} to {platform}");
        if (authInfo.IsPlatformSignedIn)
        {
            Log.Info($"[LOGIN] already logged in to {platform}");
            return;
        }
        try
        {
            await platformLoginService.ManualLogin(source, authInfo.PlayerId);
        }
        catch (LoginServiceNotAvailableException failure)
        {
            Log.Info($"[LOGIN] exception during sign in platform {platform} error: {failure}");
            // Rethrown so that the caller can tell an unavailable login service from other
            // failures, which are only logged and end the attempt.
            throw;
        }
        catch (Exception failure)
        {
            Log.Error($"[LOGIN] exception during sign in platform {platform}");
            Log.Exception(failure);
            return;
        }
        // A return without an exception is not taken as success; the sign-in state decides.
        if (!authInfo.IsPlatformSignedIn)
        {
            Log.Info($"[LOGIN] Failed login to {platform}");
            return;
        }

        // The fetch reads the device's copy, which must be what is being played.
        localSaver.SaveLocal();
        var result = await fetchProfileService.FetchProfiles("manual_login");
        var hasLink = HasLink(result);
        Log.Info($"[LOGIN] Has link {hasLink} to platform {platform}");
        if (!hasLink)
        {
            Log.Info($"[LOGIN] Link Identity to platform {platform}");
            // A failed link is logged inside and does not stop the sign-in, which goes on with the
            // result already fetched.
            await LinkIdentity();
        }
        if (result.IsLocalResolved)
        {
            Log.Info("[LOGIN] fetchProfiles successed, is Local Resolved");
            // The device's copy stays in force, so nothing is applied; settling lets server saves
            // through again if the server's copy was read.
            serverSaveHold.Settle();
            return;
        }
        await profileLoadService.ApplyResult(result, resolveConflictHandler, keepRunningState: true);
        await saveProfileUseCase.SaveAsync();
        // Keeping the device's text makes IsNeedToRestart false, but copies of two different
        // accounts still break off the running game.
        if (ProfileLoadService.IsNeedToRestart(result) || result.IsDifferentProfiles)
            throw new BreakLoadingException("Logged in to platform store");
    }

    public Task LoginFacebook(string source, ResolveProfileDelegate resolveConflictHandler) =>
        LoginPlatform(source, resolveConflictHandler);

    public async Task LogoutFacebook(string source)
    {
        var needToRestart = false;
        try
        {
            facebookLoginService.Logout();
            localSaver.SaveLocal();
            // With null in place of a chooser, a conflict throws and is caught below, leaving
            // needToRestart false.
            needToRestart = await profileLoadService.LoadProfileAndCheckChanges(null);
            Log.Info("[LOGIN] Facebook signed out successfully");
        }
        catch (Exception failure)
        {
            Log.Error("[LOGIN] Exception of Facebook logout");
            Log.Exception(failure);
        }
        if (needToRestart)
            App.TriggerSoftRestart(new BreakLoadingException("Facebook logout"));
    }

    /// <summary>
    /// False also when the server returned no profile.
    /// </summary>
    public bool HasLink(ResolveProfilesResult result) =>
        result.RemoteProfile?.Identities.Any(identity => identity.Platform == platformLoginService.Platform) ?? false;

    // The token alone yields the player's secret, so only the platform is logged.
    public async Task<bool> LinkIdentity()
    {
        try
        {
            await serverApi.IdentityService.LinkIdentity(platformLoginService.Platform, platformLoginService.Token);
            return true;
        }
        catch (Exception failure)
        {
            Log.Info($"[LOGIN] Exception on linking identity {platformLoginService.Platform}");
            Log.Exception(failure);
            return false;
        }
    }
}
