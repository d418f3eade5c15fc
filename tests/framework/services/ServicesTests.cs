/*
 * Tests the services that keep the game running: asynchronous set-up, the update loop, application
 * events, loggers and retries. For set-up, Start binds Probe objects as services and LoadBoot
 * loads a scene and returns that scene's own view of the set-up state; the probes count how often
 * they are set up and updated. The update loop is tested directly with Member objects, and the
 * remaining tests use a bare engine or a FrameworkRun. Time moves only when the engine is stepped,
 * so results can be compared exactly.
 */
using Newtonsoft.Json;
using Tolvek.Core;
using Tolvek.Core.Api.Features.AppEvents;
using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.Reconnection;

namespace Quarrin.Tests.Framework;

public sealed class ServicesTests
{
    [Fact]
    public void SetUpsRunInTurnAndAScenesHandlerWaitsForTheProjectsWithoutRepeatingIt()
    {
        // The first probe's set-up hangs on this gate. Until it opens, the second must not be set
        // up, no update may reach the first, and the scene must count as not initialized.
        var gate = new TaskCompletionSource();
        var first = new Probe(() => gate.Task);
        var second = new Probe(() => Task.CompletedTask);
        using var engine = Start(first, second);
        var scene = LoadBoot(engine);

        Assert.Equal((0, 0, false), (first.Updates, second.SetUps, scene.IsInitialized));
        gate.SetResult();
        engine.Step(2);

        // One set-up each shows that the scene's handler did not repeat the project's work, and
        // two updates in two frames that only one loop drives the probe.
        Assert.Equal((1, 1, true), (first.SetUps, second.SetUps, scene.IsInitialized));
        Assert.Equal(2, second.Updates);
    }

    /// <summary>
    /// One serialisation failure is healed by the second pass. Nine outlast it, so the scene stays
    /// uninitialized after two passes. An IOException gets no second pass at all.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2, true)]
    [InlineData(true, 9, 2, false)]
    [InlineData(false, 9, 1, false)]
    public void OnlyASerialisationFailureGetsOneMorePassAndTheLastFailureIsKept(
        bool serialisation,
        int failures,
        int passes,
        bool ready
    )
    {
        Exception failure = serialisation ? new JsonSerializationException("bad row") : new IOException("no file");
        var sound = new Probe(() => Task.CompletedTask);
        // The lambda counts down the captured parameter, so the failures are used up across
        // passes.
        var failing = new Probe(() => failures-- > 0 ? Task.FromException(failure) : Task.CompletedTask);
        using var engine = Start(sound, failing);
        var scene = LoadBoot(engine);
        // Clears the updates from loading, so the single Step below must give exactly one, even
        // when the other service has failed.
        sound.Updates = 0;
        engine.Step();

        Assert.Equal((passes, ready, 1), (failing.SetUps, scene.IsInitialized, sound.Updates));
        Assert.Same(ready ? null : failure, scene.Failure);
        // A soft restart is logged for each pass after the first, hence passes - 1.
        Assert.Equal(
            passes - 1,
            engine.TakeErrors().Count(error => error.StartsWith("[SOFT_RESTART]", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// In the first run, a removes b before its turn and adds h, x and n. Then c throws but d still
    /// runs; n joined the queue being run and waits, while h is in a later queue and runs after g.
    /// That gives "&lt;acdgh". The second run includes n and gives "&lt;acdngh". The brief x is
    /// removed before it ever runs.
    /// </summary>
    [Fact]
    public void QueuesRunInOrderAndChangesDuringARunNeitherSkipNorRepeatAnybody()
    {
        using var engine = new TestEngine();
        var loop = new UpdateService();
        var calls = "";
        Member Join(string name, int queue = 0, Action? then = null)
        {
            var member = new Member(
                queue,
                () =>
                {
                    calls += name;
                    then?.Invoke();
                }
            );
            loop.AddToUpdateQueue(member);
            return member;
        }

        Member? leaver = null;
        Join(
            "a",
            then: () =>
            {
                // Removal clears the node, so a makes its changes only in the first run; otherwise
                // h and n would join again.
                if (leaver!.UpdateQueueNode == null)
                    return;
                loop.RemoveFromUpdateQueue(leaver);
                Join("h", queue: 1);
                var brief = Join("x");
                Join("n");
                loop.RemoveFromUpdateQueue(brief);
            }
        );
        leaver = Join("b");
        loop.AddToUpdateQueue(Join("c", then: () => throw new InvalidOperationException()));
        Join("d");
        Join("g", queue: 1);
        Join("<", queue: -1);

        loop.Update(0);
        loop.Update(0);

        Assert.Equal("<acdgh<acdngh", calls);
        // One error for c in each of the two runs.
        Assert.Equal(2, engine.TakeErrors().Length);
    }

    [Fact]
    public void ApplicationEventsReachTheirNotifiers()
    {
        using var run = new FrameworkRun();
        var events = run.Engine.Container.Resolve<ApplicationEventsService>();
        var seen = new List<string>();
        events.OnUnfocus += () => seen.Add("unfocus");
        events.OnFocus += () => seen.Add("focus");
        events.OnPause += () => seen.Add("pause");
        events.OnQuit += () => seen.Add("quit");
        events.OnDeviceOrientationEvent += () => seen.Add("turn");

        // Lets a frame pass with the first screen shape, so that the resize is a change to be
        // noticed.
        run.Engine.Step();
        Screen.Resize(600, 800);
        run.Engine.Step(2);
        Application.SetFocus(false);
        Application.SetPaused(true);
        Application.SetFocus(true);
        // Closing takes the focus away before it quits, which accounts for the second "unfocus" in
        // the expected list.
        Application.BeginClosing();

        Assert.Equal(["turn", "unfocus", "pause", "focus", "unfocus", "quit"], seen);
    }

    [Fact]
    public void ALoggerNeverRisesAboveTheGlobalLevelOrTheFirstLevelOfItsTag()
    {
        using var run = new FrameworkRun();
        var creator = run.Engine.Container.Resolve<LoggerCreator>();
        creator.CreateLogger("Yard", LogLevel.Warning);
        // The second call names no level and must not lift the Warning set by the first, so the
        // Info message below is dropped.
        creator.CreateLogger("Yard");
        var logger = run.Engine.Container.Resolve<ISimpleLogger>("Yard");
        // Drops the messages from start-up, which would otherwise be in the comparison.
        run.Engine.Logged.Clear();

        logger.Info("dropped");
        logger.Warning("one");
        // All lifts the logger only as far as the global level, which lets Info through but still
        // holds back Debug.
        logger.SetLogLevel(LogLevelExtensions.All);
        logger.Debug("dropped");
        logger.Info("two");

        Assert.Equal(["[Yard]: one", "[Yard]: two"], run.Engine.Logged.Select(entry => entry.Message));
    }

    /// <summary>
    /// A delay comes before each attempt. The limited delays 1 and 2 give attempts at 1 and 3
    /// seconds and then an error. The unlimited ones start from 3 and begin again after the last:
    /// 1, 5 and 1 give 4, 9 and 10. Eight seconds of play end near 11, before the next attempt is
    /// due at 15.
    /// </summary>
    [Fact]
    public void RetriesWaitTheirDelaysAndEndAsThePolicySays()
    {
        using var engine = new TestEngine();
        var service = new ReconnectionService(
            new() { limitedAttempts = new(1, 2), unlimitedAttempts = new(1, 5) },
            new NamedSimpleLogger("R", LogLevel.Error)
        );
        var times = new List<double>();
        Task<int> Failing()
        {
            // Rounding removes the fractions of a second that come from whole frames.
            times.Add(Math.Round(Clock.Time));
            return Task.FromException<int>(new IOException("down"));
        }

        Assert.StartsWith(
            "All retry attempts are over",
            Assert.Throws<InvalidOperationException>(() => engine.Run(service.RetryAsync(Failing, default))).Message
        );
        using var cancellation = new CancellationTokenSource();
        var endless = service.UnlimitedRetryAsync(Failing, cancellation.Token);
        engine.Play(8);
        cancellation.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => engine.Run(endless));
        Assert.Equal([1, 3, 4, 9, 10], times);
        Assert.Equal(Enumerable.Repeat("[R]: down", 5), engine.TakeErrors());
        Assert.Equal(7, engine.Run(service.RetryAsync(() => Task.FromResult(7), default)));
    }

    private static TestEngine Start(params Probe[] probes) =>
        new(container =>
        {
            Scenes.Register("Boot", () => [new Node("Context").With(new SceneContext())]);
            container.Install<ServicesFeatureInstaller>();
            foreach (var probe in probes)
                container.BindInstance<IService>(probe);
        });

    private static IServicesInfo LoadBoot(TestEngine engine)
    {
        Scenes.Load("Boot");
        // Five frames are enough for the scene to load and for set-up to finish or come to a halt.
        engine.Step(5);
        return Scenes.Get("Boot")!.Container.Resolve<IServicesInfo>();
    }

    private sealed class Probe(Func<Task> setUp) : IAsyncInitializeService, IUpdatableService
    {
        public int SetUps;
        public int Updates;

        public Task Initialize()
        {
            // Counted before the task is made, so that failed passes count too.
            SetUps++;
            return setUp();
        }

        public void DoUpdate() => Updates++;
    }

    private sealed class Member(int queue, Action update) : IUpdatable
    {
        public int UpdateQueue => queue;

        public LinkedListNode<UpdateEntry>? UpdateQueueNode { get; set; }

        public void DoUpdate(float delta) => update();
    }
}
