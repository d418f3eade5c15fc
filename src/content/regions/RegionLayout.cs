using Tolvek.Engine.World;

namespace Quarrin.Content.Regions;

public enum MapPointKind
{
    Story,
    Mine,
    Town,
}

/// <summary>Where an order appears. Its id names the tap target, the icon's anchor and the route.</summary>
public sealed record MapPoint(string Id, MapPointKind Kind, Vector2 At, string Line)
{
    public Bounds TapBox => Bounds.Between(At.AtHeight(0) - new Vector3(5, 0, 5), At.AtHeight(5) + new Vector3(5, 0, 5));
    public Vector3 IconAnchor => At.AtHeight(5);
}

/// <summary>A site as it looks after some of its orders.</summary>
public sealed record SiteStage(SitePlan Site, int FinishedOrders)
{
    public string Id => Site.StageId(FinishedOrders);
    public string PrefabPath => $"Map/Stages/{Id}";
    public SiteStage? Previous => FinishedOrders > 0 ? new(Site, FinishedOrders - 1) : null;
    public SiteStage? Next => FinishedOrders < Site.Orders ? new(Site, FinishedOrders + 1) : null;

    /// <summary>The first thing that this stage adds: the place for the effect and the camera when it is built.</summary>
    public Vector2 Novelty => Site.Pieces.FirstOrDefault(piece => piece.From == FinishedOrders)?.At ?? Site.At;
}

/// <summary>What a story order builds when it is finished.</summary>
public sealed record OrderWorks(string OrderId, SiteStage Stage, IReadOnlyList<Road> Roads)
{
    public string FocusCamera => $"{OrderId}_focus";
    public string UnfocusCamera => $"{OrderId}_unfocus";
}

/// <summary>Everything about a region that follows from its data file and needs no mesh: track, points, stages and cameras.</summary>
public sealed class RegionLayout
{
    public const float CameraPitch = 42;
    public const float NearestDistance = 65;
    public const float UsualDistance = 120;
    public const float FarthestDistance = 160;
    private const float FocusDistance = 85;

    public RegionLayout(RegionPlan plan)
    {
        Plan = plan;
        Track = new(plan);
        Stages =
        [
            .. plan.Sites.SelectMany(site =>
                Enumerable.Range(0, site.Orders + 1).Select(finished => new SiteStage(site, finished))
            ),
        ];
        Points =
        [
            .. plan.Sites.Select(site => new MapPoint(site.PointId, MapPointKind.Story, site.At, site.Line)),
            .. plan
                .Sites.Where(site => site.Mine is not null)
                .Select(site => new MapPoint(site.Mine!.Id, MapPointKind.Mine, site.Mine.At, site.Line)),
            .. plan
                .Towns.Where(town => town.PointId is not null)
                .Select(town => new MapPoint(town.PointId!, MapPointKind.Town, town.At, town.Line!)),
        ];

        var built = Stages.Where(stage => stage.FinishedOrders > 0).ToList();
        var orderIds = built.ConvertAll(stage => stage.Site.OrderId(stage.FinishedOrders));
        var roads = Track.Roads.ToLookup(road => OrdersBefore(road, orderIds));
        InitialRoads = [.. roads[0]];
        Orders = [.. built.Select((stage, i) => new OrderWorks(orderIds[i], stage, [.. roads[i + 1]]))];
    }

    /// <summary>Made once: a thread that asks while another makes them waits for those.</summary>
    public static IReadOnlyList<RegionLayout> All => Layouts.Value;

    private static readonly Lazy<IReadOnlyList<RegionLayout>> Layouts = new(() =>
        [new(RegionPlan.Read("baltimore")), new(RegionPlan.Read("new_york")), new(RegionPlan.Read("baltimore_christmas"))]
    );

    /// <summary>The train shed, in which every route starts and ends. A locomotive that enters it is home.</summary>
    public static Bounds Shed { get; } = Bounds.Between(new(-10, 0, -3.5f), new(10, 5, 3.5f));

    /// <summary>The layer of the shed's trigger, which a followed locomotive that comes home meets.</summary>
    public const int ShedLayer = 9;

    /// <summary>The station building with its shed.</summary>
    public static Bounds StationTapBox { get; } = Bounds.Between(new(-11, 0, -11), new(11, 6, 3.5f));

    public string Id => Plan.Id;
    public RegionPlan Plan { get; }
    public TrackNetwork Track { get; }
    public IReadOnlyList<SiteStage> Stages { get; }
    public IReadOnlyList<MapPoint> Points { get; }
    public IReadOnlyList<Road> InitialRoads { get; }

    /// <summary>In story order.</summary>
    public IReadOnlyList<OrderWorks> Orders { get; }

    public IEnumerable<RoundTrip> Trips => Points.Select(point => Track.TripTo(point.Id, point.Line, point.At));

    /// <summary>The corners of what the camera may show, clockwise.</summary>
    public IReadOnlyList<Vector2> Borders => [Plan.Min, new(Plan.Min.X, Plan.Max.Y), Plan.Max, new(Plan.Max.X, Plan.Min.Y)];

    public IEnumerable<TownPlan> NamedTowns => Plan.Towns.Where(town => town.NameKey is not null);

    /// <summary>The file's own cameras, and a focus and an unfocus for every point and for what every order builds.</summary>
    public IEnumerable<CameraSpot> Cameras =>
        [
            .. Plan.Cameras,
            .. Plan.Sites.SelectMany(site => CameraPair(site.Id, site.At)),
            .. Points.Where(point => point.Kind != MapPointKind.Story).SelectMany(point => CameraPair(point.Id, point.At)),
            .. Orders.SelectMany(order => CameraPair(order.OrderId, order.Stage.Novelty)),
        ];

    public static RegionLayout Of(string regionId) => All.Single(region => region.Id == regionId);

    public string TreesPath(QualityLevel layer) => $"Map/Trees/{Id}_{layer}";

    private static CameraSpot[] CameraPair(string name, Vector2 at) =>
        [new($"{name}_focus", at, FocusDistance, IsFocus: true), new($"{name}_unfocus", at, UsualDistance, IsFocus: false)];

    /// <summary>How many orders are finished when a road is laid: just in time for whatever needs it first.</summary>
    private int OrdersBefore(Road road, List<string> orderIds)
    {
        var forSites = Plan.Sites.Where(site => LeadsTo(site.Line)).Select(site => Finished(site.OrderId(1)) - 1);
        var forTowns = Plan.Towns.Where(town => LeadsTo(town.Line)).Select(_ => Finished(Plan.TownsReachedBy));
        var forMines = Plan
            .Sites.Where(site => Plan.MinesOpenAtStart && site.Mine is not null && LeadsTo(site.Line))
            .Select(_ => 0);
        return forSites.Concat(forTowns).Concat(forMines).Append(Finished(road.Line.LaidBy ?? orderIds[^1])).Min();

        bool LeadsTo(string? line) => line is not null && Track.RoadsTo(line).Contains(road);
        int Finished(string? orderId) =>
            orderId is null ? 0
            : orderIds.IndexOf(orderId) is >= 0 and var index ? index + 1
            : throw new InvalidDataException($"{Id} has no order {orderId}.");
    }
}
