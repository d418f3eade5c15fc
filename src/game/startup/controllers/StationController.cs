/*
 * Turns station events into mode switches and gives callers tasks for entering, leaving and
 * focusing. The event handlers return nothing, so they start the asynchronous work and forget it,
 * while the public methods hand their task back to be awaited. Edit and Replace mode are entered
 * here step by step: selection, then mode, then camera; the default mode is left to the station
 * presenter. The selection set on the way is what FocusOnSelectedPoint reads later.
 */
using Core.Flow;
using Quarrin.ConstructionOnStation;
using Quarrin.CustomEvents;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Presenters.Stations;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Controllers;

/// <summary>Moves the station between its modes and points its camera.</summary>
public sealed class StationController(
    IStationModePresenter stationModePreseter,
    IInventory inventory,
    IStationCameraPresenter cameraService,
    INewFactoryNotificationService newFactoryNotification,
    IStationPresenter stationPresenter,
    IStationSelectionService stationSelectedBuildingPresenter
) : CustomController
{
    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.GoToEditMode))]
    private void GoToEditMode(string sectorId)
    {
        stationSelectedBuildingPresenter.SetSelected(sectorId);
        stationModePreseter.SwitchTo(StationMode.Edit);
        newFactoryNotification.HideNewFactoryNotification();
        cameraService.SwitchCameraToEditMode(sectorId).Forget();
    }

    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.GoToReplaceMode))]
    private void GoToReplaceMode(string sectorId)
    {
        stationSelectedBuildingPresenter.SetSelected(sectorId);
        stationModePreseter.SwitchTo(StationMode.Replace);
        ConstructionOnStationEvents.ShowMoveHouseWindowClicked.Fire();
        cameraService.SwitchCameraToReplaceMode().Forget();
    }

    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.GoToDefaultMode))]
    private void GoToDefaultMode() => GoToDefaultModeAsync().Forget();

    [CustomEventHandler(
        typeof(ConstructionOnStationEvents),
        nameof(ConstructionOnStationEvents.GoToDefaultModeFromClosingHandlerClicked)
    )]
    private void GoToDefaultModeFromClosingHandler()
    {
        // In Replace mode a closing click is ignored and the station stays in that mode; from Edit
        // the same click leads to the default mode. GoToDefaultMode has no such check and leaves
        // either one.
        if (stationModePreseter.CurrentMode != StationMode.Replace)
            GoToDefaultModeAsync().Forget();
    }

    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.SelectSector))]
    private void SelectSector(StationSector sector) => stationPresenter.SelectSector(sector.Id).Forget();

    public async Task<IActionResult> Enable(string source)
    {
        await stationPresenter.EnterToStation(source);
        return Ok;
    }

    public async Task<IActionResult> Disable(string source)
    {
        await stationPresenter.ExitFromStation(source);
        return Ok;
    }

    public Task GoToDefaultModeAsync() => stationPresenter.GoToDefaultModeAsync();

    public Task FocusOnLastBuilding()
    {
        // "Last" means last in the order that the inventory returns, as nothing is sorted here.
        // With no buildings the result is null, and the caller gets a faulted task, not a direct
        // throw, so the error shows up when the task is awaited.
        var building = inventory.GetBuiltBuildings().LastOrDefault();
        if (building is null)
            return System.Threading.Tasks.Task.FromException(
                new InvalidOperationException("No building is built on the station")
            );
        // Selecting before focusing keeps the two in step: a later FocusOnSelectedPoint returns to
        // this same building.
        stationSelectedBuildingPresenter.SetSelected(building.SectorId);
        return FocusOnPoint(building.SectorId!);
    }

    public Task FocusOnSelectedPoint() => FocusOnPoint(stationSelectedBuildingPresenter.SelectedId!);

    public Task FocusOnPoint(string focusId) => cameraService.FocusCameraOnPoint(focusId);

    /// <summary>
    /// When no slot is empty the task is already complete and the camera is not asked to move. The
    /// selection is left as it was in both cases.
    /// </summary>
    public Task FocusOnFirstFreeSector() =>
        inventory.GetFirstEmptySlot() is { } sector
            ? cameraService.FocusCameraOnPoint(sector.Id)
            : System.Threading.Tasks.Task.CompletedTask;
}
