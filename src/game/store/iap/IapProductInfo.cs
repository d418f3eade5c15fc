namespace Quarrin.IapService;

/// <summary>A product as the store prices it, with the price and category that the configuration gives it.</summary>
public sealed record IapProductInfo(
    string ProductId,
    string LocalizedPriceString,
    string IsoCurrencyCode,
    decimal LocalizedPrice,
    decimal InitialPrice,
    string Category
);
