using Tolvek.Core;

namespace Quarrin.Profile.Migrations;

/// <summary>Binds the version steps of the save, in the order in which the runner and the version provider list them.</summary>
public sealed class MigrationInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Resolve<LoggerCreator>().CreateLogger(Constants.Migrations, LogLevelExtensions.All);
        Container.BindAll<MigrationVersionProvider>();
        Container.BindAll<NamespaceMigration>();
        Container.BindAll<CreateNewPlayerHelper>();
        Container.BindAll<MigrationStrategy0To1>();
        Container.BindAll<MigrationStrategy1To2>();
        Container.BindAll<MigrationStrategy2To3>();
        Container.BindAll<MigrationStrategy3To4>();
        Container.BindAll<MigrationStrategy4To5>();
        Container.BindAll<MigrationStrategy30To34>();
        Container.BindAll<MigrationAnalyticsWrapper>();
    }
}
