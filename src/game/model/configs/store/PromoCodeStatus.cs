namespace Quarrin.Model.Configs;

/// <summary>How redeeming a promo code ended.</summary>
public enum PromoCodeStatus
{
    None,
    Success,
    Pending,
    UnknownPromoCode,
    AlreadyActivated,
    ExpiredTime,
    ConnectionError,
}
