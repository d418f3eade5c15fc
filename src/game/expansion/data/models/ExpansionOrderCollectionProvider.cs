/*
 * Watches the inventory through a live view that builds one ExpansionOrderModel per saved order,
 * with a second view showing them by interface. Changes go the other way: SyncOrderCollection and
 * SetOrderNew call use cases for the saved data and do not edit the views. Models copy their
 * values, so after changing an existing order the code calls FetchFromDataSource to make its model
 * catch up.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>Keeps one model per saved order of the clan event, and the saved orders in step with the server's list.</summary>
public sealed class ExpansionOrderCollectionProvider : IExpansionOrderCollectionProvider, IDisposable
{
    private readonly ICreateExpansionOrderUseCase _create;
    private readonly ISetExpansionOrderNewUseCase _setNew;
    private readonly IUpdateExpansionOrderUseCase _update;
    private readonly IRemoveExpansionOrderAndReleaseLocomotivesUseCase _remove;
    private readonly IReactiveListView<ExpansionOrderModel> _models;
    private readonly IReactiveListView<IExpansionOrderModel> _orders;
    private bool _disposed;

    public ExpansionOrderCollectionProvider(
        ICreateExpansionOrderUseCase create,
        ISetExpansionOrderNewUseCase setNew,
        IUpdateExpansionOrderUseCase update,
        IRemoveExpansionOrderAndReleaseLocomotivesUseCase remove,
        IRegions regions,
        ICountables countables,
        IConfigService configService,
        IReactiveInventory inventory
    )
    {
        (_create, _setNew, _update, _remove) = (create, setNew, update, remove);
        // Matches the exact type, so an item of a class derived from ExpansionOrder would get no
        // model.
        _models = inventory.Items.CreateFilteredView(
            item => item.GetType() == typeof(ExpansionOrder),
            item => new ExpansionOrderModel((ExpansionOrder)item, regions, countables, configService)
        );
        _orders = _models.CreateView<IExpansionOrderModel>(model => model);
    }

    public IReactiveList<IExpansionOrderModel> Orders => _orders;

    public bool TryGetOrder(string orderId, out IExpansionOrderModel? order)
    {
        order = _models.Find(model => string.Equals(model.Id, orderId, StringComparison.Ordinal));
        return order is not null;
    }

    /// <summary>
    /// Needs an order that has a model and throws before anything is written when there is none.
    /// </summary>
    public void SetOrderNew(string orderId, bool isNew)
    {
        Log.Info($"[ExpansionOrderCollectionProvider] Set order {orderId} new status ({isNew})");
        if (!TryGetOrder(orderId, out var order))
            throw new InvalidOperationException();
        _setNew.SetOrderNew(orderId, isNew);
        order!.FetchFromDataSource();
    }

    /// <summary>
    /// Makes the saved orders match the map, which has to be the full list: an order missing from
    /// it is removed with its deliveries. With A and B saved and B and C sent, A is removed, B
    /// updated and C created. An empty map removes them all.
    /// </summary>
    public void SyncOrderCollection(IReadOnlyDictionary<string, ExpansionOrderData> orderDataMap)
    {
        Log.Info("[ExpansionOrderCollectionProvider] Sync order collection");
        // ToList is needed because each removal changes the inventory that _models follows, while
        // the loop is still running.
        foreach (var gone in _models.Where(model => !orderDataMap.ContainsKey(model.Id)).ToList())
            _remove.RemoveOrderAndReleaseLocomotives(gone.Id);
        foreach (var (id, data) in orderDataMap)
        {
            if (TryGetOrder(id, out var order))
            {
                _update.UpdateOrder(id, data.ResourceCount, data.ResourceLimit, data.PersonalContribution, data.Deliveries);
                // The saved item has changed but its model still holds the old counts; this copies
                // them over and notifies subscribers if any differ.
                order!.FetchFromDataSource();
            }
            else
                _create.CreateOrder(id, data);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // The interface view is built on _models, so it goes first.
        _orders.Dispose();
        _models.Dispose();
    }
}
