using Tolvek.Core.Api.Utils;

namespace Quarrin.Popups;

/// <summary>The base of presenters whose popup gives an answer. It serves one caller at a time, and never loses one.</summary>
public abstract class PopupPresenter<TPopup, TResult>(IPopupsFactory popupsFactory)
    where TPopup : class, IPopup
{
    private Task _lastTurn = Task.CompletedTask;
    private TaskCompletionSource<TResult>? _newest;
    private TaskCompletionSource<TResult>? _shown;

    protected IPopupsFactory PopupsFactory => popupsFactory;

    /// <summary>What a caller gets when its token is cancelled or a newer call takes the popup over.</summary>
    protected virtual TResult ClosedAnswer => default!;

    /// <summary>False makes a newer call wait until the player has answered the earlier one.</summary>
    protected virtual bool HasClosedAnswer => true;

    /// <summary>Only the first answer counts.</summary>
    protected void Answer(TResult answer) => _shown?.TrySetResult(answer);

    /// <summary>Shows the popup and completes once it is answered and hidden again.</summary>
    /// <param name="fill">Stores the inputs, attaches the handlers and fills the popup. What it adds to the bag is disposed on hiding.</param>
    protected async Task<TResult> Ask(Func<TPopup, CompositeDisposable, Task> fill, CancellationToken token = default)
    {
        var (earlier, earlierTurn) = (_newest, _lastTurn);
        var (answer, turn) = (new TaskCompletionSource<TResult>(), new TaskCompletionSource());
        (_newest, _lastTurn) = (answer, turn.Task);
        try
        {
            using var cancellation = token.Register(() => answer.TrySetResult(ClosedAnswer));
            if (HasClosedAnswer)
                earlier?.TrySetResult(ClosedAnswer);
            await earlierTurn;
            if (!answer.Task.IsCompleted)
                await ShowUntil(answer, fill);
            return await answer.Task;
        }
        finally
        {
            turn.SetResult();
        }
    }

    protected Task<TResult> Ask(Action<TPopup, CompositeDisposable> fill, CancellationToken token = default) =>
        Ask(
            (popup, whileShown) =>
            {
                fill(popup, whileShown);
                return Task.CompletedTask;
            },
            token
        );

    protected virtual void Hide(TPopup popup) => popup.Disable();

    private async Task ShowUntil(TaskCompletionSource<TResult> answer, Func<TPopup, CompositeDisposable, Task> fill)
    {
        var popup = await popupsFactory.Get<TPopup>();
        var whileShown = new CompositeDisposable();
        _shown = answer;
        try
        {
            popup.Enable();
            await fill(popup, whileShown);
            await answer.Task;
        }
        finally
        {
            _shown = null;
            whileShown.Dispose();
            Hide(popup);
        }
    }
}
