/*
 * Reports which spare-parts boxes are reloading and clears a reload timer that has run out.
 * StoreUpdateService reads GetTimers to choose and lock boxes, and listens to TimerExpired to do
 * so again.
 */
using Quarrin.DataLayer.Shop;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>Reads the reload timers of the spare-parts boxes and ends them; it is the only handler of loot-box timers.</summary>
public sealed class StoreDetailLootBoxService(IConfigService config, ITimerService timers, ICommandsProcessor commands)
    : ITimerHandler
{
    public event Action? TimerExpired;

    public IEnumerable<string> Sources => [Constants.TimersSource.LootBox];

    /// <summary>
    /// Every configured row gets an entry, whatever its region. A row with no reload timer, or
    /// whose timer is not running, counts as unlocked with DateTime.MinValue as its end.
    /// </summary>
    public List<StoreTimerInfo> GetTimers() =>
        [
            .. config
                .Get<DetailsLootBoxProductConfig>()
                .Select(row =>
                    row.ReloadTimer?.TimerId is { } id && timers.HasTimer(id)
                        ? new StoreTimerInfo(row.Id, true, timers.GetTimer(id).EndDateTime)
                        : new StoreTimerInfo(row.Id, false, DateTime.MinValue)
                ),
        ];

    public void Handle(ITimerModel timer) => Expire(timer.TaskId).Forget();

    private async Task Expire(string taskId)
    {
        // The deletion is awaited before the event, because listeners call GetTimers at once. If
        // it fails, the event is not raised.
        await commands.Execute(new DeleteTimerCommand(taskId));
        TimerExpired?.Invoke();
    }
}
