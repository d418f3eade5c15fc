/*
 * Coordinates entering, leaving and selecting on the station, with IsEnabled telling whether the
 * player is there. Entering and leaving run under a UI lock and set the flag last, while the
 * selection lives in IStationSelectionService, which StationBuildingPresenter also reads to choose
 * where to build.
 */
using Quarrin.DrawMapIconsFeature;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.StationService;
using IStationAnalytics = Quarrin.ViewLayer.PresentersLayer.StationPresenters.IStationAnalytics;

namespace Quarrin.Presenters.Stations;

/// <summary>Takes the player onto the station and back to the map, and selects a sector in the default mode.</summary>
public sealed class StationPresenter(
    IStationAnalytics stationAnalytics,
    IUiViewSwitchService gameStateSwitcher,
    IStationModePresenter stationModePresenter,
    IStationVignetteService vignette,
    IStationStorePresenter stationStorePresenter,
    IMapIconsService mapIconPresenter,
    ILockUiFeature lockUi,
    IStationCameraPresenter stationCamera,
    IStationRewardAdapter stationReward,
    IStationSelectionService stationSelectedBuildingPresenter,
    IRegionPresenter regionPresenter,
    ITrainPanelPresenter trainPanelPresenter
) : IStationPresenter
{
    public bool IsEnabled { get; private set; }

    public async Task EnterToStation(string source)
    {
        if (IsEnabled)
            return;
        using (lockUi.Lock())
        {
            mapIconPresenter.DisableAllIcons();
            await gameStateSwitcher.SwitchTo(ViewStates.station);
            vignette.Apply();
            stationAnalytics.SendEnter(source);
            stationReward.SetupStartTimer();
            trainPanelPresenter.HideTrainsPanel();
            // Set only once every step has succeeded, so an entry that throws leaves the flag
            // false and can be tried again.
            IsEnabled = true;
        }
    }

    public async Task ExitFromStation(string source)
    {
        if (!IsEnabled)
            return;
        using (lockUi.Lock())
        {
            ClearSelection();
            await regionPresenter.EnterToCurrentActiveRegion();
            await stationStorePresenter.MarkOpenFactoriesAsShownToPlayer();
            mapIconPresenter.EnableAllIcons();
            vignette.Apply();
            stationAnalytics.SendLeave(source);
            trainPanelPresenter.HideTrainsPanel();
            IsEnabled = false;
        }
    }

    public async Task SelectSector(string sectorId)
    {
        // Needed besides the camera call, which changes only the view state; this updates
        // CurrentMode and clears the replace tint.
        stationModePresenter.SwitchTo(StationMode.Default);
        await stationCamera.SwitchCameraToDefaultMode(sectorId);
        await stationStorePresenter.ShowStationStoreWindow();
        // Stored after the flight and the store window, so if either throws the earlier selection
        // stays.
        stationSelectedBuildingPresenter.SetSelected(sectorId);
    }

    public async Task GoToDefaultModeAsync()
    {
        // Off the station this does nothing, which is why StationBuildingPresenter enters the
        // station before calling it.
        if (!IsEnabled)
            return;
        if (stationModePresenter.CurrentMode != StationMode.Default)
            stationModePresenter.SwitchTo(StationMode.Default);
        // The id is copied before the reset so that the camera can still focus on the sector just
        // deselected. With nothing selected the camera and view state stay as they are.
        if (stationSelectedBuildingPresenter.SelectedId is { Length: > 0 } selected)
        {
            stationSelectedBuildingPresenter.ResetSelection();
            await stationCamera.SwitchCameraToDefaultMode(selected);
        }
    }

    public void ClearSelection()
    {
        // Unlike GoToDefaultModeAsync, this moves no camera and works whether or not the station
        // is enabled.
        stationModePresenter.SwitchTo(StationMode.Default);
        stationSelectedBuildingPresenter.ResetSelection();
    }
}
