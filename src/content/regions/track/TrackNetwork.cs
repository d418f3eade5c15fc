namespace Quarrin.Content.Regions;

/// <summary>A round trip from the station's shed, with one stop on the loop where it turns.</summary>
public sealed record RoundTrip(string PointId, IReadOnlyList<Way> Ways, Road StopRoad, float StopFraction)
{
    public float Length => Ways.Sum(way => way.Road.Length);
}

/// <summary>
/// A region's lines, cut into roads. They form two trees, one from each end of the shed. Trains cannot lock each other in on a tree,
/// nor at a single crossing between the two; a crossing within one tree could.
/// </summary>
public sealed class TrackNetwork
{
    /// <summary>Centre lines nearer than this leave no room for trains to pass on their inner lanes.</summary>
    private const float LineClearance = 2 * Road.LaneOffset + 2.4f;
    private const float LaneClearance = 2;
    private const int StepsPerRoad = 16;

    private readonly RegionPlan _plan;
    private readonly Dictionary<string, LinePlan> _lines;
    private readonly ILookup<string, Road> _roadsByLine;

    public TrackNetwork(RegionPlan plan)
    {
        _plan = plan;
        _lines = plan.Lines.ToDictionary(line => line.Id);
        var paths = plan.Lines.ToDictionary(line => line, line => TrackCurves.Through([StartOf(line), .. line.Through]));
        Roads = [.. plan.Lines.SelectMany(line => Cut(line, paths))];
        _roadsByLine = Roads.ToLookup(road => road.Line.Id);
    }

    public IReadOnlyList<Road> Roads { get; }

    /// <summary>The roads from the shed to the end of a line, with its loop.</summary>
    public IEnumerable<Road> RoadsTo(string lineId) =>
        (_lines[lineId].From is { } from ? RoadsTo(from) : []).Concat(_roadsByLine[lineId]);

    /// <summary>The trip round the loop of a line, stopping as near to a place as the loop allows.</summary>
    public RoundTrip TripTo(string pointId, string lineId, Vector2 place)
    {
        var roads = RoadsTo(lineId).ToList();
        var stop = roads
            .Where(road => road.Kind == RoadKind.Loop)
            .SelectMany(road => road.Path.Select((pose, i) => (Road: road, pose.At, Fraction: i / (road.Path.Count - 1f))))
            .Where(spot => spot.Fraction is > 0.1f and < 0.8f)
            .MinBy(spot => Vector2.Distance(spot.At, place));
        var home = roads.Where(road => road.Kind != RoadKind.Loop).Reverse();
        return new(
            pointId,
            [.. roads.Select(road => new Way(road, false)), .. home.Select(road => new Way(road, true))],
            stop.Road,
            stop.Fraction
        );
    }

    /// <summary>Every way whose lane touches that of another line, with the ways that it blocks.</summary>
    public IEnumerable<(Way Source, Way[] Crossed)> Crossings()
    {
        var lanes = Roads
            .Where(road => road.Kind == RoadKind.Shared)
            .SelectMany(road => road.Ways)
            .ToDictionary(way => way, way => way.Lane());
        return lanes
            .Keys.Select(way => (Source: way, Crossed: lanes.Keys.Where(other => Touch(way, other)).ToArray()))
            .Where(crossing => crossing.Crossed.Length > 0);

        bool Touch(Way a, Way b) =>
            AreRivals(a.Road.Line, b.Road.Line)
            && lanes[a].Any(point => lanes[b].Any(other => Vector2.Distance(point, other) < LaneClearance));
    }

    /// <summary>Whether two lines are different ones that neither follow each other nor stand back to back in the shed.</summary>
    private static bool AreRivals(LinePlan a, LinePlan b) =>
        a.Id != b.Id && a.From != b.Id && b.From != a.Id && (a.From ?? b.From) is not null;

    private Pose StartOf(LinePlan line) =>
        line.From is { } from ? _lines[from].Through[^1] : new Pose(Vector2.Zero, line.Through[0].Heading).Moved(0, 2);

    private IEnumerable<Road> Cut(LinePlan line, Dictionary<LinePlan, Pose[]> paths)
    {
        var path = paths[line];
        var reach = path.Max(pose => Vector2.Distance(pose.At, path[0].At)) + LineClearance;
        var rivals = paths
            .Where(other => AreRivals(line, other.Key))
            .SelectMany(other => other.Value)
            .Where(pose => Vector2.Distance(pose.At, path[0].At) < reach)
            .ToArray();
        var isNear = Array.ConvertAll(path, pose => rivals.Any(rival => Vector2.Distance(pose.At, rival.At) < LineClearance));

        var number = 0;
        for (int start = 0, end = 1; end < path.Length; end++)
        {
            if (end < path.Length - 1 && IsShared(end) == IsShared(start))
                continue;
            // The first road limits departures, so it ends just outside the shed.
            var parts =
                IsShared(start) ? 1
                : line.From is null ? 2
                : (end - start + StepsPerRoad - 1) / StepsPerRoad;
            foreach (var part in Split(path[start..(end + 1)], parts))
                yield return new(
                    $"{_plan.Id}_{line.Id}_road_{++number}",
                    line,
                    IsShared(start) ? RoadKind.Shared : RoadKind.Plain,
                    part
                );
            start = end;
        }

        if (_plan.Lines.Any(other => other.From == line.Id))
            yield break;
        foreach (var (index, half) in Split(TrackCurves.Loop(path[^1]), 2).Index())
            yield return new($"{_plan.Id}_{line.Id}_loop_{index + 1}", line, RoadKind.Loop, half);

        bool IsShared(int step) => isNear[step] || isNear[step + 1];
    }

    private static IEnumerable<Pose[]> Split(Pose[] path, int parts) =>
        Enumerable.Range(0, parts).Select(i => path[((path.Length - 1) * i / parts)..((path.Length - 1) * (i + 1) / parts + 1)]);
}
