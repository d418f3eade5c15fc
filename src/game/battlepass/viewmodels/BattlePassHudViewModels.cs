using Quarrin.Presenters.BattlePass;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>The HUD's battle-pass button; the presenter chooses the tab.</summary>
public sealed class BattlePassHudButtonViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IBattlePassPresenter _battlePassPresenter = null!;

    public void OpenBattlePassWindow() => _battlePassPresenter.OpenBattlePassWindow().Forget();
}

/// <summary>
/// Beside the HUD button: a badge while something waits to be claimed, a notice when a task has just been completed (once
/// notices are allowed) and another when the lessons announce a new task. A tap on the notice opens that task's category.
/// </summary>
public sealed class BattlePassHudNotificationViewModel : ReactiveViewModel
{
    [Inject]
    private readonly IBattlePassNotificationPresenter _notificationPresenter = null!;

    [Inject]
    private readonly IBattlePassPresenter _battlePassPresenter = null!;

    [Wired]
    internal WidgetAnimation showNotificationAnimation = null!;

    [Wired]
    internal WidgetAnimation showNewTaskNotificationAnimation = null!;

    [Wired]
    internal Node hasReadyToClaimObject = null!;

    [Wired]
    internal LocalizedProperty? countText;

    [Wired]
    internal Button notificationButton = null!;

    private bool _isSetup;
    private bool _isAnimating;
    private CancellationTokenSource? _cts;
    private CancellationTokenSource? _newTaskCts;
    private bool _newTaskShowing;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        _isSetup = !string.IsNullOrEmpty(showNotificationAnimation.Animation);
        handler.Handle(_notificationPresenter.NewNotificationReceived, () => RunShowNotification().Forget());
        handler.Handle(_notificationPresenter.NewTaskNotificationReceived, () => RunNewTaskAnimation().Forget());
        handler.Subscribe(
            _notificationPresenter.NotificationCount,
            count =>
            {
                hasReadyToClaimObject.SetActive(count != 0);
                countText?.AddArgs(count).Build();
            }
        );
        handler.BindOnClick(notificationButton, () => ClickOnNotification().Forget());
    }

    protected override void OnDisable()
    {
        _cts?.Cancel();
        _newTaskCts?.Cancel();
        _newTaskShowing = false;
        if (!_isSetup)
            return;
        _isAnimating = false;
        showNotificationAnimation.Stop();
    }

    private async Task RunShowNotification()
    {
        _cts?.Cancel();
        var cts = _cts = new CancellationTokenSource();
        if (await Wait.Until(() => !_notificationPresenter.IsNotificationsBlocked && !_newTaskShowing, cts.Token).WasCancelled())
            return;
        TryShowNotification();
    }

    private void TryShowNotification()
    {
        if (_isAnimating || !_notificationPresenter.HasNewNotification)
            return;
        _isAnimating = true;
        _notificationPresenter.MarkAsNotified();
        RunShowAnimation().Forget();
    }

    private async Task RunShowAnimation()
    {
        await showNotificationAnimation.Play();
        _isAnimating = false;
    }

    /// <summary>
    /// The two notices stand in one place over the button, so they take turns: a new task's waits while a done task's shows, and a
    /// done task's waits for a new task's to go.
    /// </summary>
    private async Task RunNewTaskAnimation()
    {
        _newTaskCts?.Cancel();
        var cts = _newTaskCts = new CancellationTokenSource();
        if (await Wait.Until(() => !_isAnimating, cts.Token).WasCancelled())
            return;
        _newTaskShowing = true;
        try
        {
            await showNewTaskNotificationAnimation.Play();
        }
        finally
        {
            _newTaskShowing = false;
        }
    }

    /// <summary>Before any completion the notice opens the window as the button does.</summary>
    private Task ClickOnNotification() =>
        _notificationPresenter.NewCompletedTask is { } task
            ? _battlePassPresenter.OpenBattlePassTaskWindow(task.CategoryId)
            : _battlePassPresenter.OpenBattlePassWindow();
}
