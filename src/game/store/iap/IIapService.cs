using Tolvek.Engine.Platform;

namespace Quarrin.IapService;

/// <summary>Sells the in-app products. The contents reach the player through the <see cref="IIapServiceListener"/>, never the caller.</summary>
public interface IIapService
{
    Task<PurchaseInfo> PurchaseAsync(string productId);
    bool IsInitialized { get; }
    bool IsYooMoneyActive { get; }
    IapProductInfo? this[string productId] { get; }
}

public interface IIapInitializer
{
    Task Initialize(InitialProductData[] products, YooMoneySettings yooMoneySettings);
}

public interface IIapServiceListener
{
    /// <summary>Completes once the purchase is granted and safely saved. A transaction may be handed in more than once.</summary>
    Task GrantReward(IapProductInfo product, string storeName, string transactionId);
}

public readonly record struct PurchaseInfo(bool Success, string? Error = null);

public readonly record struct InitialProductData(string Id, ProductType Type, string Category, decimal Price);
