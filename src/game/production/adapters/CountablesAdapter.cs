/*
 * Gives callers a lookup over the read model and passes on count changes from the data provider.
 * The constructor subscribes and Dispose unsubscribes, so the provider holds a reference to the
 * adapter until it is disposed.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

public interface ICountablesAdapter
{
    event Action<ICountableModel>? OnCountChanged;
    ICountableModel? GetCountable(string countableId);
}

/// <summary>Finds currencies and resources by id and reports every change of their counts.</summary>
public sealed class CountablesAdapter : ICountablesAdapter, IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ICountablesDataProvider _countablesDataProvider;

    public CountablesAdapter(IGlimraQuarrin glimraQuarrin, ICountablesDataProvider countablesDataProvider)
    {
        _glimraQuarrin = glimraQuarrin;
        _countablesDataProvider = countablesDataProvider;
        countablesDataProvider.OnCountChanged += RaiseCountChanged;
    }

    public event Action<ICountableModel>? OnCountChanged;

    /// <summary>
    /// A null or empty id throws ArgumentNullException, as it is a caller's mistake; an unknown id
    /// goes to the lookup, whose result may be null.
    /// </summary>
    public ICountableModel? GetCountable(string countableId) =>
        string.IsNullOrEmpty(countableId)
            ? throw new ArgumentNullException(nameof(countableId), "Countable id can't be null or empty")
            : _glimraQuarrin.Countables.FindCountable(countableId);

    public void Dispose() => _countablesDataProvider.OnCountChanged -= RaiseCountChanged;

    private void RaiseCountChanged(ICountableModel countable) => OnCountChanged?.Invoke(countable);
}
