/*
 * Describes rewards as configuration offers them. IRewardModel carries what the kinds share, and
 * most derived interfaces add what their kind needs for display, so a consumer finds the kind by a
 * type test. When a battle-pass reward is queued, the shared values are copied into a
 * ClaimRewardInfo, from which the saved entry is made.
 */
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Features.Rewards.Models;

/// <summary>A reward as a configuration row promises it; the derived interfaces tell its kinds apart.</summary>
public interface IRewardModel
{
    string Id { get; }
    bool CanAutoCollect { get; }
    /// <summary>
    /// Null means that no amount is stated, and it is passed on as null to the saved entry.
    /// </summary>
    int? Amount { get; }
    TimeSpan? WillBeAvailableForTime { get; }
}

/// <summary>
/// Holds a reward without being one: it does not extend IRewardModel, so tests for a kind belong on
/// RewardEntity.
/// </summary>
public interface IRegionDependentRewardEntity
{
    IRewardModel RewardEntity { get; }
}

public interface IResourceRewardModel : IRewardModel
{
    string ResourceIcon { get; }
}

public interface ICurrencyRewardModel : IRewardModel
{
    string CurrencyIcon { get; }
}

public interface ILootBoxRewardModel : IRewardModel
{
    string LootBoxIcon { get; }
    string LootBoxName { get; }
    string PriceCurrencyId { get; }
    bool IsLootBoxWithDetails { get; }
    IReadOnlyList<IChancesData> ChanceData { get; }
}

public interface ILocomotiveRewardModel : IRewardModel
{
    Color LocomotiveRarityColor { get; }
    string LocomotiveRarityTypeId { get; }
    string LocalizationName { get; }
}

/// <summary>
/// Has no members of its own; the type itself is what a consumer tests for.
/// </summary>
public interface ISeasonPassOpenPremiumRewardModel : IRewardModel;

public interface IBattlePassPremiumRewardModel : IRewardModel;

public interface IAvailableDriverRewardModel : IRewardModel
{
    string PaymentIconPath { get; }
    bool IsResourcePayment { get; }
}

public interface ITemporaryDriverRewardModel : IRewardModel
{
    string RewardIcon { get; }
    string RewardName { get; }
}

public interface IRegionUnlockedRewardModel : IRewardModel
{
    string IconPath { get; }
}

public interface IResourceUnlockedRewardModel : IRewardModel
{
    string IconPath { get; }
    IResourceProductionSourceModel Source { get; }
}

public interface IResourcePointRewardModel : IRewardModel
{
    string Header { get; }
    string Name { get; }
    string IconPath { get; }
    string Description { get; }
    IReadOnlyList<IResourcePointProductionModel> ProductionResources { get; }
}

public interface IStationUnlockedRewardModel : IRewardModel;

/// <summary>
/// Used by both the configured and the saved form of an unlocked resource, so a change here reaches
/// both.
/// </summary>
public interface IResourceProductionSourceModel
{
    string Name { get; }
    string IconPath { get; }
}

public interface IResourcePointProductionModel
{
    string IconPath { get; }
    string BackgroundPath { get; }
}
