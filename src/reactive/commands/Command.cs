namespace ZezUza.Commands;

/// <summary>The once-only disposal that commands of every shape share.</summary>
public abstract class CommandBase : IDisposable
{
    protected const byte DONE = Results.DONE;

    private bool _disposed;

    void IDisposable.Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        OnDispose();
    }

    protected virtual void OnDispose() { }
}

/// <summary>The base of commands without arguments.</summary>
public abstract class Command : CommandBase, ICommand
{
    Task<byte> ICommand.Execute(CancellationToken token) => ExecuteAsync(token);

    protected abstract Task<byte> ExecuteAsync(CancellationToken token);
}

/// <summary>The base of commands with a parameter.</summary>
public abstract class Command<TParam> : CommandBase, ICommand<TParam>
{
    Task<byte> ICommand<TParam>.Execute(TParam param, CancellationToken token) => ExecuteAsync(param, token);

    protected abstract Task<byte> ExecuteAsync(TParam param, CancellationToken token);
}

/// <summary>The base of commands with a context.</summary>
public abstract class ContextCommand<TContext> : CommandBase, IContextCommand<TContext>
{
    Task<byte> IContextCommand<TContext>.Execute(TContext context, CancellationToken token) => ExecuteAsync(context, token);

    protected abstract Task<byte> ExecuteAsync(TContext context, CancellationToken token);
}

/// <summary>The base of commands with a context and a parameter.</summary>
public abstract class ContextCommand<TContext, TParam> : CommandBase, IContextCommand<TContext, TParam>
{
    Task<byte> IContextCommand<TContext, TParam>.Execute(TContext context, TParam param, CancellationToken token) =>
        ExecuteAsync(context, param, token);

    protected abstract Task<byte> ExecuteAsync(TContext context, TParam param, CancellationToken token);
}
