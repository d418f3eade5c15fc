namespace TolvekSdkPackage.Local;

/// <summary>
/// Stands where the analytics SDK would be. It keeps the settings and answers with a device id of its own; events go no further
/// than the game's log, which the analytics log consumer already writes.
/// </summary>
public static class LocalAnalyticsSdk
{
    private const string DeviceIdKey = "analytics_device_id";

    public static bool IsActivated { get; private set; }
    public static bool DataSendingEnabled { get; set; }
    public static string Version => "local";
    public static string? UserProfileId { get; private set; }
    public static int PendingEvents { get; private set; }

    public static void Activate(string apiKey, string? userProfileId)
    {
        UserProfileId = userProfileId;
        IsActivated = apiKey.Length > 0;
    }

    public static void ReportEvent(string name, string parameters) => PendingEvents++;

    public static void SendEventsBuffer() => PendingEvents = 0;

    /// <summary>A random id kept with the preferences, never the device's own, which signs the player in.</summary>
    public static string DeviceId()
    {
        if (!Preferences.Has(DeviceIdKey))
        {
            Preferences.SetString(DeviceIdKey, Guid.NewGuid().ToString());
            Preferences.Flush();
        }
        return Preferences.GetString(DeviceIdKey);
    }

    static LocalAnalyticsSdk() => EngineHost.Stopped += () => (IsActivated, UserProfileId, PendingEvents) = (false, null, 0);
}

/// <summary>Stands where the attribution SDK would be: what it would send, it writes to the log.</summary>
public static class LocalAttributionSdk
{
    public static bool IsInitialized { get; private set; }
    public static string? CustomerUserId { get; set; }
    public static string Version => "local";

    public static void Start() => IsInitialized = true;

    public static void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null) =>
        Log.Info(
            $"[ATTRIBUTION] event {name}"
                + (values is null ? "" : " " + string.Join(", ", values.Select(pair => $"{pair.Key}={pair.Value}")))
        );

    public static void LogAdRevenue(
        string networkName,
        string mediation,
        double value,
        string currency,
        IReadOnlyDictionary<string, string> extra
    ) =>
        Log.Info(
            $"[ATTRIBUTION] ad revenue {networkName} via {mediation}: {value} {currency} ({string.Join(", ", extra.Select(pair => $"{pair.Key}={pair.Value}"))})"
        );

    static LocalAttributionSdk() => EngineHost.Stopped += () => (IsInitialized, CustomerUserId) = (false, null);
}

/// <summary>Stands where the crash-report SDK would be: its analytics events and keys are written to the log.</summary>
public static class LocalCrashReportSdk
{
    public static string? UserId { get; set; }
    public static Dictionary<string, string> CustomKeys { get; } = [];

    /// <summary>Ad storage, analytics storage, ad user data and ad personalisation, all four granted at once.</summary>
    public static bool ConsentsGranted { get; private set; }
    public static bool AnalyticsCollectionEnabled { get; private set; }

    public static void GrantAllConsents() => (ConsentsGranted, AnalyticsCollectionEnabled) = (true, true);

    public static void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters) =>
        Log.Info($"[CRASH_REPORTS] event {name} " + string.Join(", ", parameters.Select(pair => $"{pair.Key}={pair.Value}")));

    static LocalCrashReportSdk() =>
        EngineHost.Stopped += () =>
        {
            UserId = null;
            CustomKeys.Clear();
            (ConsentsGranted, AnalyticsCollectionEnabled) = (false, false);
        };
}
