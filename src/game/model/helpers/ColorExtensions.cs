/*
 * Maps a null or empty text to the clear colour, while any other text must parse or throws.
 */
namespace Quarrin.Model.Extensions;

/// <summary>Reads the colour texts of rows.</summary>
public static class ColorExtensions
{
    public static Color StringToColor(this string? text) =>
        string.IsNullOrEmpty(text) ? Color.Clear
        : Color.TryParse(text, out var color) ? color
        : throw new FormatException("ColorString is not correct. Check configs!!!");
}
