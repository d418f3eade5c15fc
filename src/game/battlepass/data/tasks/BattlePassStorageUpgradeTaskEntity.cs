using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to upgrade the storage to a level.</summary>
public sealed class BattlePassStorageUpgradeTaskEntity(IBattlePassStorageUpgradeTaskConfig config, IInventory inventory)
    : BattlePassTaskEntity<IBattlePassStorageUpgradeTaskConfig>(config, inventory),
        IBattlePassStorageUpgradeTaskEntity
{
    public string StorageLevelId => Config.StorageLevelId;
    public override int TotalProgress => 1;
}
