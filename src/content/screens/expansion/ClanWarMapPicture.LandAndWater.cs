/*
 * Draws the ground layers of an SVG map by appending markup to one shared StringBuilder, so the
 * order of calls is the order of painting and later shapes cover earlier ones. The facets of the
 * sea spill over the coast and those of the land are cut to it, so the sea has to be appended
 * before the land, and water, fields, rocks and boats after both. Positions come from the tables
 * here, from the Country or from the plan's towns. The Coast and Lake outlines also decide where
 * town names may stand, so moving a point there moves more than the drawing.
 */
using System.Globalization;
using System.Text;
using Quarrin.Content.Expansion;
using static Quarrin.Content.Screens.MapSvg;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>The clan war map's sea and land, the lake and its rivers, the harbour, the fields and the rocks.</summary>
internal static partial class ClanWarMapPicture
{
    /// <summary>
    /// The spacing of the facet grid before jitter. Two neighbours on a row or column can each
    /// shift 20 towards the other and still lie 64 - 40 = 24 apart; a smaller cell needs a smaller
    /// jitter.
    /// </summary>
    private const float Cell = 64;

    // The coast, from the north running south; the land lies east of it, the harbour's town at its bend.
    private static readonly Vector2[] Coast =
    [
        new(-20, -120),
        new(5, -20),
        new(28, 70),
        new(12, 150),
        new(38, 228),
        new(52, 282),
        new(50, 322),
        new(24, 392),
        new(38, 470),
        new(8, 560),
        new(-30, 640),
        new(-60, 720),
    ];

    /// <summary>
    /// Only places the ripples in Water; it is not worked out from the outline below, so a lake
    /// that moves needs this moved with it.
    /// </summary>
    private static readonly Vector2 LakeMiddle = new(812, 300);

    /// <summary>
    /// A closed ring: the last point joins back to the first, so the first is not repeated.
    /// </summary>
    private static readonly Vector2[] Lake =
    [
        new(752, 292),
        new(770, 262),
        new(808, 250),
        new(850, 262),
        new(872, 296),
        new(858, 330),
        new(820, 344),
        new(780, 334),
    ];

    // Rivers from their springs down to the lake or the sea, with the width of their water.
    private static readonly (Vector2[] Course, float Width)[] Rivers =
    [
        ([new(770, -100), new(790, -10), new(808, 80), new(792, 160), new(806, 250)], 9),
        ([new(820, 340), new(832, 400), new(826, 470), new(800, 560), new(818, 700)], 11),
        ([new(150, -100), new(126, -10), new(104, 90), new(64, 170), new(34, 226)], 7),
    ];

    /// <summary>
    /// The land's low-poly facets, or the sea's: a jittered grid of triangles, each a little lighter or darker as it faces the light.
    /// Facets of one shade go into one path, and only those across the coast are cut to it.
    /// </summary>
    private static void Facets(StringBuilder svg, Country country, bool sea)
    {
        var (left, top) = (-Margin.X, -Margin.Y);
        // The extra column puts the last line of points at least 64 past Size, so a jitter of 20
        // inwards still leaves the far edge covered.
        var columns = (int)MathF.Ceiling(Size.X / Cell) + 1;
        var rows = (int)MathF.Ceiling(Size.Y / Cell) + 1;
        // Sea and land draw from different seeds, so their grids differ. The jitter is drawn first
        // and the shades after it from the same dice, so an added or skipped draw changes every
        // later one.
        var dice = new Dice(sea ? 11u : 7u);
        var points = new Vector2[columns + 1, rows + 1];
        for (var i = 0; i <= columns; i++)
        for (var j = 0; j <= rows; j++)
            points[i, j] = new Vector2(left + i * Cell, top + j * Cell) + new Vector2(dice.Range(-20, 20), dice.Range(-20, 20));
        // Keyed by shade in whole hundredths, so facets that round alike share one path element;
        // the sorting fixes the order in which the shades are written.
        var open = new SortedDictionary<int, StringBuilder>();
        var cut = new SortedDictionary<int, StringBuilder>();
        var sun = Vector3.Normalize(new(-0.5f, -0.6f, 1.2f));
        for (var i = 0; i < columns; i++)
        for (var j = 0; j < rows; j++)
        {
            // The cell is split along its a to c diagonal, and both triangles list their corners
            // in the same turning direction. Reversing one would flip its normal and so its light.
            var (a, b, c, d) = (points[i, j], points[i + 1, j], points[i + 1, j + 1], points[i, j + 1]);
            foreach (var (p, q, r) in new[] { (a, b, c), (a, c, d) })
            {
                // Counts the corners east of the coast, each measured at its own height. A
                // triangle with one or two is drawn by both passes: whole for the sea, clipped for
                // the land, which leaves no gap along the shore.
                var landward = new[] { p, q, r }.Count(point => point.X > country.CoastX(point.Y));
                if (sea ? landward == 3 : landward == 0)
                    continue;
                var normal = Vector3.Normalize(Vector3.Cross(new(q - p, Swell(q) - Swell(p)), new(r - p, Swell(r) - Swell(p))));
                var light = Vector3.Dot(normal, sun);
                // Level ground has a light of about 0.84, giving 0.9 + 0.084, so shade 98 before
                // the dice move it by up to 3 either way.
                var shade = (int)MathF.Round((0.9f + light * 0.1f + dice.Range(-0.03f, 0.03f)) * 100);
                var into = sea || landward == 3 ? open : cut;
                if (!into.TryGetValue(shade, out var path))
                    into[shade] = path = new StringBuilder();
                path.Append(Invariant($"M{p.X:0.#},{p.Y:0.#}L{q.X:0.#},{q.Y:0.#}L{r.X:0.#},{r.Y:0.#}Z"));
            }
        }
        var baseColour = sea ? Palette.Sea : Palette.Land;
        foreach (var (shade, path) in open)
            svg.Append(Invariant($"<path d=\"{path}\" fill=\"#{Hex(baseColour.Shade(shade / 100f))}\"/>"));
        // The sea pass always ends here, as all its facets go into the uncut set.
        if (cut.Count == 0)
            return;
        // The finished SVG must define a clip path with the id "land" for this reference to work.
        svg.Append("<g clip-path=\"url(#land)\">");
        foreach (var (shade, path) in cut)
            svg.Append(Invariant($"<path d=\"{path}\" fill=\"#{Hex(baseColour.Shade(shade / 100f))}\"/>"));
        svg.Append("</g>");
    }

    /// <summary>The height of the rolling ground, for the shading of its facets.</summary>
    private static float Swell(Vector2 at) =>
        MathF.Sin(at.X * 0.011f) * 26 + MathF.Cos(at.Y * 0.017f + at.X * 0.004f) * 22 + MathF.Sin((at.X + at.Y) * 0.023f) * 12;

    /// <summary>
    /// Scatters small wave strokes over the open sea, in rows 58 apart with each row's start
    /// shifted by the dice so that they don't line up in columns.
    /// </summary>
    private static void Waves(StringBuilder svg, Country country)
    {
        svg.Append(
            CultureInfo.InvariantCulture,
            $"<g fill=\"none\" stroke=\"#{Hex(Palette.Waves)}\" stroke-width=\"3\" stroke-linecap=\"round\" stroke-linejoin=\"round\">"
        );
        var dice = new Dice(23);
        for (var y = -Margin.Y + 30; y < ExpansionMapPlan.Size.Y + Margin.Y; y += 58)
        for (var x = -Margin.X + 20 + dice.Range(0, 60); x < 60; x += 118)
        {
            var at = new Vector2(x + dice.Range(-20, 20), y + dice.Range(-14, 14));
            // A stroke reaches 14 to either side of its point, so its eastern tip stays more than
            // 46 west of the coast as measured at that height.
            if (at.X < country.CoastX(at.Y) - 60)
                svg.Append(Invariant($"<path d=\"M{at.X - 14:0.#},{at.Y:0.#}q7 -6 14 0t14 0\"/>"));
        }
        svg.Append("</g>");
    }

    /// <summary>The lake and the rivers: a bank of shallows, the water, and its edge.</summary>
    private static void Water(StringBuilder svg)
    {
        var lake = Smooth(Lake, closed: true);
        // Every bank goes down before any water, or one river's shallows would paint over
        // another's water where they meet. A river of width 9 gets a bank of 21, an edge of 12 and
        // then its 9 of water.
        foreach (var (course, width) in Rivers)
        {
            var line = Smooth(course, closed: false);
            svg.Append(
                Invariant(
                    $"<path d=\"{line}\" fill=\"none\" stroke=\"#{Hex(Palette.Shallows)}\" stroke-width=\"{width + 12}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"
                )
            );
        }
        svg.Append(Invariant($"<path d=\"{lake}\" fill=\"none\" stroke=\"#{Hex(Palette.Shallows)}\" stroke-width=\"14\"/>"));
        foreach (var (course, width) in Rivers)
        {
            var line = Smooth(course, closed: false);
            svg.Append(
                Invariant(
                    $"<path d=\"{line}\" fill=\"none\" stroke=\"#{Hex(Palette.Coast)}\" stroke-width=\"{width + 3}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"
                )
            );
            svg.Append(
                Invariant(
                    $"<path d=\"{line}\" fill=\"none\" stroke=\"#{Hex(Palette.Sea)}\" stroke-width=\"{width}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"
                )
            );
        }
        // Filled after the rivers, so that the lake covers the rounded ends of those that run into
        // it or out of it.
        svg.Append(
            CultureInfo.InvariantCulture,
            $"<path d=\"{lake}\" fill=\"#{Hex(Palette.Sea)}\" stroke=\"#{Hex(Palette.Coast)}\" stroke-width=\"3\"/>"
        );
        svg.Append(
            Invariant(
                $"<g fill=\"none\" stroke=\"#{Hex(Palette.Waves)}\" stroke-width=\"2.5\" stroke-linecap=\"round\"><path d=\"M{LakeMiddle.X - 30},{LakeMiddle.Y - 10}q6 -5 12 0t12 0M{LakeMiddle.X + 8},{LakeMiddle.Y + 14}q6 -5 12 0t12 0\"/></g>"
            )
        );
    }

    /// <summary>The harbour's quays and piers, with boats moored at them, in the bay below the harbour's town.</summary>
    private static void Harbour(StringBuilder svg, ExpansionMapPlan plan)
    {
        var harbour = plan.Towns.FirstOrDefault(town => town.Id == "harbor");
        // Without a harbour town nothing is drawn, not even the two boats below that lie at fixed
        // places out at sea.
        if (harbour is null)
            return;
        var (x, y) = (harbour.At.X, harbour.At.Y);
        svg.Append(
            Invariant(
                $"<g fill=\"#{Hex(Palette.Timber)}\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.5\" stroke-linejoin=\"round\">"
            )
        );
        // Both piers end at x - 38 on the landward side (-84 + 46 and -92 + 54); keep the sums
        // equal when changing a length.
        svg.Append(Invariant($"<rect x=\"{x - 84}\" y=\"{y - 24}\" width=\"46\" height=\"7\"/>"));
        svg.Append(Invariant($"<rect x=\"{x - 92}\" y=\"{y + 14}\" width=\"54\" height=\"7\"/>"));
        svg.Append("</g>");
        Boat(svg, new(x - 66, y - 6), 1);
        Boat(svg, new(x - 70, y + 34), -1);
        Boat(svg, new(-150, 180), 1);
        Boat(svg, new(-230, 380), -1);
    }

    /// <summary>
    /// Draws one boat around its own origin. A facing of 1 or -1 is used as the horizontal scale,
    /// so -1 mirrors the boat about its own middle; other values would stretch it.
    /// </summary>
    private static void Boat(StringBuilder svg, Vector2 at, float facing)
    {
        svg.Append(
            Invariant(
                $"<g transform=\"translate({at.X} {at.Y}) scale({facing} 1)\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.5\" stroke-linejoin=\"round\">"
            )
        );
        // The shadow comes first so that the hull covers all but its offset rim.
        svg.Append(
            Invariant(
                $"<path d=\"M-20 4L20 4L14 -4L-16 -4Z\" fill=\"#{Hex(Palette.Shadow)}\" opacity=\"0.2\" stroke=\"none\" transform=\"translate(3 5)\"/>"
            )
        );
        svg.Append(Invariant($"<path d=\"M-20 -2L20 -2L13 7L-14 7Z\" fill=\"#{Hex(Palette.Roof)}\"/>"));
        svg.Append(Invariant($"<rect x=\"-8\" y=\"-10\" width=\"12\" height=\"8\" fill=\"#{Hex(Palette.Wall)}\"/>"));
        svg.Append(Invariant($"<rect x=\"6\" y=\"-14\" width=\"4\" height=\"12\" fill=\"#{Hex(Palette.Plate)}\"/>"));
        svg.Append("</g>");
    }

    /// <summary>A patch of fields, its parcels ploughed in rows.</summary>
    private static void Field(StringBuilder svg, (Vector2 At, float Turn, int Kind) field)
    {
        var (at, turn, kind) = field;
        // The parcels are laid out evenly about the origin, 88 by 56 with lanes of 4 between them,
        // so the patch turns about its middle.
        svg.Append(Invariant($"<g transform=\"translate({at.X:0.#} {at.Y:0.#}) rotate({turn:0.#})\">"));
        (float X, float Y, float W, float H)[] parcels =
        [
            (-44, -28, 42, 26),
            (2, -28, 42, 26),
            (-44, 2, 28, 26),
            (-12, 2, 56, 26),
        ];
        for (var i = 0; i < parcels.Length; i++)
        {
            var (x, y, w, h) = parcels[i];
            // The kind shifts the colours along the parcels: kind 1 gives meadow, earth, fields,
            // meadow. With four parcels and three colours, the first and last always match, and
            // they touch only across the corner.
            var colour = ((i + kind) % 3) switch
            {
                0 => Palette.Fields,
                1 => Palette.Meadow,
                _ => Palette.Earth,
            };
            svg.Append(
                Invariant(
                    $"<rect x=\"{x}\" y=\"{y}\" width=\"{w}\" height=\"{h}\" rx=\"3\" fill=\"#{Hex(colour)}\" stroke=\"#{Hex(Palette.CardEdge)}\" stroke-width=\"1.5\"/>"
                )
            );
            svg.Append(Invariant($"<path d=\""));
            // Furrows keep 4 from the sides and stop short of the bottom edge. A parcel from 2 to
            // 28 gets rows at 8, 14 and 20, as 26 is no longer below the limit.
            for (var row = y + 6; row < y + h - 2; row += 6)
                svg.Append(Invariant($"M{x + 4},{row}H{x + w - 4}"));
            svg.Append(Invariant($"\" stroke=\"#{Hex(colour.Shade(0.86f))}\" stroke-width=\"1.5\"/>"));
        }
        svg.Append("</g>");
    }

    /// <summary>The stones by the quarry and the red rocks by the red town, low-poly boulders in heaps.</summary>
    private static void Rocks(StringBuilder svg, Country country)
    {
        // Boulders later in the list are painted over earlier ones, so the list's order decides
        // which stands in front within a heap.
        foreach (var (at, red) in country.Boulders)
        {
            var (lit, shade) = red ? (Palette.RedRock, Palette.RedRockShade) : (Palette.Rock, Palette.RockShade);
            svg.Append(
                Invariant(
                    $"<g transform=\"translate({at.X:0.#} {at.Y:0.#})\" stroke=\"#{Hex(Palette.Groove)}\" stroke-width=\"1.2\" stroke-linejoin=\"round\">"
                )
            );
            svg.Append(Invariant($"<path d=\"M-9 4L-6 -5L2 -8L9 -2L8 5Z\" fill=\"#{Hex(shade)}\"/>"));
            // The lit face reuses the upper left corners of the shaded body and lies over it,
            // matching the facets' sun, which also shines from the upper left.
            svg.Append(Invariant($"<path d=\"M-9 4L-6 -5L2 -8L1 1Z\" fill=\"#{Hex(lit)}\" stroke=\"none\"/>"));
            svg.Append("</g>");
        }
    }
}
