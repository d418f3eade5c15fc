/*
 * Each model binds the generic BattlePassTaskModel to one entity type and adds the properties
 * special to that kind. Ids and sets let the progress adapters match an event to a task, while
 * readings such as FinishedOrders show what the saved game already holds. Everything is forwarded
 * to the entity on each read, so a model can be cached for good and still show current values.
 */
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Models;

// One model for each kind of task; each adds what decides whether a game event counts for it.

public sealed class BattlePassCompleteOrderStageTaskModel(ICompleteOrderStageTaskEntity entity)
    : BattlePassTaskModel<ICompleteOrderStageTaskEntity>(entity),
        ICompleteOrderStageTaskModel
{
    public string OrderConfigId => Entity.OrderConfigId;
    /// <summary>
    /// Read at the start to credit an order finished before its event could be counted. It is on
    /// the class only, not on the interface that presenters see.
    /// </summary>
    public bool IsOrderFinished => Entity.IsOrderFinished;
}

public sealed class BattlePassCompleteOrderGroupTaskModel(ICompleteOrderGroupTaskEntity entity)
    : BattlePassTaskModel<ICompleteOrderGroupTaskEntity>(entity),
        ICompleteOrderGroupTaskModel
{
    public string OrderGroupId => Entity.OrderGroupId;
    /// <summary>
    /// May be higher than the task requires; RaiseTo caps it before writing.
    /// </summary>
    public int FinishedOrders => Entity.FinishedOrders;
}

public sealed class BattlePassMiningQuantityTaskModel(IBattlePassMiningQuantityTaskEntity entity)
    : BattlePassTaskModel<IBattlePassMiningQuantityTaskEntity>(entity),
        IBattlePassMiningQuantityTaskModel
{
    /// <summary>
    /// A mined load counts only if its resource id equals this one.
    /// </summary>
    public string GoalResourceId => Entity.GoalResourceId;
    public int GoalResourceAmount => Entity.GoalResourceAmount;
}

/// <summary>
/// Adds nothing to the base, because the adapter treats all soft tasks alike and looks only at the
/// resource of the load.
/// </summary>
public sealed class BattlePassMiningSoftTaskModel(IBattlePassMiningSoftTaskEntity entity)
    : BattlePassTaskModel<IBattlePassMiningSoftTaskEntity>(entity),
        IBattlePassMiningSoftTaskModel;

public sealed class BattlePassFactoryQuantityTaskModel(IBattlePassFactoryQuantityTaskEntity entity)
    : BattlePassTaskModel<IBattlePassFactoryQuantityTaskEntity>(entity),
        IBattlePassFactoryQuantityTaskModel
{
    public string GoalResourceId => Entity.GoalResourceId;
    public int GoalResourceAmount => Entity.GoalResourceAmount;
}

/// <summary>
/// Ties the goal to one factory as well as one resource, where the quantity kind names a resource
/// and an amount.
/// </summary>
public sealed class BattlePassFactorySingleTaskModel(IBattlePassFactorySingleTaskEntity entity)
    : BattlePassTaskModel<IBattlePassFactorySingleTaskEntity>(entity),
        IBattlePassFactorySingleTaskModel
{
    public string GoalResourceId => Entity.GoalResourceId;
    public string FactoryId => Entity.FactoryId;
}

public sealed class BattlePassStorageUpgradeTaskModel(IBattlePassStorageUpgradeTaskEntity entity)
    : BattlePassTaskModel<IBattlePassStorageUpgradeTaskEntity>(entity),
        IBattlePassStorageUpgradeTaskModel
{
    /// <summary>
    /// The level-up event must carry exactly this id to complete the task.
    /// </summary>
    public string StorageLevelId => Entity.StorageLevelId;
    /// <summary>
    /// Turned into 1 or 0 by the storage adapter when it catches up with the saved storage.
    /// </summary>
    public bool IsLevelReached => Entity.IsLevelReached;
}

public sealed class BattlePassUpgradeLocomotiveTaskModel(IUpgradeLocomotiveTaskEntity entity)
    : BattlePassTaskModel<IUpgradeLocomotiveTaskEntity>(entity),
        IUpgradeLocomotiveTaskModel
{
    /// <summary>
    /// Tested through Admits, so an empty set lets every locomotive count.
    /// </summary>
    public IReadOnlySet<string> Rarities => Entity.TargetRarities;
    public int LevelDelta => Entity.LevelDelta;
}

public sealed class BattlePassUpgradeLocomotiveCapacityTaskModel(IUpgradeLocomotiveCapacityTaskEntity entity)
    : BattlePassTaskModel<IUpgradeLocomotiveCapacityTaskEntity>(entity),
        IUpgradeLocomotiveCapacityTaskModel
{
    public IReadOnlySet<string> Rarities => Entity.TargetRarities;
    /// <summary>
    /// The upgrade must land exactly on this capacity; passing beyond it does not count.
    /// </summary>
    public int TargetCapacity => Entity.TargetCapacity;
}

public sealed class BattlePassDisassembleLocomotiveTaskModel(IDisassembleLocomotiveTaskEntity entity)
    : BattlePassTaskModel<IDisassembleLocomotiveTaskEntity>(entity),
        IDisassembleLocomotiveTaskModel
{
    public IReadOnlySet<string> Rarities => Entity.TargetRarities;
}

/// <summary>
/// Unlike the event-counted kinds, this one can become completed without a write, because its
/// progress follows the depot. That is why it needs a separate record of whether the completion was
/// announced.
/// </summary>
public sealed class BattlePassOwnedLocomotiveTaskModel(IOwnedLocomotiveTaskEntity entity)
    : BattlePassTaskModel<IOwnedLocomotiveTaskEntity>(entity),
        IOwnedLocomotiveTaskModel
{
    public IReadOnlySet<string> Rarities => Entity.TargetRarities;
    /// <summary>
    /// Compares the saved value, not the live count. If 3 are required and the depot holds 3 while
    /// the saved value is 0, the task is completed but not announced; announcing it writes 3, and
    /// later checks skip it.
    /// </summary>
    public bool IsAnnounced => Entity.AnnouncedProgress >= RequiredProgress;
}

public sealed class BattlePassBuildBuildingsTaskModel(IBuildBuildingsTaskEntity entity)
    : BattlePassTaskModel<IBuildBuildingsTaskEntity>(entity),
        IBattlePassBuildBuildingsTaskModel
{
    public IReadOnlySet<string> StationBuildings => Entity.StationBuildings;
}

public sealed class BattlePassBuildFactoryTaskModel(IBuildFactoryTaskEntity entity)
    : BattlePassTaskModel<IBuildFactoryTaskEntity>(entity),
        IBattlePassBuildFactoryTaskModel
{
    public IReadOnlySet<string> StationBuildings => Entity.StationBuildings;
    /// <summary>
    /// Available on the class only; the interface shows just the target buildings.
    /// </summary>
    public int Built => Entity.Built;
}

public sealed class BattlePassLootboxLocomotiveTaskModel(ILootboxLocomotiveTaskEntity entity)
    : BattlePassTaskModel<ILootboxLocomotiveTaskEntity>(entity),
        IBattlePassLootboxLocomotiveTaskModel
{
    public IReadOnlySet<string> LootboxIds => Entity.LootboxIds;
}

public sealed class BattlePassLootboxDetailsTaskModel(ILootboxDetailsTaskEntity entity)
    : BattlePassTaskModel<ILootboxDetailsTaskEntity>(entity),
        IBattlePassLootboxDetailsTaskModel
{
    public IReadOnlySet<string> LootboxIds => Entity.LootboxIds;
}
