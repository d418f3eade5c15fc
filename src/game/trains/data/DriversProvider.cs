/*
 * Works out from wallet, regions and inventory whether enough drivers are free to send a
 * locomotive out. CanDrive compares the locomotive's need with FreeDriversCount, which subtracts
 * the busy drivers from the maximum on each read.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Data.Trains;

/// <summary>Counts the drivers in use afresh from the busy locomotives; clan-event deliveries need none.</summary>
public sealed class DriversProvider(IWallet wallet, IInventory inventory, IRegions regions) : IDriversProvider
{
    public int MaxDriverCount => (int)wallet.GetCurrencyAmount(Constants.Currencies.MaxDrivers);

    /// <summary>
    /// A locomotive listed under several opened regions counts once, thanks to the distinct Uid.
    /// With a maximum of 8 and busy locomotives needing 2 and 3, 3 drivers remain free.
    /// </summary>
    public int BusyDriversCount =>
        regions
            .OpenedRegions.SelectMany(region => region.Locomotives)
            .Where(locomotive => locomotive.IsBusy && !inventory.Get<OrderJob>(locomotive.JobId).IsExpansionDelivery())
            .DistinctBy(locomotive => locomotive.Uid)
            .Sum(locomotive => locomotive.Blueprint.RequiredDrivers);

    public int FreeDriversCount => MaxDriverCount - BusyDriversCount;

    public bool CanDrive(string locomotiveItemId) =>
        FreeDriversCount >= inventory.Require<Locomotive>(locomotiveItemId).RequiredDriversCount;
}
