using Tolvek.Core;

namespace Quarrin.Profile.Migrations;

/// <summary>Saves of version 30 need none of the steps from 30 to 34, so they jump over them unchanged.</summary>
public sealed class MigrationStrategy30To34([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 30, 34)
{
    public override bool Migrate(Dictionary<Type, object> persistent) => true;
}
