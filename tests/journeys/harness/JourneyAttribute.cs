using Xunit.Sdk;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Marks a test that plays the game: <c>[Journey] public void CollectsAnOrder(Driver game)</c>. It gets a process and an empty data folder
/// of its own, runs beside the other journeys, and fails if the game logs an error that it did not allow.
/// </summary>
/// <param name="cases">Runs it once for each, passed as a second parameter.</param>
[XunitTestCaseDiscoverer("Quarrin.Tests.Journeys.JourneyDiscoverer", "Quarrin.Tests.Journeys")]
public sealed class JourneyAttribute(params object[] cases) : FactAttribute
{
    public object[] Cases { get; } = cases;
    public Backends Backends { get; set; } = Backends.Local;

    /// <summary>
    /// Seconds that the journey's program may work on the processor; a busy machine gives it as long as it takes on the wall clock.
    /// A journey that has stopped moving ends after a few minutes.
    /// </summary>
    public int TimeLimitSeconds { get; set; } = 300;

    /// <summary>An environment variable without which the journey is skipped, as one that only a long run plays.</summary>
    public string? OnlyWith { get; set; }
}

/// <summary>What a journey is played against; with both, it runs twice.</summary>
[Flags]
public enum Backends
{
    Local = 1,
    Offline = 2,
    Both = Local | Offline,
}
