using Tolvek.Core.DataSaver.Migration;

namespace Quarrin.Profile.Migrations;

/// <summary>Knows the version that a fully migrated profile has.</summary>
public interface IMigrationVersionProvider
{
    int NewestVersion { get; }
}

/// <summary>The furthest version that a step reaches.</summary>
public sealed class MigrationVersionProvider : IMigrationVersionProvider
{
    /// <summary>The version that this build writes; no step may fall short of it, or saves would be marked older than they are.</summary>
    public const int CurrentSaveVersion = 38;

    private readonly IReadOnlyList<IMigrationStrategy> _strategies;

    public MigrationVersionProvider(List<IMigrationStrategy> strategies)
    {
        _strategies = strategies;
        NewestVersion = _strategies.Select(step => step.ToVersion).Append(CurrentSaveVersion).Max();
    }

    public int NewestVersion { get; }
}
