using Quarrin.Model;

namespace Quarrin.Presenters.Production;

/// <summary>Works out what a payment lacks and buys the shortage for gems.</summary>
public interface IMissingResourcesFeature
{
    /// <summary>For every countable, in order, how many are missing; only shortages of at least one.</summary>
    List<ResourceAmountData> GetMissingResources(IPaymentData payment);

    /// <summary>The gems that the shortages cost, each priced for its whole amount.</summary>
    PriceData GetPriceForMissingResources(IReadOnlyList<ResourceAmountData> missing);

    /// <summary>Pays the price and grants the shortages, even beyond the storage's room; false when the payment fails.</summary>
    Task<bool> TryPurchaseMissingResources(IReadOnlyList<ResourceAmountData> missing, PriceData price, string screen);
}
