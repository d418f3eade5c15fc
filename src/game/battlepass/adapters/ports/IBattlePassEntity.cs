namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>A live view of the player's saved battle pass progress.</summary>
public interface IBattlePassEntity
{
    bool Premium { get; }
    bool FinalRewardCollected { get; }
    bool BattlePassEndTimerStarted { get; }
    int Points { get; }
    IReadOnlyList<int> CollectedRewards { get; }
    IReadOnlyList<int> CollectedPremiumRewards { get; }
    bool IsEnded { get; }
}
