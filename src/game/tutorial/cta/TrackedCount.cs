using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.CallToAction;

/// <summary>Reports a counter to analytics whenever it changes; the first value is always reported, also a zero.</summary>
internal sealed class TrackedCount(ICallToActionAnalytics analytics, string tabId)
{
    private int _tracked = -1;

    /// <summary>Answers whether the count changed.</summary>
    public bool Report(int count)
    {
        if (count == _tracked)
            return false;
        _tracked = count;
        analytics.SendNotificationAnalyticData(tabId, count);
        return true;
    }
}
