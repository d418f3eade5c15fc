using Newtonsoft.Json;
using Tolvek.Core;
using Tolvek.Core.Api;
using Tolvek.Core.DataSaver.Migration;

namespace Quarrin.Profile.Migrations;

/// <summary>A version step over the profile's sections, as the earliest saves kept them.</summary>
public abstract class OldBaseMigrationStrategy(ISimpleLogger logger, int fromVersion, int toVersion) : IMigrationStrategy
{
    protected readonly ISimpleLogger _logger = logger;

    public virtual int FromVersion { get; } = fromVersion;
    public virtual int ToVersion { get; } = toVersion;

    public virtual string Migrate(string dataChunk)
    {
        var sections = JsonConvert.DeserializeObject<Dictionary<string, string>>(dataChunk);
        if (sections == null || !Migrate(sections))
            return dataChunk;
        var result = JsonConvert.SerializeObject(sections);
        _logger.Debug($"[{FromVersion}->{ToVersion}]: Source:{dataChunk}");
        _logger.Debug($"[{FromVersion}->{ToVersion}]: Result:{result}");
        return result;
    }

    /// <summary>True when something changed that must be written back.</summary>
    public abstract bool Migrate(Dictionary<string, string> sections);
}

/// <summary>A version step over the persistent section, where every save since version 5 keeps its state.</summary>
public abstract class BaseMigrationStrategy(ISimpleLogger logger, int fromVersion, int toVersion)
    : OldBaseMigrationStrategy(logger, fromVersion, toVersion)
{
    public override bool Migrate(Dictionary<string, string> sections)
    {
        if (!sections.TryGetValue(Constants.PersistentKey, out var text))
            return false;
        var persistent = JsonConvert.DeserializeObject<Dictionary<Type, object>>(text, App.JsonSettings);
        if (persistent == null || !Migrate(persistent))
            return false;
        sections[Constants.PersistentKey] = JsonConvert.SerializeObject(persistent, App.JsonSettings);
        return true;
    }

    public abstract bool Migrate(Dictionary<Type, object> persistent);
}
