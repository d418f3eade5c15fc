namespace Tolvek.Engine;

/// <summary>Ways to end a task that nobody awaits, or whose cancellation is an ordinary answer.</summary>
public static class EngineTaskExtensions
{
    /// <summary>Lets the task run on. A failure is logged; a cancellation is silent.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
            _ = Watch(task);
    }

    /// <summary>Waits for the task and answers whether it was cancelled.</summary>
    public static async Task<bool> WasCancelled(this Task task)
    {
        try
        {
            await task;
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    private static async Task Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            Log.Unhandled(failure);
        }
    }
}
