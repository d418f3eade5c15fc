/*
 * Runs the start-up flow from Initialize to its end and checks the order of its stages, the
 * loading screen and the HUD lock. The constructor spawns the screen and fills the progress, Flow
 * wires the loaders to Inert proxies and small fakes, and the test then steps the engine. Evidence
 * comes from three places: the stage names in _stages.Sent, the samples taken by callbacks inside
 * the fakes while the flow is running, and the final state of the shared objects. The fields are
 * handed to the flow and read again by the test, so both must work on the same instances.
 */
using Quarrin.Adapters.Core;
using Quarrin.Presenters.Hud;
using Quarrin.StartApp;
using Quarrin.StartApp.Analytics;
using Quarrin.StartApp.Impl;
using Quarrin.Startup.Loading;
using Quarrin.Tutorial;
using Tolvek.Core.Commands;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Game;

/// <summary>The main flow with its own loaders and stand-ins for every service that they call.</summary>
public sealed class MainFlowTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly StartupStages _stages = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly LoadingScreen _screen;
    private readonly ProgressLoading _progress = new();
    private readonly RegionHudLocker _hud = new();
    private readonly Intro _intro = new();
    /// <summary>
    /// Gets one entry per TryShow call, so its length tells how often the intro was shown and its
    /// values whether the screen was still active then.
    /// </summary>
    private readonly List<bool> _screenDuringIntro = [];
    private readonly ITimerUpdateService _timers = Inert.Create<ITimerUpdateService>();

    public MainFlowTests()
    {
        _screen = _engine.Spawn(new Node("Screen").With(new LoadingScreen())).Require<LoadingScreen>();
        // Sampled from inside the intro, since after the run the screen is inactive in both cases
        // and would prove nothing about that moment.
        _intro.Shown = () => _screenDuringIntro.Add(_screen.Node.ActiveSelf);
        // The flow gets a progress that is already under way: a total of 4, a current weight of 1
        // and two increments, all before Initialize.
        _progress.SetTotalWeight(4);
        _progress.SetCurrentWeight(1);
        _progress.IncrementWeight();
        _progress.IncrementWeight();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Both cases expect the screen to be hidden before the intro step and shown again after it;
    /// they differ only in whether TryShow is called.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheScreenGoesForTheIntroAndTheHudStaysLockedUntilTheEnd(bool introWasShown)
    {
        _intro.WasShownBefore = introWasShown;
        var container = new Container(null);
        // The container goes to MainLoader, so the command is bound under the key that MainLoader
        // itself declares.
        container.Bind<ICommand>().From(_ => Inert.Create<ICommand>()).WithKey(MainLoader.CheatsCommandKey);

        var hudLockedAtEnd = new List<bool>();
        // The callback runs when the flow asks for unclaimed loot boxes, which the test takes as
        // the end of the flow. It reads the lock at that moment, before the flow lets it go.
        var flow = Flow(container, () => hudLockedAtEnd.Add(_hud.IsLocked.Value));
        flow.Initialize();
        // Nothing here awaits the flow, so it has these 20 steps to reach its end; the asserts
        // below read the finished state.
        _engine.Step(20);

        string[] intro = introWasShown ? ["startup_intro_skip"] : ["startup_intro_try_show", "startup_intro_shown"];
        // The whole slice is compared, so a stage added between these two fails the test. With an
        // intro seen before it reads main_loader_completed, loading_screen_hidden,
        // startup_intro_skip, loading_screen_shown.
        Assert.Equal(
            ["main_loader_completed", "loading_screen_hidden", .. intro, "loading_screen_shown"],
            Between("main_loader_completed", "loading_screen_shown")
        );
        // An intro seen before must not be shown at all, hence the empty list; otherwise there is
        // exactly one showing, with the screen already inactive.
        Assert.Equal(introWasShown ? [] : [false], _screenDuringIntro);
        // The screen is also hidden ahead of the intro, so the last hiding is the one to compare
        // with the experience changes.
        Assert.True(Index("loading_screen_hidden", last: true) < Index("experience_changes_handle"));
        Assert.True(Index("tutorial_initialized") < Index("timers_initialization_start"));
        Assert.Single(Inert.CallsTo(_timers), call => call.Name == nameof(ITimerUpdateService.Start));
        // One entry proves that the loot boxes were asked about once, and its value that the HUD
        // was locked then. The next assert shows that the lock was released afterwards.
        Assert.Equal([true], hudLockedAtEnd);
        Assert.False(_hud.IsLocked.Value);
        Assert.False(_screen.Node.ActiveSelf);
        // Exactly one loading event may be sent, so a second one fails here even if its status is
        // also completed.
        Assert.Equal("completed", Assert.Single(_analytics.Named("loading"))["status"]);
    }

    /// <summary>
    /// Takes the earliest occurrence of the first stage and the next occurrence of the last one
    /// from there on, both included. For positions 3 and 7 the slice is 3..8, because the end of a
    /// range is exclusive.
    /// </summary>
    private List<string> Between(string first, string last)
    {
        var from = _stages.Sent.IndexOf(first);
        return _stages.Sent[from..(_stages.Sent.IndexOf(last, from) + 1)];
    }

    /// <summary>
    /// A stage that was never sent gives -1, which compares as earlier than a stage that was sent.
    /// </summary>
    private int Index(string stage, bool last = false) => last ? _stages.Sent.LastIndexOf(stage) : _stages.Sent.IndexOf(stage);

    private MainInitializationFlow Flow(Container container, Action atTheEnd)
    {
        T Idle<T>() => Inert.Create<T>();
        // One presenter over _hud goes both to AfterGameSceneLoader and to the flow itself, so a
        // lock taken by either is seen by the other and by the test.
        var hud = new HudPresenter(_hud);
        var tech = new LoadingTechService(_analytics);
        return new(
            _stages,
            new LoadingAnalytics(_analytics),
            tech,
            _screen,
            _progress,
            new MainLoader(
                _stages,
                Idle<Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent.IRoadsAdapter>(),
                Idle<Quarrin.Adapters.Trains.ITrainInitializeUseCase>(),
                Idle<Quarrin.Simulation.ISimulationFeature>(),
                Idle<Tolvek.Core.Optional.Configs.IConfigService>(),
                Idle<ICommandsProcessor>(),
                Idle<Quarrin.Notifications.ITechNotificationFeature>(),
                Idle<Tolvek.Core.Optional.Localization.ILocalizationService>(),
                container,
                Idle<Quarrin.Ads.IAdsService>(),
                Idle<IIapInitializeService>()
            ),
            _intro,
            new GameSceneLoader(
                _stages,
                Idle<Tolvek.Core.Optional.GameViews.IGameViewsManager>(),
                Idle<Quarrin.Quality.IQualityFeature>(),
                Idle<Quarrin.ViewLayer.PresentersLayer.RegionPresenter.IRegionPresenter>(),
                Idle<Quarrin.GameLogicLayer.Adapters.Hierarchical.IGlimraQuarrin>()
            ),
            new AfterGameSceneLoader(
                _stages,
                Idle<Quarrin.Profile.IPlayerFeature>(),
                Idle<Quarrin.Adapters.Orders.IMiningPointsFeature>(),
                _timers,
                Idle<Quarrin.Audio.IMainMusicFeature>(),
                Idle<Quarrin.ViewLayer.PresentersLayer.OfflineMode.IOfflineModeFeature>(),
                Idle<Quarrin.Presenters.Profile.ISaveFailureNotice>(),
                Idle<Quarrin.ViewLayer.PresentersLayer.RegionPresenter.IRegionPreviewPresenter>(),
                Idle<Quarrin.DrawMapIconsFeature.IDrawMapIconsFeature>(),
                Idle<Quarrin.GameLogicLayer.Adapters.Hierarchical.IGlimraQuarrin>(),
                Idle<Quarrin.ViewLayer.PresentersLayer.RegionPresenter.IRegionSceneDataPresenter>(),
                Idle<ITutorialManager>(),
                Idle<Quarrin.Presenters.Rewards.IRewardPresenter>(),
                Idle<Quarrin.ViewLayer.PresentersLayer.Services.IUiViewSwitchService>(),
                Idle<Quarrin.GameLogicLayer.Adapters.Api.Rewards.IUnclaimedRewardsAdapter>(),
                hud,
                Idle<Quarrin.Presenters.Orders.IScenarioOrderContentPresenter>(),
                Idle<Quarrin.Adapters.Orders.IOpenAvailableScenarioOrdersUseCase>()
            ),
            new CacheLoader(
                Idle<IFeaturesAdapter>(),
                Idle<Quarrin.Presenters.BattlePass.IBattlePassPresenter>(),
                Idle<Quarrin.Presenters.SeasonPass.ISeasonPassMainTabPresenter>(),
                Idle<Quarrin.Presenters.SeasonPass.ISeasonPassWindowPresenter>(),
                Idle<Quarrin.GameLogicLayer.Adapters.Api.SeasonPass.ISeasonPassAdapter>()
            ),
            Idle<IInitialFeatureDataLoadUseCase>(),
            new FeatureWindowsOnStartLoader(
                new NoLootBoxes(atTheEnd),
                Idle<Quarrin.Presenters.Rewards.IRewardPopupFeature>(),
                Idle<Quarrin.GameLogicLayer.Adapters.Api.IBattlePassAdapter>(),
                Idle<IHudEventHandler>(),
                Idle<IFeaturesAdapter>(),
                Idle<Quarrin.GameLogicLayer.Adapters.Impl.IBattlePassTaskCatchUp>()
            ),
            hud
        );
    }

    /// <summary>
    /// Completes at once with true, so the flow never waits for a player; WasShownBefore picks the
    /// branch that the flow takes.
    /// </summary>
    private sealed class Intro : IIntroOnStartGame
    {
        public bool WasShownBefore { get; set; }
        public Action Shown { get; set; } = () => { };

        public bool WasShown() => WasShownBefore;

        public Task<bool> TryShow()
        {
            // Called before the task is returned, so the sample is taken during the call and not
            // after the flow has moved on.
            Shown();
            return Task.FromResult(true);
        }
    }

    /// <summary>
    /// Passes locking on to the locker that the test holds, so the lock state seen by the flow and
    /// by the asserts is the same.
    /// </summary>
    private sealed class HudPresenter(RegionHudLocker locker) : IRegionHudPresenter
    {
        public Tolvek.Rx.IReactiveProperty<bool> IsLocked => locker.IsLocked;
        public bool IsScreenActive { get; set; }

        public IDisposable Lock() => locker.Lock();

        public void HandleOpening() { }
    }

    /// <summary>
    /// Reports no loot boxes, and uses the question itself as the signal that the flow has come to
    /// its last windows.
    /// </summary>
    private sealed class NoLootBoxes(Action asked) : Quarrin.Presenters.Rewards.IOpenLootBoxFeature
    {
        public bool HasUnclaimedLootBoxRewards()
        {
            asked();
            return false;
        }

        /// <summary>
        /// Must not be reached after the answer that nothing is unclaimed, so a call fails loudly
        /// instead of handing out a made-up reward.
        /// </summary>
        public Quarrin.Model.IRewardData CreateUnclaimedLootBoxRewardData() => throw new InvalidOperationException();

        public bool IsLootBoxCoinCurrency(string rewardId) => false;

        public bool HasUnclaimedLootBox(Quarrin.Model.Configs.LootBoxConfig lootBox) => false;
    }
}
