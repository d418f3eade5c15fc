/*
 * Maps a returned byte to Complete, a cancellation to Canceled and any other exception to Aborted.
 */
namespace ZezUza.Commands;

/// <summary>Turns the end of an execution into an output.</summary>
internal static class CommandRunnerUtils
{
    public static async Task<Output> ExecuteAsync(Func<Task<byte>> execute, Action<Exception> logException)
    {
        try
        {
            // Awaited inside the try, so synchronous and asynchronous failures are both converted.
            return new Output(Status.Complete, await execute());
        }
        catch (OperationCanceledException)
        {
            return new Output(Status.Canceled);
        }
        catch (Exception failure)
        {
            // Only this case is logged; cancellation counts as a normal end.
            logException(failure);
            return new Output(Status.Aborted, Exception: failure);
        }
    }
}
