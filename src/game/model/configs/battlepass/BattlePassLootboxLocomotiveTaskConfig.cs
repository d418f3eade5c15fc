/*
 * Has the same shape as the details loot box task, but its own interface lets consumers tell the
 * two apart.
 */
namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to open locomotive loot boxes.</summary>
public sealed class BattlePassLootboxLocomotiveTaskConfig : BattlePassTaskConfig, IBattlePassLootboxLocomotiveTaskConfig
{
    public int LootboxAmount;

    /// <summary>
    /// Ids may name rows of any class, as the attribute sets none.
    /// </summary>
    [NamesRow]
    public List<string> LootboxIds = [];

    int IBattlePassLootboxLocomotiveTaskConfig.LootboxAmount => LootboxAmount;
    IReadOnlyList<string> IBattlePassLootboxLocomotiveTaskConfig.LootboxIds => LootboxIds;
}

public interface IBattlePassLootboxLocomotiveTaskConfig : IBattlePassTaskConfig
{
    int LootboxAmount { get; }
    IReadOnlyList<string> LootboxIds { get; }
}
