/*
 * Ties a signal to command runs. The derived constructors subscribe the binding, each raise starts
 * RunAsync with the binding's token, and the output goes through SendOutput to the handlers. A
 * raise does not wait for its run to finish, so runs can overlap.
 */
using ZezUza.Common;
using ZezUza.Signals;

namespace ZezUza.Commands;

/// <summary>What all bindings share: each run's output goes to the matching handlers, and no failure reaches the signal.</summary>
public abstract class SignalBindingBase(
    int priority,
    KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
    ILogger? logger
) : IDisposable
{
    public const int DefaultPriority = 0;

    private readonly CancellationTokenSource _tokenSource = new();

    public int Priority => priority;

    private protected IDisposable? Subscription { get; init; }

    public void Dispose()
    {
        // The subscription ends first, so that raises stop before the token source goes; reading
        // Token from a disposed source throws.
        Subscription?.Dispose();
        _tokenSource.Cancel();
        _tokenSource.Dispose();
    }

    private protected async Task RunAsync(Func<CancellationToken, Task<Output>> run)
    {
        try
        {
            // The token is read and the run started inside the try, so a failure before the first
            // await is caught too. Handler failures are logged within SendOutput and do not reach
            // this catch.
            CommandToSignalBindingUtils.SendOutput(await run(_tokenSource.Token), commandOutputHandlers, LogException);
        }
        catch (Exception failure)
        {
            // CommandPool throws this once the binding's token is cancelled, so a run cut off by
            // disposal ends without a handler call or a log entry.
            if (failure is not OperationCanceledException)
                LogException(failure);
        }
    }

    private void LogException(Exception failure) => logger?.LogException(failure);
}

/// <summary>The base of bindings that a signal without a value starts.</summary>
public abstract class SignalBinding : SignalBindingBase, ISignalHandler
{
    private readonly Func<CancellationToken, Task<Output>> _run;

    private protected SignalBinding(
        int priority,
        ISignal signal,
        Func<CancellationToken, Task<Output>> run,
        KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
        ILogger? logger
    )
        : base(priority, commandOutputHandlers, logger)
    {
        // Set before subscribing, because a raise may arrive as soon as the signal knows this
        // handler, and Invoke needs the delegate.
        _run = run;
        Subscription = signal.Subscribe(this);
    }

    /// <summary>
    /// The task is dropped, so RunAsync has to deal with failures itself. Its work up to the first
    /// unfinished await still happens inside the raise.
    /// </summary>
    void ISignalHandler.Invoke() => _ = RunAsync(_run);
}

/// <summary>The base of bindings that a signal with a value starts.</summary>
public abstract class SignalBinding<TParam> : SignalBindingBase, ISignalHandler<TParam>
{
    private readonly Func<TParam, CancellationToken, Task<Output>> _run;

    private protected SignalBinding(
        int priority,
        ISignal<TParam> signal,
        Func<TParam, CancellationToken, Task<Output>> run,
        KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
        ILogger? logger
    )
        : base(priority, commandOutputHandlers, logger)
    {
        _run = run;
        Subscription = signal.Subscribe(this);
    }

    void ISignalHandler<TParam>.Invoke(TParam param) => _ = RunAsync(token => _run(param, token));
}
