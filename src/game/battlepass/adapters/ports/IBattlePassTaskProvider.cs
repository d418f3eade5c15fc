/*
 * Supplies the tasks as one list or split by kind, so that a progress adapter can fetch just the
 * kinds whose events it counts.
 */
namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>The configured battle pass tasks, together and by kind.</summary>
public interface IBattlePassTaskProvider
{
    IReadOnlyList<IBattlePassTaskEntity> GetAllTasks();
    IReadOnlyList<IUpgradeLocomotiveTaskEntity> GetUpgradeLocomotiveLevelTasks();
    IReadOnlyList<IUpgradeLocomotiveCapacityTaskEntity> GetUpgradeLocomotiveCapacityTasks();
    IReadOnlyList<IDisassembleLocomotiveTaskEntity> GetDisassembleLocomotiveTasks();
    IReadOnlyList<IOwnedLocomotiveTaskEntity> GetOwnedLocomotiveTasks();
    /// <summary>
    /// These ask for a product, optionally from a given factory, and are completed in one go; the
    /// quantity tasks add up collected amounts instead.
    /// </summary>
    IReadOnlyList<IBattlePassFactorySingleTaskEntity> GetFactorySingleTasks();
    IReadOnlyList<IBattlePassFactoryQuantityTaskEntity> GetFactoryQuantityTasks();
    IReadOnlyList<IBattlePassStorageUpgradeTaskEntity> GetStorageUpgradeTasks();
    IReadOnlyList<IBuildFactoryTaskEntity> GetBuildFactoryTasks();
    IReadOnlyList<IBuildBuildingsTaskEntity> GetBuildBuildingsTasks();
    IReadOnlyList<IBattlePassMiningSoftTaskEntity> GetMiningSoftTasks();
    IReadOnlyList<IBattlePassMiningQuantityTaskEntity> GetMiningQuantityTasks();
    IReadOnlyList<ILootboxLocomotiveTaskEntity> GetLootboxLocomotiveTasks();
    IReadOnlyList<ILootboxDetailsTaskEntity> GetLootboxDetailsTasks();
    /// <summary>
    /// Tied to one order, which is either finished or not, whereas a group task counts the finished
    /// orders of its group.
    /// </summary>
    IReadOnlyList<ICompleteOrderStageTaskEntity> GetCompleteOrderStageTasks();
    IReadOnlyList<ICompleteOrderGroupTaskEntity> GetCompleteOrderGroupTasks();
}
