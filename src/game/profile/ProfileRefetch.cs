using Quarrin.Adapters.Core;
using Quarrin.Presenters.Profile;
using Tolvek.Core.Api;

namespace Quarrin.Profile;

/// <summary>
/// The refetch that the offline retry and an authentication change share. In a running game the device's copy is first brought up to
/// what is being played, and it is kept as the running state when it stays; a server copy that the rules or the player chose is
/// applied, saved and restarted into.
/// </summary>
internal static class ProfileRefetch
{
    /// <summary>True when it asked for a soft restart.</summary>
    public static async Task<bool> Run(
        string tag,
        string source,
        string restartReason,
        FetchProfileService fetchProfileService,
        ProfileLoadService profileLoadService,
        SaveProfileUseCase saveProfileUseCase,
        IMergeProfilePresenter mergeProfilePresenter
    )
    {
        var prefix = $"[{tag}]";
        Log.Info(prefix + " fetch profiles started");
        saveProfileUseCase.SaveLocal();
        var result = await fetchProfileService.FetchProfiles(source);
        Log.Info($"[{tag}] received result: {result.Result} IsDifferentProfiles: {result.IsDifferentProfiles}");
        if (result.RemoteProfile == null)
        {
            Log.Info(prefix + " RemoteProfile is null");
            return false;
        }
        if (result.Result != FetchResult.Conflicted)
            Log.Info(prefix + " profile received, but no conflicts");

        await profileLoadService.ApplyResult(result, mergeProfilePresenter.Show, keepRunningState: true);
        await saveProfileUseCase.SaveAsync();
        var needToRestart = ProfileLoadService.IsNeedToRestart(result);
        Log.Info($"[{tag}] profiles applied needToRestart: {needToRestart}");
        if (needToRestart)
            App.TriggerSoftRestart(new BreakLoadingException(restartReason));
        return needToRestart;
    }
}
