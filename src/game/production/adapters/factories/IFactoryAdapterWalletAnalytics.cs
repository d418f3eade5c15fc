/*
 * Separates two kinds of report: boosts pass the whole price as amounts by id, while collected
 * goods pass one id with a positive difference.
 */
namespace Quarrin.GameLogicLayer.Adapters.Api.Factories;

/// <summary>Reports money that moved through the adapter layer.</summary>
public interface IFactoryAdapterWalletAnalytics
{
    void SendCurrencyAnalyticFromPayment(
        IReadOnlyDictionary<string, int> countable,
        string source,
        string category,
        string screen
    );
    void SendCurrencyAnalyticData(
        string currencyId,
        string itemId,
        string category,
        BigInteger currencyDifference,
        string screen
    );
}
