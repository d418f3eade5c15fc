/*
 * Passes promo-code calls on to the real feature only while it is enabled, and registers that
 * pairing with the container through its installer.
 */
using Quarrin.Features;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.PromoCodeViewFeature.Impl;

/// <summary>Opens nothing and shows no status while the feature is switched off.</summary>
public sealed class PromoCodeViewFeatureDecorator(PromoCodeViewFeature feature, IConfigService configService)
    : BaseFeatureDecorator<PromoCodeViewFeature>(feature, configService),
        IPromoCodeViewFeature
{
    /// <summary>
    /// The switch is read on each call; when off, the caller gets a finished task and can await it
    /// as usual.
    /// </summary>
    public Task ShowPromoCodePopup() => IsEnabled ? Feature.ShowPromoCodePopup() : Task.CompletedTask;

    public void SetPromoCodeStatus(PromoCodeStatus status)
    {
        if (IsEnabled)
            Feature.SetPromoCodeStatus(status);
    }
}

public sealed class PromoCodeViewFeatureInstaller : BaseFeatureInstaller<PromoCodeViewFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<PromoCodeViewFeature, PromoCodeViewFeatureDecorator>(container);
}
