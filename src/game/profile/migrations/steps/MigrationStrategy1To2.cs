/*
 * Reads the completed tutorial steps from their text, adds new step ids according to the player's
 * progress, and writes the set back. The inventory is parsed only to look at the order
 * "iron_mine_1" and is not rewritten. If either section is missing, nothing changes and false is
 * returned.
 */
using Quarrin.Migrations.Providers;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tutorial;

namespace Quarrin.Profile.Migrations;

/// <summary>Marks the mine tutorial steps of this version as done for players who are past them.</summary>
public sealed class MigrationStrategy1To2([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : OldBaseMigrationStrategy(logger, 1, 2)
{
    private const string Key = EarlySections.Tutorial;
    private MigrationInventoryWrapper _inventory = null!;

    public override bool Migrate(Dictionary<string, string> sections)
    {
        if (!sections.TryGetValue(EarlySections.Inventory, out var items) || !sections.TryGetValue(Key, out var tutorial))
        {
            _logger.Error("Unable to migrate inventory. Inventory is not saved properly");
            return false;
        }
        _logger.Debug($"Migration from version {FromVersion}. Key: {Key}. Started");
        _inventory = new MigrationInventoryWrapper(items);
        var step = 0;
        // The step number comes out through the ref argument and goes back into Serialize, so the
        // rewrite keeps it.
        var completed = TutorialDataSerializer.Deserialize(tutorial, ref step);
        // The furthest progress is tested first, because such a player may also pass the second
        // test and would then get too few marks. One PastMine id is enough for all three new ids.
        // A finished "iron_mine_1" or a completed "first_shop_tutorial" gives only the two mine
        // steps, leaving "trigger_mine_tutorial" unmarked.
        if (Strategy1TutorialIds.PastMine.Any(completed.Contains))
        {
            _logger.Debug("Migrate Tutorial. New steps have been marked as completed");
            completed.UnionWith(Strategy2NewTutorialIds.All);
        }
        else if (_inventory.Get<Order>("iron_mine_1") is { IsFinished: true } || completed.Contains("first_shop_tutorial"))
        {
            completed.UnionWith(Strategy2NewTutorialIds.MineSteps);
        }
        else
        {
            _logger.Debug("Migrate Tutorial. No additional action required");
        }
        sections[Key] = TutorialDataSerializer.Serialize(completed, step);
        _logger.Debug($"Migration to version {ToVersion}. Key: {Key}. Completed");
        return true;
    }

    public static class Strategy1TutorialIds
    {
        public static readonly string[] PastMine = ["second_shop_tutorial_3", "upgrade_tutorial", "factory_tutorial_1"];
    }

    public static class Strategy2NewTutorialIds
    {
        /// <summary>
        /// Must stay above All, which spreads it: static fields are initialized in textual order.
        /// </summary>
        public static readonly string[] MineSteps = ["mine_tutorial_3", "mine_tutorial_4"];
        public static readonly string[] All = [.. MineSteps, "trigger_mine_tutorial"];
    }
}
