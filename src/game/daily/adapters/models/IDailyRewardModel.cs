/*
 * Describes what the daily rewards cards read from the game logic, split by what a day pays. A
 * chain day starts from the base interface and a milestone adds its own flag. The payload
 * interfaces branch from the base, and the combined ones join a payload with the milestone side.
 */
namespace Quarrin.GameLogicLayer.Adapters.Api.Models;

/// <summary>A day of the daily chain with the state its card shows.</summary>
public interface IDailyRewardModel
{
    string Id { get; }
    int DayNumber { get; }
    string Icon { get; }
    bool IsClaimed { get; }
    bool CanClaim { get; set; }
    /// <summary>
    /// Settable because the presenter clears it as soon as a claim starts.
    /// </summary>
    bool IsRewardForLastDayInGroup { get; set; }
    bool IsRewardForNextDay { get; set; }
    bool IsCommonState { get; set; }
}

/// <summary>A milestone of the counter with the state its card shows.</summary>
public interface IDailyRewardMilestoneModel : IDailyRewardModel
{
    bool HasRewardToday { get; set; }
}

public interface IDailyRewardCountableModel : IDailyRewardModel
{
    string RewardId { get; }
    string ResourceIcon { get; }
    int Amount { get; }
}

public interface IDailyRewardCountableMilestoneModel : IDailyRewardMilestoneModel, IDailyRewardCountableModel;

public interface IDailyRewardLootBoxModel : IDailyRewardModel
{
    string LootBoxId { get; }
    string HeaderText { get; }
    IReadOnlyCollection<Quarrin.Model.IChancesData> ChancesData { get; }
}

/// <summary>
/// Adds no members; the type alone tells DailyRewardPresenterImpl.ToDto which record to build.
/// </summary>
public interface IDailyRewardDetailModel : IDailyRewardLootBoxModel;

public interface IDailyRewardTrainModel : IDailyRewardLootBoxModel;

public interface IDailyRewardDetailMilestoneModel : IDailyRewardMilestoneModel, IDailyRewardDetailModel;

public interface IDailyRewardTrainMilestoneModel : IDailyRewardMilestoneModel, IDailyRewardTrainModel;
