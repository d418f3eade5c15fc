using Quarrin.Tutorial;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>
/// Runs a step, typically a page, only while a condition holds: the step is cut short in the frame after the condition fails. The
/// step lasts until the condition is false even when its page was answered earlier, so the lesson waits for the game, not the page.
/// </summary>
public sealed class WhileStep : TutorialStep
{
    private Func<bool> _predicate = () => false;
    private TutorialStep? _step;

    public WhileStep While(Func<bool> predicate, TutorialStep step)
    {
        _predicate = predicate;
        _step = step;
        return this;
    }

    public WhileStep WhileTaskNoCompleted(Task task, TutorialStep step) => While(() => !task.IsCompleted, step);

    public override async Task Run(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        var step = _step ?? throw new InvalidOperationException("WhileStep was run without a setup");
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var subRun = SubRun(step, linked.Token);
        await Watch(_predicate, linked);
        await subRun;
    }

    public override string GetInfo() => "process info: " + _step?.GetInfo();

    private static async Task SubRun(TutorialStep step, CancellationToken token)
    {
        try
        {
            await step.Run(token);
            await step.Finish();
        }
        catch (OperationCanceledException) { }
    }

    internal static async Task Watch(Func<bool> predicate, CancellationTokenSource linked)
    {
        try
        {
            await Wait.While(predicate, linked.Token);
        }
        catch (OperationCanceledException) { }
        if (!linked.IsCancellationRequested)
            linked.Cancel();
    }
}
