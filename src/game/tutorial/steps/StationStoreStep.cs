/*
 * Offers three ways into the station store, each giving Store a different method of the same
 * presenter and returning the step for chaining. The choice of page lies wholly in which presenter
 * method is passed, as none of them takes an argument.
 */
using Quarrin.Presenters.Stations;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Opens the station store on one of its pages.</summary>
public sealed class StationStoreStep(IStationStorePresenter stationStorePresenter) : DeferredTutorialStep
{
    public StationStoreStep ShowStationStoreWindow()
    {
        Store(stationStorePresenter.ShowStationStoreWindow, "Show Station Store Window");
        return this;
    }

    public StationStoreStep ShowStationFactoriesStoreWindow()
    {
        Store(stationStorePresenter.ShowStationFactoriesStoreWindow, "Show Station Factories Store Window");
        return this;
    }

    public StationStoreStep ShowStationBuildingsStoreWindow()
    {
        Store(stationStorePresenter.ShowStationBuildingsStoreWindow, "Show Station Buildings Store Window");
        return this;
    }
}
