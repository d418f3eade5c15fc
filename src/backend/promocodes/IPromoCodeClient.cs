namespace Tolvek.Server.Services;

/// <summary>Redeems promo codes. Every failure comes back as a response.</summary>
public interface IPromoCodeClient
{
    Task<PromoCodeResponse> PostPromoCode(string promoCodeId);
}

public readonly record struct PromoCodeResponse(PromoCodeResponseError reason, string exception, string error);

public enum PromoCodeResponseError
{
    NONE,
    NOT_FOUND,
    NOT_AVAILABLE,
    OUT_OF_TIME,
    NO_SERVER_RESPONSE,
}
