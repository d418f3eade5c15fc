/*
 * Reports two things about the storage: popups shown, accepted or rejected, as "pop_up" events,
 * and taps on a resource, as "resources_action" events. The three popup methods differ only in the
 * result they pass to Popup, which sends nothing without a show reason. A tap is always sent, with
 * its details read from the resource model at that moment.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

public interface IStorageAnalytics
{
    void PushPopupReject(string popupId, string? showReason);
    void PushPopupAccept(string popupId, string? showReason);
    /// <summary>
    /// Reports that the popup is shown; it closes or removes nothing.
    /// </summary>
    void PopPopupShow(string popupId, string? showReason);
    void TapResourceAnalytics(IStorageResourceModel resource, int count, int capacity);
}

/// <summary>Reports taps on resources in the storage and its not-enough popup.</summary>
public sealed class StorageAnalytics(IAnalyticsService analytics) : IStorageAnalytics
{
    public void PushPopupReject(string popupId, string? showReason) => Popup(popupId, showReason, "reject");

    public void PushPopupAccept(string popupId, string? showReason) => Popup(popupId, showReason, "accept");

    public void PopPopupShow(string popupId, string? showReason) => Popup(popupId, showReason, "show");

    /// <summary>
    /// A resource with a null or empty event id is reported under "main". Count and capacity are
    /// sent as given, without a check that the count fits.
    /// </summary>
    public void TapResourceAnalytics(IStorageResourceModel resource, int count, int capacity) =>
        analytics.SendEvent(
            "resources_action",
            new()
            {
                ["event_type"] = string.IsNullOrEmpty(resource.EventId) ? "main" : resource.EventId,
                ["resource_type"] = resource.Id,
                ["resource_quantity"] = 0,
                ["source_type"] = resource.IsProduction ? "produced" : "mined",
                ["actual_storage_capacity"] = count,
                ["max_storage_capacity"] = capacity,
                ["action"] = "tap",
            },
            flush: true
        );

    private void Popup(string popupId, string? showReason, string result)
    {
        // The show reason decides whether a popup is reported at all, so callers can pass null or
        // an empty string for one that should stay out of the analytics.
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
}
