/*
 * Holds the value ranges of one difficulty and turns its two percentages into factors. PostParse
 * scales them by the shared percent constant; until then both Value properties are 0. The results
 * go to separate properties, so a second run does not scale them twice.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The bounds from which generated orders of one difficulty are drawn.</summary>
public sealed class GeneratedOrderTypeConfig : BaseConfigData, IPostParsable
{
    public OrderDifficulty Difficulty;
    public List<int> GoalRange = [];
    public List<int> LeadTimeRange = [];
    public List<int> SeasonPassPointsRange = [];
    public List<int> EventPassPointsRange = [];
    public List<int> KeysRange = [];
    public List<int> ExperienceRange = [];
    public float MultiplierPerLevel;
    public List<ConfigReference<LocomotiveTypeConfig>> RequiredTrain = [];
    public float LevelCoefficientReduction;
    public int MaxLevelForReduction;
    public int MaxLevelForPreviousExperience;
    public int LevelCapForGoal;
    public string? EventTag;
    public float MinPriceResource;

    [JsonIgnore]
    public float LevelMultiplierValue { get; private set; }

    [JsonIgnore]
    public float LevelCoefficientReductionValue { get; private set; }

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        const float percent = Constants.CalculationApproximations.PercentageToFloatMultiplier;
        LevelMultiplierValue = MultiplierPerLevel * percent;
        LevelCoefficientReductionValue = LevelCoefficientReduction * percent;
    }
}

/// <summary>How hard a generated order is.</summary>
public enum OrderDifficulty
{
    /// <summary>
    /// Order and names both matter: GeneratedDeliveryConfig adds 1 to the number to get the level
    /// and lowercases the name for LowerType, so an insertion or a rename changes what it reports.
    /// </summary>
    Easy,
    Normal,
    Hard,
}
