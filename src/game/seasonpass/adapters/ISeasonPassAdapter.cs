/*
 * Gives presenters one flat, read-only view of the season pass: its state, dates, levels, points
 * and prices. No member takes input or has a setter, and DataChanged is the event to follow for
 * new values.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Api.Models;

namespace Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

/// <summary>The current season pass as presenters read it.</summary>
public interface ISeasonPassAdapter
{
    CustomEvent DataChanged { get; }
    bool IsEnabled { get; }
    bool IsEnded { get; }
    bool HasPremium { get; }
    /// <summary>
    /// Null is a legal value here, as it is for both prices, so readers must handle its absence.
    /// </summary>
    ISeasonPassInfinityRewardModel? SeasonPassInfinityRewardModel { get; }
    DateTime StartSeasonDate { get; }
    DateTime EndSeasonDate { get; }
    IReadOnlyList<ISeasonPassLevelModel> SeasonPassLevels { get; }
    IReadOnlyList<ISeasonModel> Seasons { get; }
    IReadOnlyList<string> Months { get; }
    int CurrentPoints { get; }
    int TotalPoints { get; }
    int PointsToReachNextLevel { get; }
    int CurrentPointsOnThisLevel { get; }
    int Level { get; }
    int MaxRewardOrder { get; }
    float Progress { get; }
    string SeasonPassName { get; }
    int PremiumPlusPoints { get; }
    IInAppPriceModel? GetPremiumPrice();
    IInAppPriceModel? GetPremiumPlusPrice();
    int ShowedSeasonIndex { get; }
    int ShowedMonthIndex { get; }
}
