using System.Globalization;
using System.Text;
using Quarrin.Content.Expansion;
using SkiaSharp;
using static Quarrin.Content.Screens.MapSvg;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// The painted country under the clan war's map: the sea and its harbour in the west, the lake with its rivers, hills and
/// mountains, woods in clumps, fields, and the houses of each town, all laid round the towns and roads of the map so that none
/// lies on a railway. The railways themselves, the stations and the clans' emblems are the map's own pieces above it. The
/// picture reaches past the map on every side, so that zooming and panning never show its edge. Places are in the map's points,
/// from its top left corner, with y pointing down.
/// </summary>
internal static partial class ClanWarMapPicture
{
    /// <summary>How far the picture reaches past the map on either side, and above and below it.</summary>
    public static readonly Vector2 Margin = new(380, 80);

    /// <summary>The width of a railway's bed, which the picture keeps clear.</summary>
    public const float RailwayWidth = 24;

    /// <summary>Standing things per document of the picture: the reader is shared with the icons, which wait for each document.</summary>
    private const int StandingPerLayer = 300;

    public static Vector2 Size => ExpansionMapPlan.Size + Margin * 2;

    /// <summary>
    /// Reads the picture's documents as the icons are, one at a time, since they are read on a thread of their own while the icons
    /// are read on theirs, and lays them into one picture. The picture is in several documents so that an icon waits for one at most.
    /// Each document goes once its drawing is laid in: the picture keeps that drawing itself, and a read document, with every
    /// element and path of its country, would hold some 14 MiB for the whole game, whether or not the map is ever opened.
    /// </summary>
    internal static SKPicture Read(ExpansionMapPlan plan)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
        foreach (var layer in Layers(plan))
        {
            using var document = Sprite.ReadSvg(() => layer);
            canvas.DrawPicture(
                document.Picture ?? throw new InvalidDataException("The clan war map's picture is not valid SVG.")
            );
        }
        return recorder.EndRecording();
    }

    /// <summary>Where the houses and trees that the picture lays for the map stand, by the middle of their feet.</summary>
    internal static IEnumerable<Vector2> Standing(ExpansionMapPlan plan) =>
        new Country(plan).Standing.Where(thing => thing is House or Tree).Select(thing => thing.At);

    /// <summary>
    /// The picture's documents in the order that they are drawn: the ground with its water and the shadows on it, then what
    /// stands on the land from the back to the front, so that nearer things hide the feet of farther ones, then the bridges.
    /// </summary>
    private static List<string> Layers(ExpansionMapPlan plan)
    {
        var country = new Country(plan);
        var (left, top) = (-Margin.X, -Margin.Y);
        var (wide, high) = (Size.X, Size.Y);
        var layers = new List<string>();
        StringBuilder Begin(int capacity) =>
            new StringBuilder(capacity).Append(
                Invariant(
                    $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{left} {top} {wide} {high}\" width=\"{wide}\" height=\"{high}\">"
                )
            );
        void End(StringBuilder svg) => layers.Add(svg.Append("</svg>").ToString());

        var ground = Begin(96 * 1024);
        var coast = Smooth(Coast, closed: false);
        var land = coast + Invariant($"L{left + wide},{top + high}L{left + wide},{top}Z");
        ground.Append(Invariant($"<defs><clipPath id=\"land\"><path d=\"{land}\"/></clipPath></defs>"));
        ground.Append(
            Invariant($"<rect x=\"{left}\" y=\"{top}\" width=\"{wide}\" height=\"{high}\" fill=\"#{Hex(Palette.Sea)}\"/>")
        );
        Facets(ground, country, sea: true);
        Waves(ground, country);
        ground.Append(
            CultureInfo.InvariantCulture,
            $"<path d=\"{coast}\" fill=\"none\" stroke=\"#{Hex(Palette.Shallows)}\" stroke-width=\"46\" stroke-linejoin=\"round\"/>"
        );
        ground.Append(CultureInfo.InvariantCulture, $"<path d=\"{land}\" fill=\"#{Hex(Palette.Land)}\"/>");
        Facets(ground, country, sea: false);
        ground.Append(
            CultureInfo.InvariantCulture,
            $"<path d=\"{coast}\" fill=\"none\" stroke=\"#{Hex(Palette.Coast)}\" stroke-width=\"3.5\" stroke-linejoin=\"round\"/>"
        );
        End(ground);

        ground = Begin(64 * 1024);
        Harbour(ground, plan);
        foreach (var field in country.Fields)
            Field(ground, field);
        Water(ground);
        foreach (var town in plan.Towns)
            ground.Append(
                Invariant(
                    $"<ellipse cx=\"{town.At.X}\" cy=\"{town.At.Y + 4}\" rx=\"{(town.Home ? 58 : 48)}\" ry=\"{(town.Home ? 40 : 34)}\" fill=\"#{Hex(Palette.Earth)}\" opacity=\"0.75\"/>"
                )
            );
        Rocks(ground, country);
        // Every shadow in one path, so that where two fall on each other the ground is no darker.
        var shadows = new StringBuilder();
        foreach (var thing in country.Standing)
            thing.Shadow(shadows);
        ground.Append(CultureInfo.InvariantCulture, $"<path d=\"{shadows}\" fill=\"#{Hex(Palette.Shadow)}\" opacity=\"0.24\"/>");
        End(ground);

        var standing = country.Standing.OrderBy(thing => thing.At.Y).ToList();
        for (var first = 0; first < standing.Count; first += StandingPerLayer)
        {
            var things = Begin(128 * 1024);
            foreach (var thing in standing.Skip(first).Take(StandingPerLayer))
                thing.Draw(things);
            End(things);
        }

        var over = Begin(8 * 1024);
        Bridges(over, country);
        Compass(over, new(-200, 500), ring: 44, reach: 60, waist: 12, hub: 5);
        End(over);
        return layers;
    }

    /// <summary>Something that stands on the land and is drawn in the order of its foot, from the back.</summary>
    private abstract record Thing(Vector2 At)
    {
        public abstract void Draw(StringBuilder svg);

        /// <summary>Adds the shadow that it casts on the ground, to the lower right, to the path of all shadows.</summary>
        public abstract void Shadow(StringBuilder path);

        protected static void Ellipse(StringBuilder path, float x, float y, float rx, float ry)
        {
            var points = new Vector2[12];
            for (var i = 0; i < points.Length; i++)
            {
                var angle = i * MathF.Tau / points.Length;
                points[i] = new(x + MathF.Cos(angle) * rx, y + MathF.Sin(angle) * ry);
            }
            Outline(path, points);
        }

        /// <summary>
        /// A closed outline, always turning the same way, so that where the shadows in one path lie on each other they add up
        /// instead of cutting holes.
        /// </summary>
        protected static void Outline(StringBuilder path, Vector2[] points)
        {
            var area = 0f;
            for (var i = 0; i < points.Length; i++)
            {
                var (a, b) = (points[i], points[(i + 1) % points.Length]);
                area += a.X * b.Y - b.X * a.Y;
            }
            if (area < 0)
                Array.Reverse(points);
            for (var i = 0; i < points.Length; i++)
                path.Append(Invariant($"{(i == 0 ? 'M' : 'L')}{points[i].X:0.#},{points[i].Y:0.#}"));
            path.Append('Z');
        }
    }
}
