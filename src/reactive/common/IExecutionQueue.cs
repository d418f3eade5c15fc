namespace ZezUza.Common;

/// <summary>Runs asynchronous operations strictly one after another.</summary>
public interface IExecutionQueue : IDisposable
{
    /// <summary>Finds the first matching operation, starting with the running one.</summary>
    IQueuedOperation? FindOperation(Func<IOperation, bool> predicate);

    /// <summary>Queues the operation. The token withdraws it while it waits and is passed on to it once it runs.</summary>
    IQueuedOperation ExecuteOperation(IOperation operation, CancellationToken token);
}

public interface IOperation
{
    Task Execute(CancellationToken token);
}

public interface IQueuedOperation
{
    IOperation Operation { get; }

    /// <summary>Waits for the outcome. The token ends only this wait, not the operation.</summary>
    Task WaitForOperationFinish(CancellationToken token);
}
