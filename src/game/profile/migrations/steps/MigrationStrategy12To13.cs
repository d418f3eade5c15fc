/*
 * Adds the configured intro path to ShownIntro, so that the save records this intro as seen. There
 * is no check of the player's progress: any save with an inventory gets the mark.
 */
using Quarrin.Migrations;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Moves the mark of the start intro into the save.</summary>
public sealed class MigrationStrategy12To13(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 12, 13)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        _logger.Debug("Migration of IntroOnStartGame to IntroData started");
        var intro = _configService.GetString(MigrationHelper.IntroConfigName);
        // What is stored is the present value of the config string, not its key. If the config
        // later names another intro, this mark does not cover it; MigrationStrategy14To15 handles
        // that case.
        inventory.Single<IntroData>().ShownIntro.Add(intro);
        _logger.Debug("Migration of IntroOnStartGame to IntroData has been successfully migrated");
        return true;
    }

    public static class MigrationHelper
    {
        public const string IntroConfigName = "IntroPath";
    }
}
