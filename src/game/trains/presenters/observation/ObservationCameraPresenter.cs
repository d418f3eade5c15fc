using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Engine.World;

namespace Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

public interface IObservationCameraPresenter
{
    Task Enter(VirtualCamera sideCamera, VirtualCamera aboveCamera, ObservationType typeToEnter);

    /// <summary>Lets the camera pick the view by the map's zoom, and answers with it.</summary>
    Task<ObservationType> Enter(VirtualCamera sideCamera, VirtualCamera aboveCamera);

    Task Exit();
}

/// <summary>Moves the map camera onto a train's cameras, and back to the current region's own.</summary>
public sealed class ObservationCameraPresenter(
    IRegionSceneDataPresenter regionPresenter,
    ICameraService observationCamera,
    IGlimraQuarrin glimraQuarrin
) : IObservationCameraPresenter
{
    public Task Enter(VirtualCamera sideCamera, VirtualCamera aboveCamera, ObservationType typeToEnter) =>
        observationCamera.SelectToObservation(sideCamera, aboveCamera, typeToEnter);

    public Task<ObservationType> Enter(VirtualCamera sideCamera, VirtualCamera aboveCamera) =>
        observationCamera.SelectToObservation(sideCamera, aboveCamera);

    public Task Exit()
    {
        var region = glimraQuarrin.Regions.CurrentRegion;
        return observationCamera.Exit(regionPresenter.GetRegionData(region.Id).Camera);
    }
}
