namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>The rules of the running battle pass.</summary>
public interface IBattlePassFeature
{
    Task CollectReward(IBattlePassLevelConfigEntity? level);
    Task CollectPremiumReward(IBattlePassLevelConfigEntity? level);
    Task CollectFinalReward(IBattlePassConfigEntity? pass);
    Task OpenPremium(IBattlePassConfigEntity? pass);

    /// <summary>Null when no battle pass is configured.</summary>
    IBattlePassEntity? CurrentBattlePassEntity { get; }

    /// <summary>Null when no battle pass is configured.</summary>
    IBattlePassConfigEntity? CurrentBattlePassConfig { get; }
    int GetReadyToClaimTaskCount();
}
