/*
 * Start ties one store module to one listener, and the instance it makes then translates between
 * them. Listings and purchases from the store are joined by id with the game's own definitions and
 * handed to the listener. The listener gets the controller once the listings arrive, and uses it
 * to find products and start purchases. Confirming a purchase calls back into the store to finish
 * its transaction.
 */
namespace Tolvek.Engine.Platform;

public interface IStoreListener
{
    void OnInitialized(IStoreController controller);
    void OnInitializeFailed(PurchaseFailureReason reason, string? message);

    /// <summary>The purchase stays pending until the listener confirms it.</summary>
    void ProcessPurchase(InAppPurchase purchase);
    void OnPurchaseFailed(string productId, PurchaseFailureReason reason, string? message);
}

public interface IStoreController
{
    /// <summary>The products that the store lists, in its order.</summary>
    IReadOnlyList<InAppProduct> Products { get; }
    InAppProduct? Find(string productId);
    void InitiatePurchase(InAppProduct product);
}

/// <summary>Connects the game's list of in-app products and its listener to one store.</summary>
public sealed class PurchaseSystem : IStoreBinder, IStoreCallback, IStoreController
{
    private readonly IStoreModule _store;
    private readonly IReadOnlyList<InAppDefinition> _definitions;
    private readonly IStoreListener _listener;
    private string _storeName = "";

    private PurchaseSystem(IStoreModule store, IReadOnlyList<InAppDefinition> definitions, IStoreListener listener) =>
        (_store, _definitions, _listener) = (store, definitions, listener);

    public IReadOnlyList<InAppProduct> Products { get; private set; } = [];

    public static void Start(IStoreModule store, IReadOnlyList<InAppDefinition> products, IStoreListener listener)
    {
        var system = new PurchaseSystem(store, products, listener);
        // The name must be registered before a purchase can carry it, and the callback must be in
        // place before the store is asked for anything.
        store.Configure(system);
        store.Initialize(system);
        store.RetrieveProducts(products);
    }

    /// <summary>
    /// A product that is defined but not listed is still found, with a null listing, so it reads as
    /// unavailable. Null means that neither the store nor the definitions know the id.
    /// </summary>
    public InAppProduct? Find(string productId) =>
        Products.FirstOrDefault(product => product.Id == productId)
        ?? (Definition(productId) is { } unlisted ? new(unlisted, null) : null);

    public void InitiatePurchase(InAppProduct product) => _store.Purchase(product.Definition, null);

    void IStoreBinder.RegisterStore(string name) => _storeName = name;

    void IStoreCallback.OnProductsRetrieved(IReadOnlyList<InAppListing> listings)
    {
        // The listings decide what is here: a definition without a listing is left out, and a
        // listing without a definition becomes a consumable with a list price of 0. Set before
        // OnInitialized, where the listener may already read it.
        Products =
        [
            .. listings.Select(listing => new InAppProduct(
                Definition(listing.Id) ?? new(listing.Id, ProductType.Consumable, 0),
                listing
            )),
        ];
        _listener.OnInitialized(this);
    }

    void IStoreCallback.OnSetupFailed(PurchaseFailureReason reason, string? message) =>
        _listener.OnInitializeFailed(reason, message);

    void IStoreCallback.OnPurchaseSucceeded(string productId, string receipt, string transactionId)
    {
        // An id that nobody knows still gets a product, so that the purchase reaches the listener
        // and can be confirmed.
        var product = Find(productId) ?? new(new(productId, ProductType.Consumable, 0), null);
        _listener.ProcessPurchase(
            new(product, _storeName, transactionId, receipt, () => _store.FinishTransaction(product.Definition, transactionId))
        );
    }

    void IStoreCallback.OnPurchaseFailed(string productId, PurchaseFailureReason reason, string? message) =>
        _listener.OnPurchaseFailed(productId, reason, message);

    private InAppDefinition? Definition(string productId) =>
        _definitions.FirstOrDefault(definition => definition.Id == productId);
}
