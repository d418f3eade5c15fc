using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.ViewModels.Trains;

/// <summary>Keeps the depot's two card lists in step with the selected region's owned and locked locomotives.</summary>
public sealed class TrainDepotSelectionViewModel : Component
{
    [Inject]
    private readonly IRegionLocomotivePresenter _regionLocomotivePresenter = null!;

    [Wired]
    internal CollectionContainer obtainedLocomotiveContainer = null!;

    [Wired]
    internal CollectionContainer lockedLocomotiveContainer = null!;

    protected override void Update()
    {
        obtainedLocomotiveContainer.SyncWithCollection(_regionLocomotivePresenter.SortedObtainedLocomotives);
        lockedLocomotiveContainer.SyncWithCollection(_regionLocomotivePresenter.SortedLockedLocomotives);
    }
}
