/*
 * Puts loading, migration and saving of the local profile in order on top of the repository. Load
 * must come first: it fetches the text, lets the migrations change it inside the repository and
 * returns the outcome. Save is ignored until then, and it shares Commit with ClearLocalSave.
 */
using Tolvek.Core.DataSaver.Migration;

namespace Tolvek.Core.DataSaver;

/// <summary>Loads and migrates the local profile, and saves it; it never saves before a load has been tried.</summary>
public sealed class LocalDataSaver(
    LocalSaveDataRepository repository,
    IMigrationService migrationService,
    [Inject(Key = "DataSaver")] ISimpleLogger logger
) : ILocalDataSaver
{
    private bool _isLoaded;

    public string Load()
    {
        // Set before the fetch, so that a new player, for whom the fetch throws
        // SaveNotExistException, can still save afterwards.
        _isLoaded = true;
        try
        {
            repository.FetchData();
        }
        catch (SaveNotExistException)
        {
            logger.Info("save data not exist");
            throw;
        }

        logger.Info("loading data");
        migrationService.TryMigrateToFinalVersion(
            repository,
            (from, to) => logger.Info($"migration from {from} to {to} has completed")
        );
        // Read only now, because the migrations work on the repository and not on a text passed to
        // them.
        return repository.Data;
    }

    public void Save(string rawData, long version)
    {
        if (!_isLoaded)
        {
            logger.Warning("Data was not loaded");
            return;
        }

        // Must precede the commit, which chooses its way of writing by comparing this version with
        // the stored one.
        repository.UpdateProfileVersion(version);
        Commit(rawData);
    }

    public void ClearLocalSave()
    {
        Commit("");
        // Otherwise the next load could bring the cleared profile back from the backup.
        SaveFileWriter.Delete(Constants.LocalSaveDataPathBackup);
    }

    private void Commit(string rawData)
    {
        logger.Info("start saving");
        repository.StageProfile(rawData);
        repository.CommitData();
        // The version and the per-version backups live in the preferences, not in the save file.
        Preferences.Flush();
        logger.Info("all data saved");
    }
}
