using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Stations;

/// <summary>Buys a building from the store into the selected sector, or the first free one, and brings the player back to the station.</summary>
public sealed class StationBuildingPresenter(
    IUiViewSwitchService stateService,
    IStationPresenter stationPresenter,
    IStationBuildingAdapter stationBuildingAdapter,
    IStationSelectionService stationSelectedBuildingPresenter
) : IStationBuildingPresenter
{
    private bool _isBuying;

    public CustomEvent<FactoryResourceEventClickDto> OnResourceClicked { get; } = new();

    /// <summary>A second click while a purchase is under way is ignored, or both would pay and only one would build.</summary>
    public async Task BuildToEmptySlot(string buildingConfigId)
    {
        if (_isBuying)
            return;
        _isBuying = true;
        try
        {
            await Buy(buildingConfigId);
        }
        finally
        {
            _isBuying = false;
        }
    }

    private async Task Buy(string buildingConfigId)
    {
        // A selection can be left on a sector that holds a building by then (a house tapped, or the lot just built on); a purchase
        // there would be refused after the player chose it, so it goes to the first free sector as without a selection.
        var sectorId = stationSelectedBuildingPresenter.SelectedId;
        if (string.IsNullOrEmpty(sectorId) || !stationBuildingAdapter.IsSectorFree(sectorId))
            sectorId =
                stationBuildingAdapter.GetFirstEmptyStationSector()?.Id
                ?? throw new InvalidOperationException("Don't have any empty slot");
        await stationBuildingAdapter.Build(sectorId, buildingConfigId);
        if (!stationPresenter.IsEnabled)
        {
            stateService.ClearHistory();
            await stationPresenter.EnterToStation("return_to_station_after_build");
        }
        else
            await stateService.SwitchToDefault();
        await stationPresenter.GoToDefaultModeAsync();
    }
}
