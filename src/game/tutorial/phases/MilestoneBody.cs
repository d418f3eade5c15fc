using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The frame of every story milestone: a cancelled milestone logs itself and counts as done, and its window goes however it ends.
/// </summary>
internal static class MilestoneBody
{
    public static Task Run(Func<string> info, ShowTutorialWindowStep window, Func<Task> body) =>
        Run(info, window, body, catchFailures: false);

    /// <summary>For the lessons whose failure must not stop the story: the failure is logged and the milestone counts as done.</summary>
    public static Task RunLogged(Func<string> info, ShowTutorialWindowStep window, Func<Task> body) =>
        Run(info, window, body, catchFailures: true);

    private static async Task Run(Func<string> info, ShowTutorialWindowStep window, Func<Task> body, bool catchFailures)
    {
        try
        {
            await body();
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + info() + " was cancelled.");
        }
        catch (Exception failure) when (catchFailures)
        {
            Log.Error(failure.ToString());
        }
        finally
        {
            window.ReleaseWindow();
        }
    }
}
