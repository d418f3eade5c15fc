using Newtonsoft.Json;

namespace Tolvek.Core.Optional.Analytics.Internal;

/// <summary>
/// Writes every report to the engine log, with the parameters that changed since the last line, and of the samples that come every
/// few seconds one a minute.
/// </summary>
public sealed class AnalyticsLogConsumer : IAnalyticEventsConsumer, IAnalyticsRevenueConsumer
{
    private static readonly TimeSpan SamplePeriod = TimeSpan.FromMinutes(1);
    private static readonly HashSet<string> Samples = ["scene_performance"];

    private readonly Dictionary<string, DateTime> _lastSample = [];
    private readonly Dictionary<string, string> _lastWritten = [];

    public void ReportEvent(string message, Dictionary<string, object>? parameters, bool forceSend)
    {
        if (Samples.Contains(message))
        {
            var now = Clock.UtcNow;
            // A clock set back counts as a minute gone.
            if (_lastSample.TryGetValue(message, out var last) && now - last < SamplePeriod && now >= last)
                return;
            _lastSample[message] = now;
        }
        Log.Guard(() =>
            Log.Info(
                $"[ANALYTICS] {message} {(parameters is null ? "with emptyArgs" : JsonConvert.SerializeObject(Changed(parameters)))}"
            )
        );
    }

    // Most parameters ride along on every report unchanged, so a line holds only those that differ from the last that was written:
    // a reader still finds each value at or above its line, and the log does not fill with copies.
    private Dictionary<string, object> Changed(Dictionary<string, object> parameters)
    {
        var changed = new Dictionary<string, object>();
        foreach (var (key, value) in parameters)
        {
            var text = JsonConvert.SerializeObject(value);
            if (_lastWritten.TryGetValue(key, out var last) && last == text)
                continue;
            _lastWritten[key] = text;
            changed[key] = value;
        }
        return changed;
    }

    public void TrackRevenue(string productId, int quantity, decimal revenue, string currency, string source) =>
        Log.Info(
            $"[ANALYTICS] REVENUE [ sku={productId}, quantity={quantity} revenue={revenue} currency={currency} source={source}]"
        );

    public void TrackAdRevenue(string adUnitIdentifier, string currency, string networkName, double value, string location) =>
        Log.Info(
            $"[ANALYTICS] REVENUE [ id={adUnitIdentifier}, currency={currency} networkName={networkName} location={location} revenue={value}]"
        );
}
