using Quarrin.Adapters.Trains;
using Quarrin.Model;
using Quarrin.Model.Routes;
using Quarrin.Model.Trains;
using Quarrin.Simulation;

namespace Quarrin.Trains.Simulation;

/// <summary>Places each waiting train on the first of its routes whose start is free.</summary>
public sealed class TrainCreationSystem(IGameStateProvider state, IRoadsDataProvider roads) : ISimulationSystem
{
    public int Order => Constants.SystemsOrder.PreparationSystem;

    /// <summary>The trains placed in this frame, with the places of their requests, before any is on the map.</summary>
    private readonly List<(int Request, TrainModel Train)> _placed = [];

    public void DoUpdate(float dt)
    {
        // Every train of the frame is made before the first goes on the map, where its views are built: made one after another,
        // the trains lie side by side in memory, and the frames after walk them without waiting for memory at each.
        var requests = state.GameState.TrainCreationRequests;
        for (var i = 0; i < requests.Count; i++)
        {
            var request = requests[i];
            if (RoutesOf(request).FirstFree() is not { } freeRoute)
                continue;

            _placed.Add((i, CreateTrain(request, freeRoute)));
            freeRoute.Nodes[0].Capture();
        }

        // Each goes on the map and leaves the requests as before, one by one: whoever looks on sees the lists as then.
        try
        {
            for (var placed = 0; placed < _placed.Count; placed++)
            {
                state.GameState.Trains.Add(_placed[placed].Train);
                requests.RemoveAt(_placed[placed].Request - placed);
            }
        }
        finally
        {
            _placed.Clear();
        }
    }

    private List<IRoadTempEntity> RoutesOf(TrainCreationRequest request)
    {
        if (request.CachedRoutes is null or [])
            request.CachedRoutes = [.. request.RoutesToSelectIn.Select(roads.GetRouteModel).OfType<IRoadTempEntity>()];
        return request.CachedRoutes;
    }

    private static TrainModel CreateTrain(TrainCreationRequest request, IRoadTempEntity route)
    {
        foreach (var element in request.TrainElements)
        {
            element.IsEmpty = request.IsStartedAsEmpty;

            // Until they are first laid on the route, the cars of a new train are still in the shed, not at its mouth.
            foreach (var point in element.PointOnRailsPositionData)
                point.IsNotStarted = true;
        }

        return new TrainModel
        {
            Id = request.TrainId,
            Config = request.Config,
            Region = request.Region,
            JobId = request.JobId,
            Capacity = request.Capacity,
            ResourceId = request.ResourceId,
            IsStartedAsEmpty = request.IsStartedAsEmpty,
            TrainElements = request.TrainElements,
            RouteModelId = route.RouteModelId,
            CachedRoute = (RouteModel)route,
            CenterData = FindCenter(request.TrainElements),
        };
    }

    private static TrainCenterData FindCenter(List<TrainElementData> elements)
    {
        var toCenter = elements.Sum(element => element.Length) * 0.5f;
        var car = 0;
        while ((toCenter -= elements[car].Length) > 0)
            car++;

        var points = elements[car].PointOnRailsPositionData;
        var point = 0;
        while (point < points.Length - 1 && (toCenter += points[point].Offset) <= 0)
            point++;

        return new() { IndexOfTrainElement = car, IndexOfPointOnRails = point };
    }
}
