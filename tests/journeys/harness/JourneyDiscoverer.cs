/*
 * Turns one marked method into a JourneyCase for each chosen backend and each of its cases.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quarrin.Tests.Journeys;

/// <summary>Makes each run of a journey a collection by itself, since only collections run in parallel.</summary>
public sealed class JourneyDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions discoveryOptions,
        ITestMethod testMethod,
        IAttributeInfo factAttribute
    )
    {
        var journey = testMethod.Method.ToRuntimeMethod().GetCustomAttribute<JourneyAttribute>()!;
        // Both backends with three cases make six runs. Without cases the inner loop still runs
        // once, with index 0, which JourneyRun then does not look up.
        foreach (var backend in new[] { Backends.Local, Backends.Offline }.Where(backend => journey.Backends.HasFlag(backend)))
            for (var index = 0; index < Math.Max(1, journey.Cases.Length); index++)
            {
                // The runs of a method share this name but not the collection object.
                // LongestJourneysFirst splits the name at its last dot to find the method and its
                // time limit.
                var collection = new TestCollection(
                    testMethod.TestClass.TestCollection.TestAssembly,
                    null,
                    $"{testMethod.TestClass.Class.Name}.{testMethod.Method.Name}"
                );
                yield return new JourneyCase(
                    diagnostics,
                    new TestMethod(new TestClass(collection, testMethod.TestClass.Class), testMethod.Method),
                    backend,
                    index
                );
            }
    }
}
