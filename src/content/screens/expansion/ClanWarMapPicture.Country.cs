/*
 * Lays out the clan war map's scenery in one pass, all of it in the constructor of Country. That
 * first gathers the railways, coast, lake and rivers, then lays each kind of thing by trial: a
 * random spot is drawn, tested against the distances to keep and to what already stands, and
 * dropped if it fails. Every step draws from the one Dice, so an added or removed draw moves
 * everything laid after it. The results are left in the public lists, in map points with y growing
 * downwards.
 */
using Quarrin.Content.Expansion;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>Where the clan war map's picture lays everything, round the towns, the railways and the water.</summary>
internal static partial class ClanWarMapPicture
{
    /// <summary>
    /// Where everything goes, worked out from the map: what the picture must keep clear (railways, towns, water), and the fields,
    /// hills, woods, houses and bridges laid round them.
    /// </summary>
    private sealed class Country
    {
        private readonly List<(Vector2 From, Vector2 To)> _roads = [];
        private readonly List<ExpansionTown> _towns;
        private readonly List<(List<Vector2> Line, float Width)> _rivers = [];
        private readonly List<Vector2> _lake;
        private readonly List<Vector2> _coast;

        public List<(Vector2 At, float Turn, int Kind)> Fields { get; } = [];
        /// <summary>
        /// Hills, then houses, then trees, in the order they were laid and not by depth.
        /// </summary>
        public List<Thing> Standing { get; } = [];
        public List<(Vector2 At, bool Red)> Boulders { get; } = [];
        public List<(Vector2 At, float Turn)> Crossings { get; } = [];

        public Country(ExpansionMapPlan plan)
        {
            _towns = [.. plan.Towns];
            var places = plan.Towns.ToDictionary(town => town.Id, town => town.At);
            // A road with an end that is no town of the plan is left out. Two towns with the same
            // id would already have thrown above.
            foreach (var road in plan.Roads)
                if (places.TryGetValue(road.From, out var from) && places.TryGetValue(road.To, out var to))
                    _roads.Add((from, to));
            (_coast, _lake) = Shores.Value;
            // The course is sampled as an open line down the river's middle, so distances and
            // crossings are measured on the curve and not on its few control points.
            foreach (var (course, width) in Rivers)
                _rivers.Add((Sampled(course, closed: false), width));

            // From here the order matters. Everything above must be filled before the first
            // distance is measured, hills and woods keep away from the fields, and trees keep off
            // the hills.
            FindCrossings();
            var dice = new Dice(5);
            LayFields(dice);
            RaiseHills(dice);
            BuildTowns(dice);
            PlantWoods(dice);
            HeapBoulders(dice);
        }

        /// <summary>Where the coast runs at that height: the land lies east of it.</summary>
        public float CoastX(float y) => CoastAt(_coast, y);

        private float ToRoad(Vector2 point)
        {
            // With no railways this stays at the largest float, so every spot counts as far enough
            // away.
            var nearest = float.MaxValue;
            foreach (var (from, to) in _roads)
                nearest = Math.Min(nearest, ToSegment(point, from, to));
            return nearest;
        }

        /// <summary>
        /// Min throws on an empty list, hence the separate answer for a map without towns.
        /// </summary>
        private float ToTown(Vector2 point) =>
            _towns.Count == 0 ? float.MaxValue : _towns.Min(town => Vector2.Distance(point, town.At));

        /// <summary>
        /// The distance to the nearest lake shore or river bank. The sea is not counted here;
        /// OnLand keeps things off it.
        /// </summary>
        private float ToWater(Vector2 point)
        {
            var nearest = ToLine(point, _lake);
            // The distance to the shore line is positive on both sides of it, so a spot out in the
            // lake would otherwise pass as dry.
            if (InLake(point))
                return 0;
            // Measured to the bank: 14 from the middle of a river 20 wide gives 4, and a spot in
            // the river itself gives less than zero.
            foreach (var (line, width) in _rivers)
                nearest = Math.Min(nearest, ToLine(point, line) - width / 2);
            return nearest;
        }

        private bool InLake(Vector2 point) => Inside(_lake, point);

        private bool OnLand(Vector2 point, float margin) => point.X > CoastX(point.Y) + margin;

        /// <summary>Whether a spot keeps these distances from the railways, the towns and the water, and stands on land.</summary>
        private bool Clear(Vector2 point, float road, float town, float water, float coast = 20) =>
            OnLand(point, coast) && ToRoad(point) > road && ToTown(point) > town && ToWater(point) > water;

        /// <summary>
        /// Tests each straight railway against each short piece of each river. The turn is the
        /// railway's, not the river's, in degrees: a line running equally right and down gives 45.
        /// </summary>
        private void FindCrossings()
        {
            foreach (var (from, to) in _roads)
            foreach (var (line, _) in _rivers)
                for (var i = 1; i < line.Count; i++)
                    if (Crosses(from, to, line[i - 1], line[i], out var at))
                        Crossings.Add((at, MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI));
        }

        private void LayFields(Dice dice)
        {
            string[] farms = ["southfield", "millbrook", "northgate", "harbor", "redstone", "pinehill"];
            foreach (var town in _towns.Where(town => farms.Contains(town.Id)))
            {
                var laid = 0;
                // At most two fields a town, and fewer where 40 tries find no room.
                for (var attempt = 0; attempt < 40 && laid < 2; attempt++)
                {
                    var angle = dice.Range(0, MathF.Tau);
                    var at = town.At + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * dice.Range(78, 150);
                    // Since the spot is at least 78 from its own town, the 70 only matters for the
                    // other towns. Fields lie at least 110 apart.
                    if (!Clear(at, 54, 70, 50, 60) || Fields.Any(field => Vector2.Distance(field.At, at) < 110))
                        continue;
                    // Adding the number already laid shifts the range of kinds: 0 to 2 for a
                    // town's first field, 1 to 3 for its second.
                    Fields.Add((at, dice.Range(-25, 25), laid + (int)(dice.Next() * 3)));
                    laid++;
                }
            }
        }

        private bool NearField(Vector2 point, float distance) =>
            Fields.Any(field => Vector2.Distance(field.At, point) < distance);

        private void RaiseHills(Dice dice)
        {
            // Mountains east of the map and behind the summit; rolling hills between the roads.
            for (var attempt = 0; attempt < 400 && Standing.Count(thing => thing is Hill { Mountain: true }) < 15; attempt++)
            {
                // Three tries in four go to the eastern range, the fourth to the strip along the
                // top.
                var east = attempt % 4 != 0;
                var at = east
                    ? new Vector2(dice.Range(960, 1400), dice.Range(-60, 690))
                    : new Vector2(dice.Range(500, 880), dice.Range(-40, 24));
                var width = dice.Range(100, 170);
                var height = width * dice.Range(0.55f, 0.78f);
                if (!HillClear(at, width, height, 20, 46))
                    continue;
                Standing.Add(new Hill(at, width, height, Mountain: true, dice.Range(-0.15f, 0.2f)));
            }
            for (var attempt = 0; attempt < 600 && Standing.Count(thing => thing is Hill { Mountain: false }) < 16; attempt++)
            {
                var at = new Vector2(dice.Range(40, 1000), dice.Range(0, 640));
                var width = dice.Range(90, 150);
                var height = width * dice.Range(0.28f, 0.4f);
                // The gap to a field grows with the hill: one 100 wide must stand at least 100
                // from the field's middle.
                if (!HillClear(at, width, height, 18, 56) || NearField(at, width * 0.5f + 50))
                    continue;
                Standing.Add(new Hill(at, width, height, Mountain: false, dice.Range(-0.2f, 0.2f)));
            }
        }

        /// <summary>
        /// The spot is the middle of the foot, and the top lies at a smaller y. Points on the feet,
        /// flanks and peak are tested, as a clear foot alone could still leave the slope covering a
        /// railway or town.
        /// </summary>
        private bool HillClear(Vector2 at, float width, float height, float road, float town)
        {
            var w = width / 2;
            Vector2[] outline =
            [
                at + new Vector2(-w, 0),
                at + new Vector2(w, 0),
                at,
                at + new Vector2(0, -height),
                at + new Vector2(-w * 0.55f, -height * 0.5f),
                at + new Vector2(w * 0.5f, -height * 0.45f),
                at + new Vector2(0, -height * 0.5f),
            ];
            // Two hills may overlap when their feet differ by more than 26 in height, one standing
            // behind the other. Otherwise widths of 100 and 140 need more than 72 between them.
            return outline.All(point => Clear(point, road, town, 14, 30))
                && Standing
                    .OfType<Hill>()
                    .All(hill => Vector2.Distance(hill.At, at) > (hill.Width + width) * 0.3f || MathF.Abs(hill.At.Y - at.Y) > 26);
        }

        /// <summary>The houses round each town, in the gaps between its railways, the home towns larger.</summary>
        private void BuildTowns(Dice dice)
        {
            foreach (var town in _towns)
            {
                var wanted = town.Home ? 10 : 7;
                var houses = new List<Vector2>();
                for (var attempt = 0; attempt < 240 && houses.Count < wanted; attempt++)
                {
                    // The ring is stretched sideways and flattened, so a draw of 56 reaches 70
                    // across but only about 50 up or down.
                    var angle = dice.Range(0, MathF.Tau);
                    var at = town.At + new Vector2(MathF.Cos(angle) * 1.25f, MathF.Sin(angle) * 0.9f) * dice.Range(27, 56);
                    var width = dice.Range(14, 20);
                    // Holds until a home town's first house finds its place, so that one is the
                    // tall one.
                    var tall = town.Home && houses.Count == 0;
                    // The house's front corners and its roof keep clear of every railway.
                    Vector2[] corners =
                    [
                        at + new Vector2(-width / 2, 0),
                        at + new Vector2(width / 2, 0),
                        at + new Vector2(-width / 2, tall ? -24 : -17),
                        at + new Vector2(width / 2, tall ? -24 : -17),
                        at + new Vector2(0, -8),
                    ];
                    // Clear would ask for a distance from the town, so the railway, land and water
                    // are tested here corner by corner with smaller margins. Houses are compared
                    // only with others of the same town.
                    if (
                        corners.Any(corner => ToRoad(corner) < RailwayWidth / 2 + 4)
                        || Vector2.Distance(at, town.At) < 26
                        || houses.Any(other => MathF.Abs(other.X - at.X) < width + 2 && MathF.Abs(other.Y - at.Y) < 14)
                        || !corners.All(corner => OnLand(corner, 6) && ToWater(corner) > 4)
                    )
                        continue;
                    houses.Add(at);
                    // Kinds 0 and 1 are equally likely and 2 rarer, about 23 in 100. A tall house
                    // takes kind 2 without a draw.
                    Standing.Add(new House(at, tall ? 22 : width, tall ? 2 : (int)(dice.Next() * 2.6f), tall));
                }
            }
        }

        /// <summary>Woods in clumps: firs in the hills and by the mountains, broad-leaved trees elsewhere, some of them turning.</summary>
        private void PlantWoods(Dice dice)
        {
            var trees = new List<Vector2>();
            for (var clump = 0; clump < 170; clump++)
            {
                var middle = new Vector2(dice.Range(-20, 1420), dice.Range(-60, 680));
                var reach = dice.Range(26, 64);
                var count = (int)dice.Range(8, 22);
                // The chance is drawn only outside the two fir regions, so moving their borders
                // also changes the sequence for all later clumps.
                var firs = middle.X > 940 || (middle.Y < 200 && middle.X > 380) || dice.Next() < 0.2f;
                // The limit shrinks with each tree planted. A count of 10 allows 20 tries if none
                // succeeds, but ends after 7 if all do.
                for (var i = 0; i < count * 2 && count > 0; i++)
                {
                    var angle = dice.Range(0, MathF.Tau);
                    // The square root spreads trees evenly over the clump: a quarter of the draws
                    // fall within half the reach, which is a quarter of the area. Without it they
                    // would crowd the middle.
                    var at = middle + new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.7f) * reach * MathF.Sqrt(dice.Next());
                    var height = firs ? dice.Range(16, 24) : dice.Range(13, 18);
                    if (
                        !Clear(at, RailwayWidth / 2 + 8, 56, 8, 14)
                        || NearField(at, 62)
                        || InHill(at)
                        || trees.Any(other => Vector2.DistanceSquared(other, at) < 64)
                    )
                        continue;
                    trees.Add(at);
                    var kind =
                        firs ? 0
                        : dice.Next() < 0.14f ? 2
                        : 1;
                    Standing.Add(new Tree(at, height, kind));
                    count--;
                }
            }
        }

        /// <summary>Whether a tree's foot would stand on the face of a hill, where it would look stuck on.</summary>
        private bool InHill(Vector2 point) =>
            Standing
                .OfType<Hill>()
                .Any(hill =>
                    point.Y < hill.At.Y - 4
                    && point.Y > hill.At.Y - hill.Height * 0.8f
                    && MathF.Abs(point.X - hill.At.X) < hill.Width * 0.4f
                );

        private void HeapBoulders(Dice dice)
        {
            // Up to nine rocks within 100 of each of these towns, given up after 60 tries. Only
            // the rocks laid for redstone are marked red.
            foreach (var town in _towns.Where(town => town.Id is "quarry" or "redstone" or "summit"))
                for (
                    var attempt = 0;
                    attempt < 60 && Boulders.Count(rock => Vector2.Distance(rock.At, town.At) < 100) < 9;
                    attempt++
                )
                {
                    var angle = dice.Range(0, MathF.Tau);
                    var at = town.At + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * dice.Range(52, 84);
                    if (Clear(at, RailwayWidth / 2 + 8, 54, 8) && Boulders.All(other => Vector2.Distance(other.At, at) > 14))
                        Boulders.Add((at, town.Id == "redstone"));
                }
        }
    }

    /// <summary>A fixed sequence of chances, so that the picture comes out the same at every start.</summary>
    private sealed class Dice(uint seed)
    {
        /// <summary>
        /// Must not start at zero, from which the shifts below only ever give zero again.
        /// </summary>
        private uint _state = seed * 2654435761u + 0x9E3779B9u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            // The low 24 bits fit a float exactly, so the result runs from 0 to just below 1, and
            // a cast such as (int)(Next() * 3) never gives 3.
            return (_state & 0xFFFFFF) / 16777216f;
        }

        public float Range(float from, float to) => from + (to - from) * Next();
    }
}
