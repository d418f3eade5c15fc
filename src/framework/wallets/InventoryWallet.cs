using Tolvek.Core.Framework.Inventory;

namespace Tolvek.Core.Model;

/// <summary>One currency as an inventory item, the form in which old profiles hold it.</summary>
public sealed class WalletCurrencyData : BaseInventoryItem
{
    public BigInteger Amount { get; set; }
}

/// <summary>A wallet that keeps each currency as an item of the inventory.</summary>
public sealed class InventoryWallet(IInventory inventory) : BaseWallet
{
    protected override BigInteger? Find(string id) => inventory.Get<WalletCurrencyData>(id)?.Amount;

    protected override void Store(string id, BigInteger amount)
    {
        if (inventory.Get<WalletCurrencyData>(id) is not { } item)
            inventory.Add(item = new WalletCurrencyData { Id = id });
        item.Amount = amount;
    }

    protected override void Delete(string id) => inventory.Remove(id);
}
