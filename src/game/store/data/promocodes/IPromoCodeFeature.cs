using Quarrin.Model.Configs;
using Quarrin.PromoCodeFeature.Impl;

namespace Quarrin.PromoCodeFeature;

/// <summary>Judges entered promo codes and records the used ones; the caller grants the reward.</summary>
public interface IPromoCodeFeature
{
    Task<PromoCodeValidationResult> ValidatePromoCode(string code);
    Task ActivatePromoCode(PromoCodeConfig config);
}
