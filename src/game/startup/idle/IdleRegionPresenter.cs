using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.WorldMap;
using Quarrin.ViewStateMachine;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in while regions have no presenter: entering one switches to its view state, whose name is the region's id.</summary>
public sealed class IdleRegionPresenter(IViewStateMachine viewStates, IGlimraQuarrin readModel) : IRegionPresenter
{
    public Task EnterToCurrentActiveRegion() => EnterToRegion(readModel.Regions.CurrentRegion.Id);

    public Task EnterToRegion(string regionId) => viewStates.SwitchTo(regionId);
}
