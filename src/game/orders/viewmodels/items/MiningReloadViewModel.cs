/*
 * Shows the refill state of one mining config: UpdateModel asks the mining orders for the flag and
 * the remaining time, and hands the time to a wired child view model.
 */
using Quarrin.Model.Configs;
using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;

namespace Quarrin.Views.Orders;

/// <summary>Whether a mining point is refilling, and for how long still.</summary>
public sealed class MiningReloadViewModel : BaseViewModelTemplate<MiningConfig>
{
    [Inject]
    private readonly IMiningOrders _miningOrders = null!;

    [Wired]
    internal OrderTimeViewModel timeViewModel = null!;

    private bool _timerIsActive;

    public bool TimerIsActive
    {
        get => _timerIsActive;
        private set => SetField(ref _timerIsActive, value);
    }

    public override void UpdateModel()
    {
        TimerIsActive = _miningOrders.OrderRefillResources(Model);
        // Passed on even while the timer is inactive, so the child does not keep an earlier time.
        timeViewModel.SetModel(_miningOrders.GetRefillTimeLeft(Model));
    }
}
