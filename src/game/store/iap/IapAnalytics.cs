/*
 * Builds the analytics events of a purchase from a product and the name of the store in use. The
 * three payment methods each put their own arguments in a new dictionary, which Send completes
 * with the product's id, currency and source. Revenue and the store override bypass Send and go
 * straight to the trackers.
 */
using Tolvek.Core.Analytics;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.IapService;

/// <summary>Reports the steps, failures and revenue of in-app purchases.</summary>
public sealed class IapAnalytics(IAnalyticsService analytics, IStartUpAnalytics startUpAnalytics)
{
    private const string Unknown = "unknown";

    public void PaymentStep(string step, IapProductInfo? product, string source) =>
        Send("payments_steps", product, source, new() { ["price"] = product?.LocalizedPrice ?? 0, ["step"] = step });

    public void PaymentFailed(string reason, IapProductInfo? product, string source) =>
        Send("payment_failed", product, source, new() { ["price"] = product?.LocalizedPrice ?? 0, ["reason"] = reason });

    /// <summary>
    /// Without a product the price is sent as the text "unknown", while the step and failure events
    /// send the number 0.
    /// </summary>
    public void PaymentSucceed(IapProductInfo? product, string inAppType, string source) =>
        Send(
            "payment_succeed",
            product,
            source,
            new() { ["price"] = (object?)product?.LocalizedPrice ?? Unknown, ["inapp_type"] = inAppType }
        );

    public void OverrideStore(string source) => startUpAnalytics.Send($"in_app_service_start_initialize_{source}");

    public void PurchaseRevenue(IapProductInfo product, string source) =>
        analytics.TrackRevenue(product.ProductId, 1, product.LocalizedPrice, product.IsoCurrencyCode, source);

    /// <summary>
    /// Writes into the dictionary it is given, so each caller must pass one of its own.
    /// </summary>
    private void Send(string eventName, IapProductInfo? product, string source, Dictionary<string, object> args)
    {
        args["inapp_id"] = product?.ProductId ?? Unknown;
        args["currency"] = product?.IsoCurrencyCode ?? Unknown;
        args["source"] = source;
        analytics.SendEvent(eventName, args, flush: true);
    }
}
