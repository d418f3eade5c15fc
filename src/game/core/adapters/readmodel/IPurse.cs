/*
 * Offers the player's currencies as an observable list, by id, and directly as Soft and Hard.
 */
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The player's currencies.</summary>
public interface IPurse
{
    IMiningCurrencyModel Soft { get; }
    IPurseCurrencyModel Hard { get; }
    IReactiveList<IPurseCurrencyModel> Currencies { get; }

    /// <summary>
    /// The result may be null, which GetCurrencyAmount turns into 0.
    /// </summary>
    IPurseCurrencyModel? FindCurrency(string currencyId);
}

public interface IPurseCurrencyModel : ICountableModel;

public interface IMiningCurrencyModel : IPurseCurrencyModel
{
    IReactiveList<IMiningOrder> MiningOrders { get; }
}
