using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.Presenters.Trains;

/// <summary>The locomotive selected in the depot, owned or still to be obtained, whose model the depot shows.</summary>
public interface ILocomotivePreviewPresenter
{
    bool IsLockedLocomotiveSelected { get; }
    ObtainedRegionLocomotiveDto? SelectedObtainedLocomotive { get; }
    LockedRegionLocomotiveDto? SelectedLockedLocomotive { get; }
    Task ShowObtainedLocomotive(string itemId);
    Task ShowLockedLocomotive(string configId);
}
