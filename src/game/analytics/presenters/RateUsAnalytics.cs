/*
 * Reports the rate-us flow, mostly as "pop_up" events built by Popup, where the id separates the
 * rating popup from the feedback popup and the result tells what the player did. Written feedback
 * adds a second event with the text, and the settings button has an event of its own. The caller
 * passes the show reason each time, as nothing is remembered between calls.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

public interface IRateUsAnalytics
{
    void PushPopupShown(string showReason, string result);
    void PushLike(string showReason);
    void PushDislike(string showReason);
    void PushClose(string showReason);
    void PushFeedbackOpen(string showReason);
    void PushFeedBack(string showReason, string? text);
    /// <summary>
    /// The overload without text reports the feedback popup as closed, not as feedback left empty.
    /// </summary>
    void PushFeedBack(string showReason);
    void PushRateUsClickedInSettings();
}

/// <summary>Reports the rate-us popup, its feedback popup and the settings' rate-us button.</summary>
public sealed class RateUsAnalytics(IAnalyticsService analytics) : IRateUsAnalytics
{
    public void PushPopupShown(string showReason, string result) => Popup("rate_us", showReason, result);

    public void PushLike(string showReason) => Popup("rate_us", showReason, "liked");

    public void PushDislike(string showReason) => Popup("rate_us", showReason, "disliked");

    public void PushClose(string showReason) => Popup("rate_us", showReason, "closed");

    public void PushFeedbackOpen(string showReason) => Popup("rate_us_feedback", showReason, "show");

    public void PushFeedBack(string showReason, string? text)
    {
        // Null, empty and whitespace-only text count alike as no text.
        var blank = string.IsNullOrWhiteSpace(text);
        Popup("rate_us_feedback", showReason, blank ? "left_feedback_no_text" : "left_feedback_with_text");
        // The text goes out unaltered in its own event, after the popup event that announces it.
        // For "  " only "left_feedback_no_text" is sent.
        if (!blank)
            analytics.SendEvent("feedback_text", new() { ["show_reason"] = showReason, ["text"] = text! });
    }

    public void PushFeedBack(string showReason) => Popup("rate_us_feedback", showReason, "closed");

    public void PushRateUsClickedInSettings() => analytics.SendEvent("settings", new() { ["action"] = "click_rate_us" });

    private void Popup(string popupId, string showReason, string result) =>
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
