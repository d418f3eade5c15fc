/*
 * Sets how many loot boxes to open and which ids concern the task, read by consumers through the
 * interface.
 */
namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to open details loot boxes.</summary>
public sealed class BattlePassLootboxDetailsTaskConfig : BattlePassTaskConfig, IBattlePassLootboxDetailsTaskConfig
{
    public int LootboxAmount;

    /// <summary>
    /// No class is given, so an id may belong to a row of any class.
    /// </summary>
    [NamesRow]
    public List<string> LootboxIds = [];

    int IBattlePassLootboxDetailsTaskConfig.LootboxAmount => LootboxAmount;
    IReadOnlyList<string> IBattlePassLootboxDetailsTaskConfig.LootboxIds => LootboxIds;
}

public interface IBattlePassLootboxDetailsTaskConfig : IBattlePassTaskConfig
{
    int LootboxAmount { get; }
    IReadOnlyList<string> LootboxIds { get; }
}
