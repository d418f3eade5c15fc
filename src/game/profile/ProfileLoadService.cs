/*
 * A fetch result becomes the profile in force by one of three routes: create a new player, apply
 * the resolved text, or ask a delegate to choose and then apply. LoadProfileAndCheckChanges
 * fetches for itself, while callers that have already fetched use ApplyResult and then
 * IsNeedToRestart. That order matters, because a conflict is recorded as resolved, in the result
 * object itself, only while it is being applied.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Tolvek.Core.Analytics;
using Tolvek.Core.DataSaver;
using Tolvek.Server;

namespace Quarrin.Profile;

/// <summary>Puts the fetched profile in force: a new player, the one copy, or the copy that the player chose; then saves it.</summary>
public sealed class ProfileLoadService(
    FetchProfileService fetchProfileService,
    IStartUpAnalytics technicalAnalytics,
    ICompositeProfile compositeProfile,
    ICreateNewPlayerService createNewPlayerService,
    ISaveProfileUseCase saveProfile,
    ServerSaveHold serverSaveHold
)
{
    /// <summary>Answers whether the profile now in force is another than the device's, so that a running game must restart.</summary>
    public async Task<bool> LoadProfileAndCheckChanges(ResolveProfileDelegate? resolveConflictInProfiles)
    {
        Log.Info("[LOGIN] Start fetching profiles");
        var result = await fetchProfileService.FetchProfiles("game_start");
        Log.Info("[LOGIN] Profiles fetched");
        await ApplyResult(result, resolveConflictInProfiles);
        return IsNeedToRestart(result);
    }

    /// <param name="keepRunningState">
    /// In a running game the device's copy is older than what is being played, so when it stays, the running state is saved in its place.
    /// </param>
    public Task ApplyResult(
        ResolveProfilesResult result,
        ResolveProfileDelegate? resolveConflictInProfiles,
        bool keepRunningState = false
    ) =>
        result.Result switch
        {
            FetchResult.NotExist => CreateNewProfile(),
            FetchResult.Resolved => ApplyResolved(result.Resolved!, keepRunningState && result.IsLocalResolved),
            FetchResult.Conflicted => ResolveConflictedProfiles(result, resolveConflictInProfiles, keepRunningState),
            _ => throw new ArgumentOutOfRangeException(nameof(result), result.Result, null),
        };

    /// <summary>
    /// Ask after ApplyResult: with local "A" and remote "B", choosing "B" gives true and choosing
    /// "A" gives false. A new player, or a device without a copy, gives true as well.
    /// </summary>
    public static bool IsNeedToRestart(ResolveProfilesResult result) =>
        result.Result != FetchResult.Resolved || result.Resolved != result.LocalProfile?.Info.Data;

    private async Task CreateNewProfile()
    {
        Log.Info("Save not found. Initializing new player");
        try
        {
            await createNewPlayerService.Create();
            compositeProfile.Apply(compositeProfile.CollectRawData());
            await saveProfile.SaveAsync();
        }
        catch (ConnectionException failure)
        {
            Log.Error($"[LOGIN] Save failed with exception ConnectionException; {failure.Message}");
        }
        // Also sent after a ConnectionException, which does not stop the load; other exceptions
        // pass to the caller and skip it.
        technicalAnalytics.Send("player_profile_created");
    }

    private async Task ApplyResolved(string profile, bool keepRunningState = false)
    {
        if (!keepRunningState)
            compositeProfile.Apply(profile);
        // Settling precedes the save, because while the hold lasts a save stays on the device and
        // would not reach the server.
        serverSaveHold.Settle();
        technicalAnalytics.Send("player_profile_applied");
        await saveProfile.SaveAsync();
        technicalAnalytics.Send("player_profile_loaded");
    }

    private async Task ResolveConflictedProfiles(
        ResolveProfilesResult result,
        ResolveProfileDelegate? resolveConflictInProfiles,
        bool keepRunningState
    )
    {
        Log.Info("[LOGIN] Profiles has conflict -> start manual resolving");
        // Logout passes no delegate, so there a conflict becomes this exception.
        if (resolveConflictInProfiles == null)
            throw new InvalidOperationException("[LOGIN] The profiles conflict and nobody can choose between them");
        var local = result.LocalProfile!;
        var chosen = await resolveConflictInProfiles(local.Info.Data, result.RemoteProfile!.Info.Data);
        // The answer is compared as text: anything other than the device's exact data is treated
        // as the server's copy.
        var isLocal = chosen == local.Info.Data;
        if (isLocal)
        {
            Log.Info("[LOGIN] Profile resolved (local)");
            result.SetResolved(local);
        }
        else
        {
            Log.Info("[LOGIN] Profile resolved (remote)");
            result.SetResolved(result.RemoteProfile);
        }
        // The running state is kept only when the device's copy won; a chosen server copy must
        // replace it.
        await ApplyResolved(chosen, keepRunningState && isLocal);
    }
}
