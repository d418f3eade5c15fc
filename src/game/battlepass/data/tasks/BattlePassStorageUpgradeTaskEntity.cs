using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to upgrade the storage to a level.</summary>
public sealed class BattlePassStorageUpgradeTaskEntity(
    IBattlePassStorageUpgradeTaskConfig config,
    IInventory inventory,
    IConfigService configs
) : BattlePassTaskEntity<IBattlePassStorageUpgradeTaskConfig>(config, inventory), IBattlePassStorageUpgradeTaskEntity
{
    public string StorageLevelId => Config.StorageLevelId;
    public override int TotalProgress => 1;

    public bool IsLevelReached
    {
        get
        {
            if (Inventory.Get<StorageData>().SingleOrDefault()?.LevelConfig?.Id is not { } current)
                return false;
            // The levels follow each other: the task's level is reached when the storage's is found at it or after it.
            HashSet<string> seen = [];
            for (
                var level = configs.Get<StorageLevelConfig>(StorageLevelId);
                level is not null && seen.Add(level.Id);
                level = level.NextConfig
            )
                if (level.Id == current)
                    return true;
            return false;
        }
    }
}
