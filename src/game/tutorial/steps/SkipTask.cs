using Quarrin.Tutorial;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>
/// Runs guidance only while the game has not reached a state: the guidance is dropped in the frame the state is reached, and the
/// step always lasts until then.
/// </summary>
public sealed class SkipTask : TutorialStep
{
    private Func<bool> _predicate = () => false;
    private Func<CancellationToken, Task>? _step;

    public SkipTask While(Func<bool> predicate, Func<CancellationToken, Task> step)
    {
        _predicate = predicate;
        _step = step;
        return this;
    }

    public override async Task Run(CancellationToken cancellationToken)
    {
        cancellationToken.ThrowIfCancellationRequested();
        if (!_predicate())
            return;
        var step = _step ?? throw new InvalidOperationException("SkipTask was run without a setup");
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var subRun = SubRun(step, linked.Token);
        await WhileStep.Watch(_predicate, linked);
        await subRun;
    }

    public override string GetInfo() => "process";

    private static async Task SubRun(Func<CancellationToken, Task> step, CancellationToken token)
    {
        try
        {
            await step(token);
        }
        catch (OperationCanceledException) { }
    }
}
