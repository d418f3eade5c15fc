using Quarrin.Model.Configs;

namespace Quarrin.PromoCodeViewFeature;

/// <summary>Opens the promo-code popup and sets the status that it shows.</summary>
public interface IPromoCodeViewFeature
{
    Task ShowPromoCodePopup();

    void SetPromoCodeStatus(PromoCodeStatus status);
}
