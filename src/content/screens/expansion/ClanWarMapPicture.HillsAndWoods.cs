using System.Globalization;
using System.Text;
using static Quarrin.Content.Screens.MapSvg;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>The clan war map's hills, mountains and trees, which stand on the land among its houses.</summary>
internal static partial class ClanWarMapPicture
{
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
}
