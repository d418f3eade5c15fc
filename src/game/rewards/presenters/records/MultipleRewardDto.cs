/*
 * Collects several countable rewards into one record, keeping the entries to display apart from
 * the models to claim, since merging equal ids makes the two lists differ in length.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>Up to seven currencies and resources shown on one screen; equal ids are summed into one entry.</summary>
public sealed class MultipleRewardDto : IUnclaimedRewardDto
{
    public const int MULTIPLE_REWARDS_MAX_COUNT = 7;

    private readonly List<SingleCountableRewardDto> _dtos = [];
    private readonly List<IUnclaimedRewardModel> _models = [];

    public IReadOnlyList<SingleCountableRewardDto> RewardDtos => _dtos;
    public IReadOnlyList<IUnclaimedRewardModel> RewardModels => _models;
    public int SortingOrder => 0;

    /// <summary>
    /// Returns false, with nothing changed, only when the bundle is full and the id is new. A full
    /// bundle still accepts more of an id it already holds.
    /// </summary>
    public bool TryAddReward(SingleCountableRewardDto reward)
    {
        if (_dtos.Find(entry => string.Equals(entry.RewardId, reward.RewardId, StringComparison.Ordinal)) is { } same)
            same.Add(reward.CountableAmount);
        else if (_dtos.Count >= MULTIPLE_REWARDS_MAX_COUNT)
            return false;
        else
            _dtos.Add(reward);
        // Runs for merged rewards too: two rewards of one currency leave one entry but two models,
        // and both must be claimed.
        _models.AddRange(reward.RewardModels);
        return true;
    }
}
