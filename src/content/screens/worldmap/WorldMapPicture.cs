using System.Globalization;
using System.Text;
using Svg.Skia;
using static Quarrin.Content.Screens.MapSvg;

namespace Quarrin.Content.Screens.WorldMap;

/// <summary>
/// The painted land under the world map's regions: the coast with its bay and sound, rivers, hills, woods and fields, and the
/// railways between the regions. It reaches well past the map's own area, so that gliding and zooming never show its edge.
/// Places are given from the map's top left corner, with y pointing down.
/// </summary>
internal static class WorldMapPicture
{
    public const float Margin = 300;
    private const float RegionReach = 112;

    private static Lazy<SKSvg>? _document;
    private static Vector2 _size;

    /// <summary>
    /// Reads the picture once in a process, on a thread of the pool, so that the window's first opening only paints it. Each window
    /// gets a sprite of its own over it, whose bitmaps go with the window.
    /// </summary>
    public static void Prepare(float width, float height, IReadOnlyList<(Vector2 From, Vector2 To, Vector2 Bend)> railways)
    {
        if (_document is not null)
            return;
        _size = new(width + Margin * 2, height + Margin * 2);
        var document = new Lazy<SKSvg>(() => Read(width, height, railways), LazyThreadSafetyMode.ExecutionAndPublication);
        _document = document;
        ThreadPool.QueueUserWorkItem(_ => _ = document.Value.Picture);
    }

    /// <summary>Read as the icons are, one document at a time, since it is read on the pool while they are read on their thread.</summary>
    internal static SKSvg Read(float width, float height, IReadOnlyList<(Vector2 From, Vector2 To, Vector2 Bend)> railways) =>
        Sprite.ReadSvg(() => Svg(width, height, railways));

    public static Sprite Create()
    {
        var document = _document ?? throw new InvalidOperationException("The world map's picture was not prepared.");
        return Sprite.FromDrawing(
            "world_map",
            _size,
            canvas =>
                canvas.DrawPicture(
                    document.Value.Picture ?? throw new InvalidDataException("The world map's picture is not valid SVG.")
                )
        );
    }

    // The coast, from the north running south and round the bay back out to the west.
    private static readonly Vector2[] Coast =
    [
        new(1250, -400),
        new(1235, -160),
        new(1160, 30),
        new(1080, 130),
        new(1010, 205),
        new(990, 255),
        new(1005, 300),
        new(960, 335),
        new(905, 372),
        new(845, 410),
        new(800, 445),
        new(828, 520),
        new(876, 620),
        new(930, 770),
        new(985, 1120),
        new(795, 1120),
        new(772, 900),
        new(758, 700),
        new(738, 560),
        new(714, 470),
        new(690, 425),
        new(666, 452),
        new(674, 540),
        new(652, 620),
        new(668, 720),
        new(642, 860),
        new(660, 1120),
    ];

    private static readonly Vector2[] Sound = [new(1030, 318), new(1120, 292), new(1230, 262), new(1140, 314), new(1045, 338)];

    private static readonly Vector2[][] Rivers =
    [
        [new(180, -400), new(240, -120), new(330, 60), new(450, 190), new(570, 300), new(650, 372), new(690, 428)],
        [new(945, -400), new(985, -120), new(968, 80), new(992, 258)],
        [new(-400, 40), new(-200, 110), new(-40, 90), new(90, 160), new(170, 250)],
    ];

    // Ridges that run from the south west to the north east, as the hills of that country do.
    private static readonly (float X, float Y, float Length, float Width)[] Ridges =
    [
        (40, 520, 260, 46),
        (-120, 380, 300, 50),
        (200, 640, 230, 40),
        (40, -40, 280, 48),
        (430, -90, 240, 40),
        (-260, 650, 260, 46),
        (720, -60, 220, 38),
    ];

    private static readonly Vector2[] Woods =
    [
        new(110, 80),
        new(420, 560),
        new(690, 150),
        new(1110, -60),
        new(-60, 220),
        new(250, 780),
        new(840, 560),
        new(560, 40),
        new(1010, 40),
    ];

    private static readonly (float X, float Y, float Turn)[] Fields =
    [
        (380, 660, -12),
        (300, 470, 8),
        (760, 190, -20),
        (560, 690, 10),
        (470, 250, 14),
        (-30, 640, -8),
    ];

    private static readonly Vector2[] Peaks = [new(-10, 300), new(60, 270), new(350, 30), new(410, 60), new(-250, 500)];

    /// <summary>The picture, with a railway between each pair of the places given, which it runs into from either end.</summary>
    private static string Svg(float width, float height, IReadOnlyList<(Vector2 From, Vector2 To, Vector2 Bend)> railways)
    {
        var (left, top) = (-Margin, -Margin);
        var (wide, high) = (width + Margin * 2, height + Margin * 2);
        var svg = new StringBuilder();
        svg.Append(
            Invariant(
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{left} {top} {wide} {high}\" width=\"{wide}\" height=\"{high}\">"
            )
        );
        svg.Append(
            Invariant($"<rect x=\"{left}\" y=\"{top}\" width=\"{wide}\" height=\"{high}\" fill=\"#{Hex(Palette.Sea)}\"/>")
        );
        Waves(svg, left, top, wide, high);

        var coast = Smooth(Coast, closed: false) + Invariant($"L{left},{top + high}L{left},{top}Z");
        var sound = Smooth(Sound, closed: true);
        foreach (var shore in new[] { coast, sound })
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{shore}\" fill=\"none\" stroke=\"#{Hex(Palette.Shallows)}\" stroke-width=\"44\" stroke-linejoin=\"round\"/>"
            );
        foreach (var shore in new[] { coast, sound })
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{shore}\" fill=\"#{Hex(Palette.Land)}\" stroke=\"#{Hex(Palette.Coast)}\" stroke-width=\"4\" stroke-linejoin=\"round\"/>"
            );

        foreach (var (x, y, turn) in Fields)
            svg.Append(
                Invariant(
                    $"<g transform=\"translate({x} {y}) rotate({turn})\" fill=\"#{Hex(Palette.Fields)}\" stroke=\"#{Hex(Palette.CardEdge)}\" stroke-width=\"2\">"
                )
                    + Invariant(
                        $"<rect x=\"-70\" y=\"-40\" width=\"66\" height=\"38\" rx=\"4\"/><rect x=\"4\" y=\"-40\" width=\"60\" height=\"38\" rx=\"4\"/>"
                    )
                    + Invariant($"<rect x=\"-70\" y=\"4\" width=\"134\" height=\"34\" rx=\"4\"/></g>")
            );
        foreach (var (x, y, length, breadth) in Ridges)
            svg.Append(
                Invariant(
                    $"<g transform=\"translate({x} {y}) rotate(-32)\"><ellipse rx=\"{length / 2}\" ry=\"{breadth}\" fill=\"#{Hex(Palette.Hills)}\"/>"
                )
                    + Invariant(
                        $"<ellipse cy=\"{-breadth / 3}\" rx=\"{length / 2.6f}\" ry=\"{breadth / 3}\" fill=\"#{Hex(Palette.Land)}\" opacity=\"0.5\"/></g>"
                    )
            );
        foreach (var peak in Peaks)
            svg.Append(
                Invariant(
                    $"<g transform=\"translate({peak.X} {peak.Y})\" stroke=\"#{Hex(Palette.Groove)}\" stroke-width=\"2.5\" stroke-linejoin=\"round\">"
                )
                    + Invariant($"<path d=\"M-34 18L0 -30L34 18Z\" fill=\"#{Hex(Palette.Stone)}\"/>")
                    + Invariant($"<path d=\"M-12 -13L0 -30L12 -13L4 -8L-4 -12Z\" fill=\"#{Hex(Palette.Card)}\"/></g>")
            );
        foreach (var river in Rivers)
        {
            var line = Smooth(river, closed: false);
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{line}\" fill=\"none\" stroke=\"#{Hex(Palette.Coast)}\" stroke-width=\"13\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"
            );
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{line}\" fill=\"none\" stroke=\"#{Hex(Palette.Sea)}\" stroke-width=\"8\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>"
            );
        }
        foreach (var wood in Woods)
            Clump(svg, wood);
        foreach (var (centre, otherCentre, bend) in railways)
        {
            // A railway runs up to a region's edge: a faded picture would show it through.
            var from = centre + Vector2.Normalize(bend - centre) * RegionReach;
            var to = otherCentre + Vector2.Normalize(bend - otherCentre) * RegionReach;
            var line = Invariant($"M{from.X},{from.Y}Q{bend.X},{bend.Y} {to.X},{to.Y}");
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{line}\" fill=\"none\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"11\" stroke-linecap=\"round\"/>"
            );
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{line}\" fill=\"none\" stroke=\"#{Hex(Palette.Card)}\" stroke-width=\"5\" stroke-dasharray=\"16 12\"/>"
            );
        }
        Compass(svg, new(width - 290, height - 160), ring: 52, reach: 70, waist: 14, hub: 6);
        svg.Append("</svg>");
        return svg.ToString();
    }

    private static void Waves(StringBuilder svg, float left, float top, float wide, float high)
    {
        svg.Append(
            CultureInfo.InvariantCulture,
            $"<g fill=\"none\" stroke=\"#{Hex(Palette.Waves)}\" stroke-width=\"3.5\" stroke-linecap=\"round\" stroke-linejoin=\"round\">"
        );
        var row = 0;
        for (var y = top + 40; y < top + high; y += 86, row++)
        for (var x = left + (row % 2) * 70; x < left + wide; x += 140)
            if (IsOpenSea(x, y))
                svg.Append(Invariant($"<path d=\"M{x - 18},{y}q9 -8 18 0t18 0\"/>"));
        svg.Append("</g>");
    }

    /// <summary>Well off the coast, where waves may be drawn without running onto land.</summary>
    private static bool IsOpenSea(float x, float y) =>
        y switch
        {
            < 0 => x > 1330,
            < 380 => x > 1300 - y * 0.3f,
            < 480 => x > 1080,
            _ => x > 1040 + (y - 480) * 0.12f,
        };

    /// <summary>A clump of trees, the round crowns drawn from the back to the front.</summary>
    private static void Clump(StringBuilder svg, Vector2 at)
    {
        svg.Append(
            Invariant(
                $"<g transform=\"translate({at.X} {at.Y})\" fill=\"#{Hex(Palette.Woods)}\" stroke=\"#{Hex(Palette.WoodsEdge)}\" stroke-width=\"3\">"
            )
        );
        foreach (
            var (x, y, r) in new[] { (-22f, -16f, 17f), (8, -22, 19), (34, -8, 16), (-36, 8, 16), (-6, 4, 20), (24, 16, 17) }
        )
            svg.Append(Invariant($"<circle cx=\"{x}\" cy=\"{y}\" r=\"{r}\"/>"));
        svg.Append("</g>");
    }

    /// <summary>A smooth line through the points, as cubic curves whose tangents follow the points beside each one.</summary>
    private static string Smooth(IReadOnlyList<Vector2> points, bool closed)
    {
        var path = new StringBuilder(Invariant($"M{points[0].X},{points[0].Y}"));
        var count = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var (before, from) = (Point(points, i - 1, closed), points[i]);
            var (to, after) = (Point(points, i + 1, closed), Point(points, i + 2, closed));
            var first = from + (to - before) / 6;
            var second = to - (after - from) / 6;
            path.Append(Invariant($"C{first.X:0.#},{first.Y:0.#} {second.X:0.#},{second.Y:0.#} {to.X},{to.Y}"));
        }
        if (closed)
            path.Append('Z');
        return path.ToString();
    }

    private static Vector2 Point(IReadOnlyList<Vector2> points, int index, bool closed) =>
        closed ? points[(index + points.Count) % points.Count] : points[Math.Clamp(index, 0, points.Count - 1)];
}
