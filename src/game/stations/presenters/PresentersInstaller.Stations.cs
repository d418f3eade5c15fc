/*
 * Registers the station presenters in the container, which lets them receive one another by
 * interface; a new station presenter needs its own line in this method.
 */
using Quarrin.Presenters.Stations;
using Quarrin.ViewLayer.PresentersLayer.Station;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindStations()
    {
        Container.BindAll<StationPresenter>();
        Container.BindAll<StationBuildingPresenter>();
        Container.BindAll<StationCameraPresenter>();
        Container.BindAll<StationModePresenter>();
        Container.BindAll<StationUIPresenter>();
        Container.BindAll<StationStorePresenter>();
        Container.BindAll<StationOnMapPresenter>();
    }
}
