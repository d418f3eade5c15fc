/*
 * Names the storage level that the task is about by its row id, which the content check verifies
 * against StorageLevelConfig.
 */
namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to upgrade the storage.</summary>
public sealed class BattlePassStorageUpgradeTaskConfig : BattlePassTaskConfig, IBattlePassStorageUpgradeTaskConfig
{
    [NamesRow(typeof(StorageLevelConfig))]
    public string StorageLevelId = null!;

    string IBattlePassStorageUpgradeTaskConfig.StorageLevelId => StorageLevelId;
}

public interface IBattlePassStorageUpgradeTaskConfig : IBattlePassTaskConfig
{
    string StorageLevelId { get; }
}
