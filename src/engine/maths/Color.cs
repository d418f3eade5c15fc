/*
 * Holds a colour as four floats and converts it to and from hex numbers, text and packed bytes.
 * Parse relies on TryParse, which turns a name or digits into a number for Hex. The operators do
 * not clamp, so a sum may leave the range 0 to 1; ToHtml and ToArgb bring it back through Byte.
 */
using System.Globalization;

namespace Tolvek.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    private static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000,
        ["cyan"] = 0x00FFFF,
        ["aqua"] = 0x00FFFF,
        ["blue"] = 0x0000FF,
        ["darkblue"] = 0x00008B,
        ["lightblue"] = 0xADD8E6,
        ["purple"] = 0x800080,
        ["yellow"] = 0xFFFF00,
        ["lime"] = 0x00FF00,
        ["fuchsia"] = 0xFF00FF,
        ["magenta"] = 0xFF00FF,
        ["white"] = 0xFFFFFF,
        ["silver"] = 0xC0C0C0,
        ["grey"] = 0x808080,
        ["gray"] = 0x808080,
        ["black"] = 0x000000,
        ["orange"] = 0xFFA500,
        ["brown"] = 0xA52A2A,
        ["maroon"] = 0x800000,
        ["green"] = 0x008000,
        ["olive"] = 0x808000,
        ["navy"] = 0x000080,
        ["teal"] = 0x008080,
    };

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Color Parse(string html) =>
        TryParse(html, out var color) ? color : throw new FormatException($"\"{html}\" is not a colour.");

    /// <summary>Reads "#" with 3, 4, 6 or 8 digits, or a colour's name. Gives white when it fails.</summary>
    public static bool TryParse(string? html, out Color color)
    {
        // Set before any test, so each failing return leaves white behind.
        color = White;
        if (html is not null && Named.TryGetValue(html, out var named))
        {
            color = Hex(named);
            return true;
        }
        // Null fails here too, as it does not match the pattern.
        if (html is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8))
            return false;
        // The short forms double each digit: "#F80" becomes FF8800, and "#F808" becomes FF880088.
        if (digits.Length <= 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        // Six digits are padded with FF, which makes them opaque; eight are left as they are. The
        // hex style accepts no sign or inner space, so such text fails.
        if (!uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba))
            return false;
        // The top three bytes are the colour and the lowest is alpha: 0x80 there gives 128 / 255,
        // about 0.5.
        color = Hex(rgba >> 8, (rgba & 0xFF) / 255f);
        return true;
    }

    /// <summary>
    /// Adding from * -1 does the work of a minus operator, which this type does not define. Alpha
    /// is blended as well.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to + from * -1) * Maths.Clamp01(t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha along with the rest, which Lerp depends on; Shade is the one that keeps alpha.
    /// </summary>
    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker below 1 and lighter above, with the same alpha.</summary>
    public readonly Color Shade(float factor) =>
        new(Maths.Clamp01(R * factor), Maths.Clamp01(G * factor), Maths.Clamp01(B * factor), A);

    /// <summary>"RRGGBBAA", without a "#".</summary>
    public readonly string ToHtml() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>
    /// An alpha byte of 128 or more sets the sign bit of the int, and the cast keeps the same bits:
    /// opaque red is 0xFFFF0000.
    /// </summary>
    public readonly uint ToArgb() => (uint)(Byte(A) << 24 | Byte(R) << 16 | Byte(G) << 8 | Byte(B));

    /// <summary>
    /// Adding a half before the cut rounds to the nearest: 0.5 gives 128. Clamping first keeps the
    /// result within 0 to 255, so it fills just one byte.
    /// </summary>
    private static int Byte(float channel) => (int)(Maths.Clamp01(channel) * 255 + 0.5f);
}
