using Quarrin.Tutorial;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in while there is no tutorial to reveal the HUD's controls: it reveals them all at once.</summary>
public sealed class IdleTutorialManager(IEntryPointPresenter entryPoints) : ITutorialManager
{
    public Task Initialize()
    {
        foreach (var point in Enum.GetValues<EntryPoint>())
            entryPoints.GetEntryPoint(point).IsActive.Value = true;
        return Task.CompletedTask;
    }
}
