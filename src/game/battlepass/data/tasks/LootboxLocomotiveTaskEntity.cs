/*
 * Describes a battle pass task with a set of loot box ids and, as its goal, the configured amount
 * of boxes.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to open loot boxes that hold a locomotive.</summary>
public sealed class LootboxLocomotiveTaskEntity(IBattlePassLootboxLocomotiveTaskConfig config, IInventory inventory)
    : BattlePassTaskEntity<IBattlePassLootboxLocomotiveTaskConfig>(config, inventory),
        ILootboxLocomotiveTaskEntity
{
    /// <summary>
    /// A set taken at construction; the amount below is read from the config on each call.
    /// </summary>
    public IReadOnlySet<string> LootboxIds { get; } = config.LootboxIds.ToHashSet();
    public override int TotalProgress => Config.LootboxAmount;
}
