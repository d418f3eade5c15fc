/*
 * DoUpdate works in three passes. It announces the removal of marked sectors, then compares
 * HasBuilding with HasView in each sector to create or destroy views, and last drops the replace
 * marks of sectors that have a view. CreateView runs on its own, as DoUpdate does not await it.
 * The marks from NewBuildingDataProvider decide only which effects are fired, not whether a view
 * exists.
 */
using Quarrin.ContentLoader;
using Quarrin.Features;
using Quarrin.Model.Extensions;
using Quarrin.ViewModels.Stations;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.ConstructionOnStation;

/// <summary>Keeps every sector's building view in step with the inventory, and turns the sector marks into effects.</summary>
public sealed class BuildingViewManager(
    string featureName,
    IFeatureProvider featureProvider,
    IContentLoaderFeature contentLoaderFeature,
    IInventory inventory,
    SectorViewModelProvider viewModelProvider,
    NewBuildingDataProvider newBuildingDataProvider,
    IStationSelectedBuilding stationSelectedBuilding
) : BaseFeatureUpdatable(featureName, featureProvider)
{
    private readonly List<string> _removed = [];
    private readonly HashSet<string> _newSectors = [];

    protected override void DoUpdate()
    {
        // A mark cleared while its list is walked would change the list, so each pass walks a copy.
        _removed.Clear();
        _removed.AddRange(newBuildingDataProvider.GetRemovedSectors());
        foreach (var id in _removed)
            if (viewModelProvider.GetViewModel(id) is { HasView: true } sector)
            {
                // Fired while the view still stands, because the next pass destroys it once the
                // sector holds no building.
                ConstructionOnStationEvents.RemoveView.Fire(sector);
                newBuildingDataProvider.Clear(id);
            }

        _newSectors.Clear();
        _newSectors.UnionWith(newBuildingDataProvider.GetNewSectors());
        foreach (var sector in viewModelProvider.GetAllViewModels())
        {
            // The new mark is looked up before CreateView starts, since CreateView clears it ahead
            // of its first await; from then on isNew carries the answer.
            if (sector.HasBuilding && !sector.HasView)
                CreateView(sector, _newSectors.Contains(sector.Id)).Forget();
            else if (!sector.HasBuilding && sector.HasView)
                sector.DestroyView();
        }

        _removed.Clear();
        _removed.AddRange(newBuildingDataProvider.GetReplaceSectors());
        foreach (var id in _removed)
            if (viewModelProvider.GetViewModel(id) is { HasView: true })
                newBuildingDataProvider.Clear(id);
    }

    private async Task CreateView(SectorViewModel sector, bool isNew)
    {
        var id = sector.Id;
        var replaceId = stationSelectedBuilding.ReplaceId;
        // During a move the destination shows the building that the inventory still places in the
        // selected sector. With SelectedId "a" and ReplaceId "b", sector "b" looks up the building
        // of "a", and other sectors look up their own.
        var shownFrom = !string.IsNullOrEmpty(replaceId) && replaceId == id ? stationSelectedBuilding.SelectedId ?? id : id;
        var building = inventory.GetStationBuildingFromSector(shownFrom);
        if (building is null)
            return;
        newBuildingDataProvider.Clear(id);
        var view = await contentLoaderFeature.Instantiate<BuildingViewModel>(building.GetPrefabPath(), sector.Root);
        sector.SetView(view);
        view.SetModel(building);
        // Fired last, so that handlers find both the view and its model in place.
        if (isNew)
            ConstructionOnStationEvents.CreateView.Fire(sector);
    }
}
