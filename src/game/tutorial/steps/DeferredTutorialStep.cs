using Quarrin.Tutorial;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>
/// The common shape of a step: a setup stores one action and its description, and the phase runs it at once with its own token.
/// Setup and run must follow each other without a suspension, since a few steps are shared by every phase.
/// </summary>
public abstract class DeferredTutorialStep : TutorialStep
{
    private Func<CancellationToken, Task>? _stepTask;
    private string _stepInfo = "";

    public override Task Run(CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested)
            return Task.FromCanceled(cancellationToken);
        return _stepTask is { } action
            ? action(cancellationToken)
            : Task.FromException(new InvalidOperationException($"{GetType().Name} was run without a setup"));
    }

    public override string GetInfo() => "process " + _stepInfo;

    protected void Store(Func<CancellationToken, Task> action, string info)
    {
        _stepTask = action;
        _stepInfo = info;
    }

    protected void Store(Func<Task> action, string info) => Store(_ => action(), info);

    /// <summary>For actions that do their work at once.</summary>
    protected void Store(Action action, string info) =>
        Store(
            _ =>
            {
                action();
                return Task.CompletedTask;
            },
            info
        );
}
