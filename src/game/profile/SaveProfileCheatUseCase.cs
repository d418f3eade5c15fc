using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Tolvek.Core.DataSaver;
using Tolvek.Core.DataSaver.Migration;
using Tolvek.Server;
using Tolvek.Server.Internal;

namespace Quarrin.Profile;

/// <summary>Developer operations on the save; both stop the session first, so that no focus loss saves after them.</summary>
public sealed class SaveProfileCheatUseCase(
    ISaveProfileUseCase saveProfileUseCase,
    IStartSessionService startSessionService,
    IServerInternalServices serverInternalServices,
    ICompositeProfile compositeProfile,
    IMigrationService migrationService
) : ISaveProfileCheatsUseCase
{
    public async Task ClearSave()
    {
        startSessionService.StopSession();
        await saveProfileUseCase.Save("");
    }

    // The other player's save is put in force before saving, or the device's profile would overwrite theirs on the server.
    public async Task CopyUser(string playerUuid)
    {
        startSessionService.StopSession();
        var copy = await serverInternalServices.TolvekProfileService.GetJson(playerUuid);
        var online = new OnlineData { Data = copy.Info.Data, ProfileVersion = copy.Info.ProfileVersion };
        if (!online.IsEmpty)
        {
            migrationService.TryMigrateToFinalVersion(online);
            compositeProfile.Apply(online.Data);
        }
        try
        {
            await saveProfileUseCase.Save("CopyUser");
        }
        catch (ConnectionException)
        {
            Log.Info("[ONLINE] Cheat CopyUser not saved");
        }
    }
}
