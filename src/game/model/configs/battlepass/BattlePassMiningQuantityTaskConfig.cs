/*
 * Pairs a mined resource with the amount required, and exposes both through the interface.
 */
namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to mine an amount of a resource.</summary>
public sealed class BattlePassMiningQuantityTaskConfig : BattlePassTaskConfig, IBattlePassMiningQuantityTaskConfig
{
    /// <summary>
    /// The row named must be an ITargetResource, which is wider than the ResourceConfig that the
    /// factory tasks require.
    /// </summary>
    [NamesRow(typeof(ITargetResource))]
    public string GoalResourceId = null!;
    public int GoalResourceAmount;

    string IBattlePassMiningQuantityTaskConfig.GoalResourceId => GoalResourceId;
    int IBattlePassMiningQuantityTaskConfig.GoalResourceAmount => GoalResourceAmount;
}

public interface IBattlePassMiningQuantityTaskConfig : IBattlePassTaskConfig
{
    string GoalResourceId { get; }
    int GoalResourceAmount { get; }
}
