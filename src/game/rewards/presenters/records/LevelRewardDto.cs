/*
 * Groups the rewards of one level into a single record, so that they are shown in one window and
 * claimed together.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;

namespace Quarrin.Presenters.Rewards;

/// <summary>One entry of a level's rewards.</summary>
public sealed record LevelRewardEntryDto(IUnclaimedRewardModel Model, string CountableIconPath, int CountableAmount)
{
    public string Id => Model.Id;
}

/// <summary>The rewards of a reached level.</summary>
public sealed class LevelRewardDto(int level, IReadOnlyList<LevelRewardEntryDto> rewards) : IUnclaimedRewardDto
{
    public int Level => level;
    public IReadOnlyList<LevelRewardEntryDto> RewardDtos => rewards;
    public int SortingOrder => 0;
    /// <summary>
    /// Built anew from the entries at each read, so two reads give equal contents but different
    /// lists.
    /// </summary>
    public IReadOnlyList<IUnclaimedRewardModel> RewardModels => [.. rewards.Select(entry => entry.Model)];
}
