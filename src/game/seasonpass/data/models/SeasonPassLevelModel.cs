/*
 * Pairs a level's fixed config with its free and premium reward models. The config is exposed
 * because SeasonPassModel.UpdateLevelRewards builds new rewards from it and swaps them in through
 * UpdateRewards, so a reward read earlier may no longer be the current one.
 */
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.SeasonPass.Models;

/// <summary>One level of the season pass, whose rewards are replaced when a region opens.</summary>
public sealed class SeasonPassLevelModel(
    SeasonPassLevelConfig config,
    ISeasonPassRewardModel free,
    ISeasonPassRewardModel premium
) : ISeasonPassLevelModel
{
    public SeasonPassLevelConfig Config => config;
    public string Id => config.Id;
    public int Level => config.Level;
    public int PointsToReach => config.PointsToReach;
    public ISeasonPassRewardModel FreeTicketReward { get; private set; } = free;
    public ISeasonPassRewardModel PremiumTicketReward { get; private set; } = premium;

    public void UpdateRewards(ISeasonPassRewardModel freeReward, ISeasonPassRewardModel premiumReward) =>
        (FreeTicketReward, PremiumTicketReward) = (freeReward, premiumReward);
}
