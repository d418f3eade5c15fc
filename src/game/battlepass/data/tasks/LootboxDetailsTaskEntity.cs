/*
 * Describes a battle pass task whose goal is an amount of loot boxes, along with the box ids it
 * names.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to open loot boxes that hold details.</summary>
public sealed class LootboxDetailsTaskEntity(IBattlePassLootboxDetailsTaskConfig config, IInventory inventory)
    : BattlePassTaskEntity<IBattlePassLootboxDetailsTaskConfig>(config, inventory),
        ILootboxDetailsTaskEntity
{
    /// <summary>
    /// Copied into a set at construction, so an id listed twice counts once.
    /// </summary>
    public IReadOnlySet<string> LootboxIds { get; } = config.LootboxIds.ToHashSet();
    public override int TotalProgress => Config.LootboxAmount;
}
