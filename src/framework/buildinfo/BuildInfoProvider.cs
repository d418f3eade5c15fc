/*
 * Serves build facts to the running program from a JSON file, with a cheat switch that the command
 * line can force on. Initialize reads and parses the file once; until then, and after a failed
 * load, the properties answer from a fresh BuildOptions.
 */
using Newtonsoft.Json;

namespace Tolvek.Core.Framework;

public interface IBuildInfoProvider
{
    bool IsCheatsEnabled { get; }
    string Branch { get; }
    string Revision { get; }
    int BundleVersionCode { get; }
}

/// <summary>Answers from the file that the build put beside the program, or from the defaults when there is none.</summary>
public sealed class BuildInfoProvider(string? folder = null) : IBuildInfoProvider, IInitializable
{
    public const string FileName = "buildInfo.txt";

    private BuildOptions _options = new();

    /// <summary>Cheats that the command line asked for, whatever the file says.</summary>
    public static bool CheatsAsked { get; set; }

    /// <summary>
    /// The static request only adds cheats: false leaves the file's answer standing.
    /// </summary>
    public bool IsCheatsEnabled => CheatsAsked || _options.cheats;
    public string Branch => _options.vcsId;
    public string Revision => _options.revision;
    public int BundleVersionCode => _options.bundleVersionCode;

    public void Initialize() => Log.Guard(() => Fill(Read(Path.Combine(folder ?? AppContext.BaseDirectory, FileName))));

    private static string? Read(string path)
    {
        Log.Info($"[CORE]: Loading build info from {path}");
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder is an IOException too, so it ends here and null goes on to
            // Fill.
            Log.Warning($"[CORE]: Loading build info Failed: {failure.Message}");
            return null;
        }
    }

    private void Fill(string? json)
    {
        // Empty text deserializes to null, so an unreadable file and an empty one both keep the
        // current options.
        if (JsonConvert.DeserializeObject<BuildOptions>(json ?? "") is not { } options)
        {
            Log.Warning("[CORE]: build info not loaded");
            return;
        }

        _options = options;
        Log.Info("[CORE]: build info loaded");
    }
}
