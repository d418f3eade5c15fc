namespace ZezUza.Extensions;

/// <summary>Waits that a token can abandon while the awaited task runs on.</summary>
public static class TaskExtension
{
    /// <summary>A task that has already ended gives its own outcome, whatever the token says.</summary>
    public static async Task WaitForComplete(this Task task, CancellationToken token) => await task.WaitAsync(token);

    /// <inheritdoc cref="WaitForComplete(Task, CancellationToken)"/>
    public static async Task<T> WaitForComplete<T>(this Task<T> task, CancellationToken token) => await task.WaitAsync(token);
}
