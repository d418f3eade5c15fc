/*
 * Connects the mining window to its use cases and lets the tutorial wait for actions on locomotive
 * cards. Opening and closing go through the order view service, and starting or collecting a job
 * goes to a use case. For the tutorial, a call fires an event and returns a task, which the
 * matching Tutorial callback completes once the action is done. Apart from that, the class plays
 * the end-of-timer sound for each completed mining job until it is disposed.
 */
using Quarrin.Adapters.Orders;
using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Orders;

/// <summary>The presenter side of the mining window, and the events with which the tutorial drives its locomotive cards.</summary>
public interface IMiningOrdersPresenter
{
    CustomEvent<string> MiningTrainRunning { get; }
    CustomEvent<string> MiningResourcesCollected { get; }
    Task CloseMiningWindow();
    Task OpenMiningWindow(string mineId);
    bool IsOpenedMiningWindow();
    Task StartMining(string mineId, string locomotiveId);
    void CollectMining(string orderJobId);
    void RunMiningTrain(string locomotiveId);
    Task TutorialRunMiningTrain(string locomotiveId);
    void TutorialMiningTrainRuned();
    Task TutorialCollectMiningJob(string orderJobId);
    void TutorialMiningJobCollected();
}

public sealed class MiningOrdersPresenter : IMiningOrdersPresenter, IDisposable
{
    private readonly IOrderViewService _orderViewService;
    private readonly IOrdersWindowPresenter _ordersWindowPresenter;
    private readonly IStartMiningJobUseCase _startUseCase;
    private readonly IUiViewSwitchService _viewSwitch;
    private readonly IDisposable _completedSubscription;
    private readonly ICollectMiningJobUseCase _collectUseCase;
    private readonly IOrderSoundService _sounds;
    private readonly IGeneratedOrderPresenter _generatedOrders;
    /// <summary>
    /// Completed by TutorialMiningTrainRuned; null until the tutorial first asks for a run.
    /// </summary>
    private TaskCompletionSource<bool>? _runWait;
    private TaskCompletionSource<bool>? _collectWait;

    public MiningOrdersPresenter(
        IMiningAdapter miningAdapter,
        IUiViewSwitchService viewSwitch,
        IOrdersWindowPresenter ordersWindowPresenter,
        IOrderViewService orderViewService,
        ICollectMiningJobUseCase collectUseCase,
        IStartMiningJobUseCase startUseCase,
        IOrderSoundService sounds,
        IGeneratedOrderPresenter generatedOrders
    )
    {
        (_viewSwitch, _ordersWindowPresenter, _orderViewService, _collectUseCase) = (
            viewSwitch,
            ordersWindowPresenter,
            orderViewService,
            collectUseCase
        );
        (_startUseCase, _sounds, _generatedOrders) = (startUseCase, sounds, generatedOrders);
        // The delegate binds to the value _sounds has now, so the field must be assigned before
        // this line.
        _completedSubscription = miningAdapter.MiningJobCompleted.Subscribe(_sounds.PlayOrderEndTimeSound);
    }

    public CustomEvent<string> MiningTrainRunning { get; } = new();
    public CustomEvent<string> MiningResourcesCollected { get; } = new();

    public Task CloseMiningWindow() => _orderViewService.CloseMiningWindow();

    public Task OpenMiningWindow(string mineId)
    {
        _generatedOrders.Select("");
        return _orderViewService.OpenMiningWindow(mineId);
    }

    /// <summary>
    /// Read from the current view state and not from a flag, so it stays right however the window
    /// was opened or left.
    /// </summary>
    public bool IsOpenedMiningWindow() => _viewSwitch.CurrentStateId == nameof(ViewStates.MiningOrderStart);

    public async Task StartMining(string mineId, string locomotiveId)
    {
        await _startUseCase.Execute(mineId, locomotiveId);
        // Reached only when the start has succeeded; if Execute throws, the player's locomotive
        // choice is kept.
        _ordersWindowPresenter.DeselectLocomotive();
    }

    /// <summary>
    /// Returns without waiting for the collection to end, so the caller gets no signal of when it
    /// is done.
    /// </summary>
    public void CollectMining(string orderJobId) => _collectUseCase.Execute(orderJobId).Forget();

    /// <summary>
    /// Fires the same event as TutorialRunMiningTrain but sets up no wait.
    /// </summary>
    public void RunMiningTrain(string locomotiveId) => MiningTrainRunning.Fire(locomotiveId);

    public Task TutorialRunMiningTrain(string locomotiveId)
    {
        // The wait must exist before the event fires, because a handler may report completion
        // during Fire, and that report would otherwise be lost.
        var wait = _runWait = new();
        MiningTrainRunning.Fire(locomotiveId);
        return wait.Task;
    }

    /// <summary>
    /// Does nothing when no run was requested, and a repeated report has no effect because
    /// TrySetResult accepts only the first.
    /// </summary>
    public void TutorialMiningTrainRuned() => _runWait?.TrySetResult(true);

    public Task TutorialCollectMiningJob(string orderJobId)
    {
        // Kept apart from the run wait, so reporting a finished run cannot complete a pending
        // collection.
        var wait = _collectWait = new();
        MiningResourcesCollected.Fire(orderJobId);
        return wait.Task;
    }

    public void TutorialMiningJobCollected() => _collectWait?.TrySetResult(true);

    public void Dispose() => _completedSubscription.Dispose();
}
