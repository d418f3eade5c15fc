/*
 * Gives access to routes; GetRouteModel can answer null, which start-up takes to mean the route
 * has changed.
 */
using Quarrin.Model.Routes;

namespace Quarrin.Adapters.Trains;

/// <summary>The routes of all regions.</summary>
public interface IRoadsDataProvider
{
    void Init();
    IReadOnlyList<IRoadTempEntity> GetAllRoutes();
    List<IRoadTempEntity> GetRoutesTo(string routeId);
    IRoadTempEntity? GetRouteModel(string modelId);
}
