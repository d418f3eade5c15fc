/*
 * Lists the station buildings that concern a factory-building task. Unlike the buildings task, it
 * carries no count.
 */
namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to build a factory.</summary>
public sealed class BattlePassBuildFactoryTaskConfig : BattlePassTaskConfig, IBattlePassBuildFactoryTaskConfig
{
    [NamesRow(typeof(StationBuildingConfig))]
    public List<string> StationBuildings = [];

    /// <summary>
    /// Hands out the same list under a read-only type, not a copy.
    /// </summary>
    IReadOnlyList<string> IBattlePassBuildFactoryTaskConfig.StationBuildings => StationBuildings;
}

public interface IBattlePassBuildFactoryTaskConfig : IBattlePassTaskConfig
{
    IReadOnlyList<string> StationBuildings { get; }
}
