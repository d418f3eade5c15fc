/*
 * Drives the boot flow from Initialize to its end with a server load that succeeds or fails as the
 * test chooses. Flow wires the real loader, loading screen and progress to services that are ready
 * and online, so the outcome hangs on the server data. Tests start it, step the engine, then look
 * at the analytics, the recorded bar values, the failure message, the screen and the number of
 * restarts. Screen, stages, progress and counters belong to the fixture, so two flows in one test
 * share them.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Quarrin.Analytics.CrashReports;
using Quarrin.Presenters.Profile;
using Quarrin.StartApp;
using Quarrin.StartApp.Analytics;
using Quarrin.StartApp.Impl;
using Quarrin.Startup.Loading;
using Quarrin.ViewLayer.PresentersLayer.ConsentFlow;
using Quarrin.ViewLayer.PresentersLayer.OfflineMode;
using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.DataSaver;
using Tolvek.Rx;

namespace Quarrin.Tests.Game;

public sealed class BootFlowTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly StartupStages _stages = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly ProgressLoading _progress = new();
    private readonly List<float> _bar = [];
    private readonly LoadingScreen _screen;
    private int _boots;

    public BootFlowTests()
    {
        // A soft restart shows up as this scene waking, which raises the count.
        Scenes.Register("Boot", () => [new Node("Booted").With(new Counting(() => _boots++))]);
        _screen = _engine.Spawn(new Node("Screen").With(new LoadingScreen())).Require<LoadingScreen>();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ANormalStartFillsTheFirstHalfOfTheBarAndReleasesTheScreen()
    {
        Flow(new ServerData(null)).Initialize();
        _engine.Step(10);

        Assert.Equal(["started"], _analytics.Named("loading").Select(sent => sent["status"]));
        // The steps nest: the screen's start comes first and its finish last, with the initial
        // load and the main scene load between them, one after the other.
        Assert.Equal(
            [
                "loading_screen",
                "initial loading",
                "initial loading",
                "main scene loading",
                "main scene loading",
                "loading_screen",
            ],
            _analytics.Events.Where(sent => sent.Name is "load_start" or "load_finish").Select(sent => sent.Parameters["step"])
        );
        // The list holds each assignment, not each change, hence 0.25 twice.
        Assert.Equal([0.05f, 0.125f, 0.25f, 0.25f, 0.5f], _bar);
        Assert.False(_screen.Node.ActiveSelf);
        Assert.Equal(0, _boots);
        Assert.Null(StartFailures.Message);
    }

    [Fact]
    public void ABreakOfTheLoadRestartsOnceAndAnyOtherFailureSaysSo()
    {
        Flow(new ServerData(new BreakLoadingException("The profile changed."))).Initialize();
        _engine.Step(10);
        Assert.Equal(1, _boots);
        Assert.Null(StartFailures.Message);
        Assert.Contains(_engine.TakeErrors(), error => error.Contains("[SOFT_RESTART]"));

        // The count carries over from the first flow, so 1 below means that this failure caused no
        // further restart.
        Flow(new ServerData(new InvalidOperationException("Not supported app version 1.0.0"))).Initialize();
        _engine.Step(10);

        Assert.Equal(1, _boots);
        Assert.Contains("game.log", StartFailures.Message);
        Assert.False(_screen.Node.ActiveSelf);
        _engine.TakeErrors();
    }

    [Fact]
    public void AStartThatFailsOnAFullDiskSaysSoSinceTheLogHasNoRoomEither()
    {
        // The disk error sits inside another exception, so the message can name the full disk only
        // if inner exceptions are examined too.
        var full = new IOException("No space left on device", 28);
        Flow(new ServerData(new System.Security.Cryptography.CryptographicException("Cannot encrypt", full))).Initialize();
        _engine.Step(10);

        Assert.Contains("is full. Free some space", StartFailures.Message);
        Assert.DoesNotContain("game.log", StartFailures.Message);
        _engine.TakeErrors();
    }

    [Fact]
    public void AStartThatFailsLetsGoOfTheSceneItBuiltAhead()
    {
        // Holds the thread of each build in order, so its length is also the number of builds. The
        // lock is there because the build ahead may run on another thread than the test.
        var builds = new List<int>();
        Scenes.Register(
            "Main",
            () =>
            {
                lock (builds)
                    builds.Add(Environment.CurrentManagedThreadId);
                return [new Node("MainRoot")];
            }
        );
        Flow(new ServerData(new InvalidOperationException("Not supported app version 1.0.0")), "Main").Initialize();
        // The engine is not stepped while waiting, so the failure is handled after the build ahead
        // has begun. A timeout does not throw here; it would show in the count of 2 expected
        // below.
        SpinWait.SpinUntil(
            () =>
            {
                lock (builds)
                    return builds.Count == 1;
            },
            TimeSpan.FromSeconds(10)
        );
        _engine.Step(10);
        Assert.Contains("game.log", StartFailures.Message);
        _engine.TakeErrors();

        // A load after that builds the scene anew, on the frames' thread: the tree made for the failed start was not kept.
        _engine.Run(Scenes.Load("Main").Task);
        Assert.Equal(2, builds.Count);
        // Index 1 is the build made by the later load.
        Assert.Equal(Environment.CurrentManagedThreadId, builds[1]);
    }

    /// <summary>
    /// Makes a flow with a new tech service and loader on top of the fixture's shared stages,
    /// progress and screen. The server data decides how the load ends, and the scene name goes to
    /// the last step.
    /// </summary>
    private BootInitializationFlow Flow(IServerDataLoader serverData, string nextScene = "")
    {
        var tech = new LoadingTechService(_analytics);
        _progress.SetReport(_ => { });
        var loader = new InitialLoader(
            _stages,
            new Ready(),
            Inert.Create<IConsentFlowService>(),
            serverData,
            Inert.Create<IMergeProfilePresenter>(),
            Inert.Create<IOfflineModeFeature>(),
            new Online(),
            _analytics,
            Inert.Create<IAuthInfo>(),
            Inert.Create<ICrashReportsWrapper>(),
            Inert.Create<IPersistenDataService>()
        );
        return new(
            tech,
            _stages,
            new LoadingAnalytics(_analytics),
            new Watched(_screen, _bar),
            _progress,
            loader,
            new(tech, nextScene)
        );
    }

    /// <summary>
    /// Wraps the real screen instead of replacing it: bar values are noted and passed on, and
    /// disposal is forwarded, which the checks for a hidden screen depend on.
    /// </summary>
    private sealed class Watched(LoadingScreen screen, List<float> bar) : ILoadingScreen
    {
        public ILoading Show() => new Handle(screen.Show(), bar);

        private sealed class Handle(ILoading handle, List<float> bar) : ILoading
        {
            public float Progress
            {
                get => handle.Progress;
                set
                {
                    bar.Add(value);
                    handle.Progress = value;
                }
            }

            public void Dispose() => handle.Dispose();
        }
    }

    private sealed class ServerData(Exception? failure) : IServerDataLoader
    {
        /// <summary>
        /// Failure comes back as a faulted task, not as a throw from the call, so the loader meets
        /// it when it awaits. The conflict delegate is never called.
        /// </summary>
        public Task InitialLoad(ResolveProfileDelegate resolveConflictInProfiles) =>
            failure is null ? Task.CompletedTask : Task.FromException(failure);
    }

    private sealed class Ready : IServicesInfo
    {
        public bool IsInitialized => true;
        public Exception? Failure => null;
    }

    private sealed class Online : IOnlineModeAdapter
    {
        public IReactiveProperty<bool> IsInOnlineMode { get; } = new ReactiveProperty<bool>(true);
    }

    /// <summary>
    /// Counts wakings, not builds, so a scene that is built but never woken would not be counted.
    /// </summary>
    private sealed class Counting(Action woke) : Component
    {
        protected override void Awake() => woke();
    }
}
