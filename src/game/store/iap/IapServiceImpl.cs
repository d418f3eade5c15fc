/*
 * Turns the callback-driven store into tasks that callers can await. Initialize starts the online
 * services, then the device store, and ends once CompleteInitialization has run, after a second
 * start if the YooMoney store takes over. PurchaseAsync hands out a task that the callbacks given
 * to the store complete later.
 */
using Quarrin.IapService.YooMoney;
using Tolvek.Engine.Platform;

namespace Quarrin.IapService;

/// <summary>Chooses the store and turns its callbacks into one awaitable purchase at a time.</summary>
public sealed class IapServiceImpl(
    ServicesWrapper services,
    PlatformIapStore store,
    YooMoneyStore yooMoneyStore,
    IIapServiceListener listener
) : IIapService, IIapInitializer
{
    private TaskCompletionSource? _initialization;
    /// <summary>
    /// The callbacks use TrySetResult on it because a delivery may arrive when no purchase is
    /// waiting or the last one has ended.
    /// </summary>
    private TaskCompletionSource<PurchaseInfo>? _purchase;

    public bool IsInitialized { get; private set; }
    public bool IsYooMoneyActive => yooMoneyStore.IsActive;

    public IapProductInfo? this[string productId] => store[productId];

    public async Task Initialize(InitialProductData[] products, YooMoneySettings yooMoneySettings)
    {
        if (IsInitialized)
        {
            Log.Error("[IAP]: Already initialized");
            return;
        }

        await services.Initialize();
        // Only a pending attempt is shared; after a failed one the source is completed, so a
        // further call starts the store afresh.
        if (_initialization is not { Task.IsCompleted: false })
        {
            _initialization = new();
            yooMoneyStore.SetSettings(yooMoneySettings);
            store.Initialize(
                products,
                new(
                    OnDeviceStoreInitialized,
                    listener.GrantReward,
                    _ => _purchase?.TrySetResult(new(true)),
                    reason => _purchase?.TrySetResult(new(false, reason))
                )
            );
        }
        await _initialization.Task;
    }

    public Task<PurchaseInfo> PurchaseAsync(string productId)
    {
        if (_purchase is { Task.IsCompleted: false })
            return Task.FromResult(new PurchaseInfo(false, nameof(PurchaseFailureReason.ExistingPurchasePending)));

        var purchase = _purchase = new();
        // A refusal comes as the return value and not through the callbacks, so the task is
        // completed here.
        if (store.Purchase(productId) is { } refusal)
            purchase.SetResult(new(false, refusal));
        return purchase.Task;
    }

    private void OnDeviceStoreInitialized(bool success)
    {
        // The device store has to start first, because its prices tell the currency that decides
        // on the takeover.
        if (TestStore.IsAndroid && yooMoneyStore.IsSupportedCurrency(store.CurrentCurrencyCode))
            store.OverrideStore(yooMoneyStore, CompleteInitialization);
        else
            CompleteInitialization(success);
    }

    private void CompleteInitialization(bool success)
    {
        // Set before the task ends, so that awaiting code can read the outcome here; the task ends
        // normally after a failed start too.
        IsInitialized = success;
        _initialization?.TrySetResult();
    }
}
