/*
 * Wraps the missing-resources feature and checks its switch on each call that could lead to a
 * purchase. With the switch on, calls go straight through; with it off, they return neutral values
 * without reaching the feature. The recipe and building lookups skip the check.
 */
using Quarrin.Features;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Production;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.BuyMissingResourcesFeature.Impl;

/// <summary>While "MissingResourcesFeature" is off, nothing is priced or bought; the shortfalls of recipes and buildings still count.</summary>
public sealed class MissingResourcesFeatureDecorator(MissingResourcesFeature feature, IConfigService configService)
    : BaseFeatureDecorator<MissingResourcesFeature>(feature, configService),
        IMissingResourcesFeature
{
    public IReadOnlyList<ResourceAmountData> GetMissingResources(ResourceConfig recipe) => Feature.GetMissingResources(recipe);

    public IReadOnlyList<ResourceAmountData> GetMissingResourcesForBuilding(StationBuildingConfig building) =>
        Feature.GetMissingResourcesForBuilding(building);

    /// <summary>
    /// When off, this answers false with a null list even if something is short, so false does not
    /// prove the stock suffices.
    /// </summary>
    public bool HasMissingResources(IReadOnlyList<ResourceAmountData> required, out List<ResourceAmountData>? missing)
    {
        if (IsEnabled)
            return Feature.HasMissingResources(required, out missing);
        missing = null;
        return false;
    }

    public PriceData GetPriceForMissingResources(IReadOnlyList<ResourceAmountData> missing) =>
        IsEnabled ? Feature.GetPriceForMissingResources(missing) : default;

    /// <summary>
    /// When off, the completed false task tells the caller that nothing was bought.
    /// </summary>
    public Task<bool> TryPurchaseMissingResources(IReadOnlyList<ResourceAmountData> missing, PriceData price, string screen) =>
        IsEnabled ? Feature.TryPurchaseMissingResources(missing, price, screen) : Task.FromResult(false);

    public IReadOnlyList<ResourceAmountData> GetMissingResources(IPaymentData payment) =>
        IsEnabled ? Feature.GetMissingResources(payment) : [];
}
