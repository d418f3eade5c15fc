namespace Tolvek.Core.Optional.Analytics;

/// <summary>A consumer that must be started before the first event is delivered.</summary>
public interface IAnalyticsConsumer
{
    Task Initialize();
}

/// <summary>Receives events. The parameter map is reused for the next event and must not be kept.</summary>
public interface IAnalyticEventsConsumer
{
    void ReportEvent(string message, Dictionary<string, object>? parameters, bool forceSend);
}

/// <summary>Receives the revenue of purchases and ad impressions.</summary>
public interface IAnalyticsRevenueConsumer
{
    void TrackRevenue(string productId, int quantity, decimal revenue, string currency, string source);

    void TrackAdRevenue(string adUnitIdentifier, string currency, string networkName, double value, string location);
}
