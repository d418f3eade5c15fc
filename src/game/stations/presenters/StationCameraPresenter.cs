/*
 * Moves the station camera and switches the view state to match the requested mode. It does not
 * change the mode held by IStationModePresenter, so callers such as StationPresenter set that
 * themselves.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.StationService;

namespace Quarrin.Presenters.Stations;

/// <summary>Flies the station camera for each mode, and keeps the station's input blocked during the flight.</summary>
public sealed class StationCameraPresenter(
    IUiViewSwitchService gameStateService,
    IStationLockUiService uiInputBlocker,
    ICameraService stationCameraState
) : IStationCameraPresenter
{
    public const string OverviewFocus = "StationFocusPoint";

    public async Task SwitchCameraToEditMode(string sectorId)
    {
        await Focus(sectorId);
        await SetCurrentMode(StationMode.Edit);
    }

    public async Task SwitchCameraToReplaceMode()
    {
        await SetCurrentMode(StationMode.Replace);
        stationCameraState.ActivateStationEditCameraState();
    }

    public async Task SwitchCameraToDefaultMode(string? focusId)
    {
        await FocusCameraOnPoint(focusId);
        await SetCurrentMode(StationMode.Default);
    }

    /// <summary>
    /// A null or empty id falls back to the overview point.
    /// </summary>
    public Task FocusCameraOnPoint(string? focusId) => Focus(string.IsNullOrEmpty(focusId) ? OverviewFocus : focusId);

    private async Task Focus(string focusId)
    {
        uiInputBlocker.UiLocked = true;
        try
        {
            await stationCameraState.ActivateStationFocusState(focusId);
        }
        finally
        {
            // Runs even when the flight throws, so a failed focus does not leave the input locked.
            uiInputBlocker.UiLocked = false;
        }
    }

    private async Task SetCurrentMode(StationMode mode)
    {
        var state = GetState(mode);
        // Default and Edit share the station state: going from Replace to Default switches from
        // station_edit to station, and going on to Edit then switches nothing.
        if (gameStateService.CurrentStateId != state.ToString())
            await gameStateService.SwitchTo(state);
    }

    private static ViewStates GetState(StationMode mode) =>
        mode == StationMode.Replace ? ViewStates.station_edit : ViewStates.station;
}
