using Tolvek.Core;

namespace Quarrin.Profile.Migrations;

/// <summary>A version that changed nothing in the save.</summary>
public sealed class MigrationStrategy6To7([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 6, 7)
{
    public override bool Migrate(Dictionary<Type, object> persistent) => true;
}
