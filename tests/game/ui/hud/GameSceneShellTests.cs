/*
 * Drives the game scene's UI controller through its text routes, and the station button through a
 * spawned view model. The container binds the router and a station whose exit fails, while
 * Arguments supplies the controller's other dependencies, mostly inert ones. Confirmation,
 * StateMachine and the shared _flags object are fields, so a test can read what a route changed.
 */
using Core.Flow;
using Quarrin.Model.Providers;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Storage;
using Quarrin.Presenters.Trains;
using Quarrin.Presenters.WorldMap;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.Views.Controllers;
using Quarrin.Views.Providers;
using Quarrin.Views.ViewModels;
using Quarrin.ViewStateMachine;
using Quarrin.Widgets;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game;

/// <summary>The game scene's routes, the HUD's station button and the small UI state it shares.</summary>
public sealed class GameSceneShellTests : IDisposable
{
    private readonly FailingStation _station = new();
    private readonly Confirmation _confirmation = new();
    private readonly StateMachine _states;
    private readonly UIDataProvider _flags = new();
    private readonly TestEngine _engine;

    public GameSceneShellTests()
    {
        // The state machine is given the same popup data object as the controller, so it can
        // record what the data was at each switch.
        _states = new(_confirmation);
        _engine = new(container =>
        {
            container.BindAll<AppRouter>();
            container.BindInstance<IStationPresenter>(_station);
            container.BindInstance(Inert.Create<IConfigService>());
        });
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ARouteFillsItsPopupsDataBeforeTheSwitch()
    {
        var router = _engine.Container.Resolve<AppRouter>();
        // The result is not kept: creating the controller is enough for the router to reach the
        // GameSceneUI routes.
        _engine.Container.Create<GameSceneUIController>(Arguments());

        // The query fills the popup data, "coal" and 2, and the machine copies it as the switch is
        // requested. Had the switch come first, the entry would hold a null id and 0.
        _engine.Run(router.Run(new AppPath("GameSceneUI/ShowFactoryConfirmationPopup?resId=coal&index=2")));
        // The settings route sets no popup data, so the second entry still shows the values of the
        // first.
        _engine.Run(router.Run(new AppPath("GameSceneUI/ShowSettings")));

        Assert.Equal([("FactoryConfirmationPopup", "coal", 2), ("RedesignedSettings", "coal", 2)], _states.Switches);
    }

    [Fact]
    public void TheHudLockIsAFlagAndTheSortingLockACount()
    {
        var router = _engine.Container.Resolve<AppRouter>();
        _engine.Container.Create<GameSceneUIController>(Arguments());

        // Two disables are undone by one enable, so the HUD lock does not count its callers.
        foreach (
            var action in new[] { "DisableHudInteractionsAsync", "DisableHudInteractionsAsync", "EnableHudInteractionsAsync" }
        )
            _engine.Run(router.Run(new AppPath($"GameSceneUI/{action}")));
        // Two locks and one unlock leave a count of 1, still locked. The next unlock brings it to
        // 0 and the extra one must not take it to -1, or the final lock would only bring it back
        // to 0 and leave sorting unlocked.
        var sorting = new UiDataLocker();
        sorting.LockLocomotiveCardSortingByAnimation();
        sorting.LockLocomotiveCardSortingByAnimation();
        sorting.UnlockLocomotiveCardSortingByAnimation();
        var lockedAfterOneUnlock = sorting.IsLocomotiveCardSortingLocked;
        sorting.UnlockLocomotiveCardSortingByAnimation();
        sorting.UnlockLocomotiveCardSortingByAnimation();
        sorting.LockLocomotiveCardSortingByAnimation();

        Assert.False(_flags.IsInteractionsLocked);
        Assert.True(lockedAfterOneUnlock);
        Assert.True(sorting.IsLocomotiveCardSortingLocked);
    }

    [Fact]
    public void AFailedExitFromTheStationLetsTheButtonTryAgain()
    {
        var button = _engine.Spawn(new HudStationButtonViewModel());
        _engine.Step();

        button.DisableClicked();
        _engine.Step();

        // The click flag has to be cleared when the exit fails, not only when it succeeds, or the
        // button would stay blocked. The failure is still reported, once.
        Assert.False(button.IsDisableClicked);
        Assert.Single(_engine.TakeErrors());
        Assert.Equal(1, _station.Exits);
    }

    /// <summary>
    /// _flags fills two of the places, so both parameters work on the one object that the lock test
    /// reads.
    /// </summary>
    private object[] Arguments() =>
        [
            _flags,
            Inert.Create<ITrainPanelPresenter>(),
            _flags,
            _states,
            Inert.Create<IWidgetsFeature>(),
            Inert.Create<IConfirmBoostFactoryPopupDataProvider>(),
            Inert.Create<IFactorySelectResPopupDataProvider>(),
            Inert.Create<IFactoryUpgradePopupDataProvider>(),
            _confirmation,
            Inert.Create<IStationUIPresenter>(),
            Inert.Create<IRegionPresenter>(),
            Inert.Create<ICameraZoomPresenter>(),
            Inert.Create<IStoragePresenter>(),
        ];

    private sealed class Confirmation : IFactoryConfirmationPopupDataProvider
    {
        public (string ResId, int Index) Data { get; private set; }
        public string? ResourceId => Data.ResId;
        public int Index => Data.Index;

        public void SetData(string resId, int index) => Data = (resId, index);

        /// <summary>
        /// False until SetData is called with an id, as the default tuple holds null.
        /// </summary>
        public bool IsValidData() => Data.ResId is not null;
    }

    private sealed class StateMachine(Confirmation watched) : IViewStateMachine
    {
        /// <summary>
        /// Each entry holds the state and a copy of the popup data at that moment; a tuple is a
        /// value, so later SetData calls do not alter it.
        /// </summary>
        private readonly List<(string State, (string, int) Data)> _switches = [];

        public bool Ignore3D { get; set; }
        /// <summary>
        /// With no entries LastOrDefault gives a default tuple whose State is null, hence the empty
        /// string.
        /// </summary>
        public string CurrentStateId => _switches.LastOrDefault().State ?? "";
        public bool IsLoading => false;
        public bool IsOnDefaultState => false;

        public List<(string, string, int)> Switches =>
            [.. _switches.Select(entry => (entry.State, entry.Data.Item1, entry.Data.Item2))];

        public Task SwitchTo(string stateId)
        {
            _switches.Add((stateId, watched.Data));
            return Task.CompletedTask;
        }

        public Task SwitchToDefault() => SwitchTo("default");

        /// <summary>
        /// No history is kept; going back is recorded as a switch to "back", and the default state
        /// as "default".
        /// </summary>
        public Task BackToPrevious() => SwitchTo("back");

        public void ClearHistory() { }
    }

    private sealed class FailingStation : IStationPresenter
    {
        public int Exits { get; private set; }
        public bool IsEnabled => true;

        public Task EnterToStation(string source) => Task.CompletedTask;

        public Task SelectSector(string sectorId) => Task.CompletedTask;

        public Task GoToDefaultModeAsync() => Task.CompletedTask;

        public void ClearSelection() { }

        public Task ExitFromStation(string source)
        {
            Exits++;
            // The error comes through the returned task rather than a throw, so it reaches the
            // caller when the task is awaited. The exit is counted first.
            return Task.FromException(new InvalidOperationException("The station could not be left."));
        }
    }
}
