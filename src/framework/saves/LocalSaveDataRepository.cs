/*
 * Holds one profile in memory and moves it between the save file, its backup and the preferences.
 * FetchData fills the state; StageProfile, UpdateProfileVersion and CreateBackup change it in
 * memory and set a dirty flag each; CommitData writes what is flagged. Text and version are stored
 * in different places, so a commit that changes the version takes a slower path that waits for the
 * file, and a load works out the version from the text it found.
 */
using Newtonsoft.Json;
using Tolvek.Core.DataSaver.Migration;

namespace Tolvek.Core.DataSaver;

/// <summary>The profile text as it was at one version, kept in the preferences after a migration.</summary>
public sealed record BackupData(long ProfileVersion, string Data);

/// <summary>The profile on this device: the save file with its backup, and the version and per-version backups in the preferences.</summary>
public sealed class LocalSaveDataRepository(IReadOnlyList<IMigrationStrategy> migrations) : ISaveDataRepository, IDisposable
{
    public const long DefaultVersion = 0;

    /// <summary>
    /// Keyed by profile version, so a second backup at the same version replaces the first.
    /// </summary>
    private readonly Dictionary<long, BackupData> _backups = [];
    private bool _isDataDirty;
    private bool _areBackupsDirty;
    private bool _isVersionDirty;

    public string Data { get; private set; } = "";

    public long ProfileVersion { get; private set; }

    public bool IsDataFetched { get; private set; }

    public bool IsRepositoryDirty
    {
        get => _isDataDirty || _areBackupsDirty || _isVersionDirty;
        set => _isDataDirty = _areBackupsDirty = _isVersionDirty = value;
    }

    /// <exception cref="SaveNotExistException">There is neither a usable save nor a usable backup.</exception>
    public void FetchData()
    {
        // Lets a save that is still being written finish, so that the read does not overlap with
        // it.
        SaveFileWriter.WaitUntilIdle();
        Data = ReadProfile() ?? throw new SaveNotExistException();
        // A text with no recorded version is judged by its content: with migrations leading to 3
        // and 5, one that has a persistent section counts as 5 and is not migrated again, and one
        // without it counts as 0.
        ProfileVersion = VersionOf(Data);
        foreach (var backup in ReadBackups())
            _backups[backup.ProfileVersion] = backup;
        IsRepositoryDirty = false;
        // Comes after the flags are cleared. The version worked out from the text can differ from
        // the stored one, and the next commit then puts that right.
        _isVersionDirty = ProfileVersion != StoredProfileVersion.Value;
        IsDataFetched = true;
    }

    public void StageProfile(string profileData)
    {
        ArgumentNullException.ThrowIfNull(profileData);
        Data = profileData;
        _isDataDirty = true;
    }

    public void UpdateProfileVersion(long version)
    {
        ProfileVersion = version;
        _isVersionDirty = true;
    }

    public void CreateBackup()
    {
        // Files the text under the current version, so it has to be called before a migration
        // changes either of them.
        _backups[ProfileVersion] = new(ProfileVersion, Data);
        _areBackupsDirty = true;
    }

    public void CommitData()
    {
        // The flag alone is not enough: saving again at the same version sets it too, and such a
        // save needs no wait and no new stored version.
        if (_isVersionDirty && ProfileVersion != StoredProfileVersion.Value)
        {
            CommitNewVersion();
        }
        else
        {
            WriteStagedData();
            _isVersionDirty = false;
        }

        if (_areBackupsDirty)
            Preferences.SetString(Constants.BackupDataKey, JsonConvert.SerializeObject(_backups.Values));
        _areBackupsDirty = false;
    }

    public void Dispose() => SaveFileWriter.WaitUntilIdle();

    // Rare enough to wait for: the version may only be stored once the file that it describes is on disk.
    private void CommitNewVersion()
    {
        if (_isDataDirty)
        {
            // An earlier write must be over before the files are read below, as they are about to
            // be described by version.
            SaveFileWriter.WaitUntilIdle();
            var stored = new[] { Constants.LocalSaveDataPath, Constants.LocalSaveDataPathBackup }
                .Where(File.Exists)
                .Select(File.ReadAllText)
                .Where(ProfileText.Parses);
            // Records a version for each text that may be found on disk if the process stops
            // midway: the staged one, the present save and the backup. This has to happen before
            // the write, while the old files can still be read.
            StoredProfileVersion.Mark([(Data, ProfileVersion), .. stored.Select(text => (text, VersionOf(text)))]);
            WriteStagedData();
            // Without a finished write the stored version stays as it was, and its flag stays set
            // for a later commit.
            if (!SaveFileWriter.WaitUntilIdle())
                return;
        }
        StoredProfileVersion.Store(ProfileVersion);
        _isVersionDirty = false;
    }

    private void WriteStagedData()
    {
        // Does nothing when no text is staged, so a commit may carry just a version or backups.
        if (_isDataDirty)
            SaveFileWriter.Write(Constants.LocalSaveDataPath, Constants.LocalSaveDataPathBackup, Data);
        _isDataDirty = false;
    }

    // Migrating a new save as if it were old would ruin it, and only the oldest saves lack a persistent section.
    private long VersionOf(string text) =>
        StoredProfileVersion.Of(text)
        ?? (
            ProfileText.HasPersistentSection(text)
                ? migrations.Select(step => (long)step.ToVersion).DefaultIfEmpty(DefaultVersion).Max()
                : DefaultVersion
        );

    /// <summary>
    /// Tries the save file, then the backup file, then the text in the preferences, and gives null
    /// when none is usable.
    /// </summary>
    private static string? ReadProfile()
    {
        var path = Constants.LocalSaveDataPath;
        // Noted before ReadUsable deals with a damaged file. Even an empty or damaged save file
        // rules out the text in the preferences, which is meant for a device that has no file yet.
        var hadFile = File.Exists(path);
        if (ReadUsable(path) is { } save)
            return save;

        var rescued = ReadUsable(Constants.LocalSaveDataPathBackup);
        if (rescued != null)
            Log.Error($"[SAVE] There is no usable {Constants.LocalSaveFileName}; the backup is loaded");
        else if (!hadFile && Preferences.GetString(Constants.LocalSaveDataKey) is var legacy && ProfileText.Parses(legacy))
            rescued = legacy;

        // The rescued text becomes the main save again. No backup path is given, so the write does
        // not touch the backup it may have come from.
        if (rescued != null)
            SaveFileWriter.Write(path, backupPath: null, rescued);
        return rescued;
    }

    /// <summary>
    /// Gives null for a missing, empty or damaged file, but only a damaged one is logged and kept
    /// aside.
    /// </summary>
    private static string? ReadUsable(string path)
    {
        if (!File.Exists(path) || File.ReadAllText(path) is not { Length: > 0 } text)
            return null;
        if (ProfileText.Parses(text))
            return text;

        Log.Error($"[SAVE] {Path.GetFileName(path)} is damaged; it is kept as {Path.GetFileName(AtomicFile.KeepAside(path))}");
        return null;
    }

    private static IEnumerable<BackupData> ReadBackups()
    {
        try
        {
            // Missing data gives an empty list and null entries are dropped. Damaged JSON costs
            // only these backups, since the profile itself can be loaded without them.
            return JsonConvert
                    .DeserializeObject<List<BackupData?>>(Preferences.GetString(Constants.BackupDataKey))
                    ?.OfType<BackupData>()
                ?? [];
        }
        catch (JsonException failure)
        {
            Log.Warning($"[SAVE] The list of per-version backups is damaged and is ignored: {failure.Message}");
            return [];
        }
    }
}
