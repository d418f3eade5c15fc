/*
 * Combines a locomotive count, a set of rarities and a target capacity into one task goal. The
 * count and capacity pass straight through the interface, while the rarities go through the base
 * class's conversion.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to bring locomotives up to a capacity.</summary>
public sealed class BattlePassUpgradeLocomotiveCapacityTaskConfig
    : BattlePassTaskConfig,
        IBattlePassUpgradeLocomotiveCapacityTaskConfig
{
    public int NumberOfLocomotives;
    /// <summary>
    /// Empty by default, in which case the interface yields no rarities.
    /// </summary>
    public List<ConfigReference<LocomotiveTypeConfig>> TargetRarities = [];
    public int TargetCapacity;

    int IBattlePassUpgradeLocomotiveCapacityTaskConfig.NumberOfLocomotives => NumberOfLocomotives;
    IEnumerable<IRarity> IBattlePassUpgradeLocomotiveCapacityTaskConfig.TargetRarities => AsRarities(TargetRarities);
    int IBattlePassUpgradeLocomotiveCapacityTaskConfig.TargetCapacity => TargetCapacity;
}

public interface IBattlePassUpgradeLocomotiveCapacityTaskConfig : IBattlePassTaskConfig
{
    int NumberOfLocomotives { get; }
    IEnumerable<IRarity> TargetRarities { get; }
    int TargetCapacity { get; }
}
