using Quarrin.Content.Expansion;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// Where the clan war map's town names stand: beside their towns, each clear of the railways, the stations, the clans' emblems,
/// the orders' pins and the other names, and on the land.
/// </summary>
internal static partial class ClanWarMapPicture
{
    /// <summary>A clan's emblem on its home town, as wide as it is high.</summary>
    public const float EmblemSize = 60;

    /// <summary>A town's station, and how far above the town's middle its middle stands.</summary>
    public static readonly Vector2 StationSize = new(48, 40);

    public const float StationLift = 6;

    /// <summary>How far an order's pin stands from the middle of its road, across it.</summary>
    public const float PinLift = 30;

    /// <summary>How far a name stands from its town's middle when nothing asks it to stand farther.</summary>
    private const float PlateDrop = 48;

    /// <summary>The room kept round a name.</summary>
    private const float PlateGap = 1.5f;

    /// <summary>How many of a town's clearest places the search weighs against the other towns' names.</summary>
    private const int PlacesWeighed = 16;

    /// <summary>
    /// What a place that runs past the edge of what the player sees weighs, against one touch of a railway or another name: more
    /// than all of the touches of every name together.
    /// </summary>
    private const int OutOfSight = 1000;

    /// <summary>How many placements the search looks at before it takes the best found.</summary>
    private const int PlateSearchLimit = 20_000;

    // Below first, as most towns' names stand; then above, to either side, and across the corners.
    private static readonly Vector2[] PlateSides =
    [
        new(0, 1),
        new(0, -1),
        new(1, 0),
        new(-1, 0),
        new(1, 1),
        new(-1, 1),
        new(1, -1),
        new(-1, -1),
    ];

    // Along its side, in halves of the name's own width or height: straight out first.
    private static readonly float[] PlateSlides =
    [
        0,
        0.25f,
        -0.25f,
        0.5f,
        -0.5f,
        0.75f,
        -0.75f,
        1,
        -1,
        1.25f,
        -1.25f,
        1.5f,
        -1.5f,
        2,
        -2,
    ];

    private static readonly Lazy<(List<Vector2> Coast, List<Vector2> Lake)> Shores = new(() =>
        (Sampled(Coast, closed: false), Sampled(Lake, closed: true))
    );

    private static readonly Lazy<(float CoastEast, Vector2 LakeLow, Vector2 LakeHigh)> ShoreReach = new(() =>
    {
        var (coast, lake) = Shores.Value;
        return (coast.Max(point => point.X), lake.Aggregate(Vector2.Min), lake.Aggregate(Vector2.Max));
    });

    /// <summary>A rectangle turned to lie along its axis, by its middle and its half sizes along and across the axis.</summary>
    internal readonly record struct Box(Vector2 Middle, Vector2 Half, Vector2 Axis)
    {
        public Box(Vector2 middle, Vector2 size)
            : this(middle, size / 2, Vector2.UnitX) { }

        public Vector2 Across => new(-Axis.Y, Axis.X);

        public IEnumerable<Vector2> Corners()
        {
            foreach (var (u, v) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                yield return Middle + Axis * (Half.X * u) + Across * (Half.Y * v);
        }

        /// <summary>The middles of its sides.</summary>
        public IEnumerable<Vector2> Edges() =>
            [Middle + Axis * Half.X, Middle - Axis * Half.X, Middle + Across * Half.Y, Middle - Across * Half.Y];

        /// <summary>How far it reaches from its middle along x and y.</summary>
        public Vector2 Reach =>
            new(Half.X * MathF.Abs(Axis.X) + Half.Y * MathF.Abs(Axis.Y), Half.X * MathF.Abs(Axis.Y) + Half.Y * MathF.Abs(Axis.X));

        public Box Grown(float by) => this with { Half = Half + new Vector2(by) };

        public bool Overlaps(Box other)
        {
            var (reach, otherReach) = (Reach, other.Reach);
            if (
                MathF.Abs(Middle.X - other.Middle.X) >= reach.X + otherReach.X
                || MathF.Abs(Middle.Y - other.Middle.Y) >= reach.Y + otherReach.Y
            )
                return false;
            foreach (var axis in (ReadOnlySpan<Vector2>)[Axis, Across, other.Axis, other.Across])
                if (!Meet(Span(axis), other.Span(axis)))
                    return false;
            return true;
        }

        private (float From, float To) Span(Vector2 axis)
        {
            var middle = Vector2.Dot(Middle, axis);
            var reach = Half.X * MathF.Abs(Vector2.Dot(Axis, axis)) + Half.Y * MathF.Abs(Vector2.Dot(Across, axis));
            return (middle - reach, middle + reach);
        }

        private static bool Meet((float From, float To) a, (float From, float To) b) => a.From < b.To && b.From < a.To;
    }

    /// <summary>
    /// What every name on the map must keep clear of, besides the orders' pins: each railway's bed (of those shown, when that is
    /// known), each station and each home's emblem.
    /// </summary>
    internal static List<Box> PlateObstacles(ExpansionMapPlan plan, IReadOnlySet<string>? shownRoads = null)
    {
        var places = plan.Towns.ToDictionary(town => town.Id, town => town.At);
        var obstacles = new List<Box>();
        foreach (var road in plan.Roads)
        {
            if (
                shownRoads?.Contains(road.Id) == false
                || !places.TryGetValue(road.From, out var from)
                || !places.TryGetValue(road.To, out var to)
            )
                continue;
            var along = to - from;
            var length = along.Length();
            if (length >= 1e-3f)
                obstacles.Add(new((from + to) / 2, new(length / 2, RailwayWidth / 2), along / length));
        }
        foreach (var town in plan.Towns)
        {
            obstacles.Add(new(town.At - new Vector2(0, StationLift), StationSize));
            if (town.Home)
                obstacles.Add(new(town.At, new Vector2(EmblemSize)));
        }
        return obstacles;
    }

    /// <summary>Whether the whole of a name stands inside what the player sees of the map.</summary>
    internal static bool InSight(Box plate, Vector2 seenFrom, Vector2 seenTo)
    {
        var reach = plate.Reach;
        var (low, high) = (plate.Middle - reach, plate.Middle + reach);
        return low.X >= seenFrom.X && low.Y >= seenFrom.Y && high.X <= seenTo.X && high.Y <= seenTo.Y;
    }

    /// <summary>Whether the whole of a name stands on the map's land, off the sea and the lake.</summary>
    internal static bool OnLand(Box plate)
    {
        var reach = plate.Reach;
        var (low, high) = (plate.Middle - reach, plate.Middle + reach);
        var (coast, lake) = Shores.Value;
        var (coastEast, lakeLow, lakeHigh) = ShoreReach.Value;
        var nearCoast = low.X <= coastEast + PlateGap;
        var nearLake = low.X < lakeHigh.X && high.X > lakeLow.X && low.Y < lakeHigh.Y && high.Y > lakeLow.Y;
        return (!nearCoast && !nearLake)
            || plate
                .Corners()
                .Concat(plate.Edges())
                .All(point => point.X > CoastAt(coast, point.Y) + PlateGap && !Inside(lake, point));
    }

    /// <summary>A place for a town's name: how far it stands from the town, and what it touches there, sight aside.</summary>
    internal readonly record struct PlateChoice(Vector2 Offset, Box Plate, int Touches, float Distance);

    /// <summary>
    /// Every place tried for each town's name, as the offset of its middle from the town's middle with y pointing down: below,
    /// above, to the sides and across the corners, a little farther out each round, slid along its side, and slid just clear of
    /// each railway or pin beside it. These hold while the names' sizes and the pins stay as they are.
    /// </summary>
    internal static Dictionary<string, List<PlateChoice>> PlateCandidates(
        ExpansionMapPlan plan,
        IReadOnlyDictionary<string, Vector2> sizes,
        IReadOnlyList<Box> pins,
        IReadOnlySet<string>? shownRoads = null
    )
    {
        var obstacles = PlateObstacles(plan, shownRoads);
        obstacles.AddRange(pins);
        return plan
            .Towns.Where(town => sizes.ContainsKey(town.Id))
            .ToDictionary(town => town.Id, town => ChoicesFor(town, sizes[town.Id], obstacles));
    }

    /// <summary>
    /// Where each town's name stands: of every way to place all the names together, the one whose names touch the fewest
    /// railways, stations, emblems, pins, other names, shores and edges of what the player sees, and of those the one whose names
    /// stand nearest their towns.
    /// </summary>
    internal static Dictionary<string, Vector2> PlatePlaces(
        IReadOnlyDictionary<string, List<PlateChoice>> candidates,
        Vector2 seenFrom,
        Vector2 seenTo
    ) => PlatePlaces(PlateShortlists(candidates, seenFrom, seenTo));

    /// <summary>Each town's best places as the map shows now; while these stay the same, so do the names' places.</summary>
    internal static Dictionary<string, PlateChoice[]> PlateShortlists(
        IReadOnlyDictionary<string, List<PlateChoice>> candidates,
        Vector2 seenFrom,
        Vector2 seenTo
    ) => candidates.ToDictionary(pair => pair.Key, pair => Shortlist(pair.Value, seenFrom, seenTo));

    internal static Dictionary<string, Vector2> PlatePlaces(IReadOnlyDictionary<string, PlateChoice[]> shortlists)
    {
        var ids = shortlists.Keys.ToList();
        var choices = ids.Select(id => shortlists[id]).ToArray();
        var best = Search(choices);
        return ids.Select((id, i) => (id, choices[i][best[i]].Offset)).ToDictionary();
    }

    internal static Dictionary<string, Vector2> PlatePlaces(
        ExpansionMapPlan plan,
        IReadOnlyDictionary<string, Vector2> sizes,
        IReadOnlyList<Box> pins,
        Vector2 seenFrom,
        Vector2 seenTo
    ) => PlatePlaces(PlateCandidates(plan, sizes, pins), seenFrom, seenTo);

    private static List<PlateChoice> ChoicesFor(ExpansionTown town, Vector2 size, List<Box> obstacles)
    {
        var half = size / 2;
        var core = town.Home ? new Vector2(EmblemSize / 2) : new Vector2(StationSize.X / 2, StationSize.Y / 2 + StationLift);
        var around = new Box(town.At, (core + size) * 2 + new Vector2(260));
        var near = obstacles.Where(around.Overlaps).ToList();
        var all = new List<PlateChoice>();
        void Try(Vector2 offset)
        {
            var plate = new Box(town.At + offset, size).Grown(PlateGap);
            var touches = OnLand(plate) ? 0 : 1;
            foreach (var obstacle in near)
                if (plate.Overlaps(obstacle))
                    touches++;
            all.Add(new(offset, new(town.At + offset, size), touches, offset.Length()));
        }
        for (var step = 0; step < 12; step++)
            foreach (var side in PlateSides)
            {
                var reach = core + half + new Vector2(PlateGap + step * 10);
                if (side.X != 0 && side.Y != 0)
                {
                    Try(side * reach);
                    continue;
                }
                var across = side.X == 0 ? 0 : 1;
                var offset =
                    side.X == 0 ? new Vector2(0, side.Y * Math.Max(PlateDrop, reach.Y)) : new Vector2(side.X * reach.X, 0);
                foreach (var slide in PlateSlides)
                    Try(offset + Along(across, slide * half[across]));
                // Just clear of each thing beside the name, on either side of it.
                var middle = town.At + offset;
                var (from, to) = (
                    middle[1 - across] - half[1 - across] - PlateGap,
                    middle[1 - across] + half[1 - across] + PlateGap
                );
                foreach (var obstacle in near)
                    if (SpanWithin(obstacle, 1 - across, from, to) is var (low, high))
                        foreach (
                            var edge in new[] { high + PlateGap + half[across] + 0.25f, low - PlateGap - half[across] - 0.25f }
                        )
                            if (MathF.Abs(edge - town.At[across]) <= 2.5f * half[across] + core[across])
                                Try(offset + Along(across, edge - town.At[across]));
            }
        return [.. all.OrderBy(choice => choice.Touches)];
    }

    private static Vector2 Along(int axis, float by) => axis == 0 ? new(by, 0) : new(0, by);

    /// <summary>How far a box reaches along one axis within a band across the other, or none where it does not reach the band.</summary>
    private static (float Low, float High)? SpanWithin(Box box, int band, float from, float to)
    {
        var corners = box.Corners().ToList();
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < corners.Count; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Count]);
            // The part of each edge that lies in the band.
            var (ta, tb) = (0f, 1f);
            var (da, db) = (a[band], b[band]);
            if (MathF.Abs(db - da) < 1e-6f)
            {
                if (da < from || da > to)
                    continue;
            }
            else
            {
                var (t1, t2) = ((from - da) / (db - da), (to - da) / (db - da));
                (ta, tb) = (Math.Max(0, Math.Min(t1, t2)), Math.Min(1, Math.Max(t1, t2)));
                if (ta > tb)
                    continue;
            }
            foreach (var t in new[] { ta, tb })
            {
                var point = Vector2.Lerp(a, b, t);
                (low, high) = (Math.Min(low, point[1 - band]), Math.Max(high, point[1 - band]));
            }
        }
        return low <= high ? (low, high) : null;
    }

    /// <summary>
    /// A town's best places as the map shows now, fewest touches and nearest first, each far enough from the ones before it that
    /// the search weighs real choices and not one place many times.
    /// </summary>
    internal static PlateChoice[] Shortlist(List<PlateChoice> all, Vector2 seenFrom, Vector2 seenTo)
    {
        // A town out of sight keeps its name beside it, where the player finds both on coming there.
        bool TownInSight(PlateChoice choice)
        {
            var at = choice.Plate.Middle - choice.Offset;
            return at.X > seenFrom.X && at.Y > seenFrom.Y && at.X < seenTo.X && at.Y < seenTo.Y;
        }
        // The places come fewest touches and nearest first; those that leave what the player sees come after every other, as a
        // name cut at the edge of the view is read by no one.
        var kept = new List<PlateChoice>();
        var touched = new int[all.Count];
        var rounds = new SortedSet<int>();
        for (var i = 0; i < all.Count; i++)
        {
            var choice = all[i];
            var seen = !TownInSight(choice) || InSight(choice.Plate, seenFrom, seenTo);
            touched[i] = choice.Touches + (seen ? 0 : OutOfSight);
            rounds.Add(touched[i]);
        }
        foreach (var touches in rounds)
        {
            if (kept.Count == PlacesWeighed)
                break;
            var round = new List<PlateChoice>();
            for (var i = 0; i < all.Count; i++)
                if (touched[i] == touches)
                    round.Add(all[i] with { Touches = touches });
            foreach (var choice in round.OrderBy(choice => choice.Distance))
            {
                var apart = choice.Plate.Half / 2;
                if (
                    kept.All(other =>
                        MathF.Abs(other.Plate.Middle.X - choice.Plate.Middle.X) > apart.X
                        || MathF.Abs(other.Plate.Middle.Y - choice.Plate.Middle.Y) > apart.Y
                    )
                )
                    kept.Add(choice);
                if (kept.Count == PlacesWeighed)
                    break;
            }
        }
        return [.. kept];
    }

    /// <summary>A search over every town's places together, cut short wherever it can no longer beat the best found.</summary>
    private static int[] Search(PlateChoice[][] choices)
    {
        var count = choices.Length;
        // Which of the towns before each one its name may touch, and where: most towns' places lie well apart from most others'.
        var (lows, highs) = (new Vector2[count], new Vector2[count]);
        for (var i = 0; i < count; i++)
            (lows[i], highs[i]) = choices[i]
                .Select(choice => choice.Plate.Grown(PlateGap))
                .Aggregate(
                    (new Vector2(float.MaxValue), new Vector2(float.MinValue)),
                    (round, plate) =>
                        (
                            Vector2.Min(round.Item1, plate.Middle - plate.Reach),
                            Vector2.Max(round.Item2, plate.Middle + plate.Reach)
                        )
                );
        var touch = new bool[count][][][];
        var before = new int[count][];
        for (var i = 0; i < count; i++)
        {
            touch[i] = new bool[i][][];
            var near = new List<int>();
            for (var j = 0; j < i; j++)
            {
                // Kept a point apart, past what rounding could bring together.
                var apart = Vector2.Max(lows[j] - highs[i], lows[i] - highs[j]);
                if (apart.X > 1 || apart.Y > 1)
                    continue;
                near.Add(j);
                touch[i][j] =
                [
                    .. choices[i]
                        .Select(mine => choices[j].Select(theirs => mine.Plate.Grown(PlateGap).Overlaps(theirs.Plate)).ToArray()),
                ];
            }
            before[i] = [.. near];
        }
        // What the towns after each one must add at the least.
        var (leastTouches, leastDistance) = (new int[count + 1], new float[count + 1]);
        for (var i = count - 1; i >= 0; i--)
        {
            leastTouches[i] = leastTouches[i + 1] + choices[i].Min(choice => choice.Touches);
            leastDistance[i] = leastDistance[i + 1] + choices[i].Min(choice => choice.Distance);
        }
        var (picked, best) = (new int[count], new int[count]);
        var (bestTouches, bestDistance) = (int.MaxValue, float.MaxValue);
        var looked = 0;
        void Place(int i, int touches, float distance)
        {
            if (
                touches + leastTouches[i] > bestTouches
                || (touches + leastTouches[i] == bestTouches && distance + leastDistance[i] >= bestDistance)
                || ++looked > PlateSearchLimit
            )
                return;
            if (i == count)
            {
                (bestTouches, bestDistance) = (touches, distance);
                picked.CopyTo(best, 0);
                return;
            }
            for (var c = 0; c < choices[i].Length; c++)
            {
                var added = choices[i][c].Touches;
                foreach (var j in before[i])
                    if (touch[i][j][c][picked[j]])
                        added++;
                picked[i] = c;
                Place(i + 1, touches + added, distance + choices[i][c].Distance);
            }
        }
        Place(0, 0, 0);
        return best;
    }

    private static float CoastAt(List<Vector2> coast, float y)
    {
        for (var i = 1; i < coast.Count; i++)
            if (y <= coast[i].Y)
            {
                var t = Math.Clamp((y - coast[i - 1].Y) / Math.Max(coast[i].Y - coast[i - 1].Y, 1e-3f), 0, 1);
                return float.Lerp(coast[i - 1].X, coast[i].X, t);
            }
        return coast[^1].X;
    }

    private static bool Inside(List<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
            if (
                (outline[i].Y > point.Y) != (outline[j].Y > point.Y)
                && point.X
                    < (outline[j].X - outline[i].X) * (point.Y - outline[i].Y) / (outline[j].Y - outline[i].Y) + outline[i].X
            )
                inside = !inside;
        return inside;
    }
}
