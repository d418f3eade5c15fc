using System.Globalization;
using System.Text;

namespace Quarrin.Content.Screens;

/// <summary>What the world map's picture and the clan war map's picture write alike into their SVG.</summary>
internal static class MapSvg
{
    /// <summary>A compass rose out at sea, with north in brass: its ring, the reach of its points, their waist and its hub.</summary>
    public static void Compass(StringBuilder svg, Vector2 at, float ring, float reach, float waist, float hub)
    {
        svg.Append(
            Invariant(
                $"<g transform=\"translate({at.X} {at.Y})\" stroke=\"#{Hex(Palette.Ink)}\" stroke-width=\"3\" stroke-linejoin=\"round\">"
            )
        );
        svg.Append(Invariant($"<circle r=\"{ring}\" fill=\"none\" stroke=\"#{Hex(Palette.Coast)}\" stroke-width=\"3\"/>"));
        svg.Append(
            Invariant(
                $"<path d=\"M0 {-reach}L{waist} {-waist}L{reach} 0L{waist} {waist}L0 {reach}L{-waist} {waist}L{-reach} 0L{-waist} {-waist}Z\" fill=\"#{Hex(Palette.Card)}\"/>"
            )
        );
        svg.Append(
            Invariant($"<path d=\"M0 {-reach}L{waist} {-waist}L0 0L{-waist} {-waist}Z\" fill=\"#{Hex(Palette.Accent)}\"/>")
        );
        svg.Append(Invariant($"<circle r=\"{hub}\" fill=\"#{Hex(Palette.Ink)}\"/>"));
        svg.Append("</g>");
    }

    public static string Hex(Color color) => color.ToHtml()[..6];

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
