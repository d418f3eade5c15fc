using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

/// <summary>The season pass that the player is in; the nullable members are null for the empty model.</summary>
public interface ISeasonPassModel
{
    /// <summary>True while the player is in no pass.</summary>
    bool IsEmpty { get; }
    bool IsEnded { get; }
    bool HasPremium { get; }
    string Id { get; }
    int MaxRewardOrder { get; }
    IReadOnlyList<ISeasonPassLevelModel> Levels { get; }
    IReadOnlyList<ISeasonModel> Seasons { get; }
    IReadOnlyList<string> Months { get; }
    IInAppPriceModel? FullPrice { get; }
    IInAppPriceModel? PlusPrice { get; }
    ISeasonPassDataModel? SeasonPassData { get; }
    ISeasonPassShowedDataModel? SeasonPassShowedData { get; }
    DateTime FromDateTime { get; }
    DateTime UntilDateTime { get; }
    ISeasonPassInfinityRewardModel? SeasonPassInfinityRewardModel { get; }
    ISeasonPassCurrentLevelModel CurrentLevel { get; }

    /// <summary>What the extra points of the premium-plus purchase would newly reach.</summary>
    IReactiveList<ISeasonPassRewardModel> RewardsForPremiumPlusTip { get; }
    bool StartWasShown { get; }
}

public interface ISeasonPassLevelModel
{
    string Id { get; }
    int Level { get; }
    int PointsToReach { get; }
    ISeasonPassRewardModel FreeTicketReward { get; }
    ISeasonPassRewardModel PremiumTicketReward { get; }
}

public interface ISeasonPassCurrentLevelModel
{
    int CurrentPoints { get; }
    int TotalPoints { get; }
    int PointsToReachNextLevel { get; }
    int CurrentPointsOnThisLevel { get; }

    /// <summary>The level being worked towards: every lower level is reached.</summary>
    int Level { get; }
}

/// <summary>The reward that repeats for points beyond the last level.</summary>
public interface ISeasonPassInfinityRewardModel
{
    int InfinityRewardCurrentPoints { get; }
    int InfinityRewardTotalPoints { get; }
    int InfinityRewardsAmount { get; }
    string LocalizationName { get; }
    string ShortLocalizationName { get; }
    string Icon { get; }
    string RewardId { get; }
    ISeasonPassRewardModel InfinityRewardModel { get; }
}

public interface ISeasonPassDataModel
{
    int PointsToReachInfinityReward { get; }
    int PremiumPlusPoints { get; }
    string SeasonPassName { get; }
}

public interface ISeasonPassShowedDataModel
{
    int SeasonIndex { get; }
    int MonthIndex { get; }
}

public interface ISeasonModel
{
    string BackgroundImagePath { get; }
    string CalendarImagePath { get; }
    string SeasonImagePath { get; }
    string SeasonHudImagePath { get; }
}
