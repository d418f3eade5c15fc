/*
 * Turns a driver acquisition and a completed store payment into named analytics events, each sent
 * in one flushed call. The two wrappers are independent and keep no state between calls: the
 * arguments become event fields, and only the driver event adds something the caller does not
 * pass, the driver cap.
 */
using Quarrin.Adapters.Trains;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>Reports the drivers the player gets; nothing calls it yet.</summary>
public sealed class DriversAnalyticsWrapper(IAnalyticsService analytics, IDriversProvider driversProvider)
{
    /// <summary>
    /// MaxDriverCount is read when the event is sent, so a change of cap that the event should show
    /// must come first. A null or empty buyPath becomes "other".
    /// </summary>
    public void SendDriversActionAnalytics(string sourceOfNewDriver, string driverType, string leasedSource, string? buyPath) =>
        analytics.SendEvent(
            "drivers_action",
            new()
            {
                ["max_active_drivers"] = driversProvider.MaxDriverCount,
                ["source"] = sourceOfNewDriver,
                ["driver_id"] = driverType,
                ["leased_from_window"] = leasedSource,
                ["buy_path"] = string.IsNullOrEmpty(buyPath) ? "other" : buyPath,
            },
            flush: true
        );
}

/// <summary>Reports a successful payment in the store; nothing calls it yet.</summary>
public sealed class InAppAnalyticsWrapper(IAnalyticsService analytics)
{
    /// <summary>
    /// The price goes out unconverted, so it only has meaning together with the currency code
    /// beside it.
    /// </summary>
    public void SendPaymentSucceededAnalytics(
        string inAppId,
        string inAppType,
        string isoCurrencyCode,
        decimal price,
        string source
    ) =>
        analytics.SendEvent(
            "payment_succeed",
            new()
            {
                ["inapp_id"] = inAppId,
                ["inapp_type"] = inAppType,
                ["currency"] = isoCurrencyCode,
                ["price"] = price,
                ["source"] = source,
            },
            flush: true
        );
}
