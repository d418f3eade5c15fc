namespace Quarrin.Analytics.CrashReports;

/// <summary>The crash reports, which start before anything else and are tagged with the player once known.</summary>
public interface ICrashReportsWrapper
{
    Task Initialize();

    void SetPlayerId(string playerId);
}
