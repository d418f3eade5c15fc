/*
 * Sends "pop_up" events for a popup that is shown, accepted or rejected. SetData must run first,
 * because the three short methods take their reason from the stored field and pass it to
 * SendPopupAnalytics.
 */
using Quarrin.Model.Analytics;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Views.Analytics;

/// <summary>Reports popups with a show reason that one caller stores for the next; without a reason nothing is sent.</summary>
public sealed class PopupAnalyticWrapper(IAnalyticsService analytics) : IPopupAnalytics
{
    /// <summary>
    /// Sending does not clear it, so one reason serves show, accept and reject until the next
    /// SetData.
    /// </summary>
    private string _showReason = "";

    /// <summary>
    /// Uses the reason passed in and leaves the stored one alone.
    /// </summary>
    public void SendPopupAnalytics(string popupId, string? showReason, string result)
    {
        if (string.IsNullOrEmpty(showReason))
            return;
        analytics.SendEvent(
            "pop_up",
            new()
            {
                ["pop_up_id"] = popupId,
                ["show_reason"] = showReason,
                ["result"] = result,
            },
            flush: true
        );
    }

    public void SetData(string showReason) => _showReason = showReason;

    public void SendPopupShow(string popupId) => SendPopupAnalytics(popupId, _showReason, "show");

    public void SendPopupAccept(string popupId) => SendPopupAnalytics(popupId, _showReason, "accept");

    public void SendPopupReject(string popupId) => SendPopupAnalytics(popupId, _showReason, "reject");
}
