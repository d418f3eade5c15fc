using Quarrin.Adapters.Tutorial;

namespace Quarrin.Tutorial;

/// <summary>
/// One tutorial scenario, played as named milestones. Progress lives only in the tutorial store, so at every start a phase skips what
/// is marked done and resumes at its first unmarked milestone; a finished phase only re-applies its lasting effects.
/// </summary>
public abstract class TutorialPhase(
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService
)
{
    private readonly TutorialAnalytics _tutorialAnalytics = tutorialAnalytics;

    protected ITutorialAdapter TutorialAdapter { get; } = tutorialAdapter;

    protected TutorialConfigService TutorialConfigService { get; } = tutorialConfigService;

    public string? StepName { get; private set; }

    /// <summary>The phase's id in the progress store and its stage name in analytics.</summary>
    public abstract string Name { get; }

    /// <summary>What the phase must leave behind when it is declared done without being played.</summary>
    protected virtual Task FinishImpl() => Task.CompletedTask;

    public virtual string GetInfo() => "Phase: " + Name + " Step: " + StepName;

    protected abstract Task RunImpl(CancellationToken cancellationToken);

    /// <summary>Runs after the first completion and at every later start: what must hold for the rest of the game.</summary>
    protected virtual Task CompletePhase(CancellationToken cancellationToken) => Task.CompletedTask;

    public async Task Run(CancellationToken cancellationToken)
    {
        if (!TutorialAdapter[Name])
        {
            cancellationToken.ThrowIfCancellationRequested();
            await RunImpl(cancellationToken);
            // A scenario that swallowed a cancellation must not count as played.
            cancellationToken.ThrowIfCancellationRequested();
            await TutorialAdapter.SetTutorialMilestone(Name, true);
        }
        cancellationToken.ThrowIfCancellationRequested();
        await CompletePhase(cancellationToken);
    }

    public async Task Finish()
    {
        await FinishImpl();
        await TutorialAdapter.SetTutorialMilestone(Name, true);
    }

    /// <summary>Plays a milestone unless it is marked, and marks it once its method has returned normally.</summary>
    protected async Task RunMilestone(string milestoneId, Func<CancellationToken, Task> method, CancellationToken token)
    {
        if (TutorialAdapter[milestoneId])
            return;
        await method(token);
        await TutorialAdapter.SetTutorialMilestone(milestoneId, true);
    }

    protected void SendAnalytics(string stepName) => SendAnalytics(Name, stepName);

    protected void SendAnalytics(string phaseName, string stepName)
    {
        StepName = stepName;
        _tutorialAnalytics.Send(phaseName, stepName);
    }
}
