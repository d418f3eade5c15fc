/*
 * Answers how high the land is, what colour it has and how much room there is at a place. The
 * constructor sorts track, landmarks, yards, towns and farmland into Nearness grids, and the
 * queries mix distances from those and from Waters with noise. TerrainMesh asks for Height and
 * then Colour on several threads, so the fields must not change after the constructor. A Nearness
 * counts no further than 16, so a blend over its distances has to end below that.
 */
using System.Runtime.CompilerServices;
using Quarrin.Content.Models.Kit;

namespace Quarrin.Content.Regions;

/// <summary>The height and colour of a region's land. It is level at height 0 wherever anything is or will be built.</summary>
internal sealed class Ground
{
    private const float TrackWidth = 5.6f;
    private const float BankWidth = 4.5f;

    private readonly Nearness _track;
    private readonly Nearness _landmarks;
    private readonly Nearness _yards;
    private readonly Nearness _towns;
    private readonly Nearness _farmland;

    public Ground(RegionLayout region)
    {
        Plan = region.Plan;
        Waters = new(Plan);
        var pieces = Plan
            .Sites.SelectMany(site => site.Pieces)
            .Concat(Plan.Scenery)
            .ToLookup(piece => Landmarks.Named(piece.Model).Footing, FootprintOf);
        // Every third point and the last keep the number of footprints down. Half the width is
        // 2.8, less the amount by which LaneOffset exceeds the road's bias.
        _track = new(
            region.Track.Roads.SelectMany(road =>
                Footprint.Along(
                    road.Path.Where((_, i) => i % 3 == 0 || i == road.Path.Count - 1).Select(pose => pose.At),
                    TrackWidth - 2 * (Road.LaneOffset - road.Bias)
                )
            )
        );
        _landmarks = new(pieces[Footing.Yard].Concat(pieces[Footing.Lawn]));
        _yards = new(pieces[Footing.Yard]);
        _towns = new(Plan.Towns.Select(town => Footprint.Box(town.At, town.Size)));
        _farmland = new([
            .. Plan.Fields.Select(field => Footprint.Box(field.At, field.Size, field.Yaw)),
            .. Plan.Lanes.SelectMany(lane => Footprint.Along(Waters.Rounded(lane.Through), lane.Width)),
        ]);
    }

    public RegionPlan Plan { get; }
    public Waters Waters { get; }

    /// <summary>How far the nearest track, landmark or water is.</summary>
    public float Room(Vector2 place) =>
        MathF.Min(MathF.Min(FromTrack(place), _landmarks.Distance(place)), Waters.Inland(place) - 2);

    /// <summary>Like <see cref="Room"/>, but towns, fields and lanes are in the way too.</summary>
    public float WildRoom(Vector2 place) => MathF.Min(Room(place), MathF.Min(_towns.Distance(place), _farmland.Distance(place)));

    /// <summary>Whether something this tall would stand between the camera and track or a landmark.</summary>
    public bool Hides(Vector2 place, float height) =>
        MathF.Min(FromTrack(place + Vector2.UnitY * height * 0.6f), _landmarks.Distance(place + Vector2.UnitY * height * 0.6f))
        < height * 0.4f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Height(Vector2 place)
    {
        // The bed falls 0.45 for each unit out from the shore and starts at the water level, where
        // the bank below starts too.
        var inland = Waters.Inland(place);
        if (inland < 0)
            return Waters.Level + inland * 0.45f;

        var built = MathF.Min(FromTrack(place), MathF.Min(_landmarks.Distance(place), _towns.Distance(place)));
        var rolling = MathF.Max(Noise.Hills(place.X, place.Y, 42, 3) - 0.3f, 0) * 7 * Noise.Step(1, 15, built);
        var rough = Mountains(place) + (Noise.Patches(place.X, place.Y, 3, 8) - 0.5f) * 0.55f;
        // Farmland flattens only the rough part, so fields still roll with the hills, while the
        // shore flattens both.
        var land =
            (rolling + rough * Noise.Step(1, 7, built) * Noise.Step(0, 8, _farmland.Distance(place))) * Noise.Step(1, 11, inland);
        // Eases from water level up to the land: 2.25 inland gives a bank of 0.5 and 0.75 of the
        // rise, and 4.5 or more gives all of it.
        var bank = MathF.Min(inland / BankWidth, 1);
        return float.Lerp(Waters.Level, land, bank * (2 - bank));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color Colour(Vector3 point)
    {
        var (place, palette) = (point.OnMap(), Plan.Palette);
        var fray = Noise.Patches(point.X, point.Z, 4, 12) * 2.4f;
        // Later layers cover earlier ones, so the order counts: wood, town, yard, rock and last
        // sand. A Step with its edges given high to low fades with distance, and fray makes the
        // borders ragged.
        var colour = Color.Lerp(palette.Grass, palette.Meadow, Noise.Step(0.3f, 0.72f, Noise.Hills(point.X, point.Z, 30, 20)));
        colour = Color.Lerp(colour, Color.Lerp(palette.Grass, palette.Needles, 0.5f), Woodland(place) * 0.6f);
        colour = Color.Lerp(colour, palette.Earth, 0.35f * Noise.Step(3, 0, _towns.Distance(place)));
        colour = Color.Lerp(colour, palette.Earth, 0.9f * Noise.Step(4.5f, 1.2f, _yards.Distance(place) + fray));
        colour = Color.Lerp(colour, palette.Rock, Noise.Step(9, 15, point.Y + fray));
        return Color.Lerp(colour, palette.Sand, Noise.Step(4.4f, 2.4f, Waters.Inland(place) + fray * 0.5f));
    }

    /// <summary>From 0 in the open to 1 deep in a wood. Wild woods thicken away from the railway.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Woodland(Vector2 place)
    {
        var noise = Noise.Hills(place.X, place.Y, 26, 30);
        // Within 110 units of the origin wild wood starts where the noise passes 0.59; beyond 200
        // units 0.49 is enough.
        var density = Noise.Step(0.56f, 0.66f, noise + 0.1f * Noise.Step(110, 200, place.Length()) - 0.03f);
        // With noise at 0.5 a planned wood is full up to 0.7 of its radius and gone at 1.1; higher
        // noise pushes that edge outwards.
        foreach (var wood in Plan.Woods)
            density = MathF.Max(density, Noise.Step(1.1f, 0.7f, Vector2.Distance(place, wood.At) / wood.Radius + 0.5f - noise));
        return density;
    }

    private float FromTrack(Vector2 place) => _track.Distance(place);

    private static Footprint FootprintOf(Piece piece) => Footprint.Box(piece.At, Landmarks.Named(piece.Model).Size, piece.Yaw);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Mountains(Vector2 place)
    {
        // Zero within the borders, so the outer range rises only beyond them; the plan's own hills
        // may stand anywhere.
        var beyondBorders = Vector2.Distance(place, Vector2.Clamp(place, Plan.Min, Plan.Max));
        var height = Noise.Step(10, 220, beyondBorders) * 60 * Noise.Patches(place.X, place.Y, 130, 5);
        foreach (var hill in Plan.Hills)
            height += hill.Height * Noise.Step(1.05f, -0.1f, Vector2.Distance(place, hill.At) / hill.Radius);
        if (height == 0)
            return 0;
        // Noise of 0.5 makes a crest: ridges is 1 and the height is multiplied by 1.04. At 0 or 1
        // ridges is -1 and the factor only 0.2.
        var ridges = 1 - MathF.Abs(Noise.Hills(place.X, place.Y, 24, 6) * 2 - 1) * 2;
        return height * (0.62f + 0.42f * ridges)
            + Noise.Step(4, 14, height) * (Noise.Patches(place.X, place.Y, 3.4f, 7) - 0.5f) * 2.2f;
    }
}
