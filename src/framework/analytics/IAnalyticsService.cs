namespace Tolvek.Core.Optional.Analytics;

/// <summary>The one door through which the game reports events and revenue. Reporting never throws.</summary>
public interface IAnalyticsService
{
    /// <summary>Reports an event. One null value, or a key that a global parameter also has, drops it with a logged error.</summary>
    void SendEvent(string eventName, Dictionary<string, object>? args = null, bool flush = false);

    void TrackRevenue(string productId, int quantity, decimal revenue, string currency, string source);

    void TrackAdRevenue(string adUnitIdentifier, string currency, string networkName, double value, string location);

    /// <summary>Starts the consumers one after another, then delivers the events reported so far.</summary>
    Task Initialize();
}
