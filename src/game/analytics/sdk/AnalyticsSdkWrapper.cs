/*
 * Forwards events to the local analytics SDK as JSON and supplies the device id. Initialize
 * switches data sending on and fetches the id, which GetDeviceId caches for later calls.
 */
using Newtonsoft.Json;
using Tolvek.Core.Analytics;
using Tolvek.Core.Optional.Analytics;
using TolvekSdkPackage.Local;

namespace TolvekSdkPackage;

/// <summary>Hands every event to the analytics SDK, and gives the id under which it knows this device.</summary>
public sealed class AnalyticsSdkWrapper : IAnalyticEventsConsumer, IAnalyticsConsumer, IDeviceIdProvider
{
    /// <summary>
    /// Empty means not fetched yet.
    /// </summary>
    private string _cachedDeviceId = "";

    public async Task Initialize()
    {
        // Failures are logged and swallowed, so the awaiting caller continues as if the start had
        // succeeded.
        try
        {
            Log.Info("[Flow] analytics SDK starts");
            if (LocalAnalyticsSdk.IsActivated)
                Log.Info($"[Flow] analytics SDK is activated, version {LocalAnalyticsSdk.Version}");
            LocalAnalyticsSdk.DataSendingEnabled = true;
            var id = await GetDeviceId();
            Log.Info($"[Flow] analytics SDK started with device id {id}");
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Log.Warning("[Flow] analytics SDK could not start: " + failure.Message);
        }
    }

    public void ReportEvent(string message, Dictionary<string, object>? parameters, bool forceSend)
    {
        // Null parameters are serialized as an empty object, "{}".
        LocalAnalyticsSdk.ReportEvent(message, JsonConvert.SerializeObject(parameters ?? []));
        if (forceSend)
            LocalAnalyticsSdk.SendEventsBuffer();
    }

    public Task<string> GetDeviceId()
    {
        // An empty id from the SDK is not treated as cached, so the next call asks again.
        if (_cachedDeviceId.Length == 0)
            _cachedDeviceId = LocalAnalyticsSdk.DeviceId();
        return Task.FromResult(_cachedDeviceId);
    }
}
