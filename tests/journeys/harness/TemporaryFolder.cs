namespace Quarrin.Tests.Journeys;

/// <summary>An empty folder that is gone again after the test.</summary>
internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quarrin-journey-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
