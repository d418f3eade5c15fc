namespace Quarrin.Tutorial;

/// <summary>A building block of the tutorial scenarios: set up through its own fluent calls, then run with the phase's token.</summary>
public abstract class TutorialStep
{
    public abstract Task Run(CancellationToken cancellationToken);

    public virtual Task Finish() => Task.CompletedTask;

    public abstract string GetInfo();
}
