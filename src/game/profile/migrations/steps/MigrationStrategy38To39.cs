using Quarrin.Migrations;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Profile.Migrations;

/// <summary>
/// Every save so far began the story without the battle pass: it stays on that line once the pass is switched on, with its pass
/// ended, since the pass's lessons would wait for orders that it has long finished.
/// </summary>
public sealed class MigrationStrategy38To39([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 38, 39)
{
    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;
        inventory.Single<TutorialData>().PlainLine = true;
        inventory.Single<BattlePassItem>().IsEnded = true;
        return true;
    }
}
