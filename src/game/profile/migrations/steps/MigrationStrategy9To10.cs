/*
 * Changes nothing in the save: it only logs that the step to version 10 is skipped and returns
 * true.
 */
using Tolvek.Core;

namespace Quarrin.Profile.Migrations;

/// <summary>A version whose step was dropped.</summary>
public sealed class MigrationStrategy9To10([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 9, 10)
{
    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        _logger.Debug($"Migration strategy to ver:{ToVersion} has been skipped");
        return true;
    }
}
