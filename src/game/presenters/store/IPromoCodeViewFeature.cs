using Quarrin.Model.Configs;

namespace Quarrin.PromoCodeViewFeature;

/// <summary>The promo-code popup's status.</summary>
public interface IPromoCodeViewFeature
{
    void SetPromoCodeStatus(PromoCodeStatus status);
}
