/*
 * Describes a battle pass task that joins a rarity filter, a target capacity and a number of
 * locomotives.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to bring locomotives up to a capacity.</summary>
public sealed class UpgradeLocomotiveCapacityTaskEntity(
    IBattlePassUpgradeLocomotiveCapacityTaskConfig config,
    IInventory inventory
) : BattlePassTaskEntity<IBattlePassUpgradeLocomotiveCapacityTaskConfig>(config, inventory), IUpgradeLocomotiveCapacityTaskEntity
{
    public IReadOnlySet<string> TargetRarities { get; } = config.TargetRarities.Select(rarity => rarity.Id).ToHashSet();
    public int NumberOfLocomotives => Config.NumberOfLocomotives;
    public int TargetCapacity => Config.TargetCapacity;
    /// <summary>
    /// The goal counts locomotives, not capacity: 2 locomotives with a target capacity of 50 make a
    /// total of 2.
    /// </summary>
    public override int TotalProgress => NumberOfLocomotives;
}
