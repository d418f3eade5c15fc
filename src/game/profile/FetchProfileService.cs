/*
 * Collects the saved profile from the device and from the server and reports whether there is
 * none, one or a conflict between two. FetchProfiles signs in first, reads the local copy, then
 * the remote one, packs both into a result and lets the resolver try a conflict. Reading the
 * remote copy also updates the stored account details and, when the A/B group changes, reloads the
 * configuration. Trouble with the server does not stop the fetch: the remote copy then counts as
 * missing and the game is marked offline.
 */
using Tolvek.Core.Cheats;
using Tolvek.Core.DataSaver;
using Tolvek.Core.DataSaver.Migration;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;

namespace Quarrin.Profile;

/// <summary>Gathers the device's and the server's copy of the profile and settles them when it can. It applies nothing.</summary>
public sealed class FetchProfileService(
    LoginService loginService,
    ProfilesAutoResolver profilesAutoResolver,
    IServerInternalServices serverInternalServices,
    ILocalDataSaver dataSaver,
    ConfigLoadService configLoadService,
    IMigrationService migrationService,
    ProfileServiceAnalytics profileAnalytics,
    ServerSaveHold serverSaveHold,
    ILoadProfileCheats loadProfileCheats
)
{
    /// <summary>
    /// The order matters: both reads need the sign-in data, and the local copy is labelled with the
    /// player id held before the server's answer can replace it.
    /// </summary>
    public async Task<ResolveProfilesResult> FetchProfiles(string source)
    {
        var authInfo = await GetLoginToken(source);
        var local = await FetchLocalProfile(authInfo);
        var remote = await FetchRemoteProfileWithToken(authInfo);
        var result = Pack(local, remote);
        await TryAutoResolve(result);
        return result;
    }

    /// <summary>
    /// A copy counts as present only if its save data is not empty, so a profile object with empty
    /// data is treated like null. Two present copies give Conflicted, a single one is resolved at
    /// once, and none gives NotExist.
    /// </summary>
    public static ResolveProfilesResult Pack(CommonProfileData? local, CommonProfileData? remote)
    {
        var result = new ResolveProfilesResult(local, remote);
        var hasLocal = !string.IsNullOrEmpty(local?.Info.Data);
        var hasRemote = !string.IsNullOrEmpty(remote?.Info.Data);
        if (hasLocal && hasRemote)
            result.Result = FetchResult.Conflicted;
        else if (hasLocal)
            result.SetResolved(local!);
        else if (hasRemote)
            result.SetResolved(remote!);
        else
            result.Result = FetchResult.NotExist;
        return result;
    }

    private Task<AuthInfo> GetLoginToken(string source) => loginService.GetLoginToken(source);

    /// <summary>
    /// Only a missing save becomes null; another error while loading goes on to the caller of
    /// FetchProfiles.
    /// </summary>
    private Task<CommonProfileData?> FetchLocalProfile(AuthInfo authInfo)
    {
        Log.Info("[LOGIN] reading local profile");
        try
        {
            var text = dataSaver.Load();
            Log.Info($"[LOGIN] local profile read: {text.Length} characters");
            var local = new CommonProfileData(authInfo.PlayerId, new ProfileInfo { Data = text });
            // The local copy carries the device identity alone, even when the player is signed in
            // to a platform.
            local.SetIdentities([new IdentityDto { Platform = ProfilePlatform.Device, Identity = authInfo.DeviceToken }]);
            return Task.FromResult<CommonProfileData?>(local);
        }
        catch (SaveNotExistException)
        {
            Log.Info("[LOGIN] Local save not exist");
            return Task.FromResult<CommonProfileData?>(null);
        }
    }

    /// <summary>
    /// The device pair is always sent; the platform pair comes before it when the player is signed
    /// in, with an empty string for a missing token.
    /// </summary>
    private static IEnumerable<(ProfilePlatform platform, string token)> GetAuthData(AuthInfo authInfo)
    {
        if (authInfo.IsPlatformSignedIn)
            yield return (authInfo.Platform, authInfo.PlatformToken ?? "");
        yield return (ProfilePlatform.Device, authInfo.DeviceToken);
    }

    private async Task<CommonProfileData?> FetchRemoteProfileWithToken(AuthInfo authInfo)
    {
        // The player chose to play without the server: it is not asked until the game is started online.
        if (Quarrin.OfflineModeFeature.Impl.ServerTrouble.ChosenOffline)
        {
            Log.Info("[LOGIN] playing offline: the server's profile is not fetched");
            authInfo.IsInOnlineMode.Value = false;
            return null;
        }
        try
        {
            var pairs = GetAuthData(authInfo).ToArray();
            var answer = await FetchProfileData(authInfo.SecretKey, pairs);
            // Taken as soon as the server has answered. It is released when the server turns out
            // to hold no save, and told of the reading once the copy has been migrated. If a step
            // in between throws, the catch block does not release it.
            serverSaveHold.Hold();
            Log.Info(
                $"[LOGIN] base profile data received: id={answer.Id} name={answer.Name} abGroup={answer.AbGroup} save={answer.Info.Data.Length} characters"
            );
            // Runs before the check for an empty save, so that a newly made account also has its
            // id and secret stored.
            await UpdateServerProperties(answer, authInfo);
            var identities = await FetchIdentity();
            var online = new OnlineData { Data = answer.Info.Data, ProfileVersion = answer.Info.ProfileVersion };
            // The server knows the account but has no progress for it. This is not a failure, so
            // the online flag stays as it is.
            if (online.IsEmpty)
            {
                serverSaveHold.Release();
                return null;
            }
            // Must come before ToProfileInfo below, so that the profile is made from the migrated
            // data.
            migrationService.TryMigrateToFinalVersion(online, LogMigration);
            serverSaveHold.ServerCopyRead();
            var remote = new CommonProfileData(answer.Id, online.ToProfileInfo());
            remote.SetIdentities(identities.Identities);
            return remote;
        }
        catch (Exception failure)
        {
            // Failures in migration, identities or configuration also end here, not just lost
            // connections, and the local copy is then left to stand alone.
            Log.Info("[LOGIN] failed fetch remote profile");
            // A lost connection is routine at a start while the backend is away, and told in a line; any other with its stack.
            Log.Warning(Log.Told(failure));
            Quarrin.OfflineModeFeature.Impl.ServerTrouble.Learn(failure);
            authInfo.IsInOnlineMode.Value = false;
            return null;
        }
    }

    private Task<ProfileData> FetchProfileData(string secretKey, (ProfilePlatform platform, string token)[] pairs) =>
        serverInternalServices.ProfileCreateService.CreateProfile(secretKey, pairs);

    // Identities alone yield the player's secret, so only their platforms are logged.
    private async Task<IdentityData> FetchIdentity()
    {
        var identities = await serverInternalServices.IdentityService.GetIdentities();
        Log.Info($"[LOGIN] reading remote identities={string.Join(", ", identities.Identities.Select(id => id.Platform))}");
        return identities;
    }

    private async Task UpdateServerProperties(ProfileData answer, AuthInfo authInfo)
    {
        // An account known on this computer whose secret is lost, and the server knew the player by nothing else.
        if (authInfo.PlayerId.Length > 0 && authInfo.SecretKey.Length == 0 && authInfo.PlayerId != answer.Id)
        {
            Log.Warning($"[LOGIN] the secret of account {authInfo.PlayerId} is lost, so the server made account {answer.Id}");
            Quarrin.OfflineModeFeature.Impl.ServerTrouble.NewAccount = true;
        }
        if (authInfo.SecretKey != answer.Uid)
        {
            Log.Info("[LOGIN] secret key changed");
            authInfo.SecretKey = answer.Uid;
        }
        // Set before the nickname, whose setter compares the name with one built from the player
        // id.
        authInfo.PlayerId = answer.Id;
        authInfo.Nickname = answer.Name;
        var oldGroup = authInfo.AbGroup;
        // An empty group means none, so a change from none to b reports only an addition, from a
        // to b both a deletion and an addition, and from a to none only a deletion.
        if (oldGroup != answer.AbGroup)
        {
            if (oldGroup.Length > 0)
                profileAnalytics.GroupDeleted(oldGroup);
            if (answer.AbGroup.Length > 0)
                profileAnalytics.GroupAdded(answer.AbGroup);
            Log.Info($"[LOGIN] abGroup changed: {oldGroup} => {answer.AbGroup}");
            // Stored before the reload, because ConfigLoadService reads the group from there to
            // choose the configuration. The reload is awaited, so the remote save is migrated only
            // after it.
            authInfo.AbGroup = answer.AbGroup;
            await configLoadService.LoadAndPatchConfigs();
        }
        Log.Info($"[LOGIN] playerId={authInfo.PlayerId} nickname={authInfo.Nickname} abGroup={authInfo.AbGroup}");
    }

    private void LogMigration(long from, long to) => profileAnalytics.MigrationEvent(from, to);

    private async Task TryAutoResolve(ResolveProfilesResult result)
    {
        // A profile that a developer's cheat put on the device wins as it stands, whatever the server holds.
        if (loadProfileCheats.IsLoadedFromCheats())
        {
            Log.Info("[LOGIN] Profiles was loaded from cheat");
            if (result.LocalProfile is { } local)
                result.SetResolved(local);
            return;
        }
        // The other results are already settled by Pack. The resolver may leave the conflict open,
        // so callers must still look at the result.
        if (result.Result == FetchResult.Conflicted)
            await profilesAutoResolver.TryResolveAsync(result);
        else
            Log.Info("[LOGIN] Profiles has not conflicts");
    }
}
