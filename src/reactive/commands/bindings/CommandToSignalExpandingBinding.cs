using ZezUza.Common;
using ZezUza.Signals;

namespace ZezUza.Commands;

/// <summary>Runs a command with a fixed parameter on every raise of a signal.</summary>
public sealed class CommandToSignalExpandingBinding<TCommand, TSignal, TParam>(
    int priority,
    TSignal signal,
    Parameter<TParam> param,
    KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
    ICommandRunner<TCommand, TParam> commandRunner,
    ILogger? logger
) : SignalBinding(priority, signal, token => commandRunner.Run(param.Value, token), commandOutputHandlers, logger)
    where TCommand : ICommand<TParam>, IDisposable
    where TSignal : ISignal;

/// <summary>Runs a command with a fixed context and parameter on every raise of a signal.</summary>
public sealed class CommandToSignalExpandingBinding<TCommand, TCommandContext, TContext, TSignal, TParam>(
    int priority,
    TSignal signal,
    TContext context,
    Parameter<TParam> param,
    KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
    IContextCommandRunner<TCommand, TCommandContext, TParam> commandRunner,
    ILogger? logger
) : SignalBinding(priority, signal, token => commandRunner.Run(context, param.Value, token), commandOutputHandlers, logger)
    where TCommand : IContextCommand<TCommandContext, TParam>, IDisposable
    where TContext : TCommandContext
    where TSignal : ISignal;
