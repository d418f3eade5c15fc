using Quarrin.Model;
using Quarrin.Model.Configs;

namespace Quarrin.Presenters.Production;

/// <summary>Works out what a production, a building or a payment lacks, and buys the shortage for gems.</summary>
public interface IMissingResourcesFeature
{
    /// <summary>What one pack of the recipe lacks, input by input.</summary>
    IReadOnlyList<ResourceAmountData> GetMissingResources(ResourceConfig recipe);

    IReadOnlyList<ResourceAmountData> GetMissingResourcesForBuilding(StationBuildingConfig building);

    bool HasMissingResources(IReadOnlyList<ResourceAmountData> required, out List<ResourceAmountData>? missing);

    /// <summary>The gems that the shortages cost, each priced for its whole amount.</summary>
    PriceData GetPriceForMissingResources(IReadOnlyList<ResourceAmountData> missing);

    /// <summary>Pays the price and grants the shortages, even beyond the storage's room; false when the payment fails.</summary>
    Task<bool> TryPurchaseMissingResources(IReadOnlyList<ResourceAmountData> missing, PriceData price, string screen);

    /// <summary>For every countable, in order, how many are missing; only shortages of at least one.</summary>
    IReadOnlyList<ResourceAmountData> GetMissingResources(IPaymentData payment);
}
