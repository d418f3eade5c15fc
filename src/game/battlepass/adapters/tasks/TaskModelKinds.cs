/*
 * Gives each kind of order, mining, factory, storage and locomotive task its own interface,
 * carrying the ids or limits that define its goal. Code that holds a general task can test for the
 * kind and then read them.
 */
namespace Quarrin.GameLogicLayer.Adapters.Api.Models;

public interface ICompleteOrderStageTaskModel : IBattlePassTaskModel
{
    string OrderConfigId { get; }
}

public interface ICompleteOrderGroupTaskModel : IBattlePassTaskModel
{
    string OrderGroupId { get; }
}

public interface IBattlePassMiningQuantityTaskModel : IBattlePassTaskModel
{
    string GoalResourceId { get; }
    int GoalResourceAmount { get; }
}

/// <summary>
/// Has no members of its own: no goal resource is needed, as the kind itself implies the soft
/// currency.
/// </summary>
public interface IBattlePassMiningSoftTaskModel : IBattlePassTaskModel;

public interface IBattlePassFactoryQuantityTaskModel : IBattlePassTaskModel
{
    string GoalResourceId { get; }
    int GoalResourceAmount { get; }
}

public interface IBattlePassFactorySingleTaskModel : IBattlePassTaskModel
{
    string GoalResourceId { get; }
    string FactoryId { get; }
}

public interface IBattlePassStorageUpgradeTaskModel : IBattlePassTaskModel
{
    string StorageLevelId { get; }
}

public interface IUpgradeLocomotiveTaskModel : IBattlePassTaskModel
{
    /// <summary>
    /// An empty set accepts every locomotive.
    /// </summary>
    IReadOnlySet<string> Rarities { get; }
    int LevelDelta { get; }
}

public interface IUpgradeLocomotiveCapacityTaskModel : IBattlePassTaskModel
{
    IReadOnlySet<string> Rarities { get; }
    /// <summary>
    /// Compared for equality: a target of 4 counts an upgrade to 4 but not one to 5.
    /// </summary>
    int TargetCapacity { get; }
}

public interface IDisassembleLocomotiveTaskModel : IBattlePassTaskModel
{
    IReadOnlySet<string> Rarities { get; }
}

public interface IOwnedLocomotiveTaskModel : IBattlePassTaskModel
{
    IReadOnlySet<string> Rarities { get; }

    /// <summary>Whether its completion has been announced: the depot's count alone cannot tell.</summary>
    bool IsAnnounced { get; }
}
