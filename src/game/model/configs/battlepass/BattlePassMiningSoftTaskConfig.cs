/*
 * Holds just an amount, because the task's kind already fixes the resource as soft currency.
 */
namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to mine soft currency.</summary>
public sealed class BattlePassMiningSoftTaskConfig : BattlePassTaskConfig, IBattlePassMiningSoftTaskConfig
{
    public int GoalResourceAmount;

    int IBattlePassMiningSoftTaskConfig.GoalResourceAmount => GoalResourceAmount;
}

public interface IBattlePassMiningSoftTaskConfig : IBattlePassTaskConfig
{
    int GoalResourceAmount { get; }
}
