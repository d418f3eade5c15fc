/*
 * Copies of different accounts are left for the player to choose between; for one account the
 * conflict service decides, and its pick is written into the result.
 */
namespace Quarrin.Profile;

/// <summary>Settles two copies of one account without the player when the rules allow it.</summary>
public sealed class ProfilesAutoResolver(IDefineConflictService profileMerge)
{
    public Task TryResolveAsync(ResolveProfilesResult result)
    {
        if (result.IsDifferentProfiles)
        {
            Log.Info("[LOGIN] Profiles is different, can not be resolved automatically");
            return Task.CompletedTask;
        }
        try
        {
            // Both copies must be present. An exception here, a missing copy included, is logged
            // and leaves the result as the caller set it.
            var answer = profileMerge.TryResolveConflictAutomatically(
                result.LocalProfile!.Info.Data,
                result.RemoteProfile!.Info.Data
            );
            if (!answer.IsResolved)
            {
                Log.Info("[LOGIN] Profile was not resolved automatically");
                return Task.CompletedTask;
            }
            Log.Info($"[LOGIN] Profile was resolved automatically: {answer.SelectedProfile}");
            result.SetResolved(answer.SelectedProfile);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Log.Info("[LOGIN] Profile was not resolved automatically");
        }
        return Task.CompletedTask;
    }
}
