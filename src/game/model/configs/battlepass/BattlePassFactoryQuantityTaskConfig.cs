/*
 * Pairs a resource with the amount of it to produce, and exposes both through the interface.
 */
namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to produce an amount of a resource.</summary>
public sealed class BattlePassFactoryQuantityTaskConfig : BattlePassTaskConfig, IBattlePassFactoryQuantityTaskConfig
{
    /// <summary>
    /// Must name a ResourceConfig row, a narrower rule than the mining task's, which accepts an
    /// ITargetResource.
    /// </summary>
    [NamesRow(typeof(ResourceConfig))]
    public string GoalResourceId = null!;
    public int GoalResourceAmount;

    string IBattlePassFactoryQuantityTaskConfig.GoalResourceId => GoalResourceId;
    int IBattlePassFactoryQuantityTaskConfig.GoalResourceAmount => GoalResourceAmount;
}

public interface IBattlePassFactoryQuantityTaskConfig : IBattlePassTaskConfig
{
    string GoalResourceId { get; }
    int GoalResourceAmount { get; }
}
