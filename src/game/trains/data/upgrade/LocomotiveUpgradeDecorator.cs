/*
 * Wraps LocomotiveUpgradeService in a feature decorator, and registers the service and its
 * decorator in the container along with the cheat and view interfaces. The upgrade rules
 * themselves stay in the service.
 */
using Quarrin.Features;
using Quarrin.Model;
using Quarrin.Model.Builders;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.LocomotiveUpgrade;

/// <summary>The switch of the locomotive upgrade feature.</summary>
public sealed class LocomotiveUpgradeDecorator(LocomotiveUpgradeService feature, IConfigService configService)
    : BaseFeatureDecorator<LocomotiveUpgradeService>(feature, configService),
        ILocomotiveUpgradeFeature
{
    /// <summary>
    /// Built from a builder to which nothing was added, so it holds no prices; one instance is
    /// shared by all its users.
    /// </summary>
    public static readonly IPaymentData EmptyInstance = PaymentDataBuilder.Init().Build();
}

public sealed class LocomotiveUpgradeFeatureInstaller : BaseFeatureInstaller<LocomotiveUpgradeDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<LocomotiveUpgradeService, LocomotiveUpgradeDecorator, ILocomotiveUpgradeCheats, ILocomotiveUpgradeViewFeature>(
            container
        );
}
