using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.Rewards.Models;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>The locomotive at the end of the premium track, shown as the prize of the whole pass.</summary>
public sealed class BattlePassAdapterFinalRewardModel(
    IBattlePassRewardEntity config,
    IBattlePassEntity progress,
    ILocomotiveRewardModel reward
) : IBattlePassAdapterLocomotiveRewardModel
{
    public string Icon => config.Icon;
    public string LocalizationName => reward.LocalizationName;
    public bool IsRewardCollected => progress.FinalRewardCollected;
    public Color LocomotiveRarityColor => reward.LocomotiveRarityColor;
    public string LocomotiveRarityTypeId => reward.LocomotiveRarityTypeId;
    public string LocomotiveId => reward.Id;
}
