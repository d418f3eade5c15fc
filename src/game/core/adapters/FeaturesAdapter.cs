/*
 * Answers whether a feature is on by passing a fixed feature name to IFeatureAdapterService.
 * Nothing is cached here, so each read asks the service again.
 */
using Quarrin.GameLogicLayer.Adapters.Api;

namespace Quarrin.Adapters.Core;

public interface IFeaturesAdapter
{
    bool IsObservationEnabled { get; }
    bool IsBattlePassEnabled { get; }
    bool IsDailyRewardsEnabled { get; }
    bool IsMapPreviewEnabled { get; }
}

/// <summary>Tells whether the features that have no decorator are switched on.</summary>
public sealed class FeaturesAdapter(IFeatureAdapterService featureProvider) : IFeaturesAdapter
{
    /// <summary>
    /// The service gets the name TrainObservation, which differs from the property's, so renaming
    /// one must not touch the other.
    /// </summary>
    public bool IsObservationEnabled => featureProvider.IsEnabled("TrainObservation");
    public bool IsBattlePassEnabled => featureProvider.IsEnabled("BattlePass");
    public bool IsDailyRewardsEnabled => featureProvider.IsEnabled("DailyRewards");
    public bool IsMapPreviewEnabled => featureProvider.IsEnabled("MapPreview");
}
