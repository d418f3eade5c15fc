/*
 * Sends privacy popup events and "gdpr_window" events. The popup methods share SendPopup, which
 * fixes the popup id, while the two window methods send at once and differ only in their window
 * id.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>The privacy window's events, for whoever shows it outside the consent flow.</summary>
public sealed class TermsOfUseFeatureAnalytics(IAnalyticsService analytics)
{
    /// <summary>
    /// The reason is sent as given; an empty one does not hold the event back.
    /// </summary>
    public void SendGdprPopupShow(string showReason) => SendPopup(showReason, "show");

    public void SendGdprPopupAccept(string showReason) => SendPopup(showReason, "accept");

    public void SendGdpr() => analytics.SendEvent("gdpr_window", new() { ["window_id"] = "orvane_gdpr" }, flush: true);

    public void SendCmp() => analytics.SendEvent("gdpr_window", new() { ["window_id"] = "cmp_gdpr" }, flush: true);

    private void SendPopup(string showReason, string result) =>
        analytics.SendEvent(
            "pop_up",
            new()
            {
                ["pop_up_id"] = "privacy_policy",
                ["show_reason"] = showReason,
                ["result"] = result,
            },
            flush: true
        );
}
