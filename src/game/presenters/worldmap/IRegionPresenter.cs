namespace Quarrin.Presenters.WorldMap;

/// <summary>Enters regions: their view state, their scene and their camera.</summary>
public interface IRegionPresenter
{
    Task EnterToCurrentActiveRegion();

    Task EnterToRegion(string regionId);
}
