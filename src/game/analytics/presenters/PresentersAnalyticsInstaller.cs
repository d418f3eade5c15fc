/*
 * Registers the ten analytics classes of the presenter layer in the container, the same ones
 * whether or not isTesting is set.
 */
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

/// <summary>Binds the presenters' analytics with the main scene.</summary>
public sealed class PresentersAnalyticsInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<RateUsAnalytics>();
        container.BindAll<StorageAnalytics>();
        container.BindAll<ProfileAnalyticsWrapper>();
        container.BindAll<WorldMapAnalytics>();
        container.BindAll<RegionsAnalytics>();
        container.BindAll<LootBoxAnalytics>();
        container.BindAll<BattlePassAnalytics>();
        // This class keeps its camera list between calls, so a ride's start, switches and leave
        // must reach the same instance.
        container.BindAll<ObservationAnalytics>();
        container.BindAll<CallToActionAnalytics>();
        container.BindAll<MonetizationShopAnalytics>();
    }
}
