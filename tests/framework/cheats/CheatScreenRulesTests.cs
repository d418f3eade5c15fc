/*
 * Checks the small rules behind the cheat screen: how classes are ordered, how long a hold must
 * last, what the frame and memory meters print, and two one-line stores. The tests feed frame
 * times and samples by hand instead of letting frames run, so their sums are exact enough to
 * trace. xUnit builds a new instance for each case, so a case gets its own engine and Dispose ends
 * it. Only the meter test places components in that engine, through Spawn.
 */
using System.Globalization;
using Tolvek.Core.Cheats;
using Tolvek.Core.Cheats.Api;

namespace Quarrin.Tests.Framework.Cheats;

public sealed class CheatScreenRulesTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    // A value counts groups, not classes: C goes first, D and E together second, and 50 is never reached.
    [InlineData("A,B,C:0,D:1,E:1,F:50", "C,D,E,A,B,F")]
    [InlineData("Log Sender,Cheat Settings:99999,Benchmark:9999", "Log Sender,Cheat Settings,Benchmark")]
    [InlineData("Z:7,Y:3,X:7", "X,Z,Y")]
    [InlineData("B,A", "A,B")]
    [InlineData("", "")]
    public void ClassesAreSortedByTheirValuesAsInsertionPlaces(string batch, string sorted)
    {
        // A name without a number gets -1, which means no place was asked for. Dropping empty
        // entries turns the batch "" into an empty list, not into one class with an empty name.
        var classes = batch
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(text => text.Split(':'))
            .Select(parts => new CheatClassReference(
                new CheatClass(parts[0]),
                new object(),
                parts.Length > 1 ? long.Parse(parts[1], CultureInfo.InvariantCulture) : -1,
                isHidden: false,
                colorScheme: null
            ))
            .ToList();

        // Names settle the order inside a group, so X precedes Z at 7, and B,A comes out as A,B.
        // Where two values lie past the end, the larger goes first: 7 before 3, and 99999 before
        // 9999.
        Assert.Equal(sorted, string.Join(",", CheatScreenView.SortCheats(classes).Select(reference => reference.Name)));
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(45, false)]
    [InlineData(1, false)]
    public void AHeldRightButtonOpensTheScreenAfterASecond(int frames, bool opens)
    {
        var activator = new TimedHoldCheatActivator();
        var opened = 0;
        activator.OnActivate += () => opened++;

        // Fifty frames of 0.02 add up to one second and 45 to only 0.9, so the limit lies between
        // these rows.
        for (var frame = 0; frame < frames; frame++)
            activator.Update(held: true, frameTime: 0.02f);

        Assert.Equal(opens, opened > 0);
    }

    [Fact]
    public void ABreakInTheHoldStartsTheSecondAgain()
    {
        var activator = new TimedHoldCheatActivator();
        var opened = false;
        activator.OnActivate += () => opened = true;

        for (var frame = 0; frame < 45; frame++)
            activator.Update(held: true, frameTime: 0.02f);
        // One released frame has to discard the 0.9 seconds gathered so far. If it merely paused
        // the count, the next run would open the screen after its fifth frame.
        activator.Update(held: false, frameTime: 0.02f);
        for (var frame = 0; frame < 45; frame++)
            activator.Update(held: true, frameTime: 0.02f);

        Assert.False(opened);
        // These five frames bring the second run to 50, a full second without a break.
        for (var frame = 0; frame < 5; frame++)
            activator.Update(held: true, frameTime: 0.02f);
        Assert.True(opened);
    }

    [Fact]
    public void TheMeterCountsFramesOverItsPeriodAndAgreesWithTheFrameTime()
    {
        var meter = Spawn(out Text text, new FPSMeter());
        meter._fpsText = text;

        // Two frames in 0.4 seconds are five a second, and the text pads that to two digits.
        meter.Count(0.2f);
        meter.Count(0.2f);
        Assert.Equal(5, meter.FpsCount, 3);
        Assert.Equal("FPS: 05", text.Value);
        // The time past the period belongs to the frames just counted: none of it is divided among the next ones.
        meter.Count(0.2f);
        Assert.Equal("FPS: 05", text.Value);
        meter.Count(0.2f);
        Assert.Equal(5, meter.FpsCount, 3);

        // Frames of 20 ms are fifty a second, beside a frame time of 20 ms.
        var profiler = new MemoryProfiler { _mainThread = new(() => 20_000, 15) };
        // The recorder is started before it is sampled. Its readings are a thousand to the
        // millisecond, so 20_000 prints as 20.00.
        profiler._mainThread.Start();
        for (var frame = 0; frame < 100; frame++)
        {
            meter.Count(0.02f);
            profiler._mainThread.Sample();
            // The text still shows 05 until a period made of the short frames has ended, so the
            // first 21 frames, 0.42 seconds, go unchecked.
            if (frame > 20)
                Assert.Equal("FPS: 50", text.Value);
        }
        Assert.StartsWith("Frame Time: 20.00 ms\n", profiler.Written());
    }

    /// <summary>
    /// 1_572_864 is one and a half times 1_048_576 and still gives 1, while one byte below a
    /// megabyte gives 0.
    /// </summary>
    [Theory]
    [InlineData(1_572_864, 1)]
    [InlineData(1_048_575, 0)]
    [InlineData(1_048_576, 1)]
    public void MegabytesAreTruncated(long bytes, long megabytes) => Assert.Equal(megabytes, ProfilerRecorder.Megabytes(bytes));

    [Fact]
    public void AFrameThatDrewNoTrianglesKeepsTheLastCount()
    {
        // The recorder reads this captured local at each Sample, so assigning to it later changes
        // what the next sample sees.
        long triangles = 12_000;
        var profiler = new GraphicsProfiler { _triangles = new(() => triangles) };
        profiler._triangles.Start();

        profiler._triangles.Sample();
        Assert.Contains("Triangles Count: 12000\n", profiler.Written());
        triangles = 0;
        profiler._triangles.Sample();
        Assert.Contains("Triangles Count: 12000\n", profiler.Written());
        Assert.Equal(12_000, profiler.TrianglesValue);
    }

    [Fact]
    public void TheFrameTimeIsTheMeanOfFifteenSlotsWithEmptyOnesAsZero()
    {
        var profiler = new MemoryProfiler { _mainThread = new(() => 30_000, 15) };
        profiler._mainThread.Start();
        // Five samples of 30_000 over fifteen slots make 150_000 / 15 = 10_000, or 10.00 ms. A
        // mean of the filled slots alone would print 30.00.
        for (var frame = 0; frame < 5; frame++)
            profiler._mainThread.Sample();

        Assert.StartsWith("Frame Time: 10.00 ms\n", profiler.Written());
    }

    [Fact]
    public void TheProfileLoadFlagAnswersTrueOncePerSetting()
    {
        var flag = new LoadProfileCheats();
        flag.SetLoadedFromCheats(true);

        // The elements are evaluated from left to right, so the first call takes the flag and the
        // second finds it cleared.
        Assert.Equal([true, false], [flag.IsLoadedFromCheats(), flag.IsLoadedFromCheats()]);
    }

    [Fact]
    public void TheEventStoreKeepsEachEventAsJsonAndAddsItsNameAndTimeToTheCallersMap()
    {
        var data = new Dictionary<string, object> { ["level"] = 5 };

        new StaticStorage.StaticStorageConsumer().ReportEvent("level_up", data, forceSend: false);

        // The store is static and may already hold events of other tests, so the last one is read.
        var stored = Newtonsoft.Json.Linq.JObject.Parse(StaticStorage.Events[^1]);
        Assert.Equal(5, (int)stored["level"]!);
        Assert.Equal("level_up", (string)stored["eventName"]!);
        // The caller's own dictionary is changed by the call: the two added keys follow the one it
        // came with.
        Assert.Equal(["level", "eventName", "timestamp"], data.Keys);
        Assert.True(DateTimeOffset.TryParse((string)data["timestamp"], out _));
    }

    private T Spawn<T>(out Text text, T component)
        where T : Component
    {
        text = new Text();
        _engine.Spawn(new Node("Meter").With(text, component));
        return component;
    }
}
