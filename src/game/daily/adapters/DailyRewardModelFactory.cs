/*
 * Turns a configured entity into a display model by testing the type of its reward. The two
 * adapters call it from ModelOf while rebuilding their lists, one method for each kind, and both
 * methods must cover the same reward types.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Impl.Models;
using Quarrin.GameLogicLayer.Features.DailyRewards;
using Quarrin.GameLogicLayer.Features.Rewards.Models;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Picks the model kind from the kind of reward that a day or milestone pays.</summary>
internal static class DailyRewardModelFactory
{
    /// <summary>
    /// The first matching arm wins, so boxes with details are tested before boxes in general. An
    /// unlisted reward type, or null, throws and ends the rebuild.
    /// </summary>
    public static IDailyRewardModel Daily(IDailyRewardEntity entity) =>
        entity.RewardEntity switch
        {
            ICurrencyRewardModel currency => new DailyRewardCountableModel(entity, currency.CurrencyIcon),
            IResourceRewardModel resource => new DailyRewardCountableModel(entity, resource.ResourceIcon),
            ILootBoxRewardModel { IsLootBoxWithDetails: true } box => new DailyRewardDetailModel(entity, box),
            ILootBoxRewardModel box => new DailyRewardTrainModel(entity, box),
            _ => throw new ArgumentException("unknown daily reward"),
        };

    /// <summary>
    /// Follows the same order as Daily but returns milestone models, which add HasRewardToday. A
    /// new reward type needs an arm in both methods.
    /// </summary>
    public static IDailyRewardMilestoneModel Milestone(IDailyRewardEntity entity) =>
        entity.RewardEntity switch
        {
            ICurrencyRewardModel currency => new DailyRewardCountableMilestoneModel(entity, currency.CurrencyIcon),
            IResourceRewardModel resource => new DailyRewardCountableMilestoneModel(entity, resource.ResourceIcon),
            ILootBoxRewardModel { IsLootBoxWithDetails: true } box => new DailyRewardDetailMilestoneModel(entity, box),
            ILootBoxRewardModel box => new DailyRewardTrainMilestoneModel(entity, box),
            _ => throw new ArgumentException("unknown daily reward"),
        };
}
