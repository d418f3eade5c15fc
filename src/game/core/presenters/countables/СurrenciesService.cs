/*
 * Collects the records of a fixed set of currencies into a reactive list once, during
 * construction.
 */
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Countables;

/// <summary>The three currencies that screens show by default.</summary>
public sealed class СurrenciesService : IDisposable
{
    private static readonly string[] DefaultCurrencies = ["Keys", "Soft", "Hard"];
    private readonly ReactiveList<CountableDto> _currencies = [];

    public СurrenciesService(CountablesPresenterImpl presenter)
    {
        var currencies = new List<CountableDto>();
        // The records come in the order of the array and are the same instances that the factory
        // caches. An id the factory does not know makes the constructor throw.
        presenter.GetCountables(DefaultCurrencies, currencies);
        foreach (var currency in currencies)
            _currencies.Add(currency);
    }

    public IReactiveList<CountableDto> Currencies => _currencies;

    public void Dispose()
    {
        foreach (var currency in _currencies)
            currency.Dispose();
    }
}
