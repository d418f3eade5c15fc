/*
 * Presents a level's reward to the screens, with one class for each kind: currency, resource,
 * locomotive and loot box. The base class answers from the slot, which gives the picture on the
 * pass and the collected state, and each subclass adds what its own reward model knows. Nothing is
 * copied out of the slot or the reward, so each read asks them again.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>A reward's place on the pass: its row, its track, its level, and the progress that says whether it is taken.</summary>
public sealed record BattlePassRewardSlot(IBattlePassRewardEntity Reward, bool Premium, int Level, IBattlePassEntity Progress);

/// <summary>What the four kinds of level reward have in common.</summary>
public abstract class BattlePassAdapterLevelRewardModel(BattlePassRewardSlot slot) : IBattlePassAdapterLevelRewardModel
{
    public string Icon => slot.Reward.Icon;
    /// <summary>
    /// Free and premium collections are saved in separate lists, so the level number alone would
    /// not tell which of its two rewards is taken.
    /// </summary>
    public bool IsRewardCollected => slot.Progress.IsCollected(slot.Level, slot.Premium);
    public abstract string LocalizationName { get; }
}

public sealed class BattlePassAdapterCurrencyRewardModel(BattlePassRewardSlot slot, ICurrencyRewardModel reward)
    : BattlePassAdapterLevelRewardModel(slot),
        IBattlePassAdapterCurrencyRewardModel
{
    public override string LocalizationName => "";
    /// <summary>
    /// A reward without an amount reads as 0.
    /// </summary>
    public int Amount => reward.Amount ?? 0;

    /// <summary>
    /// Seen through the countable interface, Icon is the currency's own; through the class or the
    /// base interface it stays the picture on the pass. The type of the variable decides which one
    /// a caller gets.
    /// </summary>
    string IBattlePassAdapterCountableRewardModel.Icon => reward.CurrencyIcon;
}

public sealed class BattlePassAdapterResourceRewardModel(BattlePassRewardSlot slot, IResourceRewardModel reward)
    : BattlePassAdapterLevelRewardModel(slot),
        IBattlePassAdapterResourceRewardModel
{
    public override string LocalizationName => "";
    public int Amount => reward.Amount ?? 0;

    string IBattlePassAdapterCountableRewardModel.Icon => reward.ResourceIcon;
}

public sealed class BattlePassAdapterLocomotiveRewardModel(BattlePassRewardSlot slot, ILocomotiveRewardModel reward)
    : BattlePassAdapterLevelRewardModel(slot),
        IBattlePassAdapterLocomotiveRewardModel
{
    public override string LocalizationName => reward.LocalizationName;
    public Color LocomotiveRarityColor => reward.LocomotiveRarityColor;
    public string LocomotiveRarityTypeId => reward.LocomotiveRarityTypeId;
    public string LocomotiveId => reward.Id;
}

/// <summary>
/// Takes its name from the loot box and passes on the chances for display.
/// </summary>
public sealed class BattlePassAdapterLootBoxRewardModel(BattlePassRewardSlot slot, ILootBoxRewardModel reward)
    : BattlePassAdapterLevelRewardModel(slot),
        IBattlePassAdapterLootBoxRewardModel
{
    public override string LocalizationName => reward.LootBoxName;
    public IReadOnlyList<IChancesData> ChanceData => reward.ChanceData;
}
