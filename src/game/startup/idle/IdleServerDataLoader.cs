using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Quarrin.Data.Core;
using Quarrin.Profile;
using Quarrin.Profile.Migrations;
using Tolvek.Core.DataSaver;

namespace Quarrin.Startup.Idle;

/// <summary>
/// Stands in while the profile is not loaded from the server: it loads the device's profile, or makes a new player and saves
/// it once, so that the next start finds it.
/// </summary>
public sealed class IdleServerDataLoader(Container container, ILocalDataSaver localDataSaver, ICompositeProfile profile)
    : IServerDataLoader
{
    public async Task InitialLoad(ResolveProfileDelegate resolveConflictInProfiles)
    {
        try
        {
            profile.Apply(localDataSaver.Load());
            return;
        }
        catch (SaveNotExistException)
        {
            Log.Info("[IDLE] no save on this device, so a new player starts");
        }

        var versions = container.Resolve<IMigrationVersionProvider>();
        var creator = container.Create<CreateNewPlayerService>(versions, container.Create<CreateNewPlayerHelper>());
        await creator.Create();
        var rawData = profile.CollectRawData();
        profile.Apply(rawData);
        localDataSaver.Save(rawData, versions.NewestVersion);
    }
}
