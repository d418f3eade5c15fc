/*
 * The building stays in the inventory; Run only empties its SectorId.
 */
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;

namespace Quarrin.ConstructionOnStation;

/// <summary>Takes a building off its sector into storage.</summary>
public sealed class RemoveBuildingCommand(string stationBuildingId) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        // An unknown building gives null, which Opened refuses, so Run can count on finding the
        // building after this check.
        var sectorId = context.Inventory.GetStationBuilding(stationBuildingId)?.SectorId;
        ConstructionChecks.Opened(context.Inventory, sectorId);
        ConstructionChecks.Holding(context.Inventory, sectorId!);
        return true;
    }

    public Task Run(CommandContext context)
    {
        context.Inventory.GetStationBuilding(stationBuildingId)!.SectorId = "";
        return Task.CompletedTask;
    }
}
