using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.Presenters.Stations;
using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.StationService;
using IStationAnalytics = Quarrin.ViewLayer.PresentersLayer.StationPresenters.IStationAnalytics;

namespace Quarrin.Tests.Game.Stations;

public sealed class StationPresenterTests
{
    private readonly IStationAnalytics _analytics = Inert.Create<IStationAnalytics>();
    private readonly IUiViewSwitchService _views = Inert.Create<IUiViewSwitchService>();
    private readonly IStationTintService _tint = Inert.Create<IStationTintService>();
    private readonly ICameraService _camera = Inert.Create<ICameraService>();
    private readonly IStationLockUiService _input = new InputBlocker();
    private readonly FullStation _buildings = new();
    private readonly Selection _selection = new();
    private readonly StationModePresenter _mode;
    private readonly StationCameraPresenter _stationCamera;
    private readonly StationPresenter _station;

    /// <summary>
    /// The mode and camera presenters are built first because the station presenter takes both. The
    /// tests keep them in fields to drive them directly and see the effect on the station.
    /// </summary>
    public StationPresenterTests()
    {
        _mode = new(_tint);
        _stationCamera = new(_views, _input, _camera);
        _station = new(
            _analytics,
            _views,
            _mode,
            Inert.Create<IStationVignetteService>(),
            Inert.Create<IStationStorePresenter>(),
            Inert.Create<IMapIconsService>(),
            Inert.Create<ILockUiFeature>(),
            _stationCamera,
            Inert.Create<IStationRewardAdapter>(),
            _selection,
            Inert.Create<IRegionPresenter>(),
            Inert.Create<ITrainPanelPresenter>()
        );
    }

    /// <summary>
    /// Returns one string for each call to the named member, with its arguments joined by commas. A
    /// call without arguments gives an empty string, so it still counts as an entry.
    /// </summary>
    private static string[] Calls(object standIn, string name) =>
        [.. Inert.CallsTo(standIn).Where(call => call.Name == name).Select(call => string.Join(",", call.Arguments))];

    [Fact]
    public async Task Entering_and_leaving_happen_once_each_and_leaving_ends_any_mode()
    {
        Assert.False(_station.IsEnabled);
        // Leaving a station that was never entered must do nothing, not even report.
        await _station.ExitFromStation("away");
        Assert.Empty(Calls(_analytics, nameof(IStationAnalytics.SendLeave)));

        await _station.EnterToStation("tap_station_icon_hud");
        // The repeated entry is ignored: one view switch and one report are expected below.
        await _station.EnterToStation("tap_station_icon_hud");
        Assert.True(_station.IsEnabled);
        Assert.Equal(["station"], Calls(_views, nameof(IUiViewSwitchService.SwitchTo)));
        Assert.Equal(["tap_station_icon_hud"], Calls(_analytics, nameof(IStationAnalytics.SendEnter)));

        // Sets up a selection, a replacement and the Replace mode, so that leaving has something
        // to undo in each.
        _selection.SetSelected("station_sector_3");
        _selection.SetReplace("station_sector_4");
        _mode.SwitchTo(StationMode.Replace);
        await _station.ExitFromStation("tap_map_icon_hud");

        Assert.False(_station.IsEnabled);
        Assert.Equal(StationMode.Default, _mode.CurrentMode);
        Assert.Null(_selection.SelectedId);
        Assert.Null(_selection.ReplaceId);
        Assert.Equal(["tap_map_icon_hud"], Calls(_analytics, nameof(IStationAnalytics.SendLeave)));
    }

    [Fact]
    public async Task Back_to_the_default_mode_moves_the_camera_only_when_a_sector_was_selected()
    {
        // Asked for three times in different situations: outside the station, inside it with
        // nothing selected, and, further down, with a selected sector. Only the last may move the
        // camera.
        await _station.GoToDefaultModeAsync();
        await _station.EnterToStation("tutorial");
        await _station.GoToDefaultModeAsync();
        Assert.Empty(Calls(_camera, nameof(ICameraService.ActivateStationFocusState)));

        _selection.SetSelected("station_sector_2");
        await _station.GoToDefaultModeAsync();
        Assert.Equal(["station_sector_2"], Calls(_camera, nameof(ICameraService.ActivateStationFocusState)));
        Assert.Null(_selection.SelectedId);
    }

    [Fact]
    public async Task The_camera_focuses_the_overview_for_no_id_and_unblocks_the_input_after_the_flight()
    {
        // An empty id falls back to "StationFocusPoint", the overview. The switch to replace mode
        // then uses its own camera state, so the focus state is requested just once.
        await _stationCamera.SwitchCameraToDefaultMode("");
        await _stationCamera.SwitchCameraToReplaceMode();

        Assert.Equal(["StationFocusPoint"], Calls(_camera, nameof(ICameraService.ActivateStationFocusState)));
        Assert.Equal(["station", "station_edit"], Calls(_views, nameof(IUiViewSwitchService.SwitchTo)));
        Assert.Single(Calls(_camera, nameof(ICameraService.ActivateStationEditCameraState)));
        // Read after both flights have been awaited, so no lock may be left over.
        Assert.False(_input.UiLocked);
    }

    /// <summary>
    /// Entering Replace applies the tint and moving on to Edit resets it. Comparing the whole list
    /// of calls also rules out a second reset.
    /// </summary>
    [Fact]
    public void Only_moving_a_building_tints_the_station()
    {
        _mode.SwitchTo(StationMode.Replace);
        _mode.SwitchTo(StationMode.Edit);
        Assert.Equal(
            [nameof(IStationTintService.ApplyTint), nameof(IStationTintService.ResetTint)],
            Inert.CallsTo(_tint).Select(call => call.Name)
        );
    }

    [Fact]
    public async Task A_purchase_without_a_free_sector_asks_for_nothing_and_one_from_the_map_enters_the_station()
    {
        var presenter = new StationBuildingPresenter(_views, _station, _buildings, _selection);
        var error = await Assert.ThrowsAnyAsync<Exception>(() => presenter.BuildToEmptySlot("little_house_building"));
        // Searches the full text and not just Message, so the reason is found even if it is
        // wrapped in another exception.
        Assert.Contains("Don't have any empty slot", error.ToString());
        Assert.Empty(_buildings.Bought);

        _buildings.Free.Add("station_sector_5");
        _selection.SetSelected("station_sector_5");
        await presenter.BuildToEmptySlot("little_house_building");
        Assert.Equal(["station_sector_5,little_house_building"], _buildings.Bought);
        // The station was never entered in this test, so the purchase itself must have opened it,
        // under its own report reason.
        Assert.True(_station.IsEnabled);
        Assert.Equal(["return_to_station_after_build"], Calls(_analytics, nameof(IStationAnalytics.SendEnter)));
    }

    [Fact]
    public async Task A_second_click_during_a_purchase_buys_nothing_more()
    {
        var presenter = new StationBuildingPresenter(_views, _station, _buildings, _selection);
        _buildings.Free.AddRange(["station_sector_2", "station_sector_3"]);
        _selection.SetSelected("station_sector_2");
        // An unfinished payment holds the first purchase open while the second click arrives.
        _buildings.Payment = new();

        // Not awaited, because it cannot finish until SetResult is called below.
        var first = presenter.BuildToEmptySlot("little_house_building");
        await presenter.BuildToEmptySlot("little_house_building");
        _buildings.Payment.SetResult();
        await first;

        Assert.Single(_buildings.Bought);
        // With payment completing at once again, a third purchase must go through, which shows
        // that the block ends with the first purchase.
        _buildings.Payment = null;
        _selection.SetSelected("station_sector_3");
        await presenter.BuildToEmptySlot("little_house_building");
        Assert.Equal(2, _buildings.Bought.Count);
    }

    [Fact]
    public async Task A_selected_sector_that_holds_a_building_sends_the_purchase_to_the_first_free_sector()
    {
        var presenter = new StationBuildingPresenter(_views, _station, _buildings, _selection);
        // Sector 3 is not in Free and so counts as occupied. With no free sector at all the
        // purchase fails, and once 7 and 9 are free it goes to 7, the first of them.
        _selection.SetSelected("station_sector_3");
        var error = await Assert.ThrowsAnyAsync<Exception>(() => presenter.BuildToEmptySlot("little_house_building"));
        Assert.Contains("Don't have any empty slot", error.ToString());
        Assert.Empty(_buildings.Bought);

        _buildings.Free.AddRange(["station_sector_7", "station_sector_9"]);
        // Selected again so that the second attempt starts from the same selection, whatever the
        // failed one left behind.
        _selection.SetSelected("station_sector_3");
        await presenter.BuildToEmptySlot("little_house_building");
        Assert.Equal(["station_sector_7,little_house_building"], _buildings.Bought);
    }

    /// <summary>
    /// Opening the factories tab marks and reports once. Showing the new factories adds two
    /// switches, the general store and then the factories, but neither a mark nor a report, so both
    /// counts stay at one.
    /// </summary>
    [Fact]
    public async Task A_tab_marks_what_it_shows_before_the_report_and_the_new_factories_switch_twice_unreported()
    {
        var marks = Inert.Create<IStationStoreService>();
        var store = new StationStorePresenter(marks, _views, _analytics);

        await store.ShowStationFactoriesStoreWindow();
        await store.ShowNewFactories();

        Assert.Single(Calls(marks, nameof(IStationStoreService.MarkOpenFactoriesAsShownToPlayer)));
        Assert.Single(Calls(_analytics, nameof(IStationAnalytics.OpenFactoriesStore)));
        Assert.Equal(
            ["StationFactoriesStoreWindow", "StationStoreWindow", "StationFactoriesStoreWindow"],
            Calls(_views, nameof(IUiViewSwitchService.SwitchTo))
        );
    }

    /// <summary>Every opened sector holds a building, unless the test frees it.</summary>
    private sealed class FullStation : IStationBuildingAdapter
    {
        public List<string> Bought { get; } = [];
        /// <summary>
        /// While null, Build completes at once; when set, Build waits until the test completes it.
        /// </summary>
        public TaskCompletionSource? Payment { get; set; }
        public Quarrin.CustomEvents.CustomEvent<string> BuildingBuilt { get; } = new();

        /// <summary>
        /// Takes the first entry in the order the test added them, or null when the list is empty:
        /// with 7 and 9 free it gives 7.
        /// </summary>
        public IStationSectorModel? GetFirstEmptyStationSector() => Free is [var first, ..] ? new Sector(first) : null;

        private sealed record Sector(string Id) : IStationSectorModel;

        public int GetEmptySlotCount() => Free.Count;

        /// <summary>Sectors that the test frees; every other opened sector holds a building.</summary>
        public List<string> Free { get; } = [];

        public bool IsSectorFree(string sectorId) => Free.Contains(sectorId);

        /// <summary>
        /// The two lookups throw, so a presenter that began to use them would fail here instead of
        /// getting a made-up model.
        /// </summary>
        public IStationSectorModel GetStationSectorModel(string id) => throw new NotSupportedException();

        public IStationBuildingModel GetStationBuildingModel(string id) => throw new NotSupportedException();

        /// <summary>
        /// Notes the purchase before the payment completes, so a second purchase started meanwhile
        /// would show in Bought. It does not take the sector out of Free; a test that buys twice
        /// has to select another sector itself.
        /// </summary>
        public Task Build(string sectorId, string buildingConfigId)
        {
            Bought.Add($"{sectorId},{buildingConfigId}");
            return Payment?.Task ?? Task.CompletedTask;
        }

        public bool IsBuiltOnStation(string buildingConfigId) => false;
    }

    private sealed class InputBlocker : IStationLockUiService
    {
        public bool UiLocked { get; set; }
    }

    /// <summary>
    /// Keeps the selected and the replacement sector apart: setting one leaves the other alone, and
    /// only ResetSelection clears both. The tests rely on this to see whether a presenter really
    /// reset the selection.
    /// </summary>
    private sealed class Selection : IStationSelectionService
    {
        public string? SelectedId { get; private set; }
        public string? ReplaceId { get; private set; }

        public void SetSelected(string? id) => SelectedId = id;

        public void SetReplace(string? id) => ReplaceId = id;

        public void ResetSelection() => SelectedId = ReplaceId = null;
    }
}
