/*
 * Mirrors wallet amounts into registered models, which are kept both in a reactive list for
 * watchers and in a map by id. Add takes the first amount from the wallet; after that the wallet's
 * change event drives each update until Dispose.
 */
using Quarrin.CustomEvents;
using Tolvek.Core.Model;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>Keeps a set of models in step with the wallet.</summary>
public class WalletItemsService<TModel> : IDisposable
    where TModel : WalletItemModel
{
    private readonly IWallet _wallet;
    private readonly ReactiveList<TModel> _allModels = [];
    private readonly Dictionary<string, TModel> _modelsMap = [];

    public WalletItemsService(IWallet wallet)
    {
        _wallet = wallet;
        wallet.OnCurrencyChanged += OnCurrencyChanged;
    }

    /// <summary>Fired with the model and the count that it had before the change.</summary>
    public CustomEvent<TModel, int> OnItemCountChanged { get; } = new();
    public IReactiveList<TModel> AllItems => _allModels;

    public TModel? Find(string? id) => id is null ? null : _modelsMap.GetValueOrDefault(id);

    public void Add(TModel model)
    {
        // Filled before the model is listed, so list watchers find a current amount. A duplicate
        // id throws at the map, before the list is touched.
        model.Amount = _wallet.GetCurrencyAmount(model.Id);
        _modelsMap.Add(model.Id, model);
        _allModels.Add(model);
    }

    public virtual void Dispose() => _wallet.OnCurrencyChanged -= OnCurrencyChanged;

    private void OnCurrencyChanged(string id)
    {
        if (Find(id) is not { } model)
            return;
        var amount = _wallet.GetCurrencyAmount(id);
        if (amount == model.Amount)
            return;
        // Read first, because setting Amount overwrites Count. When 5 becomes 8, the model's own
        // CountChanged runs first, and then this event fires with 5.
        var oldCount = model.Count;
        model.Amount = amount;
        OnItemCountChanged.Fire(model, oldCount);
    }
}
