namespace Quarrin.GameLogicLayer.Features.BattlePass;

// In every kind, an empty set of rarities, buildings or loot boxes stands for "any".

public interface IUpgradeLocomotiveTaskEntity : IBattlePassTaskEntity
{
    IReadOnlySet<string> TargetRarities { get; }
    int LevelDelta { get; }
}

public interface IUpgradeLocomotiveCapacityTaskEntity : IBattlePassTaskEntity
{
    IReadOnlySet<string> TargetRarities { get; }
    int NumberOfLocomotives { get; }
    int TargetCapacity { get; }
}

public interface IDisassembleLocomotiveTaskEntity : IBattlePassTaskEntity
{
    IReadOnlySet<string> TargetRarities { get; }
    int NumberOfLocomotives { get; }
}

public interface IOwnedLocomotiveTaskEntity : IBattlePassTaskEntity
{
    IReadOnlySet<string> TargetRarities { get; }
    int NumberOfLocomotives { get; }

    /// <summary>The saved progress, which the depot's count stands in for: it is written when the task is announced as done.</summary>
    int AnnouncedProgress { get; }
}

public interface IBattlePassFactorySingleTaskEntity : IBattlePassTaskEntity
{
    string GoalResourceId { get; }
    string FactoryId { get; }
}

public interface IBattlePassFactoryQuantityTaskEntity : IBattlePassTaskEntity
{
    string GoalResourceId { get; }
    int GoalResourceAmount { get; }
}

public interface IBattlePassStorageUpgradeTaskEntity : IBattlePassTaskEntity
{
    string StorageLevelId { get; }

    /// <summary>Whether the saved storage stands at the task's level or beyond it, however it got there.</summary>
    bool IsLevelReached { get; }
}

public interface IBuildFactoryTaskEntity : IBattlePassTaskEntity
{
    IReadOnlySet<string> StationBuildings { get; }

    /// <summary>How many of the factories that the task names stand on the station now, put up by the player.</summary>
    int Built { get; }
}

public interface IBuildBuildingsTaskEntity : IBattlePassTaskEntity
{
    IReadOnlySet<string> StationBuildings { get; }
}

public interface IBattlePassMiningSoftTaskEntity : IBattlePassTaskEntity;

public interface IBattlePassMiningQuantityTaskEntity : IBattlePassTaskEntity
{
    string GoalResourceId { get; }
    int GoalResourceAmount { get; }
}

public interface ILootboxLocomotiveTaskEntity : IBattlePassTaskEntity
{
    IReadOnlySet<string> LootboxIds { get; }
}

public interface ILootboxDetailsTaskEntity : IBattlePassTaskEntity
{
    IReadOnlySet<string> LootboxIds { get; }
}

public interface ICompleteOrderStageTaskEntity : IBattlePassTaskEntity
{
    string OrderConfigId { get; }

    /// <summary>Whether the saved game holds the order as finished, whenever that was.</summary>
    bool IsOrderFinished { get; }
}

public interface ICompleteOrderGroupTaskEntity : IBattlePassTaskEntity
{
    string OrderGroupId { get; }

    /// <summary>How many of the group's orders the saved game holds as finished, whenever that was.</summary>
    int FinishedOrders { get; }
}
