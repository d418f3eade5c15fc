/*
 * Runs the initial loader against recorded stages, a services state that tests can change, an
 * online flag and a list of progress values. The helper at the end builds the loader over these
 * fields, so a test may set them before the load or change them while it waits. Running or
 * stepping the engine moves the load on, and the asserts then read the sent stages, the progress
 * and the calls to the offline feature. One test skips the loader and checks the stage wrapper
 * itself.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Analytics.CrashReports;
using Quarrin.Presenters.Profile;
using Quarrin.StartApp.Impl;
using Quarrin.Startup.Features;
using Quarrin.ViewLayer.PresentersLayer.ConsentFlow;
using Quarrin.ViewLayer.PresentersLayer.OfflineMode;
using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.DataSaver;
using Tolvek.Rx;

namespace Quarrin.Tests.Game;

public sealed class InitialLoaderTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly StartupStages _stages = new();
    /// <summary>
    /// Ready from the start, so a load passes the wait for services unless a test clears the flag.
    /// </summary>
    private readonly Services _services = new() { IsInitialized = true };
    private readonly IOfflineModeFeature _offline = Inert.Create<IOfflineModeFeature>();
    private readonly ReactiveProperty<bool> _online = new(true);
    private readonly List<float> _progress = [];

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AStartSendsItsStagesInOrderAndReportsThreeSteps()
    {
        _engine.Run(Loader().Load(new Progress(_progress)));

        Assert.Equal(
            [
                "initial_load_started",
                "initial_core_services_initialize_started",
                "initial_core_services_initialized",
                "initial_server_data_started",
                "initial_server_data_finished",
                "consent_flow_completed",
                "initial_analytics_key",
                "initial_load_completed",
            ],
            _stages.Sent
        );
        Assert.Equal([0.2f, 0.5f, 1f], _progress);
        // The load ended online, so the offline feature must not have been touched at all.
        Assert.Empty(Inert.CallsTo(_offline));
    }

    [Fact]
    public void AStartThatEndsOfflineAsksForTheNotice()
    {
        _online.Value = false;

        _engine.Run(Loader().Load(new Progress(_progress)));

        var (name, arguments) = Assert.Single(Inert.CallsTo(_offline));
        // The arguments are held as objects, so the expected true is cast to make both tuples the
        // same type.
        Assert.Equal(("SetDisplayStatus", (object?)true), (name, arguments[0]));
    }

    [Fact]
    public void AFailedSetUpOfTheServicesEndsTheLoadInsteadOfWaitingForEver()
    {
        _services.IsInitialized = false;
        var load = Loader().Load(new Progress(_progress));
        // Neither ready nor failed: after five frames the load must still be waiting. This shows
        // that the later end comes from the failure and not from a time limit.
        _engine.Step(5);
        Assert.False(load.IsCompleted);

        _services.Failure = new InvalidDataException("The services could not read their data.");
        _engine.Step(2);

        // A task wraps its error in an AggregateException, so the real one is the inner exception.
        Assert.IsType<InvalidDataException>(load.Exception?.InnerException);
        Assert.DoesNotContain("initial_server_data_started", _stages.Sent);
    }

    [Fact]
    public void AProfileConflictIsAnsweredByThePlayersChoice()
    {
        var popup = new ChoosingPopup();
        var loader = Loader(popup);

        var chosen = _engine.Run(loader.ResolveConflictInProfiles("local", "remote"));

        // The two profiles are different strings and the popup picks the remote one, so returning
        // the local one by default would fail.
        Assert.Equal("remote", chosen);
        Assert.Equal(["profile_conflict_window_open", "profile_conflict_window_close"], _stages.Sent);
    }

    [Fact]
    public void AWatchedStageThatFailsIsReportedAndSwallowed()
    {
        // The watched task has failed before it is passed in, so the wrapper can finish at once.
        // Its own task must succeed, and the name given here becomes the prefix of both stages.
        var stage = _stages.ProcessAndSendAnalytics(Task.FromException(new InvalidOperationException()), "ads");

        Assert.True(stage.IsCompletedSuccessfully);
        Assert.Equal(["ads_start_initialize", "ads_failed"], _stages.Sent);
    }

    /// <summary>
    /// Only the popup can be swapped. Without one, an Inert popup stands in, which is enough for
    /// tests that do not reach a profile conflict.
    /// </summary>
    private InitialLoader Loader(IMergeProfilePresenter? popup = null) =>
        new(
            _stages,
            _services,
            Inert.Create<IConsentFlowService>(),
            Inert.Create<IServerDataLoader>(),
            popup ?? Inert.Create<IMergeProfilePresenter>(),
            _offline,
            new OnlineMode(_online),
            new RecordingAnalytics(),
            Inert.Create<IAuthInfo>(),
            Inert.Create<ICrashReportsWrapper>(),
            Inert.Create<IPersistenDataService>()
        );

    private sealed class Services : IServicesInfo
    {
        public bool IsInitialized { get; set; }
        public Exception? Failure { get; set; }
    }

    private sealed class OnlineMode(IReactiveProperty<bool> online) : IOnlineModeAdapter
    {
        public IReactiveProperty<bool> IsInOnlineMode => online;
    }

    private sealed class ChoosingPopup : IMergeProfilePresenter
    {
        public Task<string> Show(string localProfile, string remoteProfile) => Task.FromResult(remoteProfile);
    }

    /// <summary>
    /// Adds each value during the call itself. System.Progress&lt;T&gt; posts its reports instead,
    /// so they could arrive after the asserts.
    /// </summary>
    private sealed class Progress(List<float> values) : IProgress<float>
    {
        public void Report(float value) => values.Add(value);
    }
}
