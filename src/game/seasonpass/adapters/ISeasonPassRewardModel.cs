/*
 * Describes the rewards of a season pass as a small hierarchy: what they share sits in the base,
 * countable ones add an amount, and locomotives and loot boxes add details of their own.
 */
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;

/// <summary>One reward on a track of the season pass.</summary>
public interface ISeasonPassRewardModel
{
    string Id { get; }
    string Icon { get; }
    bool IsRewardCollected { get; }
    string LocalizationName { get; }
    int Order { get; }
    IRewardModel RewardEntity { get; }
}

public interface ISeasonPassCountableRewardModel : ISeasonPassRewardModel
{
    int Amount { get; }
}

/// <summary>
/// Adds no members: the type alone tells a currency from a resource.
/// </summary>
public interface ISeasonPassCurrencyRewardModel : ISeasonPassCountableRewardModel;

public interface ISeasonPassResourceRewardModel : ISeasonPassCountableRewardModel;

public interface ISeasonPassLocomotiveRewardModel : ISeasonPassRewardModel
{
    Color LocomotiveRarityColor { get; }
    string LocomotiveRarityTypeId { get; }
    string LocomotiveId { get; }
}

public interface ISeasonPassLootBoxRewardModel : ISeasonPassRewardModel
{
    IReadOnlyList<IChancesData> ChanceData { get; }
    bool IsLootBoxWithDetails { get; }
}
