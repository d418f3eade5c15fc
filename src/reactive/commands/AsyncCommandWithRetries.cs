/*
 * Adds retries to the cancellable commands. Each class turns its single Execute into a call to
 * Attempts.Run, which calls the subclass's numbered Execute until an attempt returns a byte or
 * IsAttemptAvailable answers false. A subclass asks for another attempt by throwing
 * AttemptFailedException; any other exception, cancellation included, ends the command at once.
 */
namespace ZezUza.Commands;

/// <summary>A command that repeats a failed attempt for as long as it allows another one.</summary>
public abstract class AsyncCommandWithRetries : AsyncCommand
{
    protected const byte NUMBER_OF_ATTEMPTS_EXCEEDED = Results.NUMBER_OF_ATTEMPTS_EXCEEDED;

    /// <summary>
    /// Both delegates get the same linked token, so disposing the command can also interrupt a wait
    /// inside IsAttemptAvailable.
    /// </summary>
    protected override Task<byte> Execute(CancellationToken token) =>
        Attempts.Run(attempt => Execute(attempt, token), attempt => IsAttemptAvailable(attempt, token));

    protected abstract Task<bool> IsAttemptAvailable(int attempt, CancellationToken token);

    protected abstract Task<byte> Execute(int attempt, CancellationToken token);
}

/// <inheritdoc cref="AsyncCommandWithRetries"/>
public abstract class AsyncCommandWithRetries<TParam> : AsyncCommand<TParam>
{
    protected const byte NUMBER_OF_ATTEMPTS_EXCEEDED = Results.NUMBER_OF_ATTEMPTS_EXCEEDED;

    protected override Task<byte> Execute(TParam param, CancellationToken token) =>
        Attempts.Run(attempt => Execute(attempt, param, token), attempt => IsAttemptAvailable(attempt, token));

    /// <summary>
    /// Decides from the attempt number and the token alone; the parameter is not passed in.
    /// </summary>
    protected abstract Task<bool> IsAttemptAvailable(int attempt, CancellationToken token);

    protected abstract Task<byte> Execute(int attempt, TParam param, CancellationToken token);
}

/// <inheritdoc cref="AsyncCommandWithRetries"/>
public abstract class AsyncContextCommandWithRetries<TContext> : AsyncContextCommand<TContext>
{
    protected const byte NUMBER_OF_ATTEMPTS_EXCEEDED = Results.NUMBER_OF_ATTEMPTS_EXCEEDED;

    protected override Task<byte> Execute(TContext context, CancellationToken token) =>
        Attempts.Run(attempt => Execute(attempt, context, token), attempt => IsAttemptAvailable(attempt, context, token));

    protected abstract Task<bool> IsAttemptAvailable(int attempt, TContext context, CancellationToken token);

    protected abstract Task<byte> Execute(int attempt, TContext context, CancellationToken token);
}

/// <inheritdoc cref="AsyncCommandWithRetries"/>
public abstract class AsyncContextCommandWithRetries<TContext, TParam> : AsyncContextCommand<TContext, TParam>
{
    protected const byte NUMBER_OF_ATTEMPTS_EXCEEDED = Results.NUMBER_OF_ATTEMPTS_EXCEEDED;

    /// <summary>
    /// The permission check receives the context but not the parameter, which goes to the attempts
    /// only.
    /// </summary>
    protected override Task<byte> Execute(TContext context, TParam param, CancellationToken token) =>
        Attempts.Run(attempt => Execute(attempt, context, param, token), attempt => IsAttemptAvailable(attempt, context, token));

    protected abstract Task<bool> IsAttemptAvailable(int attempt, TContext context, CancellationToken token);

    protected abstract Task<byte> Execute(int attempt, TContext context, TParam param, CancellationToken token);
}

/// <summary>
/// Holds the one retry loop for all four shapes; their differing arguments are already captured in
/// the delegates.
/// </summary>
file static class Attempts
{
    /// <summary>The first attempt always runs; permission is asked for the second and later ones.</summary>
    public static async Task<byte> Run(Func<int, Task<byte>> execute, Func<int, Task<bool>> isAvailable)
    {
        // Numbers start at 1 and rise before permission is asked, so isAvailable first sees 2. If
        // it allows numbers up to 3, attempts 1, 2 and 3 run, it is then asked about 4, and the
        // loop ends.
        var attempt = 1;
        do
        {
            try
            {
                // The await must stay inside the try: returning the bare task would let an
                // asynchronous AttemptFailedException get past the catch.
                return await execute(attempt);
            }
            catch (AttemptFailedException)
            {
                attempt++;
            }
        } while (await isAvailable(attempt));

        // An ordinary result, not an exception: the runner reports it as Complete with 255, so a
        // handler must be registered under that pair to react to it.
        return Results.NUMBER_OF_ATTEMPTS_EXCEEDED;
    }
}
