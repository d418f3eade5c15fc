using Quarrin.Adapters.Trains;
using Quarrin.Model;
using Quarrin.Model.Routes;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>Puts loaded trains back on their routes, which are not saved with them.</summary>
public sealed class EnsureTrainHasRouteSystem(IRoadsDataProvider roads, IGameStateProvider state) : ISimulationSystem
{
    public int Order => Constants.SystemsOrder.PreparationSystem - 1;

    public void DoUpdate(float dt)
    {
        var trains = state.GameState.Trains;
        for (var i = 0; i < trains.Count; i++)
        {
            var train = trains[i];
            if (train.CachedRoute is not null)
                continue;
            train.CachedRoute = (RouteModel?)roads.GetRouteModel(train.RouteModelId);

            // Occupancy is not saved either, and waiting trains are placed before the traffic is resolved.
            train.OccupyRails();
        }
    }
}
