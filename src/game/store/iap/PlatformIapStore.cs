/*
 * Wraps the platform's purchase system, whose answers come back through the explicit
 * IStoreListener methods. Initialize or OverrideStore starts a store module; OnInitialized then
 * keeps the controller and product list that Purchase and the indexer read. Purchase only starts a
 * payment, and its outcome arrives later in ProcessPurchase or OnPurchaseFailed, which report to
 * analytics and to the callbacks. Initialize must run before OverrideStore, which reuses its
 * products and callbacks.
 */
using Quarrin.IapService.YooMoney;
using Tolvek.Engine.Platform;

namespace Quarrin.IapService;

/// <summary>Drives the platform's purchase system: it starts purchases, and grants and confirms those that the store delivers.</summary>
public sealed class PlatformIapStore(IapAnalytics analytics) : IStoreListener
{
    private const string DeviceStoreName = "in_game";

    private IapProductInfo[] _products = [];
    private InitialProductData[] _initialData = [];
    private IStoreController? _controller;
    private Callbacks _callbacks = null!;

    public string? CurrentCurrencyCode { get; private set; }
    public string StoreName { get; private set; } = DeviceStoreName;

    /// <summary>
    /// Returns null for an unknown id, and for every id until a store has initialized.
    /// </summary>
    public IapProductInfo? this[string productId] => Array.Find(_products, product => product.ProductId == productId);

    public void Initialize(InitialProductData[] products, Callbacks callbacks)
    {
        (_initialData, _callbacks, StoreName) = (products, callbacks, DeviceStoreName);
        Start(new TestStore());
    }

    /// <summary>
    /// Replaces only the Initialized callback, so the second start ends in the given action instead
    /// of repeating the currency check that led here.
    /// </summary>
    public void OverrideStore(YooMoneyStore store, Action<bool> initialized)
    {
        (_callbacks, StoreName) = (_callbacks with { Initialized = initialized }, store.StoreName);
        Start(store);
        analytics.OverrideStore(StoreName);
    }

    /// <returns>Why the purchase could not be started, or null when it was.</returns>
    public string? Purchase(string productId)
    {
        Log.Info($"[IAP]: purchase called with {productId}");
        if (_controller is null)
            return Refuse("NotInitialized", null);

        var product = _controller.Find(productId);
        if (product is not { IsAvailableToPurchase: true })
            return Refuse(nameof(PurchaseFailureReason.ProductUnavailable), product is null ? null : Describe(product));

        analytics.PaymentStep("payment_started", Describe(product), StoreName);
        Log.Info($"[IAP]: purchasing product asynchronously: {productId}");
        _controller.InitiatePurchase(product);
        return null;
    }

    void IStoreListener.OnInitialized(IStoreController controller)
    {
        Log.Info("[IAP]: successfully initialized");
        _controller = controller;
        _products = [.. controller.Products.Select(Describe)];
        // The last product decides, and an empty list keeps the former code. Products in USD and
        // then EUR give EUR; a last product without a listing gives an empty string, not the
        // former code.
        CurrentCurrencyCode = _products.LastOrDefault()?.IsoCurrencyCode ?? CurrentCurrencyCode;
        // Must come last, since the callback reads CurrentCurrencyCode to choose the store.
        _callbacks.Initialized(true);
    }

    void IStoreListener.OnInitializeFailed(PurchaseFailureReason reason, string? message)
    {
        Log.Error($"[IAP]: store initialization failed with error {reason}{(message is null ? "" : $". Message: {message}")}");
        _callbacks.Initialized(false);
    }

    void IStoreListener.ProcessPurchase(InAppPurchase purchase) => Process(purchase).Forget();

    void IStoreListener.OnPurchaseFailed(string productId, PurchaseFailureReason reason, string? message)
    {
        if (message is null)
            Log.Error($"[IAP]: purchase {productId} failed. Reason {reason}");
        else if (reason == PurchaseFailureReason.UserCancelled)
            Log.Warning($"[IAP]: Purchase {productId} failed. Reason: {reason}");
        else
            Log.Error($"[IAP]: Purchase {productId} failed. Reason: {reason}");

        // Analytics gets the message too, as in "Reason: Unknown Message: timeout", while the
        // callback below gets only the reason's name.
        analytics.PaymentFailed(
            message is null ? $"{reason}" : $"Reason: {reason} Message: {message}",
            this[productId],
            StoreName
        );
        _callbacks.PurchaseFailed($"{reason}");
    }

    private void Start(IStoreModule store)
    {
        Log.Info($"[IAP]: {StoreName} initialize started");
        PurchaseSystem.Start(store, [.. _initialData.Select(data => new InAppDefinition(data.Id, data.Type, data.Price))], this);
    }

    /// <summary>
    /// ProcessPurchase does not wait for this task, so a failure while granting is logged and
    /// passed to PurchaseFailed here instead of being thrown to a caller.
    /// </summary>
    private async Task Process(InAppPurchase purchase)
    {
        var product = Describe(purchase.Product);
        try
        {
            Log.Info($"[IAP]: Product {product.ProductId} processing");
            analytics.PaymentStep("payment_finished", product, StoreName);
            analytics.PurchaseRevenue(product, StoreName);

            // The purchase names its own store: the device's may still be redelivering when the other has taken over.
            await _callbacks.GrantReward(product, purchase.StoreName, purchase.TransactionId);
            // Confirmed only after the reward is granted; if granting throws, this step is skipped
            // and the purchase stays unconfirmed.
            purchase.Confirm();
        }
        catch (Exception failure)
        {
            Log.Error($"[IAP]: {failure}");
            _callbacks.PurchaseFailed(nameof(PurchaseFailureReason.Unknown));
            // Leaves before the success events, so a purchase whose reward failed is not reported
            // as succeeded.
            return;
        }

        analytics.PaymentStep("payment_succeed", product, StoreName);
        analytics.PaymentSucceed(product, product.Category, StoreName);
        Log.Info($"[IAP]: Product {product.ProductId} purchase completed");
        _callbacks.PurchaseSucceeded(purchase);
    }

    /// <summary>
    /// Reports the refusal and hands the reason back for Purchase to return. PurchaseFailed is not
    /// called, because the caller already learns the reason from that result.
    /// </summary>
    private string Refuse(string reason, IapProductInfo? product)
    {
        analytics.PaymentFailed(reason, product, StoreName);
        return reason;
    }

    /// <summary>
    /// Joins the store's listing with the configured entry of the same id. Without a listing the
    /// price text and currency are empty and the price is 0.
    /// </summary>
    private IapProductInfo Describe(InAppProduct product)
    {
        var configured = Array.Find(_initialData, data => data.Id == product.Id);
        var listing = product.Listing;
        return new(
            product.Id,
            listing?.PriceText ?? "",
            listing?.IsoCurrencyCode ?? "",
            listing?.Price ?? 0,
            configured.Price,
            configured.Category ?? ""
        );
    }

    public sealed record Callbacks(
        Action<bool> Initialized,
        Func<IapProductInfo, string, string, Task> GrantReward,
        Action<InAppPurchase> PurchaseSucceeded,
        Action<string> PurchaseFailed
    );
}
