using System.Globalization;
using System.Text;
using Quarrin.Content.Expansion;
using SkiaSharp;
using Svg.Skia;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// The painted country under the clan war's map: the sea and its harbour in the west, the lake with its rivers, hills and
/// mountains, woods in clumps, fields, and the houses of each town, all laid round the towns and roads of the map so that none
/// lies on a railway. The railways themselves, the stations and the clans' emblems are the map's own pieces above it. The
/// picture reaches past the map on every side, so that zooming and panning never show its edge. Places are in the map's points,
/// from its top left corner, with y pointing down.
/// </summary>
internal static class ClanWarMapPicture
{
    /// <summary>How far the picture reaches past the map on either side, and above and below it.</summary>
    public static readonly Vector2 Margin = new(380, 80);

    /// <summary>The width of a railway's bed, which the picture keeps clear.</summary>
    public const float RailwayWidth = 24;

    private const float Cell = 64;

    /// <summary>
    /// The pixels to a point of the picture that is drawn ahead: as many as the map shows when it first opens in a window up to
    /// 1920x1080, so that the opening only copies it.
    /// </summary>
    private const float DrawnAheadScale = 1;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    /// <summary>Standing things per document of the picture: the reader is shared with the icons, which wait for each document.</summary>
    private const int StandingPerLayer = 300;

    private static Lazy<SKPicture>? _document;
    private static Lazy<SKImage>? _drawnAhead;

    public static Vector2 Size => ExpansionMapPlan.Size + Margin * 2;

    /// <summary>
    /// Reads the picture once in a process and draws it, on a thread of its own, so that the map's first opening only copies it.
    /// That begins once the start has the HUD on the screen, so that the start's own pictures are not kept waiting for the
    /// reader; a map shown before then reads and draws it as it is painted. Each map gets a sprite of its own over it, whose
    /// bitmaps go with the map.
    /// </summary>
    public static void Prepare(ExpansionMapPlan plan)
    {
        if (_document is not null)
            return;
        var document = new Lazy<SKPicture>(() => Read(plan), LazyThreadSafetyMode.ExecutionAndPublication);
        var drawnAhead = new Lazy<SKImage>(() => Draw(document.Value), LazyThreadSafetyMode.ExecutionAndPublication);
        (_document, _drawnAhead) = (document, drawnAhead);
        Painter.Add(() => _ = drawnAhead.Value);
        void Begin()
        {
            Quarrin.StartApp.StartEnd.Reached -= Begin;
            StartPainter();
        }
        Quarrin.StartApp.StartEnd.Reached += Begin;
    }

    /// <summary>What the map's own thread draws, in turn: the picture drawn ahead, then the nearer pictures that maps ask for.</summary>
    private static readonly System.Collections.Concurrent.BlockingCollection<Action> Painter = [];

    private static int _painterStarted;

    /// <summary>
    /// A thread of its own rather than one of the pool, which the game needs for its own work meanwhile; started once, when the
    /// start is over, so that no frame that shows the map waits for a thread to start.
    /// </summary>
    private static void StartPainter()
    {
        if (Interlocked.Exchange(ref _painterStarted, 1) == 1)
            return;
        new Thread(() =>
        {
            foreach (var work in Painter.GetConsumingEnumerable())
            {
                try
                {
                    work();
                }
                catch (Exception)
                {
                    // The picture drawn ahead keeps its failure, which the map meets again where it paints it; a nearer picture
                    // that fails is drawn anew while painting, as before it was ready.
                }
            }
        })
        {
            Name = "Clan war map drawn ahead",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    /// <summary>
    /// Reads the picture's documents as the icons are, one at a time, since they are read on a thread of their own while the icons
    /// are read on theirs, and lays them into one picture. The picture is in several documents so that an icon waits for one at most.
    /// </summary>
    internal static SKPicture Read(ExpansionMapPlan plan)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
        foreach (var layer in Layers(plan))
        {
            var document = Sprite.ReadSvg(() => layer);
            canvas.DrawPicture(
                document.Picture ?? throw new InvalidDataException("The clan war map's picture is not valid SVG.")
            );
            Documents.Add(document);
        }
        return recorder.EndRecording();
    }

    // The documents stay with the picture that draws from them.
    private static readonly System.Collections.Concurrent.ConcurrentBag<SKSvg> Documents = [];

    /// <summary>Where the houses and trees that the picture lays for the map stand, by the middle of their feet.</summary>
    internal static IEnumerable<Vector2> Standing(ExpansionMapPlan plan) =>
        new Country(plan).Standing.Where(thing => thing is House or Tree).Select(thing => thing.At);

    /// <summary>
    /// A sprite over the picture. Where the map is shown no larger than the picture drawn ahead, it copies that; once it has shown
    /// it, the picture is drawn at twice that size too, on a thread of its own, as zooming in shows it, so that the first zoom
    /// only copies as well. A size beyond both, or a zoom before that drawing is done, draws the picture anew while painting.
    /// </summary>
    public static Sprite Create()
    {
        var (document, drawnAhead) = (
            _document ?? throw new InvalidOperationException("The clan war map's picture was not prepared."),
            _drawnAhead!
        );
        var nearer = new Nearer();
        return Sprite.FromDrawing(
            "clan_war_map",
            Size,
            canvas =>
            {
                var scale = canvas.TotalMatrix.ScaleX;
                if (scale <= DrawnAheadScale * 1.01f)
                {
                    canvas.DrawImage(drawnAhead.Value, SKRect.Create(Size.X, Size.Y), Sampling);
                    nearer.Prepare(() => Draw(document.Value, scale * 2), scale * 2);
                }
                else if (nearer.At(scale) is { } image)
                    canvas.DrawImage(image, SKRect.Create(Size.X, Size.Y), Sampling);
                else
                    canvas.DrawPicture(document.Value);
            },
            // The map shows a part of its land, and where it copies a picture drawn ahead, only that part is copied at first.
            inPartsAt: pixels => pixels.X <= Size.X * DrawnAheadScale * 1.01f || nearer.At(pixels.X / Size.X) is not null
        );
    }

    /// <summary>The picture drawn at the size that zooming in shows, once it is ready.</summary>
    private sealed class Nearer
    {
        private SKImage? _image;
        private float _scale;
        private int _started;

        public void Prepare(Func<SKImage> draw, float scale)
        {
            if (Interlocked.Exchange(ref _started, 1) == 1)
                return;
            // On the map's own thread, which is already running: the pool's threads paint the bands of the frames meanwhile.
            Painter.Add(() =>
            {
                var image = draw();
                _scale = scale;
                Volatile.Write(ref _image, image);
            });
            StartPainter();
        }

        public SKImage? At(float scale) =>
            Volatile.Read(ref _image) is { } image && scale <= _scale * 1.01f && scale >= _scale * 0.7f ? image : null;
    }

    private static SKImage Draw(SKPicture picture, float scale = DrawnAheadScale)
    {
        var (width, height) = ((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Where the two rails lie across the bed, from its upper edge.</summary>
    private static readonly float[] Rails = [RailwayWidth / 2 - 3.6f, RailwayWidth / 2 + 3.6f];

    /// <summary>The railway laid on a road's bed: sleepers across it and two rails, for a road of that length.</summary>
    public static Sprite Track(float length)
    {
        var size = new Vector2(Math.Max(length, 1), RailwayWidth);
        return Sprite.FromDrawing(
            "clan_war_track",
            size,
            canvas =>
            {
                // The sleepers darken the bed rather than hide it, so that the railway shows its clan's colour all along.
                using var paint = new SKPaint { IsAntialias = true, Color = Skia(Palette.Sleeper.WithAlpha(0.55f)) };
                const float pitch = 7;
                var count = (int)(size.X / pitch);
                var start = (size.X - (count - 1) * pitch) / 2;
                for (var i = 0; i < count; i++)
                    canvas.DrawRect(start + i * pitch - 1.4f, 4, 2.8f, size.Y - 8, paint);
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = 2.8f;
                paint.Color = Skia(Palette.Ink);
                foreach (var y in Rails)
                    canvas.DrawLine(0, y + 0.5f, size.X, y + 0.5f, paint);
                paint.StrokeWidth = 1.6f;
                paint.Color = Skia(Palette.Rail);
                foreach (var y in Rails)
                    canvas.DrawLine(0, y, size.X, y, paint);
            }
        );
    }

    /// <summary>A town's station, standing where its railways meet: a platform with a booking hall under a slate roof.</summary>
    public static Sprite Station { get; } =
        Sprite.FromSvg(
            "clan_war_station",
            () =>
            {
                var svg = new StringBuilder(
                    "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 48 40\" width=\"48\" height=\"40\">"
                );
                svg.Append(
                    Invariant(
                        $"<ellipse cx=\"27\" cy=\"35\" rx=\"21\" ry=\"5\" fill=\"#{Hex(Palette.Shadow)}\" opacity=\"0.3\"/>"
                    )
                );
                svg.Append(
                    Invariant(
                        $"<rect x=\"2\" y=\"26\" width=\"44\" height=\"9\" rx=\"2\" fill=\"#{Hex(Palette.Stone)}\" stroke=\"#{Hex(Palette.Groove)}\" stroke-width=\"1.5\"/>"
                    )
                );
                svg.Append(
                    Invariant(
                        $"<rect x=\"9\" y=\"13\" width=\"30\" height=\"15\" fill=\"#{Hex(Palette.Wall)}\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.5\"/>"
                    )
                );
                svg.Append(Invariant($"<rect x=\"31\" y=\"13\" width=\"8\" height=\"15\" fill=\"#{Hex(Palette.WallShade)}\"/>"));
                foreach (var x in new[] { 12f, 19, 26 })
                    svg.Append(Invariant($"<rect x=\"{x}\" y=\"17\" width=\"4\" height=\"6\" fill=\"#{Hex(Palette.Plate)}\"/>"));
                svg.Append(
                    Invariant(
                        $"<path d=\"M5 14L13 4L35 4L43 14Z\" fill=\"#{Hex(Palette.RoofSlate)}\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.5\" stroke-linejoin=\"round\"/>"
                    )
                );
                svg.Append(Invariant($"<path d=\"M24 4L35 4L43 14L24 14Z\" fill=\"#{Hex(Palette.Plate)}\" opacity=\"0.45\"/>"));
                svg.Append(
                    Invariant(
                        $"<circle cx=\"24\" cy=\"9\" r=\"3\" fill=\"#{Hex(Palette.Card)}\" stroke=\"#{Hex(Palette.Ink)}\"/>"
                    )
                );
                svg.Append("</svg>");
                return svg.ToString();
            }
        );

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
        Compass(over, new(-200, 500));
        End(over);
        return layers;
    }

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

    private static readonly Vector2 LakeMiddle = new(812, 300);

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
        var columns = (int)MathF.Ceiling(Size.X / Cell) + 1;
        var rows = (int)MathF.Ceiling(Size.Y / Cell) + 1;
        var dice = new Dice(sea ? 11u : 7u);
        var points = new Vector2[columns + 1, rows + 1];
        for (var i = 0; i <= columns; i++)
        for (var j = 0; j <= rows; j++)
            points[i, j] = new Vector2(left + i * Cell, top + j * Cell) + new Vector2(dice.Range(-20, 20), dice.Range(-20, 20));
        var open = new SortedDictionary<int, StringBuilder>();
        var cut = new SortedDictionary<int, StringBuilder>();
        var sun = Vector3.Normalize(new(-0.5f, -0.6f, 1.2f));
        for (var i = 0; i < columns; i++)
        for (var j = 0; j < rows; j++)
        {
            var (a, b, c, d) = (points[i, j], points[i + 1, j], points[i + 1, j + 1], points[i, j + 1]);
            foreach (var (p, q, r) in new[] { (a, b, c), (a, c, d) })
            {
                var landward = new[] { p, q, r }.Count(point => point.X > country.CoastX(point.Y));
                if (sea ? landward == 3 : landward == 0)
                    continue;
                var normal = Vector3.Normalize(Vector3.Cross(new(q - p, Swell(q) - Swell(p)), new(r - p, Swell(r) - Swell(p))));
                var light = Vector3.Dot(normal, sun);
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
        if (cut.Count == 0)
            return;
        svg.Append("<g clip-path=\"url(#land)\">");
        foreach (var (shade, path) in cut)
            svg.Append(Invariant($"<path d=\"{path}\" fill=\"#{Hex(baseColour.Shade(shade / 100f))}\"/>"));
        svg.Append("</g>");
    }

    /// <summary>The height of the rolling ground, for the shading of its facets.</summary>
    private static float Swell(Vector2 at) =>
        MathF.Sin(at.X * 0.011f) * 26 + MathF.Cos(at.Y * 0.017f + at.X * 0.004f) * 22 + MathF.Sin((at.X + at.Y) * 0.023f) * 12;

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
            if (at.X < country.CoastX(at.Y) - 60)
                svg.Append(Invariant($"<path d=\"M{at.X - 14:0.#},{at.Y:0.#}q7 -6 14 0t14 0\"/>"));
        }
        svg.Append("</g>");
    }

    /// <summary>The harbour's quays and piers, with boats moored at them, in the bay below the harbour's town.</summary>
    private static void Harbour(StringBuilder svg, ExpansionMapPlan plan)
    {
        var harbour = plan.Towns.FirstOrDefault(town => town.Id == "harbor");
        if (harbour is null)
            return;
        var (x, y) = (harbour.At.X, harbour.At.Y);
        svg.Append(
            Invariant(
                $"<g fill=\"#{Hex(Palette.Timber)}\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.5\" stroke-linejoin=\"round\">"
            )
        );
        svg.Append(Invariant($"<rect x=\"{x - 84}\" y=\"{y - 24}\" width=\"46\" height=\"7\"/>"));
        svg.Append(Invariant($"<rect x=\"{x - 92}\" y=\"{y + 14}\" width=\"54\" height=\"7\"/>"));
        svg.Append("</g>");
        Boat(svg, new(x - 66, y - 6), 1);
        Boat(svg, new(x - 70, y + 34), -1);
        Boat(svg, new(-150, 180), 1);
        Boat(svg, new(-230, 380), -1);
    }

    private static void Boat(StringBuilder svg, Vector2 at, float facing)
    {
        svg.Append(
            Invariant(
                $"<g transform=\"translate({at.X} {at.Y}) scale({facing} 1)\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.5\" stroke-linejoin=\"round\">"
            )
        );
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
            for (var row = y + 6; row < y + h - 2; row += 6)
                svg.Append(Invariant($"M{x + 4},{row}H{x + w - 4}"));
            svg.Append(Invariant($"\" stroke=\"#{Hex(colour.Shade(0.86f))}\" stroke-width=\"1.5\"/>"));
        }
        svg.Append("</g>");
    }

    /// <summary>The lake and the rivers: a bank of shallows, the water, and its edge.</summary>
    private static void Water(StringBuilder svg)
    {
        var lake = Smooth(Lake, closed: true);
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

    /// <summary>The stones by the quarry and the red rocks by the red town, low-poly boulders in heaps.</summary>
    private static void Rocks(StringBuilder svg, Country country)
    {
        foreach (var (at, red) in country.Boulders)
        {
            var (lit, shade) = red ? (Palette.RedRock, Palette.RedRockShade) : (Palette.Rock, Palette.RockShade);
            svg.Append(
                Invariant(
                    $"<g transform=\"translate({at.X:0.#} {at.Y:0.#})\" stroke=\"#{Hex(Palette.Groove)}\" stroke-width=\"1.2\" stroke-linejoin=\"round\">"
                )
            );
            svg.Append(Invariant($"<path d=\"M-9 4L-6 -5L2 -8L9 -2L8 5Z\" fill=\"#{Hex(shade)}\"/>"));
            svg.Append(Invariant($"<path d=\"M-9 4L-6 -5L2 -8L1 1Z\" fill=\"#{Hex(lit)}\" stroke=\"none\"/>"));
            svg.Append("</g>");
        }
    }

    /// <summary>A timber bridge wherever a road crosses a river: its deck under the railway, with piers in the water.</summary>
    private static void Bridges(StringBuilder svg, Country country)
    {
        foreach (var (at, turn) in country.Crossings)
        {
            svg.Append(
                Invariant($"<g transform=\"translate({at.X:0.#} {at.Y:0.#}) rotate({turn:0.#})\" stroke-linejoin=\"round\">")
            );
            svg.Append(
                Invariant(
                    $"<rect x=\"-18\" y=\"-8\" width=\"40\" height=\"26\" fill=\"#{Hex(Palette.Shadow)}\" opacity=\"0.2\"/>"
                )
            );
            svg.Append(
                Invariant(
                    $"<rect x=\"-20\" y=\"-16\" width=\"40\" height=\"32\" rx=\"2\" fill=\"#{Hex(Palette.Timber.Shade(1.15f))}\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.5\"/>"
                )
            );
            svg.Append(
                Invariant(
                    $"<path d=\"M-20 -14H20M-20 14H20\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"2\"/><path d=\"M-13 -16V-12M0 -16V-12M13 -16V-12M-13 12V16M0 12V16M13 12V16\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.5\"/>"
                )
            );
            svg.Append("</g>");
        }
    }

    /// <summary>A compass rose out at sea, with north in brass.</summary>
    private static void Compass(StringBuilder svg, Vector2 at)
    {
        svg.Append(
            Invariant(
                $"<g transform=\"translate({at.X} {at.Y})\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"3\" stroke-linejoin=\"round\">"
            )
        );
        svg.Append(
            CultureInfo.InvariantCulture,
            $"<circle r=\"44\" fill=\"none\" stroke=\"#{Hex(Palette.Coast)}\" stroke-width=\"3\"/>"
                + $"<path d=\"M0 -60L12 -12L60 0L12 12L0 60L-12 12L-60 0L-12 -12Z\" fill=\"#{Hex(Palette.Card)}\"/>"
                + $"<path d=\"M0 -60L12 -12L0 0L-12 -12Z\" fill=\"#{Hex(Palette.Accent)}\"/>"
                + $"<circle r=\"5\" fill=\"#{Hex(Palette.Ink)}\"/>"
        );
        svg.Append("</g>");
    }

    /// <summary>A smooth line through the points, as cubic curves whose tangents follow the points beside each one.</summary>
    private static string Smooth(IReadOnlyList<Vector2> points, bool closed)
    {
        var path = new StringBuilder(Invariant($"M{points[0].X},{points[0].Y}"));
        var count = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var (first, second, to) = Segment(points, i, closed);
            path.Append(Invariant($"C{first.X:0.#},{first.Y:0.#} {second.X:0.#},{second.Y:0.#} {to.X},{to.Y}"));
        }
        if (closed)
            path.Append('Z');
        return path.ToString();
    }

    /// <summary>The control points and the end of the curve from point i to the next, as <see cref="Smooth"/> draws it.</summary>
    private static (Vector2 First, Vector2 Second, Vector2 To) Segment(IReadOnlyList<Vector2> points, int i, bool closed)
    {
        var (before, from) = (Point(points, i - 1, closed), points[i]);
        var (to, after) = (Point(points, i + 1, closed), Point(points, i + 2, closed));
        return (from + (to - before) / 6, to - (after - from) / 6, to);
    }

    /// <summary>The curve of <see cref="Smooth"/> as a line of many short pieces, to measure against.</summary>
    private static List<Vector2> Sampled(IReadOnlyList<Vector2> points, bool closed)
    {
        var line = new List<Vector2> { points[0] };
        var count = closed ? points.Count : points.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var from = points[i];
            var (first, second, to) = Segment(points, i, closed);
            for (var step = 1; step <= 12; step++)
            {
                var t = step / 12f;
                var u = 1 - t;
                line.Add(u * u * u * from + 3 * u * u * t * first + 3 * u * t * t * second + t * t * t * to);
            }
        }
        return line;
    }

    private static Vector2 Point(IReadOnlyList<Vector2> points, int index, bool closed) =>
        closed ? points[(index + points.Count) % points.Count] : points[Math.Clamp(index, 0, points.Count - 1)];

    private static float ToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = along.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + along * t);
    }

    private static float ToLine(Vector2 point, IReadOnlyList<Vector2> line)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < line.Count; i++)
            nearest = Math.Min(nearest, ToSegment(point, line[i - 1], line[i]));
        return nearest;
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 at)
    {
        at = default;
        var (r, s) = (b - a, d - c);
        var denominator = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(denominator) < 1e-6f)
            return false;
        var t = ((c.X - a.X) * s.Y - (c.Y - a.Y) * s.X) / denominator;
        var u = ((c.X - a.X) * r.Y - (c.Y - a.Y) * r.X) / denominator;
        if (t is < 0 or > 1 || u is < 0 or > 1)
            return false;
        at = a + r * t;
        return true;
    }

    private static SKColor Skia(Color colour) =>
        new(
            (byte)(colour.R * 255 + 0.5f),
            (byte)(colour.G * 255 + 0.5f),
            (byte)(colour.B * 255 + 0.5f),
            (byte)(colour.A * 255 + 0.5f)
        );

    private static string Hex(Color color) => color.ToHtml()[..6];

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>A fixed sequence of chances, so that the picture comes out the same at every start.</summary>
    private sealed class Dice(uint seed)
    {
        private uint _state = seed * 2654435761u + 0x9E3779B9u;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state & 0xFFFFFF) / 16777216f;
        }

        public float Range(float from, float to) => from + (to - from) * Next();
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

    private sealed record Tree(Vector2 At, float Height, int Kind) : Thing(At)
    {
        public override void Shadow(StringBuilder path) =>
            Ellipse(path, At.X + Height * 0.28f, At.Y + 1, Height * 0.42f, Height * 0.16f);

        public override void Draw(StringBuilder svg)
        {
            var (x, y, h) = (At.X, At.Y, Height);
            if (Kind == 0)
            {
                // A fir: a tall cone, its left side in the sun.
                var w = h * 0.36f;
                svg.Append(
                    Invariant(
                        $"<path d=\"M{x:0.#},{y - h:0.#}L{x + w:0.#},{y:0.#}L{x - w:0.#},{y:0.#}Z\" fill=\"#{Hex(Palette.PineShade)}\"/>"
                    )
                );
                svg.Append(
                    Invariant(
                        $"<path d=\"M{x:0.#},{y - h:0.#}L{x + w * 0.1f:0.#},{y:0.#}L{x - w:0.#},{y:0.#}Z\" fill=\"#{Hex(Palette.Pine)}\"/>"
                    )
                );
                return;
            }
            // A broad-leaved tree: a faceted crown on a short trunk, lit from the upper left.
            var (lit, shade) = Kind == 2 ? (Palette.Autumn, Palette.AutumnShade) : (Palette.Leaf, Palette.LeafShade);
            var r = h * 0.4f;
            var (cx, cy) = (x, y - h + r);
            svg.Append(
                Invariant(
                    $"<rect x=\"{x - 1.2f:0.#}\" y=\"{cy:0.#}\" width=\"2.4\" height=\"{y - cy:0.#}\" fill=\"#{Hex(Palette.Timber)}\"/>"
                )
            );
            svg.Append(
                Invariant(
                    $"<path d=\"M{cx - r:0.#},{cy:0.#}L{cx - r * 0.7f:0.#},{cy - r * 0.7f:0.#}L{cx:0.#},{cy - r:0.#}L{cx + r * 0.7f:0.#},{cy - r * 0.7f:0.#}L{cx + r:0.#},{cy:0.#}L{cx + r * 0.7f:0.#},{cy + r * 0.7f:0.#}L{cx:0.#},{cy + r:0.#}L{cx - r * 0.7f:0.#},{cy + r * 0.7f:0.#}Z\" fill=\"#{Hex(shade)}\"/>"
                )
            );
            svg.Append(
                Invariant(
                    $"<path d=\"M{cx - r:0.#},{cy:0.#}L{cx - r * 0.7f:0.#},{cy - r * 0.7f:0.#}L{cx:0.#},{cy - r:0.#}L{cx + r * 0.35f:0.#},{cy - r * 0.2f:0.#}L{cx - r * 0.2f:0.#},{cy + r * 0.45f:0.#}Z\" fill=\"#{Hex(lit)}\"/>"
                )
            );
        }
    }

    /// <summary>
    /// A hill or a mountain, in facets: the faces turned to the upper left in the light, those turned away in shade, a mountain
    /// with snow at its top. A hill is a low dome, a mountain a steep peak.
    /// </summary>
    private sealed record Hill(Vector2 At, float Width, float Height, bool Mountain, float Lean) : Thing(At)
    {
        public override void Shadow(StringBuilder path)
        {
            var (x, y, w, h) = (At.X, At.Y, Width / 2, Height);
            if (Mountain)
                Outline(path, [new(x + w * 0.2f, y + 3), new(x + w * 1.25f, y + 3), new(x + w * 0.7f, y - h * 0.3f)]);
            else
                Ellipse(path, x + w * 0.25f, y + 2, w * 1.05f, h * 0.22f);
        }

        public override void Draw(StringBuilder svg)
        {
            var (x, y, w, h) = (At.X, At.Y, Width / 2, Height);
            Vector2 P(float across, float up) => new(x + across * w, y - up * h);
            var (lit, shade) = Mountain
                ? (Palette.Rock, Palette.RockShade)
                : (Palette.Hills.Shade(1.04f), Palette.Hills.Shade(0.9f));
            var edge = Mountain ? Palette.Groove : Palette.WoodsEdge;
            if (!Mountain)
            {
                // A rolling hill: a low dome, sunlit on its left flank, with its shadow on the grass to the right.
                var crown = x + Lean * w;
                svg.Append(
                    Invariant(
                        $"<path d=\"M{x - w:0.#},{y:0.#}C{x - w * 0.7f:0.#},{y - h * 1.3f:0.#} {x + w * 0.7f:0.#},{y - h * 1.3f:0.#} {x + w:0.#},{y:0.#}Z\" fill=\"#{Hex(shade)}\" stroke=\"#{Hex(edge)}\" stroke-width=\"1.2\" stroke-opacity=\"0.35\"/>"
                    )
                );
                svg.Append(
                    Invariant(
                        $"<path d=\"M{x - w:0.#},{y:0.#}C{x - w * 0.7f:0.#},{y - h * 1.3f:0.#} {crown - w * 0.1f:0.#},{y - h * 1.02f:0.#} {crown:0.#},{y - h * 0.97f:0.#}C{crown - w * 0.25f:0.#},{y - h * 0.6f:0.#} {crown - w * 0.1f:0.#},{y - h * 0.2f:0.#} {crown + w * 0.05f:0.#},{y:0.#}Z\" fill=\"#{Hex(lit)}\"/>"
                    )
                );
                return;
            }
            // The outline, from the left foot over the top to the right foot; a dome has more shoulders than a peak.
            Vector2[] outline = Mountain
                ? [P(-1, 0), P(-0.6f, 0.42f), P(-0.3f, 0.7f), P(Lean, 1), P(0.4f, 0.62f), P(0.62f, 0.4f), P(1, 0)]
                : [P(-1, 0), P(-0.78f, 0.45f), P(-0.42f, 0.86f), P(Lean, 1), P(0.46f, 0.82f), P(0.8f, 0.42f), P(1, 0)];
            var top = outline[3];
            var foot = P(Lean * 0.5f + 0.1f, 0);
            var middle = Vector2.Lerp(top, foot, 0.5f) + new Vector2(-w * 0.12f, 0);
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{Polygon(outline)}\" fill=\"#{Hex(shade)}\" stroke=\"#{Hex(edge)}\" stroke-width=\"1.5\" stroke-linejoin=\"round\" stroke-opacity=\"0.6\"/>"
            );
            // The sunlit side in two facets, the upper one brighter.
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{Polygon([outline[0], outline[1], outline[2], top, middle, foot])}\" fill=\"#{Hex(lit)}\"/>"
            );
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{Polygon([outline[1], outline[2], top, middle])}\" fill=\"#{Hex(lit.Shade(1.07f))}\"/>"
            );
            // A darker facet low on the shaded side.
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{Polygon([foot, middle, outline[4], outline[5], outline[6]])}\" fill=\"#{Hex(shade.Shade(0.93f))}\" opacity=\"0.6\"/>"
            );
            if (!Mountain || h < 60)
                return;
            // Snow down to a third of the height, ragged at its lower edge.
            var snowLeft = Vector2.Lerp(top, outline[2], 0.75f);
            var snowRight = Vector2.Lerp(top, outline[4], 0.8f);
            var snowFoot = Vector2.Lerp(top, middle, 0.62f);
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{Polygon([top, snowRight, Vector2.Lerp(snowRight, snowFoot, 0.5f) + new Vector2(0, -5), snowFoot])}\" fill=\"#{Hex(Palette.SnowShade)}\"/>"
            );
            svg.Append(
                CultureInfo.InvariantCulture,
                $"<path d=\"{Polygon([top, snowFoot, Vector2.Lerp(snowLeft, snowFoot, 0.5f) + new Vector2(0, 6), snowLeft])}\" fill=\"#{Hex(Palette.Snow)}\"/>"
            );
        }

        private static string Polygon(IEnumerable<Vector2> points)
        {
            var path = new StringBuilder();
            foreach (var point in points)
                path.Append(Invariant($"{(path.Length == 0 ? 'M' : 'L')}{point.X:0.#},{point.Y:0.#}"));
            return path.Append('Z').ToString();
        }
    }

    /// <summary>A house seen from the front and a little above: its wall with windows, its roof, and its shadow.</summary>
    private sealed record House(Vector2 At, float Width, int Roof, bool Tall) : Thing(At)
    {
        public override void Shadow(StringBuilder path)
        {
            var (x, y, w) = (At.X, At.Y, Width / 2);
            var high = Tall ? 24f : 17f;
            Outline(path, [new(x + w, y), new(x + w + 9, y + 3), new(x + w + 9, y - high + 8), new(x + w, y - high)]);
        }

        public override void Draw(StringBuilder svg)
        {
            var (x, y, w) = (At.X, At.Y, Width / 2);
            var wall = Tall ? 15f : 9f;
            var roof = Tall ? 9f : 8f;
            var (lit, shade) = Roof switch
            {
                0 => (Palette.Roof, Palette.RoofShade),
                1 => (Palette.RoofBrown, Palette.RoofBrown.Shade(0.78f)),
                _ => (Palette.RoofSlate, Palette.RoofSlate.Shade(0.78f)),
            };
            svg.Append(
                Invariant(
                    $"<rect x=\"{x - w:0.#}\" y=\"{y - wall:0.#}\" width=\"{Width:0.#}\" height=\"{wall:0.#}\" fill=\"#{Hex(Palette.Wall)}\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.2\"/>"
                )
            );
            svg.Append(
                Invariant(
                    $"<rect x=\"{x + w * 0.45f:0.#}\" y=\"{y - wall:0.#}\" width=\"{w * 0.55f:0.#}\" height=\"{wall:0.#}\" fill=\"#{Hex(Palette.WallShade)}\"/>"
                )
            );
            svg.Append(Invariant($"<path d=\""));
            for (var row = y - wall + 3; row < y - 3; row += 6)
            for (var column = x - w + 3; column < x + w - 3; column += 5)
                svg.Append(Invariant($"M{column:0.#},{row:0.#}h2.4v3h-2.4Z"));
            svg.Append(Invariant($"\" fill=\"#{Hex(Palette.Plate)}\"/>"));
            svg.Append(
                Invariant(
                    $"<path d=\"M{x - w - 2:0.#},{y - wall:0.#}L{x - w + 3:0.#},{y - wall - roof:0.#}L{x + w - 3:0.#},{y - wall - roof:0.#}L{x + w + 2:0.#},{y - wall:0.#}Z\" fill=\"#{Hex(shade)}\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.2\" stroke-linejoin=\"round\"/>"
                )
            );
            svg.Append(
                Invariant(
                    $"<path d=\"M{x - w - 2:0.#},{y - wall:0.#}L{x - w + 3:0.#},{y - wall - roof:0.#}L{x + w * 0.2f:0.#},{y - wall - roof:0.#}L{x - w * 0.1f:0.#},{y - wall:0.#}Z\" fill=\"#{Hex(lit)}\"/>"
                )
            );
        }
    }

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
        private readonly float[] _coastYs;
        private readonly float[] _coastXs;

        public List<(Vector2 At, float Turn, int Kind)> Fields { get; } = [];
        public List<Thing> Standing { get; } = [];
        public List<(Vector2 At, bool Red)> Boulders { get; } = [];
        public List<(Vector2 At, float Turn)> Crossings { get; } = [];

        public Country(ExpansionMapPlan plan)
        {
            _towns = [.. plan.Towns];
            var places = plan.Towns.ToDictionary(town => town.Id, town => town.At);
            foreach (var road in plan.Roads)
                if (places.TryGetValue(road.From, out var from) && places.TryGetValue(road.To, out var to))
                    _roads.Add((from, to));
            var coast = Sampled(Coast, closed: false);
            _coastYs = [.. coast.Select(point => point.Y)];
            _coastXs = [.. coast.Select(point => point.X)];
            _lake = Sampled(Lake, closed: true);
            foreach (var (course, width) in Rivers)
                _rivers.Add((Sampled(course, closed: false), width));

            FindCrossings();
            var dice = new Dice(5);
            LayFields(dice);
            RaiseHills(dice);
            BuildTowns(dice);
            PlantWoods(dice);
            HeapBoulders(dice);
        }

        /// <summary>Where the coast runs at that height: the land lies east of it.</summary>
        public float CoastX(float y)
        {
            for (var i = 1; i < _coastYs.Length; i++)
                if (y <= _coastYs[i])
                {
                    var t = Math.Clamp((y - _coastYs[i - 1]) / Math.Max(_coastYs[i] - _coastYs[i - 1], 1e-3f), 0, 1);
                    return float.Lerp(_coastXs[i - 1], _coastXs[i], t);
                }
            return _coastXs[^1];
        }

        private float ToRoad(Vector2 point)
        {
            var nearest = float.MaxValue;
            foreach (var (from, to) in _roads)
                nearest = Math.Min(nearest, ToSegment(point, from, to));
            return nearest;
        }

        private float ToTown(Vector2 point) =>
            _towns.Count == 0 ? float.MaxValue : _towns.Min(town => Vector2.Distance(point, town.At));

        private float ToWater(Vector2 point)
        {
            var nearest = ToLine(point, _lake);
            if (InLake(point))
                return 0;
            foreach (var (line, width) in _rivers)
                nearest = Math.Min(nearest, ToLine(point, line) - width / 2);
            return nearest;
        }

        private bool InLake(Vector2 point)
        {
            var inside = false;
            for (int i = 0, j = _lake.Count - 1; i < _lake.Count; j = i++)
                if (
                    (_lake[i].Y > point.Y) != (_lake[j].Y > point.Y)
                    && point.X < (_lake[j].X - _lake[i].X) * (point.Y - _lake[i].Y) / (_lake[j].Y - _lake[i].Y) + _lake[i].X
                )
                    inside = !inside;
            return inside;
        }

        private bool OnLand(Vector2 point, float margin) => point.X > CoastX(point.Y) + margin;

        /// <summary>Whether a spot keeps these distances from the railways, the towns and the water, and stands on land.</summary>
        private bool Clear(Vector2 point, float road, float town, float water, float coast = 20) =>
            OnLand(point, coast) && ToRoad(point) > road && ToTown(point) > town && ToWater(point) > water;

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
                for (var attempt = 0; attempt < 40 && laid < 2; attempt++)
                {
                    var angle = dice.Range(0, MathF.Tau);
                    var at = town.At + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * dice.Range(78, 150);
                    if (!Clear(at, 54, 70, 50, 60) || Fields.Any(field => Vector2.Distance(field.At, at) < 110))
                        continue;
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
                if (!HillClear(at, width, height, 18, 56) || NearField(at, width * 0.5f + 50))
                    continue;
                Standing.Add(new Hill(at, width, height, Mountain: false, dice.Range(-0.2f, 0.2f)));
            }
        }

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
                    var angle = dice.Range(0, MathF.Tau);
                    var at = town.At + new Vector2(MathF.Cos(angle) * 1.25f, MathF.Sin(angle) * 0.9f) * dice.Range(27, 56);
                    var width = dice.Range(14, 20);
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
                    if (
                        corners.Any(corner => ToRoad(corner) < RailwayWidth / 2 + 4)
                        || Vector2.Distance(at, town.At) < 26
                        || houses.Any(other => MathF.Abs(other.X - at.X) < width + 2 && MathF.Abs(other.Y - at.Y) < 14)
                        || !corners.All(corner => OnLand(corner, 6) && ToWater(corner) > 4)
                    )
                        continue;
                    houses.Add(at);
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
                var firs = middle.X > 940 || (middle.Y < 200 && middle.X > 380) || dice.Next() < 0.2f;
                for (var i = 0; i < count * 2 && count > 0; i++)
                {
                    var angle = dice.Range(0, MathF.Tau);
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
}
