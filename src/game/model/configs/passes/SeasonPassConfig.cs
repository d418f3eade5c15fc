/*
 * Groups the settings of the season pass as plain data: references to its levels and seasons, two
 * prices, a date range, and the points and reward of the infinity step. Nothing here sorts Levels,
 * so they keep the order of the row.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The season pass: its levels, prices and dates.</summary>
public sealed class SeasonPassConfig : BaseConfigData
{
    public List<ConfigReference<SeasonPassLevelConfig>> Levels = [];
    public Price FullPrice = null!;
    public Price PlusPrice = null!;
    public List<ConfigReference<SeasonConfig>> Seasons = [];
    public List<string> Months = [];
    public int PointsToReachInfinityReward;
    public int PremiumPlusPoints;
    public string SeasonPassName = null!;
    public DateTime FromDateTime;
    public DateTime UntilDateTime;
    public int MinPlayerLevel;
    public ConfigReference<SeasonPassRewardConfig> InfinityReward = null!;

    [Names(NameKind.Text)]
    public string InfinityRewardLocalizationKey = null!;

    [Names(NameKind.Text)]
    public string InfinityRewardShortLocalizationKey = null!;
    public float EndTimeDeltaSeconds;
}
