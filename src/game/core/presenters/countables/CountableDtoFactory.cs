/*
 * Builds records for countables and caches them by id, so that callers asking for the same id
 * share one instance. Both Get overloads try the dictionary first and go through Create on a miss.
 * The adapter's count event takes the same path and then calls FetchData, so a change to a
 * countable nobody has asked for yet also creates its record.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Core;

namespace Quarrin.ViewLayer.PresentersLayer.Countables;

/// <summary>Keeps one record for each countable and refreshes it whenever its count changes.</summary>
public sealed class CountableDtoFactory : IDisposable
{
    private readonly IAsyncAssets _asyncAssets;
    private readonly ICountablesAdapter _countablesAdapter;
    private readonly Dictionary<string, CountableDto> _countables = [];

    public CountableDtoFactory(IAsyncAssets asyncAssets, ICountablesAdapter countablesAdapter)
    {
        _asyncAssets = asyncAssets;
        _countablesAdapter = countablesAdapter;
        countablesAdapter.OnCountChanged += OnCountChanged;
    }

    public CountableDto Get(string countableId)
    {
        if (_countables.TryGetValue(countableId, out var countable))
            return countable;
        // An unknown id throws before anything is stored, so a later call asks the adapter again.
        var model =
            _countablesAdapter.GetCountable(countableId)
            ?? throw new InvalidOperationException("There is no countable with id: " + countableId);
        return _countables[countableId] = Create(model);
    }

    public CountableDto Get(ICountableModel model) =>
        _countables.TryGetValue(model.Id, out var countable) ? countable : _countables[model.Id] = Create(model);

    public void Dispose()
    {
        // Unsubscribing comes first, so that no count change can refresh a disposed record or add
        // a new one to the cleared dictionary.
        _countablesAdapter.OnCountChanged -= OnCountChanged;
        foreach (var countable in _countables.Values)
            countable.Dispose();
        _countables.Clear();
    }

    /// <summary>
    /// The first matching arm wins: a model with both interfaces becomes a CurrencyDto. An
    /// unhandled type throws before the caller's assignment, so no entry is left behind.
    /// </summary>
    private CountableDto Create(ICountableModel model) =>
        model switch
        {
            IPurseCurrencyModel currency => new CurrencyDto(currency, _asyncAssets),
            IStorageResourceModel resource => new StorageResourceDto(resource, _asyncAssets),
            _ => throw new UnhandledCaseException("CountableDto for " + model.GetType().Name + " not implemented"),
        };

    private void OnCountChanged(ICountableModel model) => Get(model).FetchData();
}
