/*
 * Wraps a reward model together with its config row and its place on the pass. The base class
 * answers what the kinds share, and each subclass adds the members of its own reward interface.
 * SeasonPassModel.CreateReward chooses the subclass and hands over the slot, through which the
 * collected state is looked up in the saved pass at each access.
 */
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.SeasonPass.Models;

/// <summary>A reward's place on the pass: its track, its level, and the saved pass that says whether it is taken.</summary>
public sealed record SeasonPassRewardSlot(SeasonPassInventoryItem Item, bool Premium, int Level)
{
    /// <summary>
    /// Looks for the level number that CollectLevelRewardsCommand adds when it queues the reward,
    /// so a claim flips this without a new model.
    /// </summary>
    public bool IsCollected => (Premium ? Item.CollectedPremiumRewards : Item.CollectedRewards).Contains(Level);
}

/// <summary>What the four kinds of season pass reward have in common.</summary>
public abstract class SeasonPassLevelRewardModel(SeasonPassRewardSlot slot, SeasonPassRewardConfig row, IRewardModel reward)
    : ISeasonPassRewardModel
{
    /// <summary>
    /// CreateReward passes in the regional reward where there is one, so this id is the one that
    /// the collect commands receive.
    /// </summary>
    public string Id => reward.Id;
    public string Icon => row.Icon;
    public int Order => row.Order;
    public IRewardModel RewardEntity => reward;
    public bool IsRewardCollected => slot.IsCollected;
    public abstract string LocalizationName { get; }
}

public sealed class SeasonPassLocomotiveRewardModel(
    SeasonPassRewardSlot slot,
    SeasonPassRewardConfig row,
    ILocomotiveRewardModel reward
) : SeasonPassLevelRewardModel(slot, row, reward), ISeasonPassLocomotiveRewardModel
{
    public override string LocalizationName => reward.LocalizationName;
    public Color LocomotiveRarityColor => reward.LocomotiveRarityColor;
    public string LocomotiveRarityTypeId => reward.LocomotiveRarityTypeId;
    public string LocomotiveId => Id;
}

public sealed class SeasonPassLootBoxRewardModel(
    SeasonPassRewardSlot slot,
    SeasonPassRewardConfig row,
    ILootBoxRewardModel reward
) : SeasonPassLevelRewardModel(slot, row, reward), ISeasonPassLootBoxRewardModel
{
    public override string LocalizationName => reward.LootBoxName;
    public IReadOnlyList<IChancesData> ChanceData => reward.ChanceData;
    public bool IsLootBoxWithDetails => reward.IsLootBoxWithDetails;
}

public sealed class SeasonPassCurrencyRewardModel(
    SeasonPassRewardSlot slot,
    SeasonPassRewardConfig row,
    ICurrencyRewardModel reward
) : SeasonPassLevelRewardModel(slot, row, reward), ISeasonPassCurrencyRewardModel
{
    public override string LocalizationName => "";
    /// <summary>
    /// A reward without an amount shows as 0, here and for resources below.
    /// </summary>
    public int Amount => RewardEntity.Amount ?? 0;
}

public sealed class SeasonPassResourceRewardModel(
    SeasonPassRewardSlot slot,
    SeasonPassRewardConfig row,
    IResourceRewardModel reward
) : SeasonPassLevelRewardModel(slot, row, reward), ISeasonPassResourceRewardModel
{
    public override string LocalizationName => "";
    public int Amount => RewardEntity.Amount ?? 0;
}
