using Newtonsoft.Json;

namespace Tolvek.Core.Optional.Analytics.Internal;

/// <summary>Writes every report to the engine log.</summary>
public sealed class AnalyticsLogConsumer : IAnalyticEventsConsumer, IAnalyticsRevenueConsumer
{
    public void ReportEvent(string message, Dictionary<string, object>? parameters, bool forceSend) =>
        Log.Guard(() =>
            Log.Info($"[ANALYTICS] {message} {(parameters is null ? "with emptyArgs" : JsonConvert.SerializeObject(parameters))}")
        );

    public void TrackRevenue(string productId, int quantity, decimal revenue, string currency, string source) =>
        Log.Info(
            $"[ANALYTICS] REVENUE [ sku={productId}, quantity={quantity} revenue={revenue} currency={currency} source={source}]"
        );

    public void TrackAdRevenue(string adUnitIdentifier, string currency, string networkName, double value, string location) =>
        Log.Info(
            $"[ANALYTICS] REVENUE [ id={adUnitIdentifier}, currency={currency} networkName={networkName} location={location} revenue={value}]"
        );
}
