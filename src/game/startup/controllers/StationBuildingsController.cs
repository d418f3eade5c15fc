/*
 * Turns the station's construction events into changes of its buildings. Spawn, remove and replace
 * follow one pattern: find the sector, let the construction feature make the change, report the
 * building under its sector, and bring the station back to its default mode. Spawn and replace
 * take their sectors from the selection service, so a selection must be made before their events
 * arrive, while remove gets its sector with the event. The other handlers open a window, store a
 * selection or send analytics.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.ConstructionOnStation;
using Quarrin.CustomEvents;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Presenters.Stations;
using Quarrin.StationReward;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Controllers;

/// <summary>Builds, stores, puts back and moves the station's buildings, and reports each move.</summary>
public sealed class StationBuildingsController(
    IInventory inventory,
    IStationAnalytics stationAnalytics,
    IConstructionOnStationFeature constructionOnStation,
    IViewStateMachine stateService,
    IUiContext uiContext,
    IStationPresenter stateProvider,
    IStationBuildingPresenter stationBuildingPresenter,
    IStationSelectionService stationSelectedBuildingPresenter
) : CustomController
{
    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.BuildClick))]
    private void BuildToEmptySlot(StationBuildingConfig config) => stationBuildingPresenter.BuildToEmptySlot(config.Id).Forget();

    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.Spawn))]
    private void Spawn(StationBuildingConfig config) => SpawnAsync(config).Forget();

    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.Remove))]
    private void Remove(StationSector sector) => RemoveAsync(sector).Forget();

    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.ReplaceClicked))]
    private void Replace() => ReplaceAsync().Forget();

    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.ShowMoveHouseWindowClicked))]
    private void ShowMoveHouseWindow() => stateService.SwitchTo(ViewStates.MoveHouseWindow).Forget();

    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.MarkAsAvailableToPlayer))]
    private void MarkAsAvailableToPlayer(StationBuildingConfig config) => stationAnalytics.SendBuildingAvailableAction(config);

    /// <summary>
    /// Only remembers the target sector; the building moves when ReplaceClicked arrives and
    /// ReplaceAsync reads the id back.
    /// </summary>
    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.SelectToReplace))]
    private void SelectToReplace(StationSector sector) => stationSelectedBuildingPresenter.SetReplace(sector.Id);

    [CustomEventHandler(typeof(ConstructionOnStationEvents), nameof(ConstructionOnStationEvents.ShowProductionPopupClicked))]
    private void OnShowProductionPopupClicked(StationBuildingConfig config)
    {
        // The factory is stored before the switch, so the popup finds the right one when it opens.
        uiContext.FactoryInfo.SelectedFactory = config;
        stateService.SwitchTo(ViewStates.FactoryProductionPopup).Forget();
    }

    /// <summary>
    /// Puts a stored building into the selected sector. The building that the construction feature
    /// returns is the one reported, so the report comes after the spawn.
    /// </summary>
    internal async Task SpawnAsync(StationBuildingConfig config)
    {
        var sector = Sector(stationSelectedBuildingPresenter.SelectedId);
        var building = await constructionOnStation.Spawn(sector, config);
        stationAnalytics.SendBuildingAction(sector.Id, building, "return_from_storage");
        // With the station already enabled it is enough to close what lies over it; otherwise the
        // station has to be entered first. Both ways end in the default mode below.
        if (stateProvider.IsEnabled)
            await stateService.SwitchToDefault();
        else
            await stateProvider.EnterToStation("return_to_station_after_spawn");
        await stateProvider.GoToDefaultModeAsync();
    }

    private async Task RemoveAsync(StationSector sector)
    {
        // The building is looked up before the removal, because the report afterwards still needs
        // it. An empty sector throws here, before anything is changed or reported.
        var building =
            inventory.GetStationBuildingFromSector(sector.Id)
            ?? throw new InvalidOperationException($"No building stands in sector {sector.Id}");
        await constructionOnStation.Remove(building);
        stationAnalytics.SendBuildingAction(sector.Id, building, "move_to_storage");
        await stateProvider.GoToDefaultModeAsync();
    }

    private async Task ReplaceAsync()
    {
        // Both sectors are resolved before the move, so a missing selection or target throws while
        // the building still stands in its place. With S1 selected and S2 as the target, the
        // building goes from S1 to S2 and is reported under S2, where it ends up.
        var from = Sector(stationSelectedBuildingPresenter.SelectedId);
        var to = Sector(stationSelectedBuildingPresenter.ReplaceId);
        var building = await constructionOnStation.Replace(from, to);
        stationAnalytics.SendBuildingAction(to.Id, building, "move_to_other_sector");
        await stateProvider.GoToDefaultModeAsync();
    }

    /// <summary>
    /// Throws instead of returning null, so the callers use the sector without a check. A null id,
    /// as when nothing is selected, is looked up as an empty string.
    /// </summary>
    private StationSector Sector(string? id) =>
        inventory.GetStationSector(id ?? "") ?? throw new InvalidOperationException($"No station sector {id}");
}

/// <summary>
/// Passes the station reward's id and source type on to analytics unchanged; it grants nothing
/// itself.
/// </summary>
public sealed class StationRewardController(IStationAnalytics stationAnalytics) : CustomController
{
    [CustomEventHandler(typeof(StationRewardFeatureEvents), nameof(StationRewardFeatureEvents.PlayerStationRewardAnalytics))]
    private void HandlePlayerStationRewardAnalytics(string rewardId, string sourceType) =>
        stationAnalytics.SendPlayerStationReward(rewardId, sourceType);
}
