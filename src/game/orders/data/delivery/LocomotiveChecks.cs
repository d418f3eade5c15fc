using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Orders;

/// <summary>The checks that every start of a trip makes of its locomotive, so that a busy one never loses its job.</summary>
public static class LocomotiveChecks
{
    public static void ThrowIfNotFree(IInventory inventory, string locomotiveId)
    {
        var locomotive =
            inventory.Get<Locomotive>(locomotiveId)
            ?? throw new InvalidOperationException($"locomotive {locomotiveId} not found");
        if (locomotive.IsBusy)
            throw new InvalidOperationException($"locomotive {locomotiveId} is busy");
    }
}
