/*
 * Wraps the reward models in records that the cards bind to. Chain days and milestones have
 * separate base records, each extended by what the reward pays: an amount, or a box with its
 * chances. DailyRewardPresenterImpl picks the record from the model's interface. Most properties
 * read through to the model, while a chain day's CanClaim and the box chances are taken at
 * construction.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.Presenters.Rewards;

namespace Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;

/// <summary>A chain day as its card sees it. <see cref="CanClaim"/> is the card's own copy, so the window can hold it back.</summary>
public class DailyRewardDto(IDailyRewardModel model)
{
    public IDailyRewardModel Model => model;
    public string Id => model.Id;
    public string CardIcon => model.Icon;
    public int DayCount => model.DayNumber;
    public bool IsRewardForLastDayInGroup => model.IsRewardForLastDayInGroup;
    public bool IsClaimed => model.IsClaimed;
    public bool IsRewardForNextDay
    {
        // Reads and writes the model, so a change made through the card outlives this record.
        get => model.IsRewardForNextDay;
        set => model.IsRewardForNextDay = value;
    }
    /// <summary>
    /// Setting this leaves the model alone: a card held back for the animation has false here while
    /// CanClaimModel stays true.
    /// </summary>
    public bool CanClaim { get; set; } = model.CanClaim;
    public bool CanClaimModel => model.CanClaim;
    public bool IsCommonState
    {
        get => model.IsCommonState;
        set => model.IsCommonState = value;
    }
}

/// <summary>A milestone as its card sees it, always read live from the model.</summary>
public class DailyRewardMilestoneDto(IDailyRewardMilestoneModel model)
{
    /// <summary>
    /// Gives the presenter the model to clear CanClaim on, as this record has no setter.
    /// </summary>
    public IDailyRewardMilestoneModel Model => model;
    public string Id => model.Id;
    public string CardIcon => model.Icon;
    public int DayCount => model.DayNumber;
    public bool IsRewardForLastDayInGroup => model.IsRewardForLastDayInGroup;
    public bool IsRewardForNextDay => model.IsRewardForNextDay;
    public bool CanClaim => model.CanClaim;
    public bool IsClaimed => model.IsClaimed;
    public bool IsCommonState => model.IsCommonState;
    public bool HasRewardToday => model.HasRewardToday;
}

public sealed class DailyRewardCountableDto(IDailyRewardCountableModel model) : DailyRewardDto(model)
{
    public string RewardId => model.RewardId;
    public string CountableIcon => model.ResourceIcon;
    public int CountableAmount => model.Amount;
}

public sealed class DailyRewardCountableMilestoneDto(IDailyRewardCountableMilestoneModel model) : DailyRewardMilestoneDto(model)
{
    public string RewardId => model.RewardId;
    public string CountableIcon => model.ResourceIcon;
    public int CountableAmount => model.Amount;
}

public class DailyRewardLootBoxDetailDto(IDailyRewardLootBoxModel model) : DailyRewardDto(model)
{
    public string LocalizationName => model.HeaderText;
    public IReadOnlyList<ChancesDataDto> Chances { get; } = DailyRewardChances.From(model);
}

/// <summary>
/// Adds nothing but its type, which DailyRewardLootBoxViewModel asks for.
/// </summary>
public sealed class DailyRewardLootBoxTrainDto(IDailyRewardTrainModel model) : DailyRewardLootBoxDetailDto(model);

public class DailyRewardLootBoxDetailMilestoneDto(IDailyRewardDetailMilestoneModel model) : DailyRewardMilestoneDto(model)
{
    /// <summary>
    /// Repeated from the chain's box record, because milestones derive from a different base.
    /// </summary>
    public string LocalizationName => model.HeaderText;
    public IReadOnlyList<ChancesDataDto> Chances { get; } = DailyRewardChances.From(model);
}

public sealed class DailyRewardLootBoxTrainMilestoneDto(IDailyRewardTrainMilestoneModel model) : DailyRewardMilestoneDto(model)
{
    public string LocalizationName => model.HeaderText;
    public IReadOnlyList<ChancesDataDto> Chances { get; } = DailyRewardChances.From(model);
}

internal static class DailyRewardChances
{
    /// <summary>
    /// Copies the entries in the model's order into a new list, so entries later added to the model
    /// do not show up in a record already built.
    /// </summary>
    public static IReadOnlyList<ChancesDataDto> From(IDailyRewardLootBoxModel model) =>
        [.. model.ChancesData.Select(entry => new ChancesDataDto(entry.Type, entry.Value, entry.Color))];
}
