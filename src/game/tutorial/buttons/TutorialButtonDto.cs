/*
 * Keeps at most one pending wait and a flag that shows it. StartWait opens a wait or joins the
 * pending one; a press, or cancelling the token of the caller that opened it, ends it for all who
 * joined.
 */
using Tolvek.Rx;

namespace Quarrin.Tutorial.Buttons;

/// <summary>One kind of button's wait: idle, or waiting for a press that every waiter shares.</summary>
public sealed class TutorialButtonDto
{
    private readonly ReactiveProperty<bool> _isActive = new(false);
    private TaskCompletionSource<bool>? _waitTask;

    public IReactiveProperty<bool> IsActive => _isActive;

    public async Task StartWait(CancellationToken cancellationToken)
    {
        if (_waitTask is { Task.IsCompleted: false } pending)
        {
            await pending.Task;
            return;
        }
        var wait = _waitTask = new TaskCompletionSource<bool>();
        using var registration = cancellationToken.Register(TaskCanceled);
        _isActive.Value = true;
        try
        {
            await wait.Task;
        }
        finally
        {
            // A newer wait in the field keeps its mark. The null case matters for a token
            // cancelled beforehand: Register then runs TaskCanceled at once, the mark is raised
            // after it, and only this line lowers it.
            if (_waitTask is null || _waitTask == wait)
                _isActive.Value = false;
        }
    }

    /// <summary>A press with nothing pending does nothing.</summary>
    public void Clicked()
    {
        if (_waitTask is { Task.IsCompleted: false })
            TaskCompleted();
    }

    public void TaskCompleted()
    {
        _waitTask?.TrySetResult(true);
        _waitTask = null;
        _isActive.Value = false;
    }

    public void TaskCanceled()
    {
        _waitTask?.TrySetCanceled();
        _waitTask = null;
        _isActive.Value = false;
    }
}
