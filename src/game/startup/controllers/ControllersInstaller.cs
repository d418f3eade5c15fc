using Generated;
using Tolvek.Core;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Controllers;

/// <summary>Creates the glue controllers that turn the views' events into game actions.</summary>
public sealed class ControllersInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container) => container.BindAll<PlayerProfileController>();

    public void BindGameLogic(Container container, bool isTesting)
    {
        container.Install<ConfigWrappersInstaller>();
        var loggers = container.Resolve<LoggerCreator>();
        loggers.CreateLogger("GeneratedOrders");
        loggers.CreateLogger("ShopViewFeature");
        loggers.CreateLogger("TemporaryProduct");

        container.BindAll<LanguageSettingsController>();
        container.BindAll<QualitySettingsController>();
        container.BindAll<SettingsViewController>();
        container.BindAll<PromoCodeController>();
        container.BindAll<NotificationsController>();
        container.BindAll<PlayerController>();
        container.BindAll<DialogueController>();
        container.BindAll<ResourceTransitionController>();
        container.BindAll<StationBuildingsController>();
        container.BindAll<StationController>();
        container.BindAll<BuyResourcesController>();
        container.BindAll<FactoryFeatureController>();
        container.BindAll<AdsController>();
        container.BindAll<StationRewardController>();
        container.BindAll<OrderJobController>();
        container.BindAll<CTAFeatureController>();
        container.BindAll<RewardPopupFeatureController>();
    }
}
