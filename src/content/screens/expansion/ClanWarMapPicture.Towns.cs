/*
 * Draws a town's buildings as SVG text in two separate ways. The station is a sprite of its own,
 * which the map screen places over the painted country at each town. A house is one of the things
 * standing in the country: the picture first gathers the shadows of them all into a single path in
 * the ground's document, then sorts the things by the y of their feet and has each append its
 * drawing. Within both drawings later shapes cover earlier ones, so the order of the appends
 * matters.
 */
using System.Text;
using static Quarrin.Content.Screens.MapSvg;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>The clan war map's towns: the station where a town's railways meet, and the houses round it.</summary>
internal static partial class ClanWarMapPicture
{
    /// <summary>A town's station, standing where its railways meet: a platform with a booking hall under a slate roof.</summary>
    public static Sprite Station { get; } =
        Sprite.FromSvg(
            "clan_war_station",
            () =>
            {
                var svg = new StringBuilder(
                    "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 48 40\" width=\"48\" height=\"40\">"
                );
                // The ellipse ends exactly at the view box's right and lower edges (27 + 21 = 48,
                // 35 + 5 = 40), so it has no room to grow or move that way.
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
                // The hall reaches down to y 28, over the platform's top at 26, so that it stands
                // on the platform rather than behind it.
                svg.Append(
                    Invariant(
                        $"<rect x=\"9\" y=\"13\" width=\"30\" height=\"15\" fill=\"#{Hex(Palette.Wall)}\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"1.5\"/>"
                    )
                );
                svg.Append(Invariant($"<rect x=\"31\" y=\"13\" width=\"8\" height=\"15\" fill=\"#{Hex(Palette.WallShade)}\"/>"));
                // The last window ends at x 30, just short of the shaded end of the wall, which
                // starts at 31.
                foreach (var x in new[] { 12f, 19, 26 })
                    svg.Append(Invariant($"<rect x=\"{x}\" y=\"17\" width=\"4\" height=\"6\" fill=\"#{Hex(Palette.Plate)}\"/>"));
                // The roof's lower edge at y 14 covers the top of the wall at 13, so no gap shows
                // between them.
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

    /// <summary>A house seen from the front and a little above: its wall with windows, its roof, and its shadow.</summary>
    private sealed record House(Vector2 At, float Width, int Roof, bool Tall) : Thing(At)
    {
        public override void Shadow(StringBuilder path)
        {
            var (x, y, w) = (At.X, At.Y, Width / 2);
            // These are the wall and roof heights of Draw added up, 15 + 9 and 9 + 8; change them
            // together, or the shadow no longer fits the house.
            var high = Tall ? 24f : 17f;
            Outline(path, [new(x + w, y), new(x + w + 9, y + 3), new(x + w + 9, y - high + 8), new(x + w, y - high)]);
        }

        public override void Draw(StringBuilder svg)
        {
            var (x, y, w) = (At.X, At.Y, Width / 2);
            var wall = Tall ? 15f : 9f;
            var roof = Tall ? 9f : 8f;
            // Any number other than 0 and 1 gives a slate roof.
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
            // A tall house gets two rows, at y - 12 and y - 6, a low one only y - 6. A width of 20
            // gives three columns, at x - 7, x - 2 and x + 3; a width of 6 or less gives none.
            for (var row = y - wall + 3; row < y - 3; row += 6)
            for (var column = x - w + 3; column < x + w - 3; column += 5)
                svg.Append(Invariant($"M{column:0.#},{row:0.#}h2.4v3h-2.4Z"));
            svg.Append(Invariant($"\" fill=\"#{Hex(Palette.Plate)}\"/>"));
            // The whole roof is laid in its shaded colour with the outline, and the lit part then
            // covers its left side, leaving the right in shade.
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
}
