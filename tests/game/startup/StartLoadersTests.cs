/*
 * Covers two loaders that run as the game starts. GameSceneLoader is given a current region that
 * cannot be entered and has to end up in the last opened one, with its stages and progress
 * reported as usual. FeatureWindowsOnStartLoader is run over combinations of battle pass state,
 * and the calls to the event queue and the catch-up service are counted.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Rewards;
using Quarrin.Quality;
using Quarrin.StartApp.Impl;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Core.Optional.GameViews;

namespace Quarrin.Tests.Game;

public sealed class StartLoadersTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly StartupStages _stages = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ARegionThatCannotBeEnteredGivesWayToTheLastOpenedOneSilently()
    {
        var regions = new Regions();
        // Answers just the path the fallback needs: Regions, then LastRegion, then its Id.
        var glimra = Replying.Create<IGlimraQuarrin>(
            ("Regions", Replying.Create<IRegions>(("LastRegion", Replying.Create<IRegionModel>(("Id", "new_york")))))
        );
        var reported = new List<float>();

        _engine.Run(
            new GameSceneLoader(
                _stages,
                Inert.Create<IGameViewsManager>(),
                Inert.Create<IQualityFeature>(),
                regions,
                glimra
            ).Load(new Progress<float>(reported.Add))
        );
        // Progress posts its reports instead of calling the handler inline, so one more step lets
        // the value reach the list before it is checked.
        _engine.Step();

        Assert.Equal(["new_york"], regions.Entered);
        Assert.Equal(
            [
                "empty_scene_load_started",
                "empty_scene_load_completed",
                "scene_load_started",
                "scene_load_completed",
                "quality_service_initialize_start",
                "quality_service_initialized",
            ],
            _stages.Sent
        );
        Assert.Equal([0.6f], reported);
        Assert.Empty(_engine.TakeErrors());
    }

    /// <summary>
    /// An enabled pass whose timer is over and which is not yet marked as ended queues one event
    /// and catches up once. The mark, or a disabled pass, stops both. While the timer still runs,
    /// only the catch-up happens, so the last row expects 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 1, 1)]
    [InlineData(true, true, true, 0, 0)]
    [InlineData(false, false, true, 0, 0)]
    [InlineData(true, false, false, 0, 1)]
    public void ABattlePassThatRanOutWhileAwayQueuesItsEndOnceAndARunningOneCountsWhatTheGameHolds(
        bool enabled,
        bool markedEnded,
        bool timerOver,
        int events,
        int counts
    )
    {
        var pass = Replying.Create<IBattlePassAdapter>(
            ("BattlePassIsEnded", markedEnded),
            ("IsBattlePassTimerFinished", timerOver)
        );
        var queue = Inert.Create<IHudEventHandler>();
        var catchUp = Inert.Create<IBattlePassTaskCatchUp>();

        _engine.Run(
            new FeatureWindowsOnStartLoader(
                Inert.Create<IOpenLootBoxFeature>(),
                Inert.Create<IRewardPopupFeature>(),
                pass,
                queue,
                Replying.Create<IFeaturesAdapter>(("IsBattlePassEnabled", enabled)),
                catchUp
            ).Init()
        );

        Assert.Equal(events, Inert.CallsTo(queue).Count(call => call.Name == nameof(IHudEventHandler.PushEvent)));
        // Counts calls to any member of the catch-up service, whereas the line above counts
        // PushEvent alone.
        Assert.Equal(counts, Inert.CallsTo(catchUp).Count);
        // Holds for each row, the disabled pass included: the loader sets IsLoaded whatever else
        // it does.
        Assert.Equal(true, Replying.Kept(pass, "IsLoaded"));
    }

    private sealed class Regions : IRegionPresenter
    {
        public List<string> Entered { get; } = [];
        public event Action? EventStateChanged;
        public RegionDto? CurrentRegion => null;
        public RegionDto? this[string id] => null;
        public Tolvek.Rx.Collections.IReactiveList<RegionDto> OpenedRegions { get; } =
            new Tolvek.Rx.Collections.ReactiveList<RegionDto>();

        /// <summary>
        /// Reads the event, yet the answer is false either way.
        /// </summary>
        public bool HasAvailableEvent(string id) => EventStateChanged is null && false;

        public Task EnterToRegion(string regionId)
        {
            Entered.Add(regionId);
            return Task.CompletedTask;
        }

        /// <summary>
        /// Forwards to the other overload, so Entered has one entry per entry into a region,
        /// whichever overload is called.
        /// </summary>
        public Task EnterToRegion(string regionId, bool needSkipCameraBlend) => EnterToRegion(regionId);

        /// <summary>
        /// Hands back a failed task instead of throwing at the call, so the loader meets the
        /// failure when it awaits. Nothing is added to Entered, which leaves the fallback region as
        /// its one entry.
        /// </summary>
        public Task EnterToCurrentActiveRegion() =>
            Task.FromException(new InvalidOperationException("Not found region scene data of region baltimore"));
    }
}
