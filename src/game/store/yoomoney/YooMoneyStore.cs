/*
 * Runs purchases against the backend: Purchase asks for an email, creates a payment, opens its
 * page in the browser and polls until a transaction id, a cancellation or a timeout. Outcomes
 * reach the game through the store callback, so Initialize has to come before products are
 * retrieved or bought. FinishTransaction captures a paid transaction. Payments not yet claimed are
 * collected after the product list arrives and when the game regains focus soon after a purchase.
 * The public calls start their tasks without waiting for them.
 */
using System.Globalization;
using Tolvek.Core.Api.Features.AppEvents;
using Tolvek.Core.Timers;
using Tolvek.Engine.Platform;
using Tolvek.Server;
using Tolvek.Server.Services;

namespace Quarrin.IapService.YooMoney;

/// <summary>Sells the in-app products through the backend and a payment page in the browser.</summary>
public sealed class YooMoneyStore : IStoreModule, IDisposable
{
    private const string GetGoods = "get_goods";
    private const string CreatePayment = "create_payment";
    private const string WaitForPayment = "wait_for_payment";
    private const string CapturePayment = "capture_payment";
    private const string GetUnclaimedPayment = "get_unclaimed_payment";

    private readonly IYooMoneyClient _client;
    private readonly YooMoneyAnalytics _analytics;
    private readonly IApplicationFocusNotifier _focus;
    private readonly IGlobalTime _time;
    private readonly IYooMoneyFlow _flow;
    private readonly IServerProfileInfo _profile;
    private IStoreCallback _callback = null!;
    /// <summary>
    /// True from the start of FollowPayment to its end; keeps OnFocus from collecting the payment
    /// that the poll is already looking for.
    /// </summary>
    private bool _isPurchasing;
    /// <summary>
    /// MinValue puts the last purchase far in the past, so with any ordinary lifetime a focus
    /// before the first purchase does not ask for unclaimed payments.
    /// </summary>
    private DateTime _lastPurchaseTime = DateTime.MinValue;
    private CancellationTokenSource? _wait;

    public YooMoneyStore(
        IYooMoneyClient client,
        YooMoneyAnalytics analytics,
        IApplicationFocusNotifier focus,
        IGlobalTime time,
        IYooMoneyFlow flow,
        IServerProfileInfo profile
    )
    {
        (_client, _analytics, _focus, _time, _flow, _profile) = (client, analytics, focus, time, flow, profile);
        _focus.OnFocus += OnFocus;
        _flow.TryCancelPayment += CancelWait;
    }

    public string StoreName => "yookassa";
    public YooMoneySettings? Settings { get; private set; }
    public bool IsActive { get; private set; }

    public void SetSettings(YooMoneySettings settings) => Settings = settings;

    public bool IsSupportedCurrency(string? code) =>
        !string.IsNullOrEmpty(code) && Settings?.SupportedCurrencies.Contains(code) == true;

    public void Configure(IStoreBinder binder) => binder.RegisterStore("YooMoney");

    public void Initialize(IStoreCallback callback)
    {
        _callback = callback;
        _analytics.TrackStartInitialization();
        IsActive = true;
    }

    /// <summary>
    /// The backend decides what is on sale, so the given definitions are not used.
    /// </summary>
    public void RetrieveProducts(IReadOnlyList<InAppDefinition> products) => Retrieve().Forget();

    public void Purchase(InAppDefinition product, string? developerPayload) => Sell(product.Id).Forget();

    public void FinishTransaction(InAppDefinition product, string transactionId) => Capture(transactionId).Forget();

    public void Dispose()
    {
        _focus.OnFocus -= OnFocus;
        _flow.TryCancelPayment -= CancelWait;
        IsActive = false;
    }

    private async Task Retrieve()
    {
        try
        {
            _analytics.TrackRequest(GetGoods);
            // Holds the request back until the profile's secret key is filled in.
            await Wait.Until(() => !string.IsNullOrEmpty(_profile.SecretKey));
            var goods = await _client.GetGoods();
            _analytics.TrackResponseSuccess(GetGoods);
            _callback.OnProductsRetrieved([
                .. goods.Select(good => new InAppListing(
                    good.Sku,
                    good.PriceString,
                    good.Title,
                    good.Description,
                    good.IsoCurrencyCode,
                    good.Price
                )),
            ]);
        }
        catch (Exception failure)
        {
            _analytics.TrackResponseError(GetGoods, $"{failure}");
            _callback.OnSetupFailed(PurchaseFailureReason.PurchasingUnavailable, failure.Message);
            return;
        }
        await CollectUnclaimed();
    }

    private async Task Sell(string productId)
    {
        // Ends any wait still running for an earlier payment, which then reports itself as
        // cancelled for its own product.
        CancelWait();
        // Only a missing email is reported here: RequestPaymentPage has already told the callback
        // of its failure when it returns null.
        if (await AskForEmail() is not { } email)
            _callback.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled, "Confirmation Email Popup Closed");
        else if (await RequestPaymentPage(productId, email) is { } url)
            await FollowPayment(productId, url);
    }

    /// <summary>
    /// Gives null for an empty or missing address and for a failure in the flow alike, so Sell
    /// reports all of these as cancelled by the user.
    /// </summary>
    private async Task<string?> AskForEmail()
    {
        try
        {
            if (await _flow.ProvideEmail() is { Length: > 0 } email)
                return email;
            await _flow.PaymentError();
        }
        catch (Exception failure)
        {
            Log.Warning($"[IAP]: {failure}");
        }
        return null;
    }

    private async Task<string?> RequestPaymentPage(string productId, string email)
    {
        try
        {
            _analytics.TrackRequest(CreatePayment);
            var payment = await _client.CreatePayment(productId, email);
            if (string.IsNullOrEmpty(payment.Url))
            {
                await _flow.PaymentError();
                // Thrown into the catch below, so an empty page address is tracked and reported
                // like a failed request.
                throw new InvalidOperationException("Url IsNullOrEmpty");
            }
            _analytics.TrackResponseSuccess(CreatePayment);
            return payment.Url;
        }
        catch (Exception failure)
        {
            _analytics.TrackResponseError(CreatePayment, $"{failure}");
            _callback.OnPurchaseFailed(productId, PurchaseFailureReason.Unknown, $"{failure}");
            return null;
        }
    }

    private async Task FollowPayment(string productId, string url)
    {
        // The token is copied out because CancelWait clears the field. The source exists before
        // the flow learns that the payment started, so a cancel from there already finds it.
        var token = (_wait = new()).Token;
        (_isPurchasing, _lastPurchaseTime) = (true, _time.Now);
        try
        {
            await _flow.PaymentStarted();
            Application.OpenUrl(url);
            _callback.OnPurchaseSucceeded(productId, "", await PollForTransaction(token));
        }
        catch (TimeoutException failure)
        {
            // The payment may still go through: CollectUnclaimed can deliver it on a later focus
            // or after the next product list.
            Log.Info($"[IAP]: timeout {failure}");
            _callback.OnPurchaseFailed(productId, PurchaseFailureReason.ExistingPurchasePending, "Waiting time is over");
        }
        catch (OperationCanceledException cancellation)
        {
            Log.Info($"[IAP]: cancel {cancellation}");
            _callback.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled, $"{cancellation}");
            await _flow.PaymentError();
        }
        catch (Exception failure)
        {
            Log.Info($"[IAP]: unknown - {failure}");
            _callback.OnPurchaseFailed(productId, PurchaseFailureReason.Unknown, $"{failure}");
        }
        finally
        {
            // Reset before the await, so that a failure in PaymentFinished cannot leave collection
            // on focus switched off.
            _isPurchasing = false;
            await _flow.PaymentFinished();
        }
    }

    private async Task<string> PollForTransaction(CancellationToken token)
    {
        // With RetryCount 3 and RetryDelay 5 the backend is asked at about 0, 5 and 10 seconds,
        // plus the time spent out of focus and in requests; after the third answer the wait times
        // out with no further delay.
        for (var attempt = 0; attempt < Settings!.RetryCount; attempt++)
        {
            if (attempt > 0)
                await Wait.Seconds(Settings.RetryDelay, token);
            // While the player is in the browser no attempt is spent.
            await Wait.Until(() => Application.IsFocused, token);

            _analytics.TrackRequest(WaitForPayment);
            // An answer with neither data nor one of these two error codes is not tracked and just
            // uses up an attempt.
            switch (await _client.WaitForPayment())
            {
                case { Data.TransactionId: var transactionId }:
                    _analytics.TrackResponseSuccess(WaitForPayment);
                    Log.Info($"[IAP]: transaction {transactionId}");
                    return transactionId;
                case { Error: { Code: YooMoneyProcessPayInErrorCode.Pending } error }:
                    _analytics.TrackResponseError(WaitForPayment, $"Pending: {error.Details}");
                    break;
                case { Error: { Code: YooMoneyProcessPayInErrorCode.Canceled } error }:
                    _analytics.TrackResponseError(WaitForPayment, $"Canceled: {error.Details}");
                    await _flow.PaymentError();
                    throw new OperationCanceledException(error.Details);
            }
        }
        throw new TimeoutException();
    }

    private async Task Capture(string transactionId)
    {
        try
        {
            _analytics.TrackRequest(CapturePayment);
            // An id that is not a whole number throws here and ends, like a refused capture, in an
            // analytics error; the caller hears nothing.
            await _client.CapturePayment([int.Parse(transactionId, CultureInfo.InvariantCulture)]);
            _analytics.TrackResponseSuccess(CapturePayment);
        }
        catch (Exception failure)
        {
            _analytics.TrackResponseError(CapturePayment, $"{failure}");
        }
    }

    /// <summary>
    /// Delivers each payment through the same callback as a fresh purchase. A failure, also one in
    /// the callback, is only tracked and stops the rest of the list.
    /// </summary>
    private async Task CollectUnclaimed()
    {
        try
        {
            _analytics.TrackRequest(GetUnclaimedPayment);
            var unclaimed = await _client.GetUnclaimedPayment();
            _analytics.TrackResponseSuccess(GetUnclaimedPayment);
            foreach (var purchase in unclaimed)
                _callback.OnPurchaseSucceeded(purchase.Sku ?? "", "", purchase.TransactionId);
        }
        catch (Exception failure)
        {
            _analytics.TrackResponseError(GetUnclaimedPayment, $"{failure}");
        }
    }

    private void OnFocus()
    {
        // With a lifetime of 10 minutes, a focus 8 minutes after the last payment began asks the
        // backend, and one after 11 minutes does not.
        if (Settings is not null && !_isPurchasing && _time.Now - _lastPurchaseTime <= Settings.PurchaseLifetime)
            CollectUnclaimed().Forget();
    }

    private void CancelWait()
    {
        _wait?.Cancel();
        _wait = null;
    }
}
