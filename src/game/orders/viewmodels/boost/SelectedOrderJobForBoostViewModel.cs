using Quarrin.UiContext;
using Tolvek.Core.Ui;

namespace Quarrin.OrdersJobs;

/// <summary>Keeps the boost popup's countdown on the job whose boost it offers.</summary>
public sealed class SelectedOrderJobForBoostViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Wired]
    internal BoostTimerViewModel boostTimerViewModel = null!;

    protected override void Update()
    {
        if (_uiContext.SelectedBoostInfo.JobForBoost is { } job)
            boostTimerViewModel.SetModel(job.Id);
    }
}
