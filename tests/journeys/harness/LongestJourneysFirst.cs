using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Quarrin.Tests.Journeys.LongestJourneysFirst", "Quarrin.Tests.Journeys")]

namespace Quarrin.Tests.Journeys;

/// <summary>
/// Starts the journeys with the longest time limits first, so that the longest one does not begin when the others are nearly done and
/// keep the whole run waiting. The rest keep the runner's own order.
/// </summary>
public sealed class LongestJourneysFirst : ITestCollectionOrderer
{
    private readonly DefaultTestCollectionOrderer _default = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
        _default.OrderTestCollections(collections).OrderByDescending(TimeLimit);

    /// <summary>A journey's collection is named after its class and method; any other collection counts as short.</summary>
    private static int TimeLimit(ITestCollection collection) =>
        collection.DisplayName.LastIndexOf('.') is > 0 and var dot
        && typeof(LongestJourneysFirst)
            .Assembly.GetType(collection.DisplayName[..dot])
            ?.GetMethod(collection.DisplayName[(dot + 1)..])
            ?.GetCustomAttribute<JourneyAttribute>()
            is { } journey
            ? journey.TimeLimitSeconds
            : 0;
}
