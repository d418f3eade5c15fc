/*
 * Wraps a saved UnclaimedRewardItem in one class per kind. Shared properties ask the item again on
 * each read, so a change to it shows at once, while display fields are set at creation and keep
 * their values. Kinds without display fields are told apart by type alone.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.Model;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.Rewards.Models;

/// <summary>Reads one saved unclaimed reward live and adds what its kind needs for display.</summary>
public abstract class UnclaimedRewardModel(UnclaimedRewardItem entity) : IUnclaimedRewardModel
{
    public string Id => entity.Id;
    public string RewardId => entity.RewardId;
    public string Source => entity.Source;
    /// <summary>
    /// Virtual so that a kind can overrule the saved flag, as the loot box does.
    /// </summary>
    public virtual bool CanAutoCollect => entity.CanAutoCollect;
    public int? Amount => entity.Amount;
    public TimeSpan? WillBeAvailableForTime => entity.WillBeAvailableForTime;
    /// <summary>
    /// Metadata can be absent; an empty string then stands in for it, so readers need no null test.
    /// This value is separate from the item's own Source.
    /// </summary>
    public string AnalyticsSource => entity.Metadata?.Source ?? "";
    public string AnalyticsFrom => entity.Metadata?.ClaimedFrom ?? "";
}

public sealed class ResourceUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IResourceUnclaimedRewardModel
{
    /// <summary>
    /// Repeats ResourceIcon under the second name, so the two cannot differ.
    /// </summary>
    public string RewardIcon => ResourceIcon;
    public required string ResourceIcon { get; init; }
    public required string ResourceBgIcon { get; init; }
    public required int Order { get; init; }
}

public sealed class CurrencyUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        ICurrencyUnclaimedRewardModel
{
    /// <summary>
    /// Unlike in the resource kind, this is set apart from CountableIcon, so the creator has to
    /// supply both.
    /// </summary>
    public required string RewardIcon { get; init; }
    public required string CountableIcon { get; init; }
    public required int Order { get; init; }
}

public sealed class LootBoxUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        ILootBoxUnclaimedRewardModel
{
    /// <summary>
    /// Ignores the saved flag: an item stored with true still reads as false here, in line with
    /// LootBoxRewardModel.
    /// </summary>
    public override bool CanAutoCollect => false;
    public required string LootBoxIcon { get; init; }
    public required string LootBoxName { get; init; }
    public required string PriceCurrencyId { get; init; }
    public required bool IsLootBoxWithDetails { get; init; }
    public required IReadOnlyList<IChancesData> Chances { get; init; }
}

/// <summary>
/// Carries no name or rarity, so a viewer has to find the locomotive through RewardId.
/// </summary>
public sealed class LocomotiveUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        ILocomotiveUnclaimedRewardModel;

public sealed class SeasonPassPremiumOpenUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        ISeasonPassPremiumOpenUnclaimedRewardModel;

/// <summary>
/// Needs its ticket icon at creation, unlike the season pass and battle pass premium kinds, which
/// add no fields.
/// </summary>
public sealed class EventPassPremiumUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IEventPassPremiumUnclaimedRewardModel
{
    public required string TicketIcon { get; init; }
}

public sealed class BattlePassPremiumUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IBattlePassPremiumUnclaimedRewardModel;

/// <summary>
/// Any number of points is found in the base's Amount, which can be null.
/// </summary>
public sealed class BattlePassPointsUnclaimedRewardModel(UnclaimedRewardItem entity)
    : UnclaimedRewardModel(entity),
        IBattlePassPointsUnclaimedRewardModel;
