using System.Globalization;
using Orvane.Application.Identity;
using Tolvek.Core.Optional.Analytics;
using TolvekSdkPackage.Local;

namespace TolvekSdkPackage;

/// <summary>
/// Starts the attribution SDK and gives it level-ups, purchases and ad revenue. The desktop's stand-in needs no time to come up,
/// so it starts at once; the analytics service still holds every event back until it has started.
/// </summary>
public sealed class AttributionSdkWrapper : IAnalyticEventsConsumer, IAnalyticsConsumer, IAnalyticsRevenueConsumer
{
    private const string MediationNetwork = "local_mediation";

    public async Task Initialize()
    {
        Log.Info("[ATTRIBUTION] start");
        var identity = await ApplicationIdentity.RequestAsync();
        if (identity.IsSuccess)
        {
            Log.Info($"[ATTRIBUTION] customer user id {identity.Result}");
            LocalAttributionSdk.CustomerUserId = identity.Result;
        }
        else
            Log.Error($"[ATTRIBUTION] no application identity: {identity.Message}");
        LocalAttributionSdk.Start();
        Log.Info($"[ATTRIBUTION] version {LocalAttributionSdk.Version}, initialized {LocalAttributionSdk.IsInitialized}");
    }

    public void ReportEvent(string message, Dictionary<string, object>? parameters, bool forceSend)
    {
        if (message.Contains("level_up"))
            LocalAttributionSdk.SendEvent(message);
    }

    public void TrackRevenue(string productId, int quantity, decimal revenue, string currency, string source) =>
        LocalAttributionSdk.SendEvent(
            "purchase",
            new Dictionary<string, string>
            {
                ["currency"] = currency,
                ["revenue"] = revenue.ToString(CultureInfo.CurrentCulture),
                ["quantity"] = quantity.ToString(CultureInfo.InvariantCulture),
                ["content_type"] = productId,
                ["inapp_source"] = source,
            }
        );

    /// <summary>Ad revenue always goes out in US dollars, whatever the network reported.</summary>
    public void TrackAdRevenue(string adUnitIdentifier, string currency, string networkName, double value, string location) =>
        LocalAttributionSdk.LogAdRevenue(
            networkName,
            MediationNetwork,
            value,
            "USD",
            new Dictionary<string, string>
            {
                ["adUnitIdentifier"] = adUnitIdentifier,
                ["currency"] = "USD",
                ["location"] = location,
            }
        );
}
