using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>A season's points, levels and premium ownership. The current level is the one reached; points count within it.</summary>
public interface IPassProgressModel
{
    IReactiveProperty<bool> IsPremiumAvailable { get; }
    IReactiveProperty<int> Points { get; }
    IReactiveProperty<int> CurrentLevel { get; }
    IReactiveProperty<int> PointsToNextLevel { get; }
    IReactiveProperty<int> AvailableRewardsCount { get; }
    IReactiveList<IPassLevelModel> Levels { get; }
    IPassInfinityRewardModel InfinityRewardModel { get; }
}

/// <summary>One level of a season with its free and premium reward.</summary>
public interface IPassLevelModel
{
    string Id { get; }
    int Level { get; }
    int PointsToReach { get; }
    IReactiveProperty<bool> IsReached { get; }
    IReactiveProperty<bool> IsSoftClaimed { get; }
    IReactiveProperty<bool> IsPremiumClaimed { get; }
    IRewardModel SoftReward { get; }
    IRewardModel PremiumReward { get; }
}

/// <summary>The reward that repeats for every step of points past the last level.</summary>
public interface IPassInfinityRewardModel
{
    string Id { get; }
    string LocalizationName { get; }
    IRewardModel Reward { get; }
    IReactiveProperty<int> AvailableAmount { get; }
    IReactiveProperty<int> Points { get; }
    IReactiveProperty<int> PointsToNextReward { get; }
}

/// <summary>The price of a season's premium track and the rewards that its offer shows.</summary>
public interface IPassPrices
{
    IPriceModel PremiumTicketPrice { get; }
    IReadOnlyList<IRewardModel> Rewards { get; }
}
