/*
 * Keeps the date of the last sent chat message in a single inventory item, looked up anew on each
 * access, and stamps it with the global time on sending.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Timers;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

public sealed class CorporationsAnalyticsLastMessageDateProvider(IInventory inventory, IGlobalTime globalTime)
    : ICorporationsAnalyticsLastMessageDateProvider
{
    public DateTime LastMessageDate => inventory.Single<CorporationsLastMessageDateInventoryItem>().LastMessageDate;

    public void OnMessageSent() => inventory.Single<CorporationsLastMessageDateInventoryItem>().LastMessageDate = globalTime.Now;
}
