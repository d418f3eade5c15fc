using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>The running battle pass as presenters read it.</summary>
public interface IBattlePassAdapter
{
    /// <summary>The fill of the whole pass as of the last <see cref="GetCurrentLevelData"/>. It can exceed 1.</summary>
    float Progress { get; }
    bool HasPremium { get; }
    IBattlePassCurrentLevelModel GetCurrentLevelData();
    IBattlePassAdapterLevelRewardModel GetFinalReward();
    IReadOnlyList<IBattlePassLevelModel> GetLevelData();
    bool BattlePassIsEnded { get; }
    string CurrentBattlePassId { get; }
    Task StartBattlePassCompletionTimer();
    Task MarkBattlePassAsEnded();
    bool IsBattlePassTimerFinished();
    int GetReadyToClaimTaskCount();
    TimeSpan GetCompletionTimeLeft();

    /// <summary>Set once start-up is over. Until then the end of the pass is not announced.</summary>
    bool IsLoaded { get; set; }
}

public interface IBattlePassCurrentLevelModel
{
    bool IsMaxLevel { get; }

    /// <summary>The level being worked towards: every lower level is reached.</summary>
    int CurrentReachedLevel { get; }
    int CurrentPoints { get; }
    int PointsToReach { get; }
}

public interface IBattlePassLevelModel
{
    int Level { get; }

    /// <summary>Counted from the start of the pass.</summary>
    int PointsToReach { get; }
    IBattlePassAdapterLevelRewardModel FreeReward { get; }
    IBattlePassAdapterLevelRewardModel PremiumReward { get; }
    internal IBattlePassLevelConfigEntity Entity { get; }
}
