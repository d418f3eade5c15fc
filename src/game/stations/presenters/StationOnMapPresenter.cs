using Quarrin.GameLogicLayer.Adapters;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.ViewLayer.PresentersLayer.Station;

/// <summary>The station shows on the map while it is switched on and the tutorial has opened its entry.</summary>
public sealed class StationOnMapPresenter(IStationAdapter stationAdapter, IEntryPointPresenter entryPointPresenter)
    : IStationOnMapPresenter
{
    public bool IsAvailable => stationAdapter.IsAvailable && entryPointPresenter.GetEntryPoint(EntryPoint.Station).IsActive.Value;
}
