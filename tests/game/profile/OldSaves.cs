using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quarrin.Profile;
using Tolvek.Core.DataSaver;
using Tolvek.Core.DataSaver.Migration;

namespace Quarrin.Tests.Game.Profile;

/// <summary>Hand-written saves of old versions. Their sections are written as objects, and stored as texts, as the game stored them.</summary>
internal static class OldSaves
{
    public static string Read(string name)
    {
        var file = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "profile", "saves", name + ".json")));
        return JsonConvert.SerializeObject(
            file.Properties().ToDictionary(section => section.Name, section => section.Value.ToString(Formatting.None))
        );
    }

    /// <summary>Runs the game's migrations over a save, as a fetched server copy is migrated; optionally only those up to a version.</summary>
    public static (string Profile, long Version, List<(long From, long To)> Steps) Migrate(
        GameFixture game,
        string profile,
        long version,
        int upTo = int.MaxValue
    )
    {
        var online = new OnlineData { Data = profile, ProfileVersion = version };
        var steps = new List<(long, long)>();
        var container = game.Engine.Container;
        var runner = new MigrationService(
            [.. container.ResolveAll<IMigrationStrategy>().Where(step => step.ToVersion <= upTo)],
            container.Resolve<IGlobalMigrationStrategy>()
        );
        runner.TryMigrateToFinalVersion(online, (from, to) => steps.Add((from, to)));
        return (online.Data, online.ProfileVersion, steps);
    }

    public static Dictionary<Type, object> Persistent(string profile) =>
        PersistentDataService.ReadSection(JsonConvert.DeserializeObject<Dictionary<string, string>>(profile)!["Persistent"]);

    public static string Section(string profile, string key) =>
        JsonConvert.DeserializeObject<Dictionary<string, string>>(profile)![key];
}
