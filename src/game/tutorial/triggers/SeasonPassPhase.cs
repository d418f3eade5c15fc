/*
 * Runs two milestones in order, first the wait for the season pass to start, then the wait for its
 * window and the showing of the tip. Both bodies go through Guarded, which logs a cancel or a
 * failure and lets neither out to RunMilestone.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>Notes when the season pass first becomes available, and shows its guide the first time its window opens.</summary>
public sealed class SeasonPassPhase(
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService,
    SeasonPassStep seasonPassStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.SeasonPassPhase.PhaseName;

    public override string Name => PhaseName;

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        await RunMilestone(Constants.SeasonPassPhase.WaitAvailable, WaitToStart, cancellationToken);
        await RunMilestone(Constants.SeasonPassPhase.Info, ShowInfo, cancellationToken);
    }

    /// <summary>
    /// The phase takes no HUD lock and highlights nothing, so there is nothing to release.
    /// </summary>
    protected override Task CompletePhase(CancellationToken cancellationToken) => Task.CompletedTask;

    private Task WaitToStart(CancellationToken token) =>
        Guarded(async () =>
        {
            await seasonPassStep.WaitStartSeasonPass().Run(token);
            SendAnalytics("01_bp_available");
        });

    private Task ShowInfo(CancellationToken token) =>
        Guarded(async () =>
        {
            await seasonPassStep.WaitSeasonPassWindow().Run(token);
            SendAnalytics("02_bp_info_open");
            await seasonPassStep.ShowTip().Run(token);
            // Sent only when ShowTip has run through: if it is cancelled or throws, 02 has been
            // sent and 03 has not.
            SendAnalytics("03_bp_info_close");
        });

    /// <summary>
    /// The rest of the body is skipped at the first exception, and the returned task still ends
    /// normally.
    /// </summary>
    private async Task Guarded(Func<Task> body)
    {
        try
        {
            await body();
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + GetInfo() + " was cancelled.");
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }
}
