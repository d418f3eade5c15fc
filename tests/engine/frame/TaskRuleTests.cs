/*
 * Checks the rules by which tasks and waits follow the engine's frames: how many frames a wait
 * costs, on which thread code resumes, how failures surface and which waits a scene's end drops.
 * Nothing advances on its own here. `engine.Run` steps frames until a task is done, `Step` moves a
 * given number, and `Skip` jumps in time.
 */
using System.Collections;

namespace Quarrin.Tests.Engine;

public sealed class TaskRuleTests
{
    [Theory]
    [InlineData("yield", 1)]
    [InlineData("until true", 1)]
    [InlineData("scaled zero", 1)]
    [InlineData("real zero", 0)]
    [InlineData("three frames", 3)]
    [InlineData("scaled 0.09 at half speed", 9)]
    [InlineData("real 0.09 at half speed", 5)]
    [InlineData("while before frame 2", 2)]
    [InlineData("until frame over 2 changes", 2)]
    [InlineData("routine of two steps", 2)]
    public void A_wait_takes_its_number_of_frames(string kind, int frames)
    {
        using var engine = new TestEngine();
        // A test frame lasts 0.02 s, so at half speed it adds 0.01 s of scaled time. The scaled
        // wait of 0.085 s then ends on frame 9 (8.5 rounded up) and the real wait of 0.09 s on
        // frame 5 (4.5 rounded up). Both lie between two frames, where float rounding cannot tip
        // the count.
        Clock.Scale = 0.5f;
        static async Task Yield() => await Task.Yield();
        static IEnumerator TwoSteps()
        {
            yield return null;
            yield return null;
        }

        engine.Run(
            kind switch
            {
                "yield" => Yield(),
                "until true" => Wait.Until(() => true),
                "scaled zero" => Wait.Seconds(0),
                "real zero" => Wait.RealSeconds(0),
                "three frames" => Wait.Frames(3),
                "scaled 0.09 at half speed" => Wait.Seconds(0.085),
                "while before frame 2" => Wait.While(() => Clock.Frame < 2),
                "until frame over 2 changes" => Wait.UntilChanged(() => Clock.Frame / 2),
                "routine of two steps" => Wait.Routine(TwoSteps()),
                _ => Wait.RealSeconds(0.09),
            }
        );

        Assert.Equal(frames, Clock.Frame);
    }

    [Fact]
    public void A_finished_task_continues_inline_and_other_threads_come_back_to_the_main_one()
    {
        using var engine = new TestEngine();
        var gate = new TaskCompletionSource();
        var threads = new List<int>();
        async Task Flow()
        {
            await gate.Task;
            threads.Add(Environment.CurrentManagedThreadId);
            await Task.Run(() => Thread.Sleep(5));
            threads.Add(Environment.CurrentManagedThreadId);
        }

        var flow = Flow();
        gate.SetResult();
        // No frame has run yet, so an entry here means that `SetResult` itself ran the rest of
        // `Flow` up to the next await.
        Assert.Single(threads);
        // The work on the pool thread hands its continuation back to the main thread, which takes
        // it up only while frames are being run.
        engine.Run(flow);
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], threads);
    }

    [Fact]
    public void Unawaited_failures_are_logged_and_cancellations_are_silent()
    {
        using var engine = new TestEngine();
        using var source = new CancellationTokenSource();
        var cancelled = Wait.Seconds(100, source.Token);
        cancelled.Forget();
        Wait.Until(() => throw new InvalidOperationException("broken")).Forget();

        source.Cancel();
        engine.Step();

        Assert.True(cancelled.IsCanceled);
        // The exact list matters: a logged cancellation would appear as a second entry.
        Assert.Equal(["InvalidOperationException: broken"], engine.TakeErrors());
    }

    [Fact]
    public void Only_the_end_of_a_scene_that_owns_waits_drops_them()
    {
        using var engine = new TestEngine();
        Scenes.Register("main", () => [], ownsWaits: true);
        Scenes.Register("other", () => []);
        // Started before "main" was loaded, so it does not belong to that scene and must outlive
        // its end.
        var earlier = Wait.Seconds(1);
        engine.Run(Scenes.Load("main").Task);
        var view = Scenes.LoadAdditive("other");
        engine.Run(view.Task);

        var acrossUnload = Wait.Frames(3);
        Scenes.Unload(view.Scene!);
        engine.Run(acrossUnload);

        var dropped = Wait.Frames(3);
        Scenes.Load("other");
        // One second takes about 50 frames, far more than the three `dropped` would need. Still
        // being incomplete then, it was abandoned, neither finished nor cancelled.
        engine.Run(earlier);
        Assert.False(dropped.IsCompleted);
    }

    [Fact]
    public void Skipping_ahead_moves_the_clock_and_its_timers_but_not_the_frame_time()
    {
        using var engine = new TestEngine();
        var start = Clock.UtcNow;
        var delay = Task.Delay(TimeSpan.FromDays(6), Clock.Provider);

        engine.Skip(TimeSpan.FromDays(7));

        Assert.Equal(7, (Clock.UtcNow - start).Days);
        // The frame after a long skip reports a capped time step, so code that moves things by it
        // does not leap seven days.
        Assert.Equal(Clock.MaxDeltaTime, Clock.UnscaledDeltaTime);
        Assert.True(delay.IsCompleted);
    }
}
