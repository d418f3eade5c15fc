/*
 * Passes promo code calls to PromoCodeFeature while IsEnabled holds, and otherwise answers them
 * itself without reading configs, the save or the backend. The installer registers the decorator
 * over the feature.
 */
using Quarrin.Features;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.PromoCodeFeature.Impl;

/// <summary>Knows no promo code while the feature is switched off.</summary>
public sealed class PromoCodeFeatureDecorator(PromoCodeFeature feature, IConfigService configService)
    : BaseFeatureDecorator<PromoCodeFeature>(feature, configService),
        IPromoCodeFeature
{
    public Task<PromoCodeValidationResult> ValidatePromoCode(string code) =>
        IsEnabled
            ? Feature.ValidatePromoCode(code)
            : Task.FromResult(new PromoCodeValidationResult(null, PromoCodeStatus.UnknownPromoCode));

    /// <summary>
    /// When switched off it completes normally and records nothing, so the caller gets no sign that
    /// the code wasn't stored.
    /// </summary>
    public Task ActivatePromoCode(PromoCodeConfig config) => IsEnabled ? Feature.ActivatePromoCode(config) : Task.CompletedTask;
}

public sealed class PromoCodeFeatureInstaller : BaseFeatureInstaller<PromoCodeFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<PromoCodeFeature, PromoCodeFeatureDecorator>(container);
}
