using System.Text;
using SkiaSharp;
using static Quarrin.Content.Screens.MapSvg;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>The clan war map's railways: the track laid on a road's bed, and the bridges where a road crosses a river.</summary>
internal static partial class ClanWarMapPicture
{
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

    private static SKColor Skia(Color colour) =>
        new(
            (byte)(colour.R * 255 + 0.5f),
            (byte)(colour.G * 255 + 0.5f),
            (byte)(colour.B * 255 + 0.5f),
            (byte)(colour.A * 255 + 0.5f)
        );
}
