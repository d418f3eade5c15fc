/*
 * Names the preference keys and files of the local profile and builds the full paths from them.
 * Both path properties go through LocalSaveDataDirectory, so the folder exists by the time a
 * caller has a path.
 */
namespace Tolvek.Core.DataSaver;

/// <summary>Where the local profile lives: its preference keys, file names and paths.</summary>
public static class Constants
{
    /// <summary>
    /// Holds a profile text in the preferences, read only when there was no save file and no usable
    /// backup.
    /// </summary>
    public const string LocalSaveDataKey = "local_player_save";
    public const string ProfileVersionDataKey = "local_player_profile_version";
    public const string VersionMarksDataKey = "local_player_version_marks";
    /// <summary>
    /// Holds the per-version backups as one JSON list, apart from the backup file.
    /// </summary>
    public const string BackupDataKey = "local_player_backup";
    public const string IntroShownKey = "intro_shown";
    public const string LocalSaveFileName = "userdata.json";
    /// <summary>
    /// Read when the main save is missing or unusable.
    /// </summary>
    public const string LocalSaveFileNameBackup = "userdata.backup";
    public const string LocalSaveFileDirectory = "Saves";

    /// <summary>Reading it creates the folder.</summary>
    public static string LocalSaveDataDirectory =>
        Directory.CreateDirectory(Path.Combine(Application.DataFolder, LocalSaveFileDirectory)).FullName;

    public static string LocalSaveDataPath => Path.Combine(LocalSaveDataDirectory, LocalSaveFileName);

    public static string LocalSaveDataPathBackup => Path.Combine(LocalSaveDataDirectory, LocalSaveFileNameBackup);

    public static class Analytics
    {
        public const float PerformanceAnalyticsSendingPeriod = 5f;
    }
}
