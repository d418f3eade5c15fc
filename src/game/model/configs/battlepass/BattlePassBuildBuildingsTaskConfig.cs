/*
 * States how many station buildings a task asks for and which ones it concerns. The public fields
 * hold the row's values, and the interface exposes them read-only.
 */
namespace Quarrin.Model.Configs;

/// <summary>A battle-pass task to put up station buildings.</summary>
public sealed class BattlePassBuildBuildingsTaskConfig : BattlePassTaskConfig, IBattlePassBuildBuildingsTaskConfig
{
    public int BuildingsCount;

    /// <summary>
    /// Ids of StationBuildingConfig rows, which loading does not resolve; empty by default.
    /// </summary>
    [NamesRow(typeof(StationBuildingConfig))]
    public List<string> StationBuildings = [];

    int IBattlePassBuildBuildingsTaskConfig.BuildingsCount => BuildingsCount;
    IReadOnlyList<string> IBattlePassBuildBuildingsTaskConfig.StationBuildings => StationBuildings;
}

public interface IBattlePassBuildBuildingsTaskConfig : IBattlePassTaskConfig
{
    int BuildingsCount { get; }
    IReadOnlyList<string> StationBuildings { get; }
}
