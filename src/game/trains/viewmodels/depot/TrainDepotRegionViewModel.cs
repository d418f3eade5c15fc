/*
 * Hands the presenter's open regions to the container when enabled and again on each Update, so
 * the tabs follow the regions without subscribing to any change event.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.ViewModels.Trains;

/// <summary>The depot's tabs of the opened regions.</summary>
public sealed class TrainDepotRegionViewModel : Component
{
    [Inject]
    private readonly IRegionLocomotivePresenter _regionLocomotivePresenter = null!;

    [Wired]
    internal CollectionContainer container = null!;

    protected override void OnEnable() => Sync();

    protected override void Update() => Sync();

    private void Sync() => container.SyncWithCollection(_regionLocomotivePresenter.OpenRegions);
}
