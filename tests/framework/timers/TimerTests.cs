/*
 * Tests timers from set-up to delivery, and how they bear a clock that is set back. ITimerService
 * holds the timers, while ITimerUpdateService hands due ones to the handlers of their source, and
 * only after Start. Most tests enter the main scene of a FrameworkRun, set timers and move the
 * engine's clock; the nested Handler listens to the source "Mine" and passes each due timer to a
 * delegate.
 */
using Tolvek.Core.DataSaver;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Framework;

public sealed class TimerTests
{
    [Fact]
    public void ABoostedTimerIsDueEarlyAndDeliveredEveryFrameUntilDeleted()
    {
        var delivered = 0;
        using var run = new FrameworkRun();
        var main = run.EnterMainScene(container => container.BindInstance<ITimerHandler>(new Handler(_ => delivered++)));
        var timers = main.Resolve<ITimerService>();
        timers.SetupTimer("t", "Mine", TimeSpan.FromHours(1));
        // The same id replaces the first timer, so ten minutes less the boost of four leave six.
        timers.SetupTimer("t", "Mine", TimeSpan.FromMinutes(10));
        timers.BoostTimer("t", TimeSpan.FromMinutes(4));
        main.Resolve<ITimerUpdateService>().Start();

        // Skip ends with a frame of its own, so one frame is taken off to land on exactly five
        // minutes, with one of the six left.
        run.Engine.Skip(TimeSpan.FromMinutes(5) - TestEngine.FrameTime);
        Assert.Equal((0, TimeSpan.FromMinutes(1)), (delivered, Assert.Single(timers.GetTimers()).TimeLeft));

        run.Engine.Skip(TimeSpan.FromMinutes(1) - TestEngine.FrameTime);
        run.Engine.Step();
        // The timer falls due at the end of the Skip and is delivered, then again in the extra
        // Step, which also puts it one frame past its end. Delivery alone does not remove a timer.
        Assert.Equal((2, -TestEngine.FrameTime), (delivered, timers.GetTimer("t").TimeLeft));

        timers.DeleteTimer("t");
        run.Engine.Step();
        Assert.Equal(2, delivered);
        Assert.Throws<InvalidOperationException>(() => timers.BoostTimer("t", TimeSpan.Zero));
    }

    [Fact]
    public void AClockSetBackNeverStretchesATimerBeyondItsPeriod()
    {
        using var run = new FrameworkRun();
        var main = run.EnterMainScene(container => container.BindInstance<ITimerHandler>(new Handler(_ => { })));
        var timers = main.Resolve<ITimerService>();
        timers.SetupTimer("trip", "Mine", TimeSpan.FromSeconds(20));
        timers.SetupTimer("boosted", "Mine", TimeSpan.FromMinutes(10));
        // Leaves 360 seconds, so after five seconds about 355 remain; the boost must survive the
        // change of clock.
        timers.BoostTimer("boosted", TimeSpan.FromMinutes(4));
        main.Resolve<ITimerUpdateService>().Start();
        run.Engine.Skip(TimeSpan.FromSeconds(5));

        // In play the timers go back with the clock and keep what they have run.
        run.Engine.Time.SetUtcNow(run.Engine.Time.GetUtcNow().AddHours(-1));
        // The frame after the change is when the timers are moved back. If the end times stayed
        // put, "trip" would show an hour more than its 15 seconds. The 0.1 second of slack allows
        // for the frames.
        run.Engine.Step();
        Assert.InRange(timers.GetTimer("trip").TimeLeft, TimeSpan.FromSeconds(14.9), TimeSpan.FromSeconds(15));
        Assert.InRange(timers.GetTimer("boosted").TimeLeft, TimeSpan.FromSeconds(354.9), TimeSpan.FromSeconds(355));
        run.Engine.Skip(TimeSpan.FromSeconds(15));
        Assert.True(timers.GetTimer("trip").TimeLeft <= TimeSpan.Zero);
    }

    [Fact]
    public void AClockSetBackWhileTheGameWasClosedLeavesAtMostTheWholePeriod()
    {
        var folder = Directory.CreateTempSubdirectory("quarrin-timers-").FullName;
        try
        {
            DateTime started;
            using (var run = new FrameworkRun(folder))
            {
                // A Load has to be tried before Save has any effect, even in an empty folder.
                Assert.Throws<SaveNotExistException>(run.Saver.Load);
                var main = run.EnterMainScene();
                started = Clock.UtcNow;
                main.Resolve<ITimerService>().SetupTimer("trip", "Mine", TimeSpan.FromSeconds(20));
                run.Saver.Save(run.Profile.CollectRawData(), 0);
                // The second run reads the same folder, so the queued write has to be on disk
                // first.
                SaveFileWriter.WaitUntilIdle();
            }
            using (var run = new FrameworkRun(folder))
            {
                run.Profile.Apply(run.Saver.Load());
                // The clock is an hour behind the timer's start before the scene is entered.
                // Counting to the stored end would give an hour and 20 seconds; the time left is
                // held to the period of 20 seconds.
                run.Engine.Time.SetUtcNow(started.AddHours(-1));
                var main = run.EnterMainScene();
                var timers = main.Resolve<ITimerService>();
                Assert.Equal(TimeSpan.FromSeconds(20), timers.GetTimer("trip").TimeLeft);
                main.Resolve<ITimerUpdateService>().Start();
                run.Engine.Skip(TimeSpan.FromSeconds(10));
                Assert.InRange(timers.GetTimer("trip").TimeLeft, TimeSpan.FromSeconds(9.9), TimeSpan.FromSeconds(10));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void NothingIsDeliveredBeforeTheStartAndAFailingHandlerCostsTheOthersNothing()
    {
        using var run = new FrameworkRun();
        var main = run.EnterMainScene();
        var timers = main.Resolve<ITimerService>();
        var updates = main.Resolve<ITimerUpdateService>();
        var handled = new List<string>();
        // Registered first, so that its exception comes before the handler that records.
        updates.RegisterHandler(new Handler(_ => throw new InvalidOperationException("broken")));
        updates.RegisterHandler(
            new Handler(timer =>
            {
                handled.Add(timer.TaskId);
                timers.DeleteTimer(timer.TaskId);
            })
        );
        // A period of zero makes a timer due at once, so only the missing Start holds back
        // delivery.
        timers.SetupTimer("a", "Mine", TimeSpan.Zero);
        timers.SetupTimer("b", "Mine", TimeSpan.Zero);
        timers.SetupTimer("c", "Elsewhere", TimeSpan.Zero);

        run.Engine.Step();
        Assert.Empty(handled);
        updates.Start();
        run.Engine.Step(3);

        // Each timer comes once, because the handler deletes it during delivery. The broken
        // handler failed once for a and once for b, and c stays because no handler listens to its
        // source.
        Assert.Equal(["a", "b"], handled);
        Assert.True(timers.HasTimer("c"));
        Assert.Equal(2, run.Engine.TakeErrors().Length);
    }

    private sealed class Handler(Action<ITimerModel> handle) : ITimerHandler
    {
        public IEnumerable<string> Sources => ["Mine"];

        public void Handle(ITimerModel timer) => handle(timer);
    }
}
