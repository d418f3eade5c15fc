using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>The free or premium reward of a battle pass level.</summary>
public interface IBattlePassAdapterLevelRewardModel
{
    string Icon { get; }
    string LocalizationName { get; }
    bool IsRewardCollected { get; }
}

public interface IBattlePassAdapterCountableRewardModel : IBattlePassAdapterLevelRewardModel
{
    /// <summary>The currency's or resource's own icon, not the picture on the pass.</summary>
    new string Icon { get; }
    int Amount { get; }
}

public interface IBattlePassAdapterCurrencyRewardModel : IBattlePassAdapterCountableRewardModel;

public interface IBattlePassAdapterResourceRewardModel : IBattlePassAdapterCountableRewardModel;

public interface IBattlePassAdapterLocomotiveRewardModel : IBattlePassAdapterLevelRewardModel
{
    Color LocomotiveRarityColor { get; }
    string LocomotiveRarityTypeId { get; }
    string LocomotiveId { get; }
}

public interface IBattlePassAdapterLootBoxRewardModel : IBattlePassAdapterLevelRewardModel
{
    IReadOnlyList<IChancesData> ChanceData { get; }
}
