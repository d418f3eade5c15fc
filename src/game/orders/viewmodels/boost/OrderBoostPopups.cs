using Quarrin.Presenters.Orders;
using Quarrin.UiContext;
using Tolvek.Core.Ui;

namespace Quarrin.OrdersJobs;

/// <summary>
/// The base of the two popups of a job's boost. Closing clears the selected job and goes back; a trip that ends while the popup
/// shows closes it, since there is nothing left to finish.
/// </summary>
public abstract class OrderBoostPopupBase : UiWindowBase
{
    [Inject]
    private protected readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IOrdersView _ordersView = null!;

    [Inject]
    private readonly OrdersJobs _ordersJobs = null!;

    private bool _closing;

    public override void Close()
    {
        if (_closing)
            return;
        _closing = true;
        _ordersView.CloseConfirmBoostOrderJob().Forget();
    }

    protected override void OnEnable() => _closing = false;

    protected override void Update()
    {
        if (_uiContext.SelectedBoostInfo.JobForBoost is not { } job || _ordersJobs.GetTimer(job.Id) is null)
            Close();
    }
}

/// <summary>Asks before a running trip is finished at once for gems; the order-job controller pays and boosts.</summary>
public sealed class ConfirmOrderBoostPopup : OrderBoostPopupBase
{
    public void ConfirmClicked()
    {
        if (_uiContext.SelectedBoostInfo.JobForBoost is { } job)
            OrdersJobsEvents.ConfirmBoostOrderJob.Fire(job);
        Close();
    }
}

/// <summary>Tells that the player holds fewer gems than finishing the trip costs.</summary>
public sealed class NotEnoughMoneyForSkipOrderPopup : OrderBoostPopupBase;
