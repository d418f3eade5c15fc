/*
 * Keeps the running operation at the head of one list and the waiting ones behind it.
 * ExecuteOperation appends and starts the Run loop if the list was empty; Run awaits the head,
 * settles its Completion and removes it, until the list is empty or the queue is disposed. Nothing
 * is locked, so calls, token cancellations and the loop's continuations must share one thread.
 */
using ZezUza.Extensions;

namespace ZezUza.Common;

/// <summary>A single-threaded queue that starts each operation when the one before it has ended.</summary>
public sealed class ExecutionQueue : IExecutionQueue
{
    private readonly CancellationTokenSource _tokenSource = new();
    private readonly List<QueueItem> _queue = [];
    private bool _disposed;

    public IQueuedOperation? FindOperation(Func<IOperation, bool> predicate) => _queue.Find(item => predicate(item.Operation));

    public IQueuedOperation ExecuteOperation(IOperation operation, CancellationToken token)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);

        var item = new QueueItem(operation, token);
        item.Registration = token.Register(() => Withdraw(item));
        _queue.Add(item);
        // An item keeps its place until it has ended, so a count of 1 means that no loop is
        // active; a second item makes it 2 and is left to the running loop.
        if (_queue.Count == 1)
            _ = Run(_tokenSource.Token);

        return item;
    }

    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        _tokenSource.Cancel();
        _tokenSource.Dispose();
        foreach (var item in _queue.ToArray())
            item.Cancel();
    }

    private async Task Run(CancellationToken queueToken)
    {
        while (_queue.Count > 0 && !queueToken.IsCancellationRequested)
        {
            var item = _queue[0];
            // From here on the token may only reach the operation: Withdraw would remove the head,
            // and RemoveAt(0) below would then drop the next item unrun.
            item.Registration.Dispose();
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(queueToken, item.Token);
            try
            {
                await item.Operation.Execute(linked.Token);
                // An operation that returns normally after the queue's disposal still counts as
                // cancelled.
                queueToken.ThrowIfCancellationRequested();
                item.Completion.TrySetResult();
            }
            catch (Exception failure) when (failure is OperationCanceledException || queueToken.IsCancellationRequested)
            {
                item.Cancel();
            }
            catch (Exception failure)
            {
                item.Completion.TrySetException(failure);
            }

            _queue.RemoveAt(0);
        }
    }

    private void Withdraw(QueueItem item)
    {
        if (_queue.Remove(item))
            item.Cancel();
    }

    private sealed class QueueItem(IOperation operation, CancellationToken token) : IQueuedOperation
    {
        public TaskCompletionSource Completion { get; } = new();
        public IOperation Operation => operation;
        public CancellationToken Token => token;
        public CancellationTokenRegistration Registration { get; set; }

        public Task WaitForOperationFinish(CancellationToken waitToken) => Completion.Task.WaitForComplete(waitToken);

        public void Cancel()
        {
            Registration.Dispose();
            Completion.TrySetCanceled();
        }
    }
}
