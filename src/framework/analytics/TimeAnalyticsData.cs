namespace Tolvek.Core.Analytics;

/// <summary>When the profile was created and how many seconds it has been played.</summary>
[StoredType("Tolvek.Core.Analytics")]
public sealed class TimeAnalyticsData
{
    public DateTime InstallDay { get; set; } = Clock.UtcNow;

    public float Playtime { get; set; }
}
