/*
 * Registers the save-migration services with the container: the logger, the version provider, the
 * renaming of stored types, the version steps and the analytics parameter.
 * MigrationVersionProvider takes the steps as a list and reports the highest ToVersion, so binding
 * a step that reaches further also raises the version that saves are written with.
 */
using Tolvek.Core;

namespace Quarrin.Profile.Migrations;

/// <summary>Binds the version steps of the save, in the order in which the runner and the version provider list them.</summary>
public sealed class MigrationInstaller : Installer
{
    public override void InstallBindings()
    {
        // Resolved at once, so LoggerCreator must be bound before this installer runs.
        // MigrationStrategy30To34 injects its logger by the same key.
        Container.Resolve<LoggerCreator>().CreateLogger(Constants.Migrations, LogLevelExtensions.All);
        // Works out the newest version once, in its constructor, so it must not be resolved before
        // the steps below are bound.
        Container.BindAll<MigrationVersionProvider>();
        // Not a version step: it edits the profile's text whatever the version and adds nothing to
        // the newest version.
        Container.BindAll<NamespaceMigration>();
        Container.BindAll<CreateNewPlayerHelper>();
        Container.BindAll<MigrationStrategy0To1>();
        Container.BindAll<MigrationStrategy1To2>();
        Container.BindAll<MigrationStrategy2To3>();
        Container.BindAll<MigrationStrategy3To4>();
        Container.BindAll<MigrationStrategy4To5>();
        Container.BindAll<MigrationStrategy5To6>();
        Container.BindAll<MigrationStrategy6To7>();
        Container.BindAll<MigrationStrategy7To8>();
        Container.BindAll<MigrationStrategy8To9>();
        Container.BindAll<MigrationStrategy9To10>();
        Container.BindAll<MigrationStrategy10To11>();
        Container.BindAll<MigrationStrategy11To12>();
        Container.BindAll<MigrationStrategy12To13>();
        Container.BindAll<MigrationStrategy13To14>();
        Container.BindAll<MigrationStrategy14To15>();
        Container.BindAll<MigrationStrategy15To16>();
        Container.BindAll<MigrationStrategy16To17>();
        Container.BindAll<MigrationStrategy17To18>();
        Container.BindAll<MigrationStrategy18To19>();
        Container.BindAll<MigrationStrategy19To20>();
        Container.BindAll<MigrationStrategy20To21>();
        Container.BindAll<MigrationStrategy21To22>();
        Container.BindAll<MigrationStrategy22To23>();
        Container.BindAll<MigrationStrategy23To24>();
        Container.BindAll<MigrationStrategy24To25>();
        Container.BindAll<MigrationStrategy25To26>();
        Container.BindAll<MigrationStrategy26To27>();
        Container.BindAll<MigrationStrategy27To28>();
        Container.BindAll<MigrationStrategy28To29>();
        Container.BindAll<MigrationStrategy29To30>();
        Container.BindAll<MigrationStrategy30To31>();
        // A shortcut from 30 to 34 that leaves the data unchanged. The steps bound after it are
        // still needed for saves that are at a version in between.
        Container.BindAll<MigrationStrategy30To34>();
        Container.BindAll<MigrationStrategy31To32>();
        Container.BindAll<MigrationStrategy32To33>();
        Container.BindAll<MigrationStrategy33To34>();
        Container.BindAll<MigrationStrategy34To35>();
        Container.BindAll<MigrationStrategy35To36>();
        Container.BindAll<MigrationStrategy36To37>();
        Container.BindAll<MigrationStrategy37To38>();
        Container.BindAll<MigrationStrategy38To39>();
        Container.BindAll<MigrationAnalyticsWrapper>();
    }
}
