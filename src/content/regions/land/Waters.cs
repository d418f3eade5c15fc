/*
 * Answers how far a place lies from the water's edge, with a sign that tells land from water. The
 * constructor rounds the coast and rivers once and stores them in two Nearness lookups; Inland
 * then joins those distances with the islands, and IsAtSea supplies the sign for the coast. The
 * coast is treated as a closed outline around the sea.
 */
using System.Runtime.CompilerServices;
using Quarrin.Content.Models.Kit;

namespace Quarrin.Content.Regions;

/// <summary>Where a region's sea and rivers are.</summary>
internal sealed class Waters
{
    public const float Level = -1.1f;

    private readonly Vector2[] _coast;
    private readonly Patch[] _islands;
    private readonly Nearness _shore;
    private readonly Nearness _rivers;

    public Waters(RegionPlan plan)
    {
        _coast = Rounded(plan.Coast);
        _islands = plan.Islands;
        _shore = new(Footprint.Along(_coast, 0));
        _rivers = new(plan.Rivers.SelectMany(river => Footprint.Along(Rounded(river.Through), river.Width)));
    }

    /// <summary>A path with its corners cut off twice, which never overshoots however unevenly its points lie.</summary>
    public static Vector2[] Rounded(Vector2[] path)
    {
        return Cut(Cut(path));

        // Puts points at a quarter and three quarters of a side and keeps both ends, so the count
        // doubles: 3 points become 6, then 12. A path needs at least one point.
        static Vector2[] Cut(Vector2[] corners) =>
            [
                corners[0],
                .. corners
                    .Zip(corners.Skip(1))
                    .SelectMany(side =>
                        new[] { Vector2.Lerp(side.First, side.Second, 0.25f), Vector2.Lerp(side.First, side.Second, 0.75f) }
                    ),
                corners[^1],
            ];
    }

    /// <summary>The distance to the water's edge: positive on land, negative on the water.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Inland(Vector2 place)
    {
        // The smaller value wins, so a river cuts into land. Islands come afterwards with the
        // larger value and rise out of either water: 20 out at sea, but 3 from the centre of an
        // island of radius 8, gives max(-20, 5) = 5.
        var distance = MathF.Min(_rivers.Distance(place), IsAtSea(place) ? -_shore.Distance(place) : _shore.Distance(place));
        foreach (var island in _islands)
            distance = MathF.Max(distance, island.Radius - Vector2.Distance(place, island.At));
        return distance + (Noise.Patches(place.X, place.Y, 11, 40) - 0.5f) * 2.6f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsAtSea(Vector2 place)
    {
        var inside = false;
        var previous = _coast[^1];
        foreach (var corner in _coast)
        {
            // Counts the sides that a ray towards +x crosses; an odd count means inside. A level
            // side fails this test, so the division below never meets a zero.
            if (corner.Y > place.Y != previous.Y > place.Y)
                inside ^= place.X < float.Lerp(corner.X, previous.X, (place.Y - corner.Y) / (previous.Y - corner.Y));
            previous = corner;
        }
        return inside;
    }
}
