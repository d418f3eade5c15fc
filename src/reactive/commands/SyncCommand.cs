/*
 * Adapts commands that work synchronously to the task-based Command bases: the sealed ExecuteAsync
 * calls the subclass's Execute and wraps its byte in a finished task. The token is not passed on,
 * so a cancellation during the work does not interrupt it.
 */
namespace ZezUza.Commands;

/// <summary>A command whose work is done within the call and cannot be cancelled.</summary>
public abstract class SyncCommand : Command
{
    /// <summary>
    /// Execute runs before any task exists, so its exception is thrown straight at the caller.
    /// CommandRunnerUtils still catches it, because it makes the call inside its try.
    /// </summary>
    protected sealed override Task<byte> ExecuteAsync(CancellationToken token) => Task.FromResult(Execute());

    protected abstract byte Execute();
}

/// <inheritdoc cref="SyncCommand"/>
public abstract class SyncCommand<TParam> : Command<TParam>
{
    protected sealed override Task<byte> ExecuteAsync(TParam param, CancellationToken token) => Task.FromResult(Execute(param));

    protected abstract byte Execute(TParam param);
}

/// <inheritdoc cref="SyncCommand"/>
public abstract class SyncContextCommand<TContext> : ContextCommand<TContext>
{
    protected sealed override Task<byte> ExecuteAsync(TContext context, CancellationToken token) =>
        Task.FromResult(Execute(context));

    protected abstract byte Execute(TContext context);
}

/// <inheritdoc cref="SyncCommand"/>
public abstract class SyncContextCommand<TContext, TParam> : ContextCommand<TContext, TParam>
{
    protected sealed override Task<byte> ExecuteAsync(TContext context, TParam param, CancellationToken token) =>
        Task.FromResult(Execute(context, param));

    protected abstract byte Execute(TContext context, TParam param);
}
