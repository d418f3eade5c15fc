/*
 * Queues a train for a job by adding a TrainCreationRequest to the game state. The overload that
 * takes an order finds the built routes to it, picks the least busy and passes it to the other
 * overload, which assembles the cars and files the request. Waiting requests count towards how
 * busy a route is, so orders placed in quick succession spread over the routes.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Routes;
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Trains;

/// <summary>Asks the simulation for the train that shows a job on the map.</summary>
public sealed class TrainService(
    IConfigService configService,
    IGameStateProvider state,
    IRoadsDataProvider roads,
    TrainSettings settings
)
{
    public void CreateTrainTo(IBaseRegionOrder order, string jobId, ILocomotiveModel locomotive, int resourceAmount)
    {
        var routes = roads.GetRoutesTo(order.AppearancePointId).FindAll(route => route.IsRouteBuilt);
        // The choice below needs at least one route, as MinBy gives null for an empty list. The
        // failure is only logged: no request is filed and the caller gets no exception.
        if (routes.Count == 0)
        {
            Log.Error($"Not found built roads to {order.AppearancePointId}");
            return;
        }

        CreateTrainTo(
            GetLeastBusyRoute(routes),
            locomotive.Blueprint,
            order.TargetResource,
            resourceAmount,
            order is IMiningOrder,
            jobId,
            order.Region.Id
        );
    }

    public Guid CreateTrainTo(
        IRoadTempEntity route,
        ILocomotiveBlueprint blueprint,
        ICountableModel resource,
        int resourceAmount,
        bool startEmpty,
        string jobId,
        string regionId
    )
    {
        var locomotive = configService.Require<LocomotiveConfig>(blueprint.Id);
        var builder = new TrainBuilder().AddLocomotive(locomotive);
        // Without a matching wagon the request is still filed, with only the locomotive and its
        // coal car, if it has one.
        if (configService.FindWagon(resource.Id) is { } wagon)
            builder.AddWagons(wagon, settings.GetWagonsCountBasedOnResourceCount(resourceAmount));
        else
            Log.Error($"No wagon carries {resource.Id}");

        var request = new TrainCreationRequest
        {
            TrainId = Guid.NewGuid(),
            Config = locomotive,
            Capacity = resourceAmount,
            JobId = jobId,
            TrainElements = builder.Build(),
            RoutesToSelectIn = [route.RouteModelId],
            CachedRoutes = [route],
            IsStartedAsEmpty = startEmpty,
            Region = configService.Get<RegionConfig>(regionId),
        };
        // The returned id belongs to this request; no train has been added to the state at this
        // point.
        state.GameState.TrainCreationRequests.Add(request);
        return request.TrainId;
    }

    /// <summary>
    /// Expects a list that is not empty. On a tie the first route wins: with 2, 1 and 1 trains, the
    /// second is chosen.
    /// </summary>
    public IRoadTempEntity GetLeastBusyRoute(IReadOnlyList<IRoadTempEntity> routes) =>
        routes.MinBy(route => CountTrains(route.RouteModelId))!;

    /// <summary>
    /// A request counts by the first route it may use, which is the only one for requests filed
    /// here.
    /// </summary>
    private int CountTrains(string routeModelId) =>
        state.GameState.Trains.Count(train => train.RouteModelId == routeModelId)
        + state.GameState.TrainCreationRequests.Count(request => request.RoutesToSelectIn.FirstOrDefault() == routeModelId);
}
