/*
 * Holds build settings that come from switch and value pairs or from JSON. The array constructor
 * matches words to public fields by reflection, so renaming a field changes its switch, and its
 * JSON member unless JsonIgnore keeps it out.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Tolvek.Core.Framework;

/// <summary>The options of a build. Field names are the command line's switches and the members of the build information file.</summary>
public sealed class BuildOptions
{
    private const string NotDefined = "NOT DEFINED";

    public string? credentialPath;
    public bool buildAppBundle;
    public string? bundleVersion;
    public int bundleVersionCode;
    public bool cheats;
    /// <summary>
    /// Starts true, so only an explicit "false" turns it off.
    /// </summary>
    public bool trackLocationDisable = true;
    public bool development;

    [JsonIgnore]
    public bool exportGradleProject;

    [JsonIgnore]
    public string outputPath = "Builds/Dev";
    public string platformTarget = "Android";

    [JsonIgnore]
    public bool storeSymbols;
    public string projectName = "project";
    public string vcsId = NotDefined;
    public string revision = NotDefined;

    [JsonIgnore]
    public bool armV7Bin;

    [JsonIgnore]
    public bool autoRun;

    [JsonIgnore]
    public bool splitBinary;
    public string? regions;
    public int javaHeapSize;

    [JsonIgnore]
    public string? defines;

    [JsonIgnore]
    public string? androidSDK;

    [JsonIgnore]
    public bool defineOnly;

    [JsonIgnore]
    public string? AndroidKeyAliasName;

    [JsonIgnore]
    public string? AndroidKeyAliasPassword;

    [JsonIgnore]
    public string? AndroidKeystorePassword;

    [JsonIgnore]
    public bool withObb;
    public bool withLogs = true;
    public string? bundleId;

    /// <summary>
    /// Json.NET creates the object through this constructor, so members absent from the file keep
    /// their initial values.
    /// </summary>
    public BuildOptions() { }

    /// <summary>Reads pairs such as "-cheats true" and skips every word that names no field.</summary>
    public BuildOptions(string[] args)
    {
        // Each word is paired with its successor, so values are tried as switches too: "-cheats
        // true" sets cheats, then "true" is looked up as "rue" and skipped. The last word can only
        // be a value.
        foreach (var (word, value) in args.Zip(args.Skip(1)))
        {
            // The first character is dropped whatever it is, and the rest must match the field's
            // case.
            if (word.Length == 0 || GetType().GetField(word[1..]) is not { } option)
                continue;

            // Only the log line is masked; the field receives the real value.
            var isSecret = option.Name is nameof(AndroidKeyAliasPassword) or nameof(AndroidKeystorePassword);
            Log.Info($"Field |{option.Name}| has value |{(isSecret ? "***" : value)}|");
            option.SetValue(this, Parse(value, option.FieldType));
        }
    }

    /// <summary>
    /// A property, so GetField doesn't find it and "-debug" sets nothing.
    /// </summary>
    [JsonIgnore]
    public bool debug => development;

    /// <summary>
    /// The word "null" gives a text field an empty string. Other text is converted to the field's
    /// type, and throws if it doesn't fit, such as "yes" for a bool.
    /// </summary>
    private static object Parse(string value, Type type) =>
        type == typeof(string) && value == "null" ? "" : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
}
