using Quarrin.AnalyticsFeature.Impl;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.AnalyticsFeature;

/// <summary>Binds the game's typed analytics: the popups' for the whole process, the others with the main scene.</summary>
public sealed class AnalyticsFeatureInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        container.BindAll<GlobalParameters.PlayerParameters>();
        container.BindAll<PopupEventAnalytics>();
        container.BindAll<TermsOfUseFeatureAnalytics>();
    }

    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<PromoCodeAnalyticsWrapper>();
        container.BindAll<GlobalParameters.QualityAnalyticsWrapper>();
        container.BindAll<AdsAnalyticsWrapper>();
        container.BindAll<WalletAnalyticsWrapper>();
        container.BindAll<StationAnalyticsWrapper>();
        container.BindAll<NotificationsAnalyticsWrapper>();
        container.BindAll<SettingsAnalyticsWrapper>();
        container.BindAll<PlayerFeatureAnalytics>();
        container.BindAll<TransitionResourceAnalytics>();
        container.BindAll<MissingResourcesAnalytics>();
        container.BindAll<GlobalParameters.LootBoxGlobalAnalyticsWrapper>();
        container.BindAll<GlobalParameters.StationGlobalParameters>();
        container.BindAll<PlayerGlobalWalletAnalyticsWrapper>();
        container.BindAll<GlobalParameters.DetailsGlobalAnalyticsParameters>();
        container.BindAll<GlobalParameters.RegionGlobalParameters>();
        container.BindAll<GlobalParameters.PlayerGlobalAnalyticsParameters>();
    }
}
