/*
 * Moves a lesson through the station: entering and leaving, choosing a sector, aiming the camera,
 * building, and switching factory notifications. The methods that act or wait pass a delegate to
 * Store and return the step for chaining, while the plain queries at the end read the presenter or
 * adapter at the moment they are called. A script can therefore ask a query first and use its
 * answer as the argument of a stored action.
 */
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.Presenters.Stations;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Takes the player into the station and builds there for a lesson.</summary>
public sealed class StationStep(
    IStationPresenter stationPresenter,
    IStationBuildingPresenter stationBuildingPresenter,
    IStationCameraPresenter cameraService,
    IStationUIPresenter stationUIPresenter,
    IStationBuildingAdapter stationBuildingAdapter
) : DeferredTutorialStep
{
    /// <summary>
    /// Passed on both entering and leaving, so the presenter is given the same origin for the two
    /// calls.
    /// </summary>
    private const string Source = "tutorial";

    public StationStep EnterToStation()
    {
        Store(() => stationPresenter.EnterToStation(Source), "Enter To Station");
        return this;
    }

    public StationStep ExitFromStation()
    {
        Store(() => stationPresenter.ExitFromStation(Source), "Exit From Station");
        return this;
    }

    public StationStep WaitToStationIsEnabled()
    {
        Store(token => Wait.Until(StationIsEnabled, token), "Wait To Station Is Enabled");
        return this;
    }

    public StationStep SelectSector(string sectorId)
    {
        Store(() => stationPresenter.SelectSector(sectorId), "select sector " + sectorId);
        return this;
    }

    /// <summary>
    /// Takes only the building's config id: the slot is not chosen here, so check GetEmptySlotCount
    /// beforehand if the lesson depends on a free one.
    /// </summary>
    public StationStep Build(string buildingConfigId)
    {
        Store(() => stationBuildingPresenter.BuildToEmptySlot(buildingConfigId), "build " + buildingConfigId);
        return this;
    }

    public StationStep FocusOnPoint(string focusId)
    {
        Store(() => cameraService.FocusCameraOnPoint(focusId), "Focus On Point " + focusId);
        return this;
    }

    public StationStep DisableFactoryNotification()
    {
        Store(stationUIPresenter.DisableFactoryNotification, "Disable Factory Notification");
        return this;
    }

    public StationStep EnableFactoryNotification()
    {
        Store(stationUIPresenter.EnableFactoryNotification, "Enable Factory Notification");
        return this;
    }

    public StationStep WaitBuildAnimation()
    {
        // A fixed 1.5 seconds; the animation itself is not asked whether it has ended, so a longer
        // one would outlast this wait.
        Store(token => Wait.Seconds(1.5, token), "Wait Build Animation");
        return this;
    }

    public bool StationIsEnabled() => stationPresenter.IsEnabled;

    public bool IsBuiltOnStation(string buildingConfigId) => stationBuildingAdapter.IsBuiltOnStation(buildingConfigId);

    /// <summary>
    /// Null when the adapter finds no such sector; test for that before passing the id to
    /// SelectSector, which expects a non-null string.
    /// </summary>
    public string? GetFirstEmptyStationSector() => stationBuildingAdapter.GetFirstEmptyStationSector()?.Id;

    public int GetEmptySlotCount() => stationBuildingAdapter.GetEmptySlotCount();
}
