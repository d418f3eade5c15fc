using Quarrin.Presenters.Production;
using Quarrin.Tutorial;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Opens the popup that leads from a resource to where it is made; a lesson keeps a page up while it is open.</summary>
public sealed class ResourceTransitionStep(IStoragePresenter storagePresenter) : TutorialStep
{
    public Task ShowTransitionToOrderResource(string resourceId) =>
        storagePresenter.Show(resourceId, "Resource transition", ResourceClickType.Orders, false);

    public override Task Run(CancellationToken cancellationToken) => Task.CompletedTask;

    public override string GetInfo() => "process ";
}
