namespace Quarrin.Purchases;

/// <summary>What a purchase is paid with.</summary>
public enum PurchaseType
{
    Ads,
    Internal,
    InApp,
}
