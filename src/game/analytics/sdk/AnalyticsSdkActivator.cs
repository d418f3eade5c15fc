using Orvane.Application.Identity;
using Tolvek.Core.DataSaver;
using TolvekSdkPackage.Local;

namespace TolvekSdkPackage;

/// <summary>Configures and activates the analytics SDK once, as the application starts.</summary>
public static class AnalyticsSdkActivator
{
    /// <summary>The SDK's key is a build setting, read from the environment; without one the SDK stays inactive.</summary>
    public const string ApiKeySetting = "QUARRIN_ANALYTICS_KEY";

    private static bool _started;

    static AnalyticsSdkActivator() => EngineHost.Stopped += () => _started = false;

    public static AnalyticsSdkConfigData GetConfig() => new() { key = Environment.GetEnvironmentVariable(ApiKeySetting) ?? "" };

    /// <summary>A save on the device means the game was installed before, so this start counts as an update.</summary>
    public static bool IsFirstLaunch() => !File.Exists(Constants.LocalSaveDataPath) && !Preferences.Has("local_player_save");

    /// <summary>Runs once per process, before the first scene.</summary>
    public static void Activate()
    {
        if (_started)
            return;
        _started = true;
        ActivateAsync().Forget();
    }

    private static async Task ActivateAsync()
    {
        var config = GetConfig();
        var isUpdate = !IsFirstLaunch();
        var identity = await ApplicationIdentity.RequestAsync();
        if (identity.IsSuccess)
            Log.Info($"[ANALYTICS_SDK] application identity {identity.Result}");
        else
            Log.Error($"[ANALYTICS_SDK] no application identity: {identity.Message}");

        LocalAnalyticsSdk.Activate(config.key, identity.IsSuccess ? identity.Result : null);
#if DEBUG
        Log.Info(
            $"[ANALYTICS_SDK] crash reporting {config.crashReporting}, session timeout {config.sessionTimeout} s, location tracking "
                + $"{config.locationTracking}, logs {config.logs}, first activation as update {isUpdate}, data sending "
                + $"{config.dataSendingEnabled}, activated {LocalAnalyticsSdk.IsActivated}"
        );
#endif
    }

    /// <summary>The SDK's activation settings.</summary>
    public sealed class AnalyticsSdkConfigData
    {
        public string key = "";
        public bool crashReporting = true;
        public int sessionTimeout = 300;
        public bool locationTracking = true;
        public bool logs = true;
        public bool dataSendingEnabled = true;
    }
}
