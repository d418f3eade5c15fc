namespace Quarrin.Profile.Migrations;

/// <summary>Knows the version that a fully migrated profile has.</summary>
public interface IMigrationVersionProvider
{
    int NewestVersion { get; }
}
