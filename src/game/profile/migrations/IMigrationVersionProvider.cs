using Tolvek.Core.DataSaver.Migration;

namespace Quarrin.Profile.Migrations;

/// <summary>Knows the version that a fully migrated profile has.</summary>
public interface IMigrationVersionProvider
{
    int NewestVersion { get; }
}

/// <summary>The furthest version that a step reaches; every save is written with it.</summary>
public sealed class MigrationVersionProvider : IMigrationVersionProvider
{
    private readonly IReadOnlyList<IMigrationStrategy> _strategies;

    public MigrationVersionProvider(List<IMigrationStrategy> strategies)
    {
        _strategies = strategies;
        NewestVersion = _strategies.Select(step => step.ToVersion).DefaultIfEmpty(0).Max();
    }

    public int NewestVersion { get; }
}
