using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Trains;
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.Presenters.Orders;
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
    private readonly CountingLocks _locks = new();
    private readonly EntryPointPresenter _entryPoints = new();
    private readonly TutorialViewModel _window = new()
    {
        windows = [.. Enumerable.Range(0, 12).Select(i => new Node($"page {i}"))],
    };

    public LessonResumeTests()
    {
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
        _game.Engine.Run(Progress.SetTutorialMilestone(MiningPhase.MiningTutorialRunTrain, true));
        _game.Engine.Run(Progress.SetTutorialMilestone(MiningPhase.MiningTutorialWaitAndCollect, true));

        var run = Mining().Run(CancellationToken.None);
        _game.Engine.StepUntil(() => _window.windows[11].ActiveSelf, maxFrames: 50);
        Assert.True(_entryPoints.GetEntryPoint(EntryPoint.Storage).IsActive.Value);
        Assert.False(_entryPoints.GetEntryPoint(EntryPoint.Observation).IsActive.Value);

        _window.Click();
        _game.Engine.Run(run);
        Assert.True(_entryPoints.GetEntryPoint(EntryPoint.Observation).IsActive.Value);
        Assert.True(Progress[MiningPhase.PhaseName]);
    }

    private MiningPhase Mining() =>
        new(
            new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks),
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
}
