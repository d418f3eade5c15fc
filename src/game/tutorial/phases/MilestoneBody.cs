using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The frame of every story milestone: a cancelled milestone logs itself and counts as done, and its window goes however it ends.
/// </summary>
internal static class MilestoneBody
{
    public static async Task Run(Func<string> info, ShowTutorialWindowStep window, Func<Task> body)
    {
        try
        {
            await body();
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + info() + " was cancelled.");
        }
        finally
        {
            window.ReleaseWindow();
        }
    }
}
