/*
 * Describes a battle pass task whose goal is a number of upgrade levels, with a rarity filter held
 * as ids.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to upgrade locomotives a number of times.</summary>
public sealed class UpgradeLocomotiveTaskEntity(IBattlePassUpgradeLocomotiveTaskConfig config, IInventory inventory)
    : BattlePassTaskEntity<IBattlePassUpgradeLocomotiveTaskConfig>(config, inventory),
        IUpgradeLocomotiveTaskEntity
{
    public IReadOnlySet<string> TargetRarities { get; } = config.TargetRarities.Select(rarity => rarity.Id).ToHashSet();
    public int LevelDelta => Config.LevelDelta;
    /// <summary>
    /// Levels are the unit here, not locomotives: a delta of 10 makes a total of 10.
    /// </summary>
    public override int TotalProgress => LevelDelta;
}
