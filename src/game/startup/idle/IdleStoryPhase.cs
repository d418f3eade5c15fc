using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.Startup.Idle;

/// <summary>
/// Stands in for the story's phases that are not built yet, after those that are: it reveals every HUD control and then waits, so
/// it never counts as played and leaves nothing in the save.
/// </summary>
public sealed class IdleStoryPhase(
    IEntryPointPresenter entryPoints,
    ITutorialAdapter tutorialAdapter,
    TutorialAnalytics tutorialAnalytics,
    TutorialConfigService tutorialConfigService
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public override string Name => "idle_story";

    protected override async Task RunImpl(CancellationToken cancellationToken)
    {
        RevealAll();
        var never = new TaskCompletionSource();
        await using var registration = cancellationToken.Register(() => never.TrySetCanceled(cancellationToken));
        await never.Task;
    }

    /// <summary>Finished by developer tools, it still leaves every control there.</summary>
    protected override Task FinishImpl() => CompletePhase(CancellationToken.None);

    protected override Task CompletePhase(CancellationToken cancellationToken)
    {
        RevealAll();
        return Task.CompletedTask;
    }

    private void RevealAll()
    {
        foreach (var point in Enum.GetValues<EntryPoint>())
            entryPoints.GetEntryPoint(point).IsActive.Value = true;
    }
}
