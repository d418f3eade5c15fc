namespace Tolvek.Engine.Platform;

/// <summary>A product that the game wants to sell, with what the store said about it.</summary>
public sealed record InAppProduct(InAppDefinition Definition, InAppListing? Listing)
{
    public string Id => Definition.Id;
    public bool IsAvailableToPurchase => Listing is not null;
}

/// <param name="ListPrice">What a store without a price list of its own asks for the product.</param>
public sealed record InAppDefinition(string Id, ProductType Type, decimal ListPrice);

public sealed record InAppListing(
    string Id,
    string PriceText,
    string Title,
    string? Description,
    string IsoCurrencyCode,
    decimal Price
);

/// <summary>A paid purchase. Its store delivers it again until it is confirmed.</summary>
public sealed class InAppPurchase(InAppProduct product, string storeName, string transactionId, string receipt, Action confirm)
{
    public InAppProduct Product => product;
    public string StoreName => storeName;
    public string TransactionId => transactionId;
    public string Receipt => receipt;

    public void Confirm() => confirm();
}

public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    UserCancelled,
    Unknown,
}
