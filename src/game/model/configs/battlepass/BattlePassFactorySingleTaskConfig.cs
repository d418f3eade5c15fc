/*
 * Names a resource and the factory linked to its production, with no amount because one production
 * is the goal.
 */
namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to produce a resource once.</summary>
public sealed class BattlePassFactorySingleTaskConfig : BattlePassTaskConfig, IBattlePassFactorySingleTaskConfig
{
    [NamesRow(typeof(ResourceConfig))]
    public string GoalResourceId = null!;

    /// <summary>
    /// Marked as a factory name rather than a row id, since a factory has no row of its own.
    /// </summary>
    [Names(NameKind.Factory)]
    public string FactoryId = null!;

    string IBattlePassFactorySingleTaskConfig.GoalResourceId => GoalResourceId;
    string IBattlePassFactorySingleTaskConfig.FactoryId => FactoryId;
}

public interface IBattlePassFactorySingleTaskConfig : IBattlePassTaskConfig
{
    string GoalResourceId { get; }
    string FactoryId { get; }
}
