/*
 * Chooses a default quality level by testing the device against presets in a JSON asset.
 * GetDefaultDeviceQualityLevel asks FindQuality for a name and turns it into an index in
 * LevelNames; FindQuality walks the presets in file order, and IsMatch hands each known condition
 * to the matcher that fits the property's type. The asset is parsed and the properties are read
 * anew on each call. Where no known level name results, the engine's current level is returned.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tolvek.Engine.World;

namespace Tolvek.Core.Optional.Quality;

/// <summary>Picks the default quality level from the first preset whose conditions on the device all hold.</summary>
public sealed class TechnicalService : ITechnicalService
{
    /// <summary>
    /// Names the level a preset chooses; IsMatch skips this entry, since it is the result and not a
    /// condition.
    /// </summary>
    public const string QualityPropName = "quality";
    public const string PresetsPropName = "presets";

    private readonly TextAsset? _qualityAsset;
    private readonly EnumSystemInfoMatcher _enumSystemInfoMatcher = new();
    private readonly StringSystemInfoMatcher _stringSystemInfoMatcher = new();
    private readonly BoolSystemInfoMatcher _boolSystemInfoMatcher = new();
    private readonly FloatMatcher _floatSystemInfoMatcher = new();
    private readonly IntMatcher _intSystemInfoMatcher = new();
    private readonly LongMatcher _longSystemInfoMatcher = new();
    /// <summary>
    /// By property name, which a preset's key must equal exactly, case included.
    /// </summary>
    private readonly Dictionary<string, DeviceProperty> _properties = [];

    public TechnicalService(TextAsset? qualityAsset = null)
        : this(qualityAsset, DeviceProperties()) { }

    internal TechnicalService(TextAsset? qualityAsset, IEnumerable<DeviceProperty> properties)
    {
        _qualityAsset = qualityAsset;
        // The indexer lets a later property replace an earlier one of the same name, so the
        // application's win over the device's.
        foreach (var property in properties)
            _properties[property.Name] = property;
    }

    /// <summary>The engine's levels by name, lowest first.</summary>
    public static IReadOnlyList<string> LevelNames { get; } = Enum.GetNames<QualityLevel>();

    public int GetDefaultDeviceQualityLevel()
    {
        var name = FindQuality();
        Log.Info($"[DEFAULT_QUALITY] founded: {name}");
        // The comparison is case-sensitive. A null or unlisted name gives -1.
        var index = name is null ? -1 : LevelNames.ToList().IndexOf(name);
        Log.Info($"[DEFAULT_QUALITY] founded index: {index}");
        // An index and the enum's number are used alike here, which holds while QualityLevel
        // counts up from 0 without gaps.
        var result = index < 0 ? (int)Engine.World.Quality.Level : index;
        Log.Info($"[DEFAULT_QUALITY] resultQuality: {result}");
        return result;
    }

    private string? FindQuality()
    {
        Log.Info(
            "[DEFAULT_QUALITY] current system info: "
                + string.Join("\n", _properties.Values.Select(property => $"{property.Name} : {property.Value}"))
        );
        // The name returned here goes through the lookup in LevelNames like a preset's own; unless
        // a level is called so, the current level stands.
        if (_qualityAsset is null)
            return "Undefined";

        var file = JObject.Parse(_qualityAsset.Text);
        if (file[PresetsPropName] is not JArray presets)
        {
            Log.Warning("[DEFAULT_QUALITY] presets not found in config file");
            return "Unknown";
        }

        // Order decides: the first match ends the search, so narrow presets belong before broad
        // ones. Entries that are not objects are passed over.
        foreach (var preset in presets.OfType<JObject>())
        {
            if (IsMatch(preset))
            {
                Log.Info($"[DEFAULT_QUALITY] match: {preset.ToString(Formatting.None)}");
                // Null when the matching preset has no quality entry; later presets are not tried
                // then.
                return preset[QualityPropName]?.ToString();
            }
        }
        return "Unknown";
    }

    // A key that names no property is left out of the judgement: the file is expected to use known names only.
    private bool IsMatch(JObject preset)
    {
        foreach (var (key, value) in preset)
        {
            if (key == QualityPropName)
                continue;
            if (!_properties.TryGetValue(key, out var property))
            {
                Log.Warning($"[DEFAULT_QUALITY] unknown selection parameter: {key}");
                continue;
            }
            if (!MatcherFor(property.Type).IsMatch(new(key, value), property))
                return false;
        }
        // A preset without conditions ends up here too, so one holding nothing but a quality
        // matches every device and can close the list as a catch-all.
        return true;
    }

    /// <summary>
    /// Apart from enums, the type must be exactly one of these; another, such as double, throws
    /// once a preset names the property. A new property type needs a matcher here.
    /// </summary>
    private ISystemInfoMatcher MatcherFor(Type type) =>
        type.IsEnum ? _enumSystemInfoMatcher
        : type == typeof(string) ? _stringSystemInfoMatcher
        : type == typeof(bool) ? _boolSystemInfoMatcher
        : type == typeof(float) ? _floatSystemInfoMatcher
        : type == typeof(int) ? _intSystemInfoMatcher
        : type == typeof(long) ? _longSystemInfoMatcher
        : throw new NotImplementedException($"Unimplemented property type: {type.Name}");

    /// <summary>The device's properties, then the application's. The device's unique id is not among them: it signs the player in.</summary>
    private static IEnumerable<DeviceProperty> DeviceProperties() =>
        [
            .. Device
                .Properties()
                .Keys.Select(name => new DeviceProperty(
                    name,
                    Device.Properties()[name].GetType(),
                    () => Device.Properties()[name]
                )),
            new("version", typeof(string), () => Application.Version),
            new("targetFrameRate", typeof(int), () => Application.TargetFrameRate),
        ];
}
