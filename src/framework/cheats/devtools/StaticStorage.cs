using Newtonsoft.Json;
using Tolvek.Core.Optional.Analytics;

namespace Tolvek.Core.Cheats;

/// <summary>
/// Keeps every analytics event in memory as JSON text, for development scenes and tools; bind it with those only, never in a
/// player's game, since its list only grows.
/// </summary>
public sealed class StaticStorage : InstallerComponent
{
    public static List<string> Events { get; } = [];

    static StaticStorage() => EngineHost.Stopped += Events.Clear;

    public override void InstallBindings() => Container.BindAll<StaticStorageConsumer>();

    /// <summary>Adds the event's name and the local time to the caller's own map, and stores the map.</summary>
    public sealed class StaticStorageConsumer : IAnalyticEventsConsumer
    {
        public void ReportEvent(string message, Dictionary<string, object>? parameters, bool forceSend)
        {
            var data = parameters ?? [];
            data["eventName"] = message;
            data["timestamp"] = Clock.LocalNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
            Events.Add(JsonConvert.SerializeObject(data));
        }
    }
}
