using Quarrin.GameLogicLayer.Features.BattlePass;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.BattlePass;

/// <summary>Announces the end of the battle pass when its timer runs out.</summary>
public sealed class BattlePassTimerHandler(IBattlePassDataProvider battlePass) : ITimerHandler
{
    public IEnumerable<string> Sources { get; } = [BattlePassDataProvider.TimerSource];

    public void Handle(ITimerModel timer) => End(timer.TaskId).Forget();

    private async Task End(string taskId)
    {
        await battlePass.HandleEndBattlePassTimer(taskId);
        battlePass.EndBattlePass();
    }
}
