using ZezUza.Common;
using ZezUza.Signals;

namespace ZezUza.Commands;

/// <summary>Runs a command on every raise of a signal.</summary>
public sealed class CommandToSignalBinding<TCommand, TSignal>(
    int priority,
    TSignal signal,
    KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
    ICommandRunner<TCommand> commandRunner,
    ILogger? logger
) : SignalBinding(priority, signal, token => commandRunner.Run(token), commandOutputHandlers, logger)
    where TCommand : ICommand
    where TSignal : ISignal;

/// <summary>Runs a command with the value of every raise of a signal.</summary>
public sealed class CommandToSignalBinding<TCommand, TSignal, TParam>(
    int priority,
    TSignal signal,
    KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
    ICommandRunner<TCommand, TParam> commandRunner,
    ILogger? logger
) : SignalBinding<TParam>(priority, signal, (param, token) => commandRunner.Run(param, token), commandOutputHandlers, logger)
    where TCommand : ICommand<TParam>
    where TSignal : ISignal<TParam>;

/// <summary>Runs a command in a fixed context on every raise of a signal.</summary>
public sealed class CommandToSignalBinding<TCommand, TCommandContext, TContext, TSignal>(
    int priority,
    TSignal signal,
    TContext context,
    KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
    IContextCommandRunner<TCommand, TCommandContext> commandRunner,
    ILogger? logger
) : SignalBinding(priority, signal, token => commandRunner.Run(context, token), commandOutputHandlers, logger)
    where TCommand : IContextCommand<TCommandContext>
    where TContext : TCommandContext
    where TSignal : ISignal;

/// <summary>Runs a command in a fixed context with the value of every raise of a signal.</summary>
public sealed class CommandToSignalBinding<TCommand, TCommandContext, TContext, TSignal, TParam>(
    int priority,
    TSignal signal,
    TContext context,
    KeyValuePair<Output, ICommandOutputHandler>[] commandOutputHandlers,
    IContextCommandRunner<TCommand, TCommandContext, TParam> commandRunner,
    ILogger? logger
)
    : SignalBinding<TParam>(
        priority,
        signal,
        (param, token) => commandRunner.Run(context, param, token),
        commandOutputHandlers,
        logger
    )
    where TCommand : IContextCommand<TCommandContext, TParam>
    where TContext : TCommandContext
    where TSignal : ISignal<TParam>;
