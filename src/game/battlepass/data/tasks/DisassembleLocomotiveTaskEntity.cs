/*
 * Describes a battle pass task whose goal is a configured number of locomotives and whose rarity
 * filter is held as a set of ids.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to take duplicate locomotives apart.</summary>
public sealed class DisassembleLocomotiveTaskEntity(IBattlePassDisassembleLocomotiveTaskConfig config, IInventory inventory)
    : BattlePassTaskEntity<IBattlePassDisassembleLocomotiveTaskConfig>(config, inventory),
        IDisassembleLocomotiveTaskEntity
{
    /// <summary>
    /// Built once from the ids alone, so repeated rarities collapse into one entry.
    /// </summary>
    public IReadOnlySet<string> TargetRarities { get; } = config.TargetRarities.Select(rarity => rarity.Id).ToHashSet();
    public int NumberOfLocomotives => Config.NumberOfLocomotives;
    public override int TotalProgress => NumberOfLocomotives;
}
