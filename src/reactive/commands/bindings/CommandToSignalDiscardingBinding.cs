using ZezUza.Common;
using ZezUza.Signals;

namespace ZezUza.Commands;

/// <summary>Runs a command on every raise of a signal and drops the signal's value.</summary>
public sealed class CommandToSignalDiscardingBinding<TCommand, TSignal, TParam>(
    int priority,
    TSignal signal,
    KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
    ICommandRunner<TCommand> commandRunner,
    ILogger? logger
) : SignalBinding<TParam>(priority, signal, (_, token) => commandRunner.Run(token), commandOutputHandlers, logger)
    where TCommand : ICommand
    where TSignal : ISignal<TParam>;

/// <summary>Runs a command in a fixed context on every raise of a signal and drops the signal's value.</summary>
public sealed class CommandToSignalDiscardingBinding<TCommand, TCommandContext, TContext, TSignal, TParam>(
    int priority,
    TSignal signal,
    TContext context,
    KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
    IContextCommandRunner<TCommand, TCommandContext> commandRunner,
    ILogger? logger
) : SignalBinding<TParam>(priority, signal, (_, token) => commandRunner.Run(context, token), commandOutputHandlers, logger)
    where TCommand : IContextCommand<TCommandContext>
    where TContext : TCommandContext
    where TSignal : ISignal<TParam>;
