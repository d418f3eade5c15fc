/*
 * Keeps the driver cards on sale, in one store for permanent drivers and one store per pack of
 * leased ones. Both take their cards through SetProducts and derive a flag from them: full staff
 * when no permanent card is left, hired when a leased card is locked by its timer. The leased
 * store also rearranges its cards in Hide after new products or lease timers arrive, and only then
 * works out the flag.
 */
using Quarrin.DataLayer.Glimra.Store.Products;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Store.Categories;

/// <summary>The permanent drivers' pack on sale; none left means the staff is full.</summary>
public sealed class PermanentDriverStoreModel : IPermanentDriverStoreModel
{
    private readonly ReactiveProperty<bool> _isFullStaff = new();
    private readonly ReactiveList<IPermanentDriverStoreProductModel> _products = [];

    public IReactiveProperty<bool> IsFullStaff => _isFullStaff;
    public IReactiveList<IPermanentDriverStoreProductModel> Products => _products;

    public void SetProducts(IReadOnlyList<IPermanentDriverStoreProductModel> products)
    {
        _products.SyncAndRemoveExtra(products);
        _isFullStaff.Value = _products.Count == 0;
    }

    public void OnLevelUpdated(int playerLevel)
    {
        foreach (var product in _products.OfType<PermanentDriverStoreProductModel>())
            product.OnLevelUpdated(playerLevel);
    }
}

/// <summary>
/// One pack of leased drivers. While the second card of a two-card pack is leased, the first is put aside, since leasing
/// the second ended the first.
/// </summary>
public sealed class TemporaryDriverStoreModel(int packId) : ITemporaryDriverStoreModel
{
    private readonly ReactiveProperty<bool> _isHired = new();
    private readonly ReactiveList<ITemporaryDriverStoreProductModel> _products = [];
    private ITemporaryDriverStoreProductModel? _hidden;

    public int PackId => packId;
    public IReactiveProperty<bool> IsHired => _isHired;
    public IReactiveList<ITemporaryDriverStoreProductModel> Products => _products;

    public void SetProducts(IReadOnlyList<ITemporaryDriverStoreProductModel> products)
    {
        // The incoming list is complete, so the card put aside is forgotten first. If A were still
        // kept, a fresh list of A and B with A unlocked would become A, B, A.
        _hidden = null;
        _products.SyncAndRemoveExtra(products);
        Hide();
        UpdateHired();
    }

    public void UpdateTimerLocker(IReadOnlyList<StoreTimerInfo> timers)
    {
        foreach (var product in _products.OfType<TemporaryDriverStoreProductModel>())
        foreach (var timer in timers)
            if (timer.ProductId == product.Id)
                product.UpdateTimerLocker(timer);
        Hide();
        UpdateHired();
    }

    public void UpdateReloadTimers(IReadOnlyList<StoreTimerInfo> timers)
    {
        foreach (var product in _products.OfType<TemporaryDriverStoreProductModel>())
        foreach (var timer in timers)
            if (timer.ProductId == product.Id)
                product.UpdateReloadTimer(timer);
    }

    /// <summary>
    /// With cards A and B and a lease on B, A moves to _hidden and B alone is listed. Once B's lock
    /// opens, the list is A, B again in the old order and _hidden is null.
    /// </summary>
    private void Hide()
    {
        if (_products.Count != 2 && _hidden is null)
            return;
        if (_hidden is not null && _products.Count > 0 && !_products[0].LockByTimer.IsLocked.Value)
        {
            var shown = _products[0];
            _products[0] = _hidden;
            _products.Add(shown);
            _hidden = null;
        }
        else if (_products.Count == 2 && _products[1].LockByTimer.IsLocked.Value)
        {
            _hidden = _products[0];
            _products[0] = _products[1];
            _products.RemoveAt(1);
        }
    }

    /// <summary>
    /// Reads the cards left after Hide; putting the first aside cannot clear the flag, as the
    /// second is locked then.
    /// </summary>
    private void UpdateHired() => _isHired.Value = _products.Any(product => product.LockByTimer.IsLocked.Value);
}
