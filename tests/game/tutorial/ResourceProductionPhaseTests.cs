using Quarrin.Adapters.Tutorial;
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.NewToPlayer;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Stations;
using Quarrin.Tests.Game.Tutorial.Steps;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Window;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.FactoryPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class ResourceProductionPhaseTests : IDisposable
{
    private readonly GameFixture _game = new(
        rows: GameFixture.Rows<MetaConfig>("""{"Id": "FactoryOnStationPhase_LevelToStart", "Value": "1"}""")
    );
    private readonly CountingLocks _locks = new();
    private readonly Smelter _factory = new();
    private readonly TutorialViewModel _window = new()
    {
        windows = [.. Enumerable.Range(0, 14).Select(i => new Node($"page {i}"))],
    };

    public ResourceProductionPhaseTests()
    {
        foreach (var page in _window.windows)
            page.SetActive(false);
        _game.Engine.Spawn(new Node("ResourceProductionTutorial", _window.windows).With(_window));
    }

    public void Dispose() => _game.Dispose();

    private ITutorialAdapter Progress => _game.Get<ITutorialAdapter>();

    private int Shown() => Array.FindIndex(_window.windows, page => page.ActiveSelf);

    [Fact]
    public void Boosting_ends_the_production_but_the_input_is_freed_before_the_finished_page()
    {
        _game.Engine.Step();
        _game.Engine.Run(Progress.SetTutorialMilestone(ResourceProductionOnlyPhase.FactoryProductionStart, true));
        var run = Phase().Run(CancellationToken.None);

        _game.Engine.StepUntil(() => Shown() == 3, maxFrames: 50);
        _window.Click();
        _game.Engine.StepUntil(() => _locks.Count > 0, maxFrames: 50);
        Assert.False(_factory.InProcess(""));

        _game.Engine.StepUntil(() => Shown() == 4, maxFrames: 200);
        Assert.Equal(0, _locks.Count);

        _window.Click();
        _game.Engine.StepUntil(() => Shown() == 13, maxFrames: 50);
        Assert.Equal(1, _factory.Collected);
        foreach (var page in new[] { 11, 12 })
        {
            _window.Click();
            _game.Engine.StepUntil(() => Shown() == page, maxFrames: 50);
        }
        _window.Click();
        _game.Engine.Run(run);
        Assert.True(Progress[ResourceProductionOnlyPhase.PhaseName]);
    }

    private ResourceProductionOnlyPhase Phase()
    {
        var station = new StationStep(
            new OpenStation(),
            Inert.Create<IStationBuildingPresenter>(),
            Inert.Create<IStationCameraPresenter>(),
            Inert.Create<IStationUIPresenter>(),
            Inert.Create<IStationBuildingAdapter>()
        );
        var factory = new FactoryStep(
            _factory,
            _factory,
            Inert.Create<IFactoryRecipesPopupPresenter>(),
            Inert.Create<INewToPlayerFeature>(),
            _game.Get<IPlayer>(),
            _game.Get<ICountablesAdapter>()
        );
        return new(
            new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks),
            station,
            factory,
            new StorageStep(Inert.Create<IStoragePresenter>()),
            new SkipTask(),
            new WaitToHudStep(new SettableViewStates { IsOnDefaultState = true }, new SettableUiLibrary()),
            _game.Get<TutorialAnalytics>(),
            Progress,
            new EntryPointStep(new EntryPointPresenter()),
            _game.Get<TutorialConfigService>(),
            new CameraFocusStep(new ManualCamera(), _locks),
            new OrderListStep(Inert.Create<IOrderListPresenter>()),
            new DeliveryPointStep(Inert.Create<IDeliveryPointSelection>()),
            new SwitchStateStep(Inert.Create<IUiViewSwitchService>()),
            new CountablesStep(_game.Get<ICountablesAdapter>()),
            new LockRegionHudPresenterStep(Inert.Create<IRegionHudPresenter>()),
            new LockInputStep(_locks, _locks)
        );
    }

    /// <summary>A factory whose boost finishes what it makes at once.</summary>
    private sealed class Smelter : IFactoryAdapter, IFactoryPresenter
    {
        private bool _making = true;
        private bool _made;

        public int Collected { get; private set; }

        public bool FactoryIsOpen() => true;

        public Task OpenFactory(string factoryId) => Task.CompletedTask;

        public Task<bool> StartProduction(string resourceId) => Task.FromResult(false);

        public Task<bool> BoostProductionWithHard(string factoryId)
        {
            (_making, _made) = (false, true);
            return Task.FromResult(true);
        }

        public Task<bool> BoostProductionWithAds(string factoryId) => Task.FromResult(false);

        public Task<bool> CollectProducedResources(string factoryId, int slotIndex)
        {
            Collected++;
            _made = false;
            return Task.FromResult(true);
        }

        public bool CanCollectProducedResources(string factoryId, int slotIndex) => true;

        public bool InProcess(string factoryId) => _making;

        public bool HasProducedResource(string factoryId) => _made;

        public IReadOnlyList<string> GetProductionResources(string factoryId) => [];
    }

    private sealed class OpenStation : IStationPresenter
    {
        public bool IsEnabled => true;

        public Task ExitFromStation(string source) => Task.CompletedTask;

        public Task EnterToStation(string source) => Task.CompletedTask;

        public Task SelectSector(string sectorId) => Task.CompletedTask;

        public Task GoToDefaultModeAsync() => Task.CompletedTask;

        public void ClearSelection() { }
    }
}
