/*
 * Looks resources up by id across the purse and the storage, and merges their count changes into
 * one OnCountChanged event. While being built it resolves the target resource of the orders
 * already held, and its subscriptions do the same for orders added or replaced later. Orders that
 * mine a currency are also listed on that currency's model.
 */
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Glimra;

/// <summary>Joins the purse and the storage, and gives every order the model of its target resource.</summary>
public sealed class Countables : ICountables, ICountablesDataProvider, IRecycleCountablesDataProvider, IDisposable
{
    private readonly Storage _storage;
    private readonly Purse _purse;
    private readonly CompositeDisposable _subscriptions = [];
    private readonly List<WalletItemModel> _recycleCache;

    public Countables(Storage storage, Purse purse, OrdersCache orders, IConfigService configService)
    {
        _storage = storage;
        _purse = purse;
        _subscriptions.AddRange(
            orders.ScenarioOrders.OnAddOrReplace(SetUp),
            orders.GeneratedOrders.OnAddOrReplace(SetUp),
            orders.MiningOrders.OnAddOrReplace(SetUp)
        );
        // The subscriptions serve later additions, so orders already present are set up by hand.
        BaseOrderModel[] held = [.. orders.ScenarioOrders, .. orders.GeneratedOrders, .. orders.MiningOrders];
        foreach (var order in held)
            SetUp(order);

        var recycleIds = configService.Require<MetaConfig>(Model.Constants.MetaConfigs.RecycleCurrencyIds).Value ?? "";
        // One string holds the ids, split at semicolons, and their order is kept. Each must match
        // a purse or storage model, as the result is resolved once and reused.
        _recycleCache = [.. recycleIds.Split(';').Select(id => Find(id)!)];
        _subscriptions.Add(storage.OnItemCountChanged.Subscribe((model, _) => OnCountChanged?.Invoke(model)));
        _subscriptions.Add(purse.OnItemCountChanged.Subscribe((model, _) => OnCountChanged?.Invoke(model)));
    }

    public event Action<ICountableModel>? OnCountChanged;

    public ICountableModel? FindCountable(string id) => Find(id);

    /// <summary>
    /// The purse wins if both know the id, and null means that neither does.
    /// </summary>
    public WalletItemModel? Find(string? id) => (WalletItemModel?)_purse.Find(id) ?? _storage.Find(id);

    public IReadOnlyList<ICountableModel> GetRecycleCountables() => _recycleCache;

    public void Dispose() => _subscriptions.Dispose();

    private void SetUp(BaseOrderModel order)
    {
        // Assigned before the type test, which reads it to see whether the order mines a currency.
        order.TargetResource = Find(order.BaseConfig.Resource.ResourceId)!;
        // Mines that yield a storage resource stop here, as Storage.OnMiningOrderAdded links
        // those. The Contains check keeps a mine from being listed twice when SetUp runs again for
        // it.
        if (
            order is not IMiningOrder mine
            || order.TargetResource is not MiningCurrencyModel currency
            || currency.MiningOrders.Contains(mine)
        )
            return;
        currency.MiningOrders.Add(mine);
        Log.Info($"[GLIMRA] currency {currency.Id} now can be mined in {order.Id}");
    }
}
