/*
 * Joins a granted reward with the model of its locomotive, so that the popup can describe it
 * without further lookups.
 */
using Quarrin.Adapters.Trains.Models;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>A granted locomotive, described by its kind.</summary>
public sealed class LocomotiveRewardDto(ILocomotiveUnclaimedRewardModel model, ILocomotiveModel locomotive) : IUnclaimedRewardDto
{
    /// <summary>
    /// Identifies the reward to be claimed, whereas LocomotiveId names the locomotive it grants.
    /// </summary>
    public string Id => model.Id;
    public string LocomotiveId => model.RewardId;
    public string RegionId => locomotive.RegionId;
    public string LocalizationLocomotiveKey => locomotive.LocomotiveLocalizationKey;
    public Color TypeColor => locomotive.TypeColor;
    public string LocalizationTypeKey => locomotive.LocomotiveTypeLocalizationKey;
    /// <summary>
    /// Read from the model at each call, so the answer can change if the locomotive becomes
    /// obtained while the record exists.
    /// </summary>
    public bool IsDuplicate => locomotive.IsObtained;
    public int BaseCapacity => locomotive.BaseCapacity;
    public int MaxCapacity => locomotive.MaxCapacity;
    /// <summary>
    /// Puts locomotives after bundles (0) and loot boxes (101 and 102).
    /// </summary>
    public int SortingOrder => 200;
    public IReadOnlyList<IUnclaimedRewardModel> RewardModels { get; } = [model];
}
