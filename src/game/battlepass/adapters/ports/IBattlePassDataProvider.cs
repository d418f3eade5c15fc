using Quarrin.CustomEvents;

namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>The battle pass's configuration, saved progress and end timer.</summary>
public interface IBattlePassDataProvider
{
    IBattlePassEntity GetCurrentBattlePass();
    IReadOnlyList<IBattlePassConfigEntity> GetBattlePassConfigs();
    Task OpenPremium();
    Task StartBattlePassCompletionTimer(IBattlePassConfigEntity pass);
    Task HandleEndBattlePassTimer(string taskId);

    /// <summary>Announces the end. The pass stays open until it is marked as ended.</summary>
    void EndBattlePass();
    Task MarkBattlePassAsEnded();
    bool HasCompletionTimer(IBattlePassConfigEntity pass);
    TimeSpan GetCompletionTimeLeft(IBattlePassConfigEntity pass);
    bool IsBattlePassTimerFinished();
    CustomEvent BattlePassEndEvent { get; }
}
