using Tolvek.Core;

namespace Quarrin.Profile.Migrations;

/// <summary>A version that changed nothing in the save.</summary>
public sealed class MigrationStrategy32To33([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 32, 33)
{
    public override bool Migrate(Dictionary<Type, object> persistent) => true;
}
