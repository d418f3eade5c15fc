namespace Tolvek.Core.DataSaver.Migration;

public interface IMigrationService
{
    /// <param name="onStepCompleted">Told the from and to versions of every step taken.</param>
    void TryMigrateToFinalVersion(ISaveDataRepository dataRepository, Action<long, long>? onStepCompleted = null);
}

/// <summary>Takes a profile through the global step and then the version steps, and commits only when all have succeeded.</summary>
public sealed class MigrationService(
    IReadOnlyList<IMigrationStrategy> strategies,
    IGlobalMigrationStrategy? globalStrategy = null
) : IMigrationService
{
    public void TryMigrateToFinalVersion(ISaveDataRepository dataRepository, Action<long, long>? onStepCompleted = null)
    {
        ArgumentNullException.ThrowIfNull(dataRepository);
        if (!dataRepository.IsDataFetched)
            dataRepository.FetchData();

        var version = dataRepository.ProfileVersion;
        if (globalStrategy != null)
            dataRepository.StageProfile(globalStrategy.Migrate(dataRepository.Data));

        while (NextStep(version) is { } step)
        {
            var migrated = step.Migrate(dataRepository.Data);
            version = step.ToVersion;
            dataRepository.UpdateProfileVersion(version);
            dataRepository.StageProfile(migrated);
            dataRepository.CreateBackup();
            onStepCompleted?.Invoke(step.FromVersion, step.ToVersion);
        }
        dataRepository.CommitData();
    }

    // The longest jump wins.
    private IMigrationStrategy? NextStep(long version) =>
        strategies.Where(step => step.FromVersion == version && step.ToVersion > version).MaxBy(step => step.ToVersion);
}
