/*
 * Keeps a battle-pass task's data in public fields and exposes them read-only through explicit
 * interface members, which lets field and property share a name. Callers of the interface see
 * rarities instead of config references.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to upgrade locomotives by some levels.</summary>
public sealed class BattlePassUpgradeLocomotiveTaskConfig : BattlePassTaskConfig, IBattlePassUpgradeLocomotiveTaskConfig
{
    public List<ConfigReference<LocomotiveTypeConfig>> TargetRarities = [];
    public int LevelDelta;

    IEnumerable<IRarity> IBattlePassUpgradeLocomotiveTaskConfig.TargetRarities => AsRarities(TargetRarities);
    int IBattlePassUpgradeLocomotiveTaskConfig.LevelDelta => LevelDelta;
}

public interface IBattlePassUpgradeLocomotiveTaskConfig : IBattlePassTaskConfig
{
    IEnumerable<IRarity> TargetRarities { get; }
    int LevelDelta { get; }
}
