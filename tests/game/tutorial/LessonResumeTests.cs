/*
 * Checks that lessons picked up from stored milestones bring back the entry points that their
 * earlier stages would have opened. Each test sets the milestones of those stages, runs a newly
 * built phase and steps frames until it reaches a known point. Mining and FirstLocomotive assemble
 * the phases from the fixture's progress, config and adapters plus doubles. The entry points,
 * locks and tutorial window are fields, so the tests see the same objects that the phases act on.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Store;
using Quarrin.Presenters.Trains;
using Quarrin.Presenters.WorldMap;
using Quarrin.Tests.Game.Tutorial.Steps;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Window;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

namespace Quarrin.Tests.Game.Tutorial;

/// <summary>What a lesson that resumes in its middle must bring back, since the HUD's switches are not saved.</summary>
public sealed class LessonResumeTests : IDisposable
{
    private readonly GameFixture _game = new();
    /// <summary>
    /// Passed for both lock arguments of the steps that take two, so one object receives both kinds
    /// of call.
    /// </summary>
    private readonly CountingLocks _locks = new();
    private readonly EntryPointPresenter _entryPoints = new();
    /// <summary>
    /// Twelve pages give the indexes 0 to 11, and the mining test waits for index 11.
    /// </summary>
    private readonly TutorialViewModel _window = new()
    {
        windows = [.. Enumerable.Range(0, 12).Select(i => new Node($"page {i}"))],
    };

    public LessonResumeTests()
    {
        // Pages start hidden, so that a page found active later shows that the lesson opened it.
        foreach (var page in _window.windows)
            page.SetActive(false);
        _game.Engine.Spawn(new Node("MiningTutorial", _window.windows).With(_window));
    }

    public void Dispose() => _game.Dispose();

    private ITutorialAdapter Progress => _game.Get<ITutorialAdapter>();

    [Fact]
    public void Mining_resumed_after_its_collection_has_the_storage_open_while_it_talks_about_the_storage()
    {
        _game.Engine.Step();
        // These two milestones stand for a finished train run and collection, so the lesson has to
        // resume behind them.
        _game.Engine.Run(Progress.SetTutorialMilestone(MiningPhase.MiningTutorialRunTrain, true));
        _game.Engine.Run(Progress.SetTutorialMilestone(MiningPhase.MiningTutorialWaitAndCollect, true));

        var run = Mining().Run(CancellationToken.None);
        _game.Engine.StepUntil(() => _window.windows[11].ActiveSelf, maxFrames: 50);
        // The run is held at page 11 until the click, which separates two states: Storage is open
        // already, while Observation must open only afterwards.
        Assert.True(_entryPoints.GetEntryPoint(EntryPoint.Storage).IsActive.Value);
        Assert.False(_entryPoints.GetEntryPoint(EntryPoint.Observation).IsActive.Value);

        _window.Click();
        _game.Engine.Run(run);
        Assert.True(_entryPoints.GetEntryPoint(EntryPoint.Observation).IsActive.Value);
        Assert.True(Progress[MiningPhase.PhaseName]);
    }

    [Fact]
    public void The_first_locomotive_resumed_past_its_purchase_has_the_shop_and_the_profile_open_while_it_waits_for_the_order()
    {
        _game.Engine.Step();
        // Purchase and collection count as done, which leaves the lesson waiting for its order.
        _game.Engine.Run(
            Progress.SetTutorialMilestone(Constants.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialBuyEpic, true)
        );
        _game.Engine.Run(
            Progress.SetTutorialMilestone(Constants.BuyFirstLocomotiveOnlyPhase.FirstLocomotiveTutorialWaitAndCollect, true)
        );

        // The order is not completed in this test, so the run does not end by itself; the token is
        // there to stop it.
        using var stop = new CancellationTokenSource();
        var run = FirstLocomotive().Run(stop.Token);
        // Store becoming active shows that the resumed lesson has restored its entry points; by
        // that same frame Avatar must be open too.
        _game.Engine.StepUntil(() => _entryPoints.GetEntryPoint(EntryPoint.Store).IsActive.Value, maxFrames: 50);
        Assert.False(run.IsCompleted);
        // Restoring the entry points is not finishing: the phase's milestone must stay unset while
        // the order is open.
        Assert.False(Progress[BuyFirstLocomotiveOnlyPhase.PhaseName]);
        Assert.True(_entryPoints.GetEntryPoint(EntryPoint.Avatar).IsActive.Value);
        stop.Cancel();
    }

    /// <summary>
    /// Steps that the test does not observe get inert doubles, while the mining, delivery and
    /// locomotive adapters are the fixture's, so those steps read its game state. The HUD is set to
    /// its default state so that waiting for it does not hold up the run.
    /// </summary>
    private MiningPhase Mining() =>
        new(
            new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks),
            new MapIconDisplayStep(
                Inert.Create<IMapIconsService>(),
                Inert.Create<IMapIconsScenarioOrderPresenter>(),
                Inert.Create<IMapIconsMiningPresenter>()
            ),
            new HighlightStep(new HighlightPresenter()),
            new MiningOrderStep(
                Inert.Create<IMiningOrdersPresenter>(),
                Inert.Create<IOrdersWindowPresenter>(),
                _game.Get<IMiningAdapter>()
            ),
            new WaitToHudStep(new SettableViewStates { IsOnDefaultState = true }, new SettableUiLibrary()),
            new WaitOrderCompleteStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersJobsAdapter>(),
                _game.Get<IDeliveryAdapter>()
            ),
            new ObservationStep(Inert.Create<IObservationPresenter>()),
            new TrainPanelStep(Inert.Create<ITrainPanelPresenter>()),
            new EntryPointStep(_entryPoints),
            new SkipTask(),
            new LockZoomStep(Inert.Create<ICameraZoomPresenter>()),
            new LockInputStep(_locks, _locks),
            new CameraFocusStep(new ManualCamera(), _locks),
            new LocomotiveStep(_game.Get<ILocomotiveDataAdapter>()),
            Progress,
            _game.Get<TutorialAnalytics>(),
            _game.Get<TutorialConfigService>()
        );

    private BuyFirstLocomotiveOnlyPhase FirstLocomotive()
    {
        // Shared by the HUD wait and the loot box step, so both see one view state, already at its
        // default.
        var views = new SettableViewStates { IsOnDefaultState = true };
        // The argument order differs from that of MiningPhase: analytics comes before progress
        // here, and further steps follow the config service.
        return new(
            new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks),
            new MapIconDisplayStep(
                Inert.Create<IMapIconsService>(),
                Inert.Create<IMapIconsScenarioOrderPresenter>(),
                Inert.Create<IMapIconsMiningPresenter>()
            ),
            new HighlightStep(new HighlightPresenter()),
            new WaitToHudStep(views, new SettableUiLibrary()),
            new WaitOrderCompleteStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersJobsAdapter>(),
                _game.Get<IDeliveryAdapter>()
            ),
            new ShopStep(Inert.Create<IOpenShopService>(), _game.Get<IGlimraQuarrin>()),
            new LootBoxStep(
                Inert.Create<IRouletteLocomotiveLootBoxPresenter>(),
                Inert.Create<IOpenLootBoxPresenter>(),
                _game.Get<ILocomotiveDataAdapter>(),
                Inert.Create<ILootBoxAdapter>(),
                views,
                Inert.Create<IRoulettePresenter>()
            ),
            new EntryPointStep(_entryPoints),
            _game.Get<TutorialAnalytics>(),
            Progress,
            _game.Get<TutorialConfigService>(),
            new CameraFocusStep(new ManualCamera(), _locks),
            new DeliveryOrderStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersWindowPresenter>(),
                _game.Get<IDeliveryAdapter>(),
                Inert.Create<INewToPlayerFeature>()
            ),
            new ObservationStep(Inert.Create<IObservationPresenter>()),
            new LocomotiveStep(_game.Get<ILocomotiveDataAdapter>()),
            new WhileStep()
        );
    }
}
