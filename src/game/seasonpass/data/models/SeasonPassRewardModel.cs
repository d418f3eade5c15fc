using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Features.Rewards.Models;

namespace Quarrin.DataLayer.SeasonPass.Models;

/// <summary>
/// A season pass reward of no particular kind, filled in by hand. The pass's rows build their rewards through their own kinds, so
/// nothing makes one today; it stays as the plain model of the reward interface for a reward that comes with no row.
/// </summary>
public sealed class SeasonPassRewardModel(SeasonPassRewardSlot slot) : ISeasonPassRewardModel
{
    public required string Id { get; set; }
    public required IRewardModel RewardEntity { get; set; }
    public string Icon { get; set; } = "";
    public string LocalizationName { get; set; } = "";
    public int Order { get; init; }
    public bool IsRewardCollected => slot.IsCollected;
}
