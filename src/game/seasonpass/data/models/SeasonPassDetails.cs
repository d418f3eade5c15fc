/*
 * Backs the parts that SeasonPassModel exposes: current level, season data, shown indexes, season
 * art and infinity reward. Values of the saved item are fetched at each access, so a command's
 * change is visible without rebuilding the view. SeasonPassCurrentLevelModel also holds three
 * numbers that have to be set from outside.
 */
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.SeasonPass.Models;

// The small views of a season pass model; each reads through to the row or the saved item.

public sealed class SeasonPassCurrentLevelModel(SeasonPassInventoryItem item, int totalPoints) : ISeasonPassCurrentLevelModel
{
    public int CurrentPoints => item.Points;
    public int TotalPoints => totalPoints;
    /// <summary>
    /// These three are plain storage and start at 0. Level matters beyond display: the data service
    /// lists only levels below it, so at 0 a collect-all finds no level numbered 1 or higher.
    /// </summary>
    public int PointsToReachNextLevel { get; set; }
    public int CurrentPointsOnThisLevel { get; set; }
    public int Level { get; set; }
}

public sealed class SeasonPassDataModel(SeasonPassConfig config) : ISeasonPassDataModel
{
    public int PointsToReachInfinityReward => config.PointsToReachInfinityReward;
    public int PremiumPlusPoints => config.PremiumPlusPoints;
    public string SeasonPassName => config.SeasonPassName;
}

public sealed class SeasonPassShowedDataModel(SeasonPassInventoryItem item) : ISeasonPassShowedDataModel
{
    public int SeasonIndex => item.ShowedSeasonIndex;
    public int MonthIndex => item.ShowedMonthIndex;
}

public sealed class SeasonModel(SeasonConfig config) : ISeasonModel
{
    /// <summary>
    /// A season without a picture yields an empty path rather than null, here and in the three
    /// below.
    /// </summary>
    public string BackgroundImagePath => config.BackgroundImagePath ?? "";
    public string CalendarImagePath => config.CalendarImagePath ?? "";
    public string SeasonImagePath => config.SeasonImagePath ?? "";
    public string SeasonHudImagePath => config.SeasonHudImagePath ?? "";
}

public sealed class SeasonPassInfinityRewardModel(
    SeasonPassInventoryItem item,
    SeasonPassConfig config,
    ISeasonPassRewardModel reward
) : ISeasonPassInfinityRewardModel
{
    public int InfinityRewardCurrentPoints => item.InfinityPoints;
    public int InfinityRewardTotalPoints => config.PointsToReachInfinityReward;
    public int InfinityRewardsAmount => item.InfinityRewardsAmount;
    public string LocalizationName => config.InfinityRewardLocalizationKey;
    public string ShortLocalizationName => config.InfinityRewardShortLocalizationKey;
    public string Icon => reward.Icon;
    /// <summary>
    /// The id in the season's reference to the reward row, whereas InfinityRewardModel.Id is the id
    /// of the reward itself.
    /// </summary>
    public string RewardId => config.InfinityReward.Id;
    public ISeasonPassRewardModel InfinityRewardModel => reward;
}
