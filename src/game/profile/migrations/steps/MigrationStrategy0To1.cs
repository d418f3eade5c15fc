/*
 * Parses the inventory text, sets LevelConfigId on each locomotive from its model's type and its
 * upgrade level, and writes the text back. The section changes only in the last step, so an
 * exception midway leaves it as it was. LocomotiveLevelMigration later reads the ids assigned
 * here.
 */
using Quarrin.Migrations.Providers;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile.Migrations;

/// <summary>Gives every locomotive of an early save the id of its upgrade row.</summary>
public sealed class MigrationStrategy0To1(IConfigService configManager, [Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : OldBaseMigrationStrategy(logger, 0, 1)
{
    private const string Key = EarlySections.Inventory;
    private MigrationInventoryWrapper _inventory = null!;

    public override bool Migrate(Dictionary<string, string> sections)
    {
        if (!sections.TryGetValue(Key, out var text))
        {
            _logger.Warning("Unable to migrate inventory. Inventory is not saved properly");
            return false;
        }
        _logger.Debug($"Migration from version {FromVersion}. Key: {Key}. Started");
        _inventory = new MigrationInventoryWrapper(text);
        foreach (var locomotive in _inventory.Get<Locomotive>())
        {
            var type = configManager.Get<LocomotiveConfig>(locomotive.ModelId)!.TypeId.Id;
            // Type and level must both match: a level 2 locomotive needs a row of its type with
            // UpgradeLevel 2. First throws when there is none.
            var upgrade = configManager
                .Get<LocomotiveUpgradeConfig>()
                .First(row => row.LocomotiveTypeId == type && row.UpgradeLevel == locomotive.UpgradeLevel);
            _logger.Debug("Migrate for locomotive " + locomotive.ModelId);
            locomotive.LevelConfigId = upgrade.Id;
            _logger.Debug("Assigned config: " + upgrade.Id);
        }
        // The wrapper was built from text, so the new ids reach the save only through this write.
        sections[Key] = _inventory.ToJson();
        _logger.Debug($"Migration to version {ToVersion}. Key: {Key}. Completed");
        return true;
    }
}
