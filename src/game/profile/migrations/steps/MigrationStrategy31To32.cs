using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Finishes every prerequisite of the story orders reached, and three story groups whose last order is done.</summary>
public sealed class MigrationStrategy31To32(
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger,
    ConfigService configService
) : BaseMigrationStrategy(logger, 31, 32)
{
    private static readonly string[] GroupsToComplete = ["library_of_congress_4", "harpers_ferry_3", "locomotive_repair_4"];

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        MigrateOrders.Run(persistent, configService, GroupsToComplete);
        return true;
    }
}
