/*
 * Gives four shapes of command, with or without a context and a parameter, the same cancellation.
 * The sealed ExecuteAsync hands the caller's token to a CancellationScope, which calls the
 * subclass's Execute with a token linked to the scope's own. Cancellation is cooperative: an
 * Execute that ignores its token runs on to its end.
 */
namespace ZezUza.Commands;

/// <summary>A command whose work is cancelled by its caller or by disposing the command.</summary>
public abstract class AsyncCommand : Command
{
    private readonly CancellationScope _scope = new();

    protected sealed override Task<byte> ExecuteAsync(CancellationToken token) => _scope.Run(Execute, token);

    /// <summary>
    /// Reached through CommandBase's Dispose. An override has to call this base method, or disposal
    /// no longer cancels running work.
    /// </summary>
    protected override void OnDispose() => _scope.Dispose();

    protected abstract Task<byte> Execute(CancellationToken token);
}

/// <inheritdoc cref="AsyncCommand"/>
public abstract class AsyncCommand<TParam> : Command<TParam>
{
    private readonly CancellationScope _scope = new();

    /// <summary>
    /// The scope's delegate takes only a token, so the lambda carries param along. It must pass on
    /// linked, since token alone would not show disposal.
    /// </summary>
    protected sealed override Task<byte> ExecuteAsync(TParam param, CancellationToken token) =>
        _scope.Run(linked => Execute(param, linked), token);

    protected override void OnDispose() => _scope.Dispose();

    protected abstract Task<byte> Execute(TParam param, CancellationToken token);
}

/// <inheritdoc cref="AsyncCommand"/>
public abstract class AsyncContextCommand<TContext> : ContextCommand<TContext>
{
    private readonly CancellationScope _scope = new();

    protected sealed override Task<byte> ExecuteAsync(TContext context, CancellationToken token) =>
        _scope.Run(linked => Execute(context, linked), token);

    protected override void OnDispose() => _scope.Dispose();

    protected abstract Task<byte> Execute(TContext context, CancellationToken token);
}

/// <inheritdoc cref="AsyncCommand"/>
public abstract class AsyncContextCommand<TContext, TParam> : ContextCommand<TContext, TParam>
{
    private readonly CancellationScope _scope = new();

    protected sealed override Task<byte> ExecuteAsync(TContext context, TParam param, CancellationToken token) =>
        _scope.Run(linked => Execute(context, param, linked), token);

    protected override void OnDispose() => _scope.Dispose();

    protected abstract Task<byte> Execute(TContext context, TParam param, CancellationToken token);
}
