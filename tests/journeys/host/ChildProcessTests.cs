/*
 * Runs small shell programs through ChildProcess to pin down how their time is counted. A limit is
 * held against processor time, summed over a program and its children, and not against the wall
 * clock. The tests share nothing: each starts its own programs and disposes of them.
 */
using System.Diagnostics;

namespace Quarrin.Tests.Journeys;

/// <summary>A journey's limit counts the work of its program, so that a machine that others keep busy does not fail it.</summary>
public sealed class ChildProcessTests
{
    [Fact]
    public async Task AProgramMayOutlastItsLimitOnTheWallClockButNotOnTheProcessor()
    {
        // Sleeping takes three seconds of wall clock but next to no work, so a limit of one second
        // lets it end with its own code 3.
        using (var sleeper = new ChildProcess("sh", ["-c", "sleep 3; exit 3"]))
            Assert.Equal(3, (await sleeper.EndedWithin(TimeSpan.FromSeconds(1))).Code);

        using var spinner = new ChildProcess("sh", ["-c", "while :; do :; done"]);
        var stopped = await Assert.ThrowsAsync<TimeoutException>(() => spinner.EndedWithin(TimeSpan.FromSeconds(1)));
        Assert.Contains("on the processor", stopped.Message);
    }

    [Fact]
    public async Task AProgramThatEndsAsItsWorkIsLookedAtEndsAsItself()
    {
        // Sleeping for exactly this long brings each end close to a look at the program's work;
        // twenty of them raise the odds of a clash.
        var seconds = ChildProcess.Look.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var programs = Enumerable.Range(0, 20).Select(_ => new ChildProcess("sh", ["-c", $"sleep {seconds}"])).ToList();
        try
        {
            var ended = await Task.WhenAll(programs.Select(program => program.EndedWithin(TimeSpan.FromMinutes(1))));
            Assert.All(ended, end => Assert.Equal(0, end.Code));
        }
        finally
        {
            programs.ForEach(program => program.Dispose());
        }
    }

    [Fact]
    public void TheWorkOfAProgramCountsThatOfThoseItStartedAndWaitsFor()
    {
        // The first runs a while and has ended; the second runs on.
        using var waiting = new ChildProcess(
            "sh",
            ["-c", "sh -c 'i=0; while [ $i -lt 200000 ]; do i=$((i+1)); done'; sh -c 'while :; do :; done' & wait"]
        );
        var clock = Stopwatch.StartNew();
        // The two minutes only keep a failure from hanging; the assertion below decides.
        while (waiting.WorkOfTree() < TimeSpan.FromSeconds(2) && clock.Elapsed < TimeSpan.FromMinutes(2))
            Thread.Sleep(100);

        Assert.True(waiting.WorkOfTree() >= TimeSpan.FromSeconds(2));
        // The outer shell itself mostly waits, so the two seconds must come from its children.
        Assert.True(Process.GetProcessById(waiting.Id).TotalProcessorTime < TimeSpan.FromSeconds(1));
    }
}
