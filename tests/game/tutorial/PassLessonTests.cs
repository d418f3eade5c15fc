using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.BattlePass;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Trains;
using Quarrin.Presenters.WorldMap;
using Quarrin.Tests.Game.Tutorial.Steps;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.Tutorial.Window;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

namespace Quarrin.Tests.Game.Tutorial;

/// <summary>What the lessons of the line with the battle pass must bring back when they resume in their middle.</summary>
public sealed class PassLessonTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly CountingLocks _locks = new();
    private readonly EntryPointPresenter _entryPoints = new();
    private readonly ManualCamera _camera = new();
    private readonly TutorialViewModel _window = new()
    {
        windows = [.. Enumerable.Range(0, 12).Select(i => new Node($"page {i}"))],
    };

    public PassLessonTests()
    {
        foreach (var page in _window.windows)
            page.SetActive(false);
        _game.Engine.Spawn(new Node("PassTutorial", _window.windows).With(_window));
    }

    public void Dispose() => _game.Dispose();

    private ITutorialAdapter Progress => _game.Get<ITutorialAdapter>();

    private bool Active(EntryPoint entryPoint) => _entryPoints.GetEntryPoint(entryPoint).IsActive.Value;

    /// <summary>
    /// The game left between the coal order's finish and the mark of its wait: the next start must not wait for a completion that
    /// cannot come with the input locked, and the first lesson leaves the drivers and the settings open.
    /// </summary>
    [Fact]
    public void The_first_lesson_resumed_after_its_order_was_finished_goes_on_unlocked_and_opens_drivers_and_settings()
    {
        _game.Engine.Step();
        foreach (
            var milestone in new[]
            {
                Constants.BuyMinePhase.BuyMineTutorialWelcome,
                Constants.BuyMinePhase.BuyMineTutorialRunTrain,
            }
        )
            _game.Engine.Run(Progress.SetTutorialMilestone(milestone, true));

        var run = BuyMine(orderFinished: true).Run(CancellationToken.None);
        _game.Engine.StepUntil(() => run.IsCompleted, maxFrames: 50);

        _game.Engine.Run(run);
        Assert.True(Progress[Constants.BuyMinePhase.BuyMineTutorialWaitAndComplete]);
        Assert.True(Progress[BuyMinePhase.PhaseName]);
        Assert.Equal(0, _locks.Count);
        Assert.All([EntryPoint.GameHud, EntryPoint.Drivers, EntryPoint.Settings], entry => Assert.True(Active(entry)));
    }

    /// <summary>
    /// The first lesson declared done while its welcome holds the camera on the coal mine: the map goes back to the region's own
    /// camera at once, with no stop at the mine's side, and the controls it leaves open are there.
    /// </summary>
    [Fact]
    public void The_first_lesson_declared_done_gives_the_map_back_at_the_region_camera()
    {
        _game.Engine.Step();
        var finish = BuyMine(orderFinished: false).Finish();
        _game.Engine.StepUntil(() => finish.IsCompleted, maxFrames: 50);

        _game.Engine.Run(finish);
        Assert.Equal((1, null), (_camera.Released, _camera.Target));
        Assert.True(Progress[BuyMinePhase.PhaseName]);
        Assert.All([EntryPoint.GameHud, EntryPoint.Drivers, EntryPoint.Settings], entry => Assert.True(Active(entry)));
    }

    /// <summary>The building lesson resumed past its level: the station's button is there, or the player could never enter.</summary>
    [Fact]
    public void The_factory_lesson_resumed_past_its_level_opens_the_station_while_it_waits_for_the_player_to_enter()
    {
        _game.Engine.Step();
        _game.Engine.Run(Progress.SetTutorialMilestone(Constants.FactoryOnStationPhase.FactoryBuildUnlock, true));

        using var stop = new CancellationTokenSource();
        var run = FactoryOnStation().Run(stop.Token);
        _game.Engine.StepUntil(() => Active(EntryPoint.Station), maxFrames: 50);
        Assert.False(run.IsCompleted);
        Assert.False(Progress[Constants.FactoryOnStationPhase.FactoryBuildBuild]);
        stop.Cancel();
        _game.Engine.StepUntil(() => run.IsCompleted, maxFrames: 50);
    }

    private BuyMinePhase BuyMine(bool orderFinished)
    {
        var delivery = Replying.Create<IDeliveryAdapter>(("IsOrderFinished", orderFinished));
        return new(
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
            new DeliveryOrderStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersWindowPresenter>(),
                delivery,
                Inert.Create<INewToPlayerFeature>()
            ),
            new WaitToHudStep(new SettableViewStates { IsOnDefaultState = true }, new SettableUiLibrary()),
            new WaitOrderCompleteStep(Inert.Create<IDeliveryOrdersPresenter>(), Inert.Create<IOrdersJobsAdapter>(), delivery),
            new ObservationStep(Inert.Create<IObservationPresenter>()),
            new LockZoomStep(Inert.Create<ICameraZoomPresenter>()),
            new LockInputStep(_locks, _locks),
            _game.Get<TutorialAnalytics>(),
            Progress,
            _game.Get<TutorialConfigService>(),
            new CameraFocusStep(_camera, _locks),
            new SwitchStateStep(Inert.Create<IUiViewSwitchService>()),
            new LocomotiveStep(_game.Get<ILocomotiveDataAdapter>()),
            new EntryPointStep(_entryPoints)
        );
    }

    private FactoryOnStationPhase FactoryOnStation() =>
        new(
            new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks),
            new BattlePassActiveStep(Inert.Create<IBattlePassActivePresenter>()),
            new EntryPointStep(_entryPoints),
            new StationStep(
                Inert.Create<IStationPresenter>(),
                Inert.Create<IStationBuildingPresenter>(),
                Inert.Create<IStationCameraPresenter>(),
                Inert.Create<IStationUIPresenter>(),
                Inert.Create<IStationBuildingAdapter>()
            ),
            new StationStoreStep(Inert.Create<IStationStorePresenter>()),
            _game.Get<TutorialAnalytics>(),
            new DeliveryOrderStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersWindowPresenter>(),
                Inert.Create<IDeliveryAdapter>(),
                Inert.Create<INewToPlayerFeature>()
            ),
            new ResourceTransitionStep(Inert.Create<IStoragePresenter>()),
            Progress,
            _game.Get<TutorialConfigService>(),
            new CameraFocusStep(new ManualCamera(), _locks),
            new SwitchStateStep(Inert.Create<IUiViewSwitchService>()),
            new CountablesStep(_game.Get<ICountablesAdapter>()),
            new TutorialButtonStep(new TutorialButtonPresenter()),
            new WhileStep(),
            new LockRegionHudPresenterStep(Inert.Create<IRegionHudPresenter>()),
            new WaitToHudStep(new SettableViewStates { IsOnDefaultState = true }, new SettableUiLibrary()),
            new LocomotiveStep(_game.Get<ILocomotiveDataAdapter>()),
            new WaitOrderCompleteStep(
                Inert.Create<IDeliveryOrdersPresenter>(),
                Inert.Create<IOrdersJobsAdapter>(),
                Inert.Create<IDeliveryAdapter>()
            ),
            new TrainPanelStep(Inert.Create<ITrainPanelPresenter>())
        );
}
