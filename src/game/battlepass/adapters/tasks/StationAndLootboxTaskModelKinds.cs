/*
 * Extends the battle pass task with the set of ids that each building or loot box kind targets, so
 * that code holding a task can tell its kind by type and read its targets.
 */
namespace Quarrin.GameLogicLayer.Adapters.Api;

public interface IBattlePassBuildBuildingsTaskModel : IBattlePassTaskModel
{
    IReadOnlySet<string> StationBuildings { get; }
}

public interface IBattlePassBuildFactoryTaskModel : IBattlePassTaskModel
{
    IReadOnlySet<string> StationBuildings { get; }
}

public interface IBattlePassLootboxLocomotiveTaskModel : IBattlePassTaskModel
{
    IReadOnlySet<string> LootboxIds { get; }
}

public interface IBattlePassLootboxDetailsTaskModel : IBattlePassTaskModel
{
    IReadOnlySet<string> LootboxIds { get; }
}
