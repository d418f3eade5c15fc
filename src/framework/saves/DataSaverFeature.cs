using Tolvek.Core.Cheats;
using Tolvek.Core.DataSaver.Migration;
using Tolvek.Core.Optional.GameFeatures;

namespace Tolvek.Core.DataSaver;

/// <summary>Binds the profile and its local save for the life of the process.</summary>
public sealed class DataSaverFeature : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        container.BindAll<CompositeProfile>();
        container.BindAll<LocalDataSaver>();
        container.BindAll<PersistentDataService>().Eager();
        container.BindAll<LocalSaveDataRepository>();
        container.BindAll<MigrationService>();
        container.BindAll<LoadProfileCheats>();
    }
}
