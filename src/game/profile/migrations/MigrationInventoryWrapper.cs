using Newtonsoft.Json;
using Tolvek.Core.Api;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Migrations.Providers;

/// <summary>The inventory section of an early save, opened for a migration to edit.</summary>
public sealed class MigrationInventoryWrapper(string json)
{
    private readonly Dictionary<string, IInventoryItem> _items =
        JsonConvert.DeserializeObject<Dictionary<string, IInventoryItem>>(
            json.Replace("Quarrin.Model.Items.NewItemsToPlayer", "Quarrin.Model.NewToPlayer.NewItemsToPlayer"),
            App.JsonSettings
        ) ?? [];

    /// <summary>Selects by type name, so items of derived classes are left out.</summary>
    public IReadOnlyList<T> Get<T>()
        where T : IInventoryItem => [.. _items.Values.Where(item => item.TypeId == typeof(T).Name).Cast<T>()];

    public T? Get<T>(string id)
        where T : class, IInventoryItem => _items.GetValueOrDefault(id) as T;

    public bool Contains(string id) => _items.ContainsKey(id);

    public void Add(IInventoryItem item) => _items[item.Id] = item;

    /// <summary>Adds an empty currency item when there is none.</summary>
    public WalletCurrencyData GetCurrency(string id)
    {
        if (Get<WalletCurrencyData>(id) is not { } currency)
            Add(currency = new WalletCurrencyData { Id = id });
        return currency;
    }

    public void AddCurrency(string id, BigInteger amount) => GetCurrency(id).Amount += amount;

    public BigInteger GetCurrencyAmount(string id) => GetCurrency(id).Amount;

    public string ToJson() => JsonConvert.SerializeObject(_items, App.JsonSettings);
}
