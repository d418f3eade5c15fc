/*
 * Forwards reads and writes to the injected IStationSelectedBuilding and keeps no copy, so an id
 * read here is the one that object returns at that moment.
 */
using Quarrin.ConstructionOnStation;
using Quarrin.Presenters.Stations;

namespace Quarrin.ViewLayer.ViewServices.StationService;

/// <summary>Lets presenters reach the station's selection.</summary>
public sealed class StationSelectionService(IStationSelectedBuilding selection) : IStationSelectionService
{
    public string? SelectedId => selection.SelectedId;
    public string? ReplaceId => selection.ReplaceId;

    public void SetSelected(string? id) => selection.SetSelected(id);

    public void SetReplace(string? id) => selection.SetReplace(id);

    public void ResetSelection() => selection.ResetSelection();
}
