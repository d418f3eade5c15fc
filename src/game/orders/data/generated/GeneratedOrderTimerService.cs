/*
 * Links the reset cooldowns to the timer service. ResetGeneratedOrderCommand starts a timer under
 * the source listed here; when it ends, Handle fires TimerFinished with its id, and
 * GeneratedOrderService answers by removing the timer.
 */
using Quarrin.CustomEvents;
using Quarrin.Model;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.GeneratedOrders;

/// <summary>Handles the global cooldowns of the free and the ad reset of generated orders.</summary>
public sealed class GeneratedOrderTimerService(ITimerService timerService) : ITimerHandler
{
    public const string FreeTimerConfigId = Constants.MetaConfigs.GeneratedOrderFreeResetCooldown;
    public const string AdsTimerConfigId = Constants.MetaConfigs.GeneratedOrderAdsResetCooldown;
    public const string GeneratedTimerSource = Constants.TimersSource.ResetGeneratedOrder;
    public const string FreeTimer = Constants.TimerIds.FreeGeneratedOrderReset;
    public const string AdsTimer = Constants.TimerIds.AdsGeneratedOrderReset;

    private readonly List<string> _sources = [GeneratedTimerSource];

    public CustomEvent<string> TimerFinished { get; } = new();
    public IEnumerable<string> Sources => _sources;
    /// <summary>
    /// Goes by the timer's presence, not by time left, so it stays true until the finished timer is
    /// removed.
    /// </summary>
    public bool FreeTimerIsActive => timerService.HasTimer(FreeTimer);
    public bool AdsTimerIsActive => timerService.HasTimer(AdsTimer);

    public void Handle(ITimerModel timer) => TimerFinished.Fire(timer.TaskId);
}
