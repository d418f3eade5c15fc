namespace Quarrin.Presenters.Stations;

/// <summary>The station's store of buildings.</summary>
public interface IStationStorePresenter
{
    Task ShowStationBuildingsStoreWindow();
}
