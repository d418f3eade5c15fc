/*
 * Registers the analytics senders with the container in two steps, one for the project context and
 * one for the game logic. The project step also decorates the analytics feature, which gives it a
 * switch read through the config service. The senders get their services through their
 * constructors, so what they ask for must be resolvable from the container that builds them.
 */
using Quarrin.AnalyticsFeature.GlobalParameters;
using Quarrin.AnalyticsFeature.Impl;
using Quarrin.Views.Analytics;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.AnalyticsFeature;

/// <summary>Binds the game's typed analytics: the popups' for the whole process, the others with the main scene.</summary>
public sealed class AnalyticsFeatureInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        // The Impl prefix is needed: inside this namespace the bare name AnalyticsFeature resolves
        // to the namespace Quarrin.AnalyticsFeature before the imported class is considered.
        Quarrin.Features.BaseFeatureInstaller<AnalyticsFeatureDecorator>.Decorate<
            Impl.AnalyticsFeature,
            AnalyticsFeatureDecorator
        >(container);
        container.BindAll<PlayerParameters>();
        container.BindAll<PopupEventAnalytics>();
        container.BindAll<TermsOfUseFeatureAnalytics>();
    }

    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindAll<PopupAnalyticWrapper>();
        container.BindAll<PromoCodeAnalyticsWrapper>();
        container.BindAll<QualityAnalyticsWrapper>();
        container.BindAll<AdsAnalyticsWrapper>();
        container.BindAll<WalletAnalyticsWrapper>();
        container.BindAll<StationAnalyticsWrapper>();
        container.BindAll<NotificationsAnalyticsWrapper>();
        container.BindAll<SettingsAnalyticsWrapper>();
        container.BindAll<LocomotiveUpgradeAnalyticsWrapper>();
        container.BindAll<DriversAnalyticsWrapper>();
        // Needs the config service and the inventory, since its reports look up orders, jobs and
        // locomotives by id.
        container.BindAll<OrderAnalyticsWrapper>();
        container.BindAll<PlayerFeatureAnalytics>();
        container.BindAll<TransitionResourceAnalytics>();
        container.BindAll<MissingResourcesAnalytics>();
        container.BindAll<FactoryAnalyticsWrapper>();
        container.BindAll<InAppAnalyticsWrapper>();
        // Takes IWalletAnalytics in its constructor and passes each refunded currency on to it, so
        // that interface needs a binding too.
        container.BindAll<LocomotiveDisassembleAnalytics>();
        container.BindAll<LootBoxGlobalAnalyticsWrapper>();
        container.BindAll<StationGlobalParameters>();
        container.BindAll<PlayerGlobalWalletAnalyticsWrapper>();
        container.BindAll<DetailsGlobalAnalyticsParameters>();
        container.BindAll<RegionGlobalParameters>();
        container.BindAll<PlayerGlobalAnalyticsParameters>();
        container.BindAll<CorporationsGlobalParameters>();
        container.BindAll<BattlePasseAnalyticsWrapper>();
        container.BindAll<ExpansionsGlobalParameters>();
    }
}
