/*
 * Offers the pool to callers in four shapes. Each runner owns one CommandPool, gives it the
 * factory's Create, and wraps the arguments of a run in a lambda that the pool calls with a
 * borrowed command. Commands are reused, so state left in one by a run is still there in a later
 * run. If two runs overlap, two commands are created, and a third run after both takes the one
 * that finished first.
 */
using ZezUza.Common;

namespace ZezUza.Commands;

/// <summary>Runs pooled commands; overlapping runs each get a command of their own.</summary>
public sealed class CommandRunner<TCommand>(ICommandFactory<TCommand> commandFactory, ILogger? logger)
    : ICommandRunner<TCommand>,
        IDisposable
    where TCommand : ICommand, IDisposable
{
    /// <summary>
    /// Passes Create as a delegate without calling it, so the first command is made on the first
    /// run.
    /// </summary>
    private readonly CommandPool<TCommand> _pool = new(commandFactory.Create, logger);

    public Task<Output> Run(CancellationToken token) => _pool.RunAsync((command, linked) => command.Execute(linked), token);

    public void Dispose() => _pool.Dispose();
}

/// <inheritdoc cref="CommandRunner{TCommand}"/>
public sealed class CommandRunner<TCommand, TParam>(ICommandFactory<TCommand, TParam> commandFactory, ILogger? logger)
    : ICommandRunner<TCommand, TParam>,
        IDisposable
    where TCommand : ICommand<TParam>, IDisposable
{
    private readonly CommandPool<TCommand> _pool = new(commandFactory.Create, logger);

    /// <summary>
    /// The parameter belongs to the run, not to the command, so overlapping runs keep their own
    /// values.
    /// </summary>
    public Task<Output> Run(TParam param, CancellationToken token) =>
        _pool.RunAsync((command, linked) => command.Execute(param, linked), token);

    /// <summary>
    /// Cancels running work and disposes the commands. A later Run returns a task that fails with
    /// ObjectDisposedException.
    /// </summary>
    public void Dispose() => _pool.Dispose();
}

/// <inheritdoc cref="CommandRunner{TCommand}"/>
public sealed class ContextCommandRunner<TCommand, TContext>(
    IContextCommandFactory<TCommand, TContext> commandFactory,
    ILogger? logger
) : IContextCommandRunner<TCommand, TContext>, IDisposable
    where TCommand : IContextCommand<TContext>, IDisposable
{
    private readonly CommandPool<TCommand> _pool = new(commandFactory.Create, logger);

    /// <summary>
    /// The context comes with each call, so one pooled command may serve different contexts in
    /// turn.
    /// </summary>
    public Task<Output> Run(TContext context, CancellationToken token) =>
        _pool.RunAsync((command, linked) => command.Execute(context, linked), token);

    public void Dispose() => _pool.Dispose();
}

/// <inheritdoc cref="CommandRunner{TCommand}"/>
public sealed class ContextCommandRunner<TCommand, TContext, TParam>(
    IContextCommandFactory<TCommand, TContext, TParam> commandFactory,
    ILogger? logger
) : IContextCommandRunner<TCommand, TContext, TParam>, IDisposable
    where TCommand : IContextCommand<TContext, TParam>, IDisposable
{
    private readonly CommandPool<TCommand> _pool = new(commandFactory.Create, logger);

    /// <summary>
    /// The command must get linked rather than token, or disposing the runner would not cancel it.
    /// </summary>
    public Task<Output> Run(TContext context, TParam param, CancellationToken token) =>
        _pool.RunAsync((command, linked) => command.Execute(context, param, linked), token);

    public void Dispose() => _pool.Dispose();
}
