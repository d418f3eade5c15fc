/*
 * Runs an operation again after failures, pausing before each try for a delay taken from the
 * policy. RetryAsync walks the limited delays once and throws when they run out, while
 * UnlimitedRetryAsync starts over from the first delay. Both leave the wait and the call to
 * ProcessRetry and log the message of a failed try before the next one.
 */
namespace Tolvek.Core.Reconnection;

public interface IReconnectionService
{
    /// <summary>One attempt for each configured delay.</summary>
    Task<T> RetryAsync<T>(Func<Task<T>> operation, CancellationToken token);

    /// <summary>Goes round the configured delays until an attempt succeeds or the token is cancelled.</summary>
    Task<T> UnlimitedRetryAsync<T>(Func<Task<T>> operation, CancellationToken token);
}

/// <summary>Retries an operation, waiting before every attempt, the first one included.</summary>
public sealed class ReconnectionService(
    ReconnectionPolicy reconnectionPolicy,
    [Inject(Key = "Reconnection")] ISimpleLogger logger
) : IReconnectionService
{
    public async Task<T> RetryAsync<T>(Func<Task<T>> operation, CancellationToken token)
    {
        foreach (var delay in reconnectionPolicy.LimitedAttemptsPolicy.GetTimings())
        {
            try
            {
                return await ProcessRetry(delay, operation, token);
            }
            catch (Exception failure)
            {
                logger.Error(failure.Message);
            }
        }
        throw new InvalidOperationException("All retry attempts are over. None of the attempts were successful");
    }

    public async Task<T> UnlimitedRetryAsync<T>(Func<Task<T>> operation, CancellationToken token)
    {
        var delays = reconnectionPolicy.UnlimitedAttemptsPolicy.GetTimings();
        if (delays.Length == 0)
            throw new ArgumentException("The unlimited reconnection policy has no delays");

        // With three delays the index runs 0, 1, 2, 0 and so on; the length check above keeps the
        // remainder from dividing by zero.
        for (var i = 0; ; i = (i + 1) % delays.Length)
        {
            // Cancellation through this token leaves the loop, but an OperationCanceledException
            // raised while the token is still live, such as the operation's own timeout, counts as
            // one more failed attempt.
            try
            {
                return await ProcessRetry(delays[i], operation, token);
            }
            catch (Exception failure) when (failure is not OperationCanceledException || !token.IsCancellationRequested)
            {
                logger.Error(failure.Message);
            }
        }
    }

    private async Task<T> ProcessRetry<T>(float retryTiming, Func<Task<T>> operation, CancellationToken token)
    {
        logger.Debug($"Process reconnection try. Timing retry policy: {retryTiming}");
        token.ThrowIfCancellationRequested();
        await Wait.Seconds(retryTiming, token);
        // The operation is not given the token, so this is the last point at which a cancellation
        // can keep it from starting.
        token.ThrowIfCancellationRequested();
        return await operation();
    }
}
