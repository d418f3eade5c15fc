/*
 * Wraps a configured Reward record in one class per kind, so that a caller can tell kinds apart by
 * type. Id, amount and duration are read from the record, while the display fields are set at
 * creation through required properties. RewardModelsFactory creates the kinds that it can
 * recognise by a fixed id or by the type of a configuration row.
 */
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Rewards.Models;

/// <summary>A configured reward together with what its kind needs for display.</summary>
public abstract class RewardModel(Reward reward) : IRewardModel
{
    public string Id => reward.Id;
    /// <summary>
    /// Abstract so that a new kind has to decide. The answer depends on the class alone, whereas
    /// UnclaimedRewardModel takes it from the saved item.
    /// </summary>
    public abstract bool CanAutoCollect { get; }
    /// <summary>
    /// Stays null when the record has no amount; no default of 1 is put in, unlike in the read
    /// model's RewardFactory.
    /// </summary>
    public int? Amount => reward.Amount;
    public TimeSpan? WillBeAvailableForTime => reward.WillBeAvailableForTime;
}

public sealed class ResourceRewardModel(Reward reward) : RewardModel(reward), IResourceRewardModel
{
    public override bool CanAutoCollect => true;
    /// <summary>
    /// Not part of the Reward record: the factory copies it from the resource's row, and the
    /// compiler rejects a creation that leaves it out.
    /// </summary>
    public required string ResourceIcon { get; init; }
}

public sealed class CurrencyRewardModel(Reward reward) : RewardModel(reward), ICurrencyRewardModel
{
    public override bool CanAutoCollect => true;
    public required string CurrencyIcon { get; init; }
}

public sealed class LootBoxRewardModel(Reward reward) : RewardModel(reward), ILootBoxRewardModel
{
    /// <summary>
    /// LootBoxUnclaimedRewardModel gives the same answer for a saved box, so a change here has to
    /// be matched there.
    /// </summary>
    public override bool CanAutoCollect => false;
    public required string LootBoxIcon { get; init; }
    public required string LootBoxName { get; init; }
    public required string PriceCurrencyId { get; init; }
    public required bool IsLootBoxWithDetails { get; init; }
    public required IReadOnlyList<IChancesData> ChanceData { get; init; }
}

public sealed class LocomotiveRewardModel(Reward reward) : RewardModel(reward), ILocomotiveRewardModel
{
    public override bool CanAutoCollect => true;
    /// <summary>
    /// Comes from the rarity row that the locomotive's TypeId points to, while
    /// LocomotiveRarityTypeId is the id of that reference.
    /// </summary>
    public required Color LocomotiveRarityColor { get; init; }
    public required string LocomotiveRarityTypeId { get; init; }
    public required string LocalizationName { get; init; }
}

/// <summary>
/// Has no display fields because the type itself is the message; the factory returns it for any
/// SeasonPassConfig row.
/// </summary>
public sealed class SeasonPassOpenPremiumRewardModel(Reward reward) : RewardModel(reward), ISeasonPassOpenPremiumRewardModel
{
    public override bool CanAutoCollect => true;
}

/// <summary>
/// Selected by its fixed id before the configuration is searched, since that id names no row.
/// </summary>
public sealed class BattlePassPremiumRewardModel(Reward reward) : RewardModel(reward), IBattlePassPremiumRewardModel
{
    public override bool CanAutoCollect => true;
}

public sealed class BattlePassPointsRewardModel(Reward reward) : RewardModel(reward), IBattlePassPremiumRewardModel
{
    public override bool CanAutoCollect => true;
}

public sealed class AvailableDriverRewardModel(Reward reward) : RewardModel(reward), IAvailableDriverRewardModel
{
    public override bool CanAutoCollect => true;
    public required string PaymentIconPath { get; init; }
    public required bool IsResourcePayment { get; init; }
}

/// <summary>
/// The duration has no field of its own here. It comes through the base's WillBeAvailableForTime,
/// which can be null, so a reader has to allow for that.
/// </summary>
public sealed class TemporaryDriverRewardModel(Reward reward) : RewardModel(reward), ITemporaryDriverRewardModel
{
    public override bool CanAutoCollect => false;
    public required string RewardIcon { get; init; }
    public required string RewardName { get; init; }
}

public sealed class RegionUnlockedRewardModel(Reward reward) : RewardModel(reward), IRegionUnlockedRewardModel
{
    public override bool CanAutoCollect => false;
    public required string IconPath { get; init; }
}

public sealed class ResourceUnlockedRewardModel(Reward reward) : RewardModel(reward), IResourceUnlockedRewardModel
{
    public override bool CanAutoCollect => false;
    public required string IconPath { get; init; }
    public required IResourceProductionSourceModel Source { get; init; }
}

public sealed class ResourcePointRewardModel(Reward reward) : RewardModel(reward), IResourcePointRewardModel
{
    public override bool CanAutoCollect => false;
    public required string Header { get; init; }
    public required string Name { get; init; }
    public required string IconPath { get; init; }
    public required string Description { get; init; }
    public required IReadOnlyList<IResourcePointProductionModel> ProductionResources { get; init; }
}

/// <summary>
/// Adds no display fields, so a viewer has just the base's id, amount and duration to work with.
/// </summary>
public sealed class StationUnlockedRewardModel(Reward reward) : RewardModel(reward), IStationUnlockedRewardModel
{
    public override bool CanAutoCollect => false;
}
