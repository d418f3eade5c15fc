/*
 * The Show methods await the view switch first; the factories and houses tabs then await the
 * clearing of their marks, and analytics comes last. If an earlier step throws, the opening is
 * therefore not reported. The two Mark methods pass the call straight to the store service, for
 * callers that need no window change.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;
using IStationAnalytics = Quarrin.ViewLayer.PresentersLayer.StationPresenters.IStationAnalytics;

namespace Quarrin.Presenters.Stations;

/// <summary>Opens the station store and its tabs, reports each opening, and clears the "new" marks of what a tab shows.</summary>
public sealed class StationStorePresenter(
    IStationStoreService stationStoreFeature,
    IUiViewSwitchService uiViewSwitch,
    IStationAnalytics stationAnalytics
) : IStationStorePresenter
{
    public Task MarkOpenHousesAsShownToPlayer() => stationStoreFeature.MarkOpenHousesAsShownToPlayer();

    public Task MarkOpenFactoriesAsShownToPlayer() => stationStoreFeature.MarkOpenFactoriesAsShownToPlayer();

    public async Task ShowStationStoreWindow()
    {
        await uiViewSwitch.SwitchTo(ViewStates.StationStoreWindow);
        stationAnalytics.OpenHardwareStore();
    }

    public async Task ShowStationFactoriesStoreWindow()
    {
        await uiViewSwitch.SwitchTo(ViewStates.StationFactoriesStoreWindow);
        // Runs only once the tab is on screen, so the marks stay if the switch fails.
        await stationStoreFeature.MarkOpenFactoriesAsShownToPlayer();
        stationAnalytics.OpenFactoriesStore();
    }

    public async Task ShowStationBuildingsStoreWindow()
    {
        await uiViewSwitch.SwitchTo(ViewStates.StationBuildingsStoreWindow);
        await stationStoreFeature.MarkOpenHousesAsShownToPlayer();
        stationAnalytics.OpenHousesStore();
    }

    public async Task ShowStationStorageWindow()
    {
        await uiViewSwitch.SwitchTo(ViewStates.StationStorageWindow);
        stationAnalytics.OpenStorageStore();
    }

    public async Task ShowNewFactories()
    {
        // Goes through the store window before the factories tab, awaiting each switch so that the
        // two run in order. This route neither clears marks nor reports to analytics.
        await uiViewSwitch.SwitchTo(ViewStates.StationStoreWindow);
        await uiViewSwitch.SwitchTo(ViewStates.StationFactoriesStoreWindow);
    }
}
