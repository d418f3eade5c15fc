/*
 * Checks that the queue runs one operation at a time and moves on however the current one ends.
 * Each Operation reports its start through Started and finishes when the test completes End or its
 * token is cancelled, so the order is steered without delays. Enqueue returns a task for the
 * operation's end, through which results, failures and cancellations are observed.
 */
using ZezUza.Common;

namespace Quarrin.Tests.Reactive;

public sealed class ExecutionQueueTests : IDisposable
{
    private readonly ExecutionQueue _queue = new();

    public void Dispose() => _queue.Dispose();

    [Fact]
    public async Task OperationsRunInTurnWhateverTheirOutcome()
    {
        Operation first = new(),
            withdrawn = new(),
            last = new();
        using var withdrawal = new CancellationTokenSource();
        var firstEnd = Enqueue(first);
        var withdrawnEnd = Enqueue(withdrawn, withdrawal.Token);
        var lastEnd = Enqueue(last);
        // An operation that finds the queue idle starts within the call that adds it.
        Assert.True(first.Started.Task.IsCompleted);
        Assert.False(last.Started.Task.IsCompleted);

        withdrawal.Cancel();
        // A withdrawn operation leaves the queue at once, while the first is still running.
        Assert.Null(_queue.FindOperation(operation => operation == withdrawn));
        Assert.Same(last, _queue.FindOperation(operation => operation == last)?.Operation);
        first.End.SetException(new FormatException());
        // End may be completed before the operation starts; Execute then returns a finished task
        // when its turn comes.
        last.End.SetResult();

        await Assert.ThrowsAsync<FormatException>(() => firstEnd);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => withdrawnEnd);
        await lastEnd;
        Assert.False(withdrawn.Started.Task.IsCompleted);
    }

    [Fact]
    public async Task CancellingTheRunningOperationStartsTheNext()
    {
        Operation next = new();
        using var cancellation = new CancellationTokenSource();
        var runningEnd = Enqueue(new Operation(), cancellation.Token);
        _ = Enqueue(next);

        cancellation.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => runningEnd);
        // Awaited rather than asserted, because the end of the cancelled operation does not
        // promise that the next has already started.
        await next.Started.Task;
    }

    [Fact]
    public async Task DisposalCancelsEveryWaiterAndStartsNothing()
    {
        Operation waiting = new();
        Task[] ends = [Enqueue(new Operation()), Enqueue(waiting)];

        _queue.Dispose();

        foreach (var end in ends)
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => end);
        Assert.False(waiting.Started.Task.IsCompleted);
        Assert.Throws<ObjectDisposedException>(() => _queue.ExecuteOperation(waiting, default));
    }

    /// <summary>
    /// The wait itself gets no token, so a cancellation seen by a test comes from the queue and not
    /// from a wait given up early.
    /// </summary>
    private Task Enqueue(Operation operation, CancellationToken token = default) =>
        _queue.ExecuteOperation(operation, token).WaitForOperationFinish(CancellationToken.None);

    private sealed class Operation : IOperation
    {
        public TaskCompletionSource Started { get; } = new();
        public TaskCompletionSource End { get; } = new();

        public Task Execute(CancellationToken token)
        {
            // SetResult throws on a second call, so an operation that is run twice fails.
            Started.SetResult();
            return End.Task.WaitAsync(token);
        }
    }
}
