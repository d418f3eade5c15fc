using Quarrin.CustomEvents;

namespace Quarrin.PromoCodeViewFeature;

/// <summary>Opening the promo-code popup and entering a code.</summary>
public static class PromoCodeViewFeatureEvents
{
    public static CustomEvent ShowPromoCodePopup { get; } = new();
    public static CustomEvent<string> ActivatePromoCode { get; } = new();
}
