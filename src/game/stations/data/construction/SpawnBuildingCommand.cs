/*
 * Moves a building already held in the station inventory onto a sector by writing the sector's id
 * into it. The check either returns true or throws, so a refusal arrives as an
 * OperationCanceledException whose message names the cause.
 */
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;

namespace Quarrin.ConstructionOnStation;

/// <summary>Puts a stored building into an opened, empty sector.</summary>
public sealed class SpawnBuildingCommand(string sectorId, string buildingId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        var inventory = context.Inventory;
        if (!inventory.SectorIsOpened(sectorId))
            throw new OperationCanceledException($"Sector {sectorId} not available");
        if (inventory.SectorIsBusy(sectorId))
            throw new OperationCanceledException($"Sector {sectorId} is busy");
        var building =
            inventory.GetStationBuilding(buildingId)
            ?? throw new OperationCanceledException($"StationBuilding {buildingId} not fount in inventory");
        if (building.IsBuilt)
            throw new OperationCanceledException($"{buildingId} already is built");
        return true;
    }

    public Task Run(CommandContext context)
    {
        // The null-forgiving lookup relies on IsCanBeApplied having found the building; nothing is
        // checked again here.
        context.Inventory.GetStationBuilding(buildingId)!.SectorId = sectorId;
        return Task.CompletedTask;
    }
}
