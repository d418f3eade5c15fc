/*
 * Lends commands to runs and takes them back. RunAsync takes an idle command or creates one,
 * executes it under a token linked to both caller and pool, queues it again and returns the
 * output. The lock guards the two collections and the disposed flag, but is not held while a
 * command executes.
 */
using ZezUza.Common;

namespace ZezUza.Commands;

/// <summary>What runners of every shape share: it owns their commands, lends one to each run and logs the run.</summary>
internal sealed class CommandPool<TCommand>(Func<TCommand> create, ILogger? logger) : IDisposable
    where TCommand : IDisposable
{
    private static readonly string LogTag = typeof(TCommand).FullName!;

    private readonly Lock _mutex = new();
    private readonly CancellationScope _scope = new();
    /// <summary>
    /// Holds lent and idle commands alike, so Dispose also reaches those still running; the queue
    /// holds idle ones only.
    /// </summary>
    private readonly List<TCommand> _commands = [];
    private readonly Queue<TCommand> _commandPool = [];
    private bool _disposed;

    public async Task<Output> RunAsync(Func<TCommand, CancellationToken, Task<byte>> execute, CancellationToken token)
    {
        logger?.Debug(LogTag, "Run");
        // Outside the conversion to an output: a disposed pool or a failing factory surfaces as an
        // exception, not as Aborted.
        var command = GetCommandForExecution();
        var output = await _scope.Run(
            linked => CommandRunnerUtils.ExecuteAsync(() => execute(command, linked), LogException),
            token
        );
        OnCommandExecutionFinish(command);
        logger?.Debug(LogTag, $"Finished ({output.Status}, {output.Result})");
        // Comes after the command is back in the queue, so throwing does not lose it. Only the
        // caller's token counts here; work cancelled by the pool's disposal comes back as a
        // Canceled output.
        token.ThrowIfCancellationRequested();
        return output;
    }

    public void Dispose()
    {
        lock (_mutex)
        {
            if (_disposed)
                return;

            _disposed = true;
            // Cancels running work before its commands are disposed.
            _scope.Dispose();
            foreach (var command in _commands)
            {
                try
                {
                    command.Dispose();
                }
                catch (Exception failure)
                {
                    LogException(failure);
                }
            }

            _commands.Clear();
            _commandPool.Clear();
        }
    }

    private TCommand GetCommandForExecution()
    {
        lock (_mutex)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_commandPool.TryDequeue(out var idle))
                return idle;

            var command = create();
            _commands.Add(command);
            return command;
        }
    }

    private void OnCommandExecutionFinish(TCommand command)
    {
        lock (_mutex)
            _commandPool.Enqueue(command);
    }

    private void LogException(Exception failure) => logger?.LogException(failure);
}
