/*
 * The move is a single write to the building's SectorId, which empties one sector and fills the
 * other. ConstructionOnStationFeature.Replace runs ReplaceChecks as well, before it sends the
 * command.
 */
using Quarrin.Model.Extensions;
using Tolvek.Core.Commands;

namespace Quarrin.ConstructionOnStation;

/// <summary>Moves the building of one sector into another, empty one.</summary>
public sealed class ReplaceBuildingCommand(string sectorIdFrom, string sectorIdTo) : ICommand
{
    public bool IsCanBeApplied(CommandContext context)
    {
        ReplaceChecks(context.Inventory, sectorIdFrom, sectorIdTo);
        return true;
    }

    public Task Run(CommandContext context)
    {
        context.Inventory.GetStationBuildingFromSector(sectorIdFrom)!.SectorId = sectorIdTo;
        return Task.CompletedTask;
    }

    internal static void ReplaceChecks(Tolvek.Core.Framework.Inventory.IInventory inventory, string from, string to)
    {
        ConstructionChecks.Opened(inventory, from);
        ConstructionChecks.Opened(inventory, to);
        if (!inventory.SectorIsBusy(from))
            throw new InvalidOperationException($"Sector {from} is empty and doesn't contains item to replace");
        // Equal ids cannot pass: a sector found busy above is refused here, so a same-sector move
        // must be handled by the caller.
        ConstructionChecks.Free(inventory, to);
    }
}
