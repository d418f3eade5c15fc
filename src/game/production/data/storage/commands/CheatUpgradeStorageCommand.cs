/*
 * Jumps straight to the level that Highest finds, without touching the wallet. Both methods work
 * it out anew from the current level.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.Storage;

/// <summary>Raises the storage for free to the highest level that a player of the top level could reach.</summary>
public sealed class CheatUpgradeStorageCommand : ICommand
{
    public bool IsCanBeApplied(CommandContext context) =>
        Highest(context) != context.Inventory.Single<StorageData>().LevelConfig
            ? true
            : throw new InvalidOperationException("Already at max level");

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<StorageData>().LevelConfig = Highest(context);
        return Task.CompletedTask;
    }

    private static StorageLevelConfig Highest(CommandContext context)
    {
        // The number of level rows serves as the top level. With 30 rows and next levels that need
        // 10, 20 and 35, the walk stops at the one that needs 20.
        var topPlayerLevel = context.Config.Get<PlayerLevelConfig>().Count();
        var level = context.Inventory.Single<StorageData>().LevelConfig;
        while (level.NextConfig is { } next && next.PlayerLevel <= topPlayerLevel)
            level = next;
        return level;
    }
}
