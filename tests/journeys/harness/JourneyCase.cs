/*
 * Plays one journey in a child process and reports the outcome to the test runner. The two test
 * method arguments, the backend's name and the index of the case, tell the runs of a method apart.
 * RunAsync waits for a free slot, lets Play start the child and turns what comes back into the
 * runner's messages. The child receives class, method, arguments and a folder on its command line,
 * and answers with its exit code and its two output streams.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quarrin.Tests.Journeys;

/// <summary>One run of a journey, as the test runner sees it: it starts the journey's process and reports how that ended.</summary>
public sealed class JourneyCase : XunitTestCase
{
    /// <summary>Seconds that a long run gives each journey, when more than the journey's own limit.</summary>
    public const string TimeLimitVariable = "QUARRIN_TIME_LIMIT";

    /// <summary>
    /// Shared by all the cases: half as many children as processors play at once, but no fewer than
    /// two, so 16 processors allow 8.
    /// </summary>
    private static readonly SemaphoreSlim Processes = new(Math.Max(2, Environment.ProcessorCount / 2));

    [Obsolete("For the runner's deserialiser.")]
    public JourneyCase() { }

    public JourneyCase(IMessageSink diagnostics, ITestMethod method, Backends backend, int index)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method, [backend.ToString(), index])
    { }

    private JourneyAttribute Journey => Method.ToRuntimeMethod().GetCustomAttribute<JourneyAttribute>()!;

    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnostics,
        IMessageBus bus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    )
    {
        if (SkipReason is not null)
            return await base.RunAsync(diagnostics, bus, constructorArguments, aggregator, cancellation);

        // The slot is taken before the stopwatch starts, so that time in the queue does not count
        // as the journey's.
        await Processes.WaitAsync();
        var test = new XunitTest(this, DisplayName);
        bus.QueueMessage(new TestCaseStarting(this));
        bus.QueueMessage(new TestStarting(test));
        var watch = Stopwatch.StartNew();
        var output = "";
        // A failure of Play, a timeout included, is caught here, so that the slot is released and
        // the closing messages are still sent.
        var failure = await Record.ExceptionAsync(async () => output = await Play());
        Processes.Release();

        var summary = new RunSummary
        {
            Total = 1,
            Failed = failure is null ? 0 : 1,
            Time = (decimal)watch.Elapsed.TotalSeconds,
        };
        bus.QueueMessage(
            failure is null ? new TestPassed(test, summary.Time, output) : new TestFailed(test, summary.Time, output, failure)
        );
        bus.QueueMessage(new TestFinished(test, summary.Time, output));
        bus.QueueMessage(new TestCaseFinished(this, summary.Time, 1, summary.Failed, 0));
        return summary;
    }

    /// <summary>
    /// The larger limit wins: with 300 on the attribute, a variable of 1200 gives 1200 and one of
    /// 100 leaves 300. A missing or unreadable variable counts as 0.
    /// </summary>
    private TimeSpan TimeLimit =>
        TimeSpan.FromSeconds(
            Math.Max(
                Journey.TimeLimitSeconds,
                int.TryParse(Environment.GetEnvironmentVariable(TimeLimitVariable), out var seconds) ? seconds : 0
            )
        );

    protected override string? GetSkipReason(IAttributeInfo factAttribute) =>
        Journey.OnlyWith is { } variable && Environment.GetEnvironmentVariable(variable) is null
            ? $"Played by the long run only, with {variable} set."
            : base.GetSkipReason(factAttribute);

    /// <summary>
    /// Shows the case's value in place of the raw arguments: index 1 of the cases "a" and "b",
    /// played offline, adds "(b) offline".
    /// </summary>
    protected override string GetDisplayName(IAttributeInfo factAttribute, string displayName) =>
        displayName
        + (Journey.Cases.Length > 0 ? $"({Journey.Cases[(int)TestMethodArguments[1]]})" : "")
        + (TestMethodArguments[0] is nameof(Backends.Offline) ? " offline" : "");

    private async Task<string> Play()
    {
        // Disposal runs in reverse order, so the child is stopped and waited for before its folder
        // is disposed of.
        using var folder = new TemporaryFolder();
        using var child = ChildProcess.OfTests([
            nameof(JourneyRun),
            TestMethod.TestClass.Class.Name,
            Method.Name,
            .. TestMethodArguments.Select(value => $"{value}"),
            folder.Path,
        ]);
        var (code, output, errors) = await child.EndedWithin(TimeLimit);
        return code == 0 ? output : throw new XunitException($"{errors}\n{output}".Trim());
    }
}
