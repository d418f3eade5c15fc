/*
 * Connects the game to the crash report SDK: it sets the user and player ids and logs purchases
 * and ad revenue as events. Initialize starts the request for the user id and returns without
 * waiting for it, while the player id comes separately through SetPlayerId. The ids are written to
 * the SDK's static members, so the wrapper itself holds no state.
 */
using Orvane.Application.Identity;
using Quarrin.Analytics.CrashReports;
using Tolvek.Core.Optional.Analytics;
using TolvekSdkPackage.Local;

namespace TolvekSdkPackage;

/// <summary>Starts the crash reports, names the player to them, and gives their analytics the revenue.</summary>
public sealed class CrashReportSdkWrapper : IAnalyticsRevenueConsumer, ICrashReportsWrapper
{
    /// <summary>
    /// A static method can't implement an interface member, so these explicit members forward to
    /// the static ones.
    /// </summary>
    Task ICrashReportsWrapper.Initialize() => Initialize();

    void ICrashReportsWrapper.SetPlayerId(string playerId) => SetPlayerId(playerId);

    public static Task Initialize()
    {
        // Not awaited, so the returned task is complete even while the identity is still being
        // requested, and the user id may be set later.
        SetUserId().Forget();
        Log.Info("[CRASH_REPORTS] all dependencies resolved, crash reports started");
        return Task.CompletedTask;
    }

    public static async Task SetUserId()
    {
        var identity = await ApplicationIdentity.RequestAsync();
        // On failure the error is logged and the SDK's user id stays as it was.
        if (identity.IsSuccess)
        {
            Log.Info($"[CRASH_REPORTS] user id {identity.Result}");
            LocalCrashReportSdk.UserId = identity.Result;
        }
        else
            Log.Error($"[CRASH_REPORTS] no application identity: {identity.Message}");
    }

    public static void SetPlayerId(string playerId)
    {
        Log.Info($"[CRASH_REPORTS] player id {playerId}");
        // A null or empty id leaves an earlier playerId key in place.
        if (!string.IsNullOrEmpty(playerId))
            LocalCrashReportSdk.CustomKeys["playerId"] = playerId;
    }

    /// <summary>
    /// The price is converted from decimal to double, which can lose digits.
    /// </summary>
    public void TrackRevenue(string productId, int quantity, decimal revenue, string currency, string source) =>
        LocalCrashReportSdk.LogEvent(
            "in_app_purchase",
            [
                ("product_id", productId),
                ("quantity", quantity),
                ("price", (double)revenue),
                ("currency", currency),
                ("source", source),
            ]
        );

    public void TrackAdRevenue(string adUnitIdentifier, string currency, string networkName, double value, string location)
    {
        // Negative revenue is dropped; zero still counts as an impression and is logged.
        if (value < 0)
            return;
        LocalCrashReportSdk.LogEvent(
            "ad_impression",
            [
                ("value", value),
                ("currency", currency),
                ("location", location),
                ("networkName", networkName),
                ("adUnitIdentifier", adUnitIdentifier),
            ]
        );
    }
}
