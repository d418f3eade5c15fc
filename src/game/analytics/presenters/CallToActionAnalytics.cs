/*
 * Sends one flushed "notifications" event per call with the tab's id and the count exactly as
 * passed in, so a count of zero is reported too.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

public interface ICallToActionAnalytics
{
    void SendNotificationAnalyticData(string tabId, int numOfActions);
}

/// <summary>Reports how many actions a call-to-action counter offers.</summary>
public sealed class CallToActionAnalytics(IAnalyticsService analytics) : ICallToActionAnalytics
{
    public void SendNotificationAnalyticData(string tabId, int numOfActions) =>
        analytics.SendEvent("notifications", new() { ["tab_id"] = tabId, ["num_of_opportunities"] = numOfActions }, flush: true);
}
