/*
 * A check returns quietly when its condition holds and throws InvalidOperationException otherwise,
 * so callers simply list them in order.
 */
using Quarrin.Model.Extensions;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.ConstructionOnStation;

/// <summary>The refusals that the construction's operations and their commands share.</summary>
internal static class ConstructionChecks
{
    public static void Opened(IInventory inventory, string? sectorId)
    {
        // A stored building has an empty sector id, so it is refused here without asking the
        // inventory about it.
        if (string.IsNullOrEmpty(sectorId) || !inventory.SectorIsOpened(sectorId))
            throw new InvalidOperationException($"Sector {sectorId} not available");
    }

    public static void Free(IInventory inventory, string sectorId)
    {
        if (inventory.SectorIsBusy(sectorId))
            throw new InvalidOperationException($"Sector {sectorId} is busy");
    }

    public static void Holding(IInventory inventory, string sectorId)
    {
        if (!inventory.SectorIsBusy(sectorId))
            throw new InvalidOperationException($"Sector {sectorId} is empty");
    }
}
