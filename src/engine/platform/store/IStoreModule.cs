/*
 * Splits selling between a store and the system that drives it. Requests go out through
 * IStoreModule as calls without a result, and listings, purchases and failures come back through
 * IStoreCallback. PurchaseSystem calls Configure, Initialize and RetrieveProducts in that order,
 * so a store holds its callback before the first request.
 */
namespace Tolvek.Engine.Platform;

/// <summary>A store behind the <see cref="PurchaseSystem"/>. It answers every request through the callback.</summary>
public interface IStoreModule
{
    void Configure(IStoreBinder binder);
    void Initialize(IStoreCallback callback);
    void RetrieveProducts(IReadOnlyList<InAppDefinition> products);
    void Purchase(InAppDefinition product, string? developerPayload);
    void FinishTransaction(InAppDefinition product, string transactionId);
}

public interface IStoreBinder
{
    void RegisterStore(string name);
}

public interface IStoreCallback
{
    void OnProductsRetrieved(IReadOnlyList<InAppListing> listings);
    void OnSetupFailed(PurchaseFailureReason reason, string? message);
    void OnPurchaseSucceeded(string productId, string receipt, string transactionId);
    void OnPurchaseFailed(string productId, PurchaseFailureReason reason, string? message);
}
