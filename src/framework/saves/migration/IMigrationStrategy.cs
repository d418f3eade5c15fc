namespace Tolvek.Core.DataSaver.Migration;

/// <summary>One step that brings a whole profile text from one version to a later one.</summary>
public interface IMigrationStrategy
{
    int FromVersion { get; }
    int ToVersion { get; }

    string Migrate(string dataChunk);
}

/// <summary>The step that every loaded profile takes first, whatever its version.</summary>
public interface IGlobalMigrationStrategy
{
    string Migrate(string dataChunk);
}
