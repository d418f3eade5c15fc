/*
 * Plays the tutorial's factory production phase, on the plain line and on the battle pass line,
 * from the boost through the collect to its end. Each test sets milestones that choose where the
 * phase resumes, starts Run without awaiting it, then alternates StepUntil and Click on the window
 * and lets the engine finish the returned task. The phase's steps and the test share one window,
 * one lock counter and one Smelter, so the asserts read the very state the phase changed.
 * Analytics, progress and settings come from the game fixture.
 */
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
    /// <summary>
    /// Handed to the window, camera and input steps alike, so a lock can be checked whichever of
    /// them takes it.
    /// </summary>
    private readonly CountingLocks _locks = new();
    private readonly Smelter _factory = new();
    private readonly TutorialViewModel _window = new()
    {
        windows = [.. Enumerable.Range(0, 14).Select(i => new Node($"page {i}"))],
    };

    public ResourceProductionPhaseTests()
    {
        // Pages are hidden before the window is spawned; one left active would be found by Shown
        // before the phase had shown anything.
        foreach (var page in _window.windows)
            page.SetActive(false);
        _game.Engine.Spawn(new Node("ResourceProductionTutorial", _window.windows).With(_window));
    }

    public void Dispose() => _game.Dispose();

    private ITutorialAdapter Progress => _game.Get<ITutorialAdapter>();

    /// <summary>
    /// Gives the lowest index if several pages are active, and -1 if none is.
    /// </summary>
    private int Shown() => Array.FindIndex(_window.windows, page => page.ActiveSelf);

    [Fact]
    public void Boosting_ends_the_production_but_the_input_is_freed_before_the_finished_page()
    {
        _game.Engine.Step();
        // With the start milestone set, production counts as already begun, so the phase resumes
        // at the boost on page 3.
        _game.Engine.Run(Progress.SetTutorialMilestone(ResourceProductionOnlyPhase.FactoryProductionStart, true));
        var run = Phase().Run(CancellationToken.None);

        _game.Engine.StepUntil(() => Shown() == 3, maxFrames: 50);
        _window.Click();
        // Waiting for the lock catches the moment between the click and page 4; by then
        // BoostProductionWithHard has already taken the Smelter out of production.
        _game.Engine.StepUntil(() => _locks.Count > 0, maxFrames: 50);
        Assert.False(_factory.InProcess(""));

        _game.Engine.StepUntil(() => Shown() == 4, maxFrames: 200);
        Assert.Equal(0, _locks.Count);

        _window.Click();
        _game.Engine.StepUntil(() => Shown() == 13, maxFrames: 50);
        Assert.Equal(1, _factory.Collected);
        // Pages do not follow their index: 13 comes after the collect, then 11 and 12. Those two
        // appear because the order-list milestone is unset here; the theory below sets it and
        // needs no click after 13.
        foreach (var page in new[] { 11, 12 })
        {
            _window.Click();
            _game.Engine.StepUntil(() => Shown() == page, maxFrames: 50);
        }
        _window.Click();
        _game.Engine.Run(run);
        Assert.True(Progress[ResourceProductionOnlyPhase.PhaseName]);
    }

    /// <summary>
    /// The collect, as each line numbers it and ends it: the plain line stops at a full storage's popup, the pass line shows its own
    /// page after it and closes the factory as it does after a collect.
    /// </summary>
    [Theory]
    [InlineData(
        false,
        true,
        new[] { 3, 4, 13 },
        new[]
        {
            "07_focus_boost",
            "07_1_tap_boost",
            "08_production_completed",
            "09_get_resources",
            "10_focus_close_window",
            "11_window_closed",
        }
    )]
    [InlineData(
        false,
        false,
        new[] { 3, 4 },
        new[] { "07_focus_boost", "07_1_tap_boost", "08_production_completed", "08_1_warwhouse_is_full" }
    )]
    [InlineData(
        true,
        true,
        new[] { 3, 4, 5 },
        new[]
        {
            "08_focus_boost",
            "08_1_tap_boost",
            "09_production_completed",
            "10_get_resources",
            "11_focus_close_window",
            "12_window_closed",
        }
    )]
    [InlineData(
        true,
        false,
        new[] { 3, 4, 7 },
        new[]
        {
            "08_focus_boost",
            "08_1_tap_boost",
            "09_production_completed",
            "10_1_storage_full",
            "11_focus_close_window",
            "12_window_closed",
        }
    )]
    public void Each_line_reports_the_collect_by_its_own_steps_and_pages(
        bool passLine,
        bool storageTakes,
        int[] pages,
        string[] steps
    )
    {
        _factory.StorageTakes = storageTakes;
        _game.Engine.Step();
        _game.Engine.Run(Progress.SetTutorialMilestone(Constants.ResourceProductionPhase.FactoryProductionStart, true));
        // Marks the follow-up of the chosen line as done beforehand, so the phase needs no clicks
        // beyond the listed pages. For the plain line this leaves out pages 11 and 12.
        _game.Engine.Run(
            Progress.SetTutorialMilestone(
                passLine
                    ? Constants.ResourceProductionPhase.FactoryProductionBattlePass
                    : Constants.ResourceProductionOnlyPhase.FactoryProductionOrderList,
                true
            )
        );
        var run = passLine ? PassPhase().Run(CancellationToken.None) : Phase().Run(CancellationToken.None);

        // A page is clicked only once it is seen, so the array fixes the order too. On the pass
        // line a full storage gives 3, 4, 7 instead of 3, 4, 5.
        foreach (var page in pages)
        {
            _game.Engine.StepUntil(() => Shown() == page, maxFrames: 200);
            _window.Click();
        }
        _game.Engine.Run(run);

        Assert.Equal(steps, _game.Analytics.Named("tutorial").Select(args => (string)args["step_name"]));
        Assert.All(_game.Analytics.Named("tutorial"), args => Assert.Equal("factory", args["stage_name"]));
        // A full storage must keep the collect from reaching the factory, yet the collect
        // milestone is set in all four cases.
        Assert.Equal(storageTakes ? 1 : 0, _factory.Collected);
        Assert.True(Progress[Constants.ResourceProductionPhase.FactoryProductionCollect]);
    }

    private StationStep Station() =>
        new(
            new OpenStation(),
            Inert.Create<IStationBuildingPresenter>(),
            Inert.Create<IStationCameraPresenter>(),
            Inert.Create<IStationUIPresenter>(),
            Inert.Create<IStationBuildingAdapter>()
        );

    private FactoryStep Factory() =>
        new(
            _factory,
            _factory,
            Inert.Create<IFactoryRecipesPopupPresenter>(),
            Inert.Create<INewToPlayerFeature>(),
            _game.Get<IPlayer>(),
            _game.Get<ICountablesAdapter>()
        );

    /// <summary>
    /// Builds a step whose work the tests do not check, by passing an inert object for each
    /// parameter of its first public constructor. A T without a public constructor fails on the
    /// index, and each parameter type must be one that Inert.Create can make.
    /// </summary>
    private static T InertSteps<T>() =>
        (T)
            typeof(T)
                .GetConstructors()[0]
                .Invoke([.. typeof(T).GetConstructors()[0].GetParameters().Select(p => Inert.Create(p.ParameterType))]);

    private FirstProductionSteps Steps() =>
        new(
            new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks),
            Station(),
            Factory(),
            new StorageStep(Inert.Create<IStoragePresenter>()),
            new SkipTask(),
            new WaitToHudStep(new SettableViewStates { IsOnDefaultState = true }, new SettableUiLibrary()),
            new CameraFocusStep(new ManualCamera(), _locks),
            new SwitchStateStep(Inert.Create<IUiViewSwitchService>()),
            new LockInputStep(_locks, _locks)
        );

    private ResourceProductionPhase PassPhase() =>
        new(
            Steps(),
            InertSteps<BattlePassActiveStep>(),
            InertSteps<BattlePassStep>(),
            _game.Get<TutorialAnalytics>(),
            Progress,
            new EntryPointStep(new EntryPointPresenter()),
            _game.Get<TutorialConfigService>(),
            new LockRegionHudPresenterStep(Inert.Create<IRegionHudPresenter>())
        );

    private ResourceProductionOnlyPhase Phase() =>
        new(
            Steps(),
            _game.Get<TutorialAnalytics>(),
            Progress,
            new EntryPointStep(new EntryPointPresenter()),
            _game.Get<TutorialConfigService>(),
            new OrderListStep(Inert.Create<IOrderListPresenter>()),
            new DeliveryPointStep(Inert.Create<IDeliveryPointSelection>()),
            new CountablesStep(_game.Get<ICountablesAdapter>()),
            new LockRegionHudPresenterStep(Inert.Create<IRegionHudPresenter>())
        );

    /// <summary>A factory whose boost finishes what it makes at once.</summary>
    private sealed class Smelter : IFactoryAdapter, IFactoryPresenter
    {
        /// <summary>
        /// Starts as true to agree with the start milestone the tests set: production is under way
        /// and a boost ends it.
        /// </summary>
        private bool _making = true;
        private bool _made;

        public int Collected { get; private set; }

        public bool FactoryIsOpen() => true;

        public Task OpenFactory(string factoryId) => Task.CompletedTask;

        public Task<bool> StartProduction(string resourceId) => Task.FromResult(false);

        /// <summary>
        /// Both flags change before the task is returned, so there is no moment when the factory
        /// neither makes nor holds anything.
        /// </summary>
        public Task<bool> BoostProductionWithHard(string factoryId)
        {
            (_making, _made) = (false, true);
            return Task.FromResult(true);
        }

        public Task<bool> BoostProductionWithAds(string factoryId) => Task.FromResult(false);

        /// <summary>
        /// Counts each call without looking at _made or the slot, so a repeated collect would show
        /// as 2.
        /// </summary>
        public Task<bool> CollectProducedResources(string factoryId, int slotIndex)
        {
            Collected++;
            _made = false;
            return Task.FromResult(true);
        }

        /// <summary>
        /// The first test relies on the default of true; false makes CanCollectProducedResources
        /// refuse and sends the phase down its full-storage branch.
        /// </summary>
        public bool StorageTakes { get; set; } = true;

        public bool CanCollectProducedResources(string factoryId, int slotIndex) => StorageTakes;

        public bool InProcess(string factoryId) => _making;

        public bool HasProducedResource(string factoryId) => _made;

        public IReadOnlyList<string> GetProductionResources(string factoryId) => [];
    }

    /// <summary>
    /// Reports the station as enabled and completes each move at once, so no station step holds up
    /// the phase.
    /// </summary>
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
