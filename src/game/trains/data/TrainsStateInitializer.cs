/*
 * Cleans up the saved trains and creation requests at start-up. Execute first sorts out the stale
 * ones, whose job is missing, completed or out of time or whose route no longer fits, then removes
 * them and frees the rail nodes they held. What remains gets its prefab paths, lengths and offsets
 * back from the configs. The routes must be available before it runs, since both the checks and
 * the release of nodes look them up.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.Routes;
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Data.Trains;

/// <summary>Drops the saved trains whose job is over and gives the others back the geometry that is not saved.</summary>
public sealed class TrainsStateInitializer(
    IInventory inventory,
    IGameStateProvider state,
    ITimerService timerService,
    IGlobalTime time,
    [Inject(Key = Constants.States.Game)] ISimpleLogger logger,
    IRoadsDataProvider roads,
    IConfigService configService
) : ITrainInitializeUseCase
{
    private const string NoRoute = "Route has changed";

    public void Execute()
    {
        var (trains, requests) = (state.GameState.ReactiveTrains, state.GameState.TrainCreationRequests);

        logger.Debug($"Handling map trains. Total trains: {trains.Count}");
        // Gathered into a list first, because removing from trains while enumerating it would
        // break the enumeration.
        var staleTrains = trains.Where(IsStale).ToList();
        logger.Debug($"Handling train creation requests. Total requests: {requests.Count}");
        // Has to happen before the refresh below, which requires the job of each request to be in
        // the inventory.
        requests.RemoveAll(IsStale);

        foreach (var train in staleTrains)
        {
            trains.Remove(train);
            ReleaseRails(train);
        }

        foreach (var request in requests)
        {
            Refresh(request.TrainElements, request.Config, request.JobId);
            // CopyGeometry leaves this flag alone, so it is set here for the leading car.
            request.TrainElements[0].TriggerOnStart = true;
        }
        foreach (var train in trains)
            Refresh(train.TrainElements, train.Config, train.JobId);
    }

    private bool IsStale(TrainModel train) =>
        Report($"{train.Id}", WhyJobIsOver(train.JobId) ?? (FindRouteThatFits(train) is null ? NoRoute : null));

    /// <summary>
    /// Only the existence of the routes is checked, not any node index; one unknown id among
    /// several is enough to drop the request.
    /// </summary>
    private bool IsStale(TrainCreationRequest request) =>
        Report(
            $"{request.TrainId} request",
            WhyJobIsOver(request.JobId)
                ?? (request.RoutesToSelectIn.Exists(id => roads.GetRouteModel(id) is null) ? NoRoute : null)
        );

    private bool Report(string subject, string? reasonToRemove)
    {
        if (reasonToRemove is not null)
            logger.Debug($"Removing {subject}. {reasonToRemove}");
        return reasonToRemove is not null;
    }

    /// <summary>
    /// Gives the reason why the job no longer needs a train, or null while it does. The timer is
    /// stored under the job's id and is fetched only after HasTimer has confirmed it.
    /// </summary>
    private string? WhyJobIsOver(string jobId)
    {
        // The pattern also matches null, so a job that is missing from the inventory is treated
        // like a completed one.
        if (inventory.Get<OrderJob>(jobId) is not { IsCompleted: false })
            return "Job is completed";
        if (!timerService.HasTimer(jobId))
            return "There is no timer";

        // Boosts bring the end forward: a timer ending at minute 60 with 10 boosted minutes is
        // over after minute 50. At exactly 50 the train is still kept.
        var timer = timerService.GetTimer(jobId);
        return time.Now > timer.EndDateTime - timer.BoostedPeriod ? "Timer is expired" : null;
    }

    /// <summary>
    /// Prefers the route cached on the train and looks it up by id otherwise. It fits only if each
    /// index falls inside its nodes, so 10 nodes allow 0 to 9.
    /// </summary>
    private IRoadTempEntity? FindRouteThatFits(TrainModel train) =>
        (train.CachedRoute ?? roads.GetRouteModel(train.RouteModelId)) is { } route
        && NodeIndexes(train).All(index => index >= 0 && index < route.Nodes.Count)
            ? route
            : null;

    /// <summary>
    /// A train removed because its job is over may still have a fitting route, whose nodes must be
    /// freed. If the route does not fit, the indexes cannot be applied to it and nothing is
    /// vacated.
    /// </summary>
    private void ReleaseRails(TrainModel train)
    {
        if (FindRouteThatFits(train) is not { } route)
            return;
        foreach (var index in NodeIndexes(train))
            route.Nodes[index].Vacate();
    }

    /// <summary>
    /// Yields the segment of the train itself, then that of each rail point of each car; an index
    /// can occur more than once.
    /// </summary>
    private static IEnumerable<int> NodeIndexes(TrainModel train) =>
        train
            .TrainElements.SelectMany(element => element.PointOnRailsPositionData)
            .Select(point => point.CurrentSegmentIndex)
            .Prepend(train.CurrentSegmentIndex);

    private void Refresh(List<TrainElementData> elements, LocomotiveConfig locomotive, string jobId)
    {
        var builder = new TrainBuilder().AddLocomotive(locomotive);
        // Asks for as many wagons as there are saved cars, so the list is long enough whatever
        // precedes them. For 5 saved cars, a locomotive, a coal car and 5 wagons make 7, of which
        // the first 5 are used.
        if (configService.FindWagon(inventory.Require<OrderJob>(jobId).ResourceId) is { } wagon)
            builder.AddWagons(wagon, elements.Count);

        // Where no wagon carries the load any more, the last car that is known stands in for it.
        var cars = builder.Build();
        foreach (var (index, element) in elements.Index())
            CopyGeometry(cars[Math.Min(index, cars.Count - 1)], element);
    }

    /// <summary>
    /// Touches only what the configs determine and keeps the saved segment indexes. Zip stops at
    /// the shorter list, so surplus saved points keep their offsets.
    /// </summary>
    private static void CopyGeometry(TrainElementData from, TrainElementData to)
    {
        to.PathToPrefab = from.PathToPrefab;
        to.Length = from.Length;
        foreach (var (source, point) in from.PointOnRailsPositionData.Zip(to.PointOnRailsPositionData))
            point.Offset = source.Offset;
    }
}
