using System.Globalization;

namespace Tolvek.Core.Cheats.Api;

public enum CheatColorSchemes
{
    None,
    Custom,
    RedAndWhite,
    BlueAndWhite,
    GreenAndWhite,
    OrangeAndBlack,
}

public enum CheatMessageTypes
{
    None,
    Info,
    Warning,
    Error,
}

/// <summary>The two colours of a cheat view.</summary>
public sealed record CheatColorSchemeSettings(Color PrimaryColor, Color SecondaryColor);

/// <summary>What a message entry shows, styled by its type.</summary>
public sealed record CheatMessageData(CheatMessageTypes MessageType, string Message);

/// <summary>The fixed palette of the cheat screen, and the colours of each named scheme.</summary>
public static class CheatColors
{
    public static readonly Color White = new(1, 1, 1, 1);

    /// <summary>A dark grey, not black.</summary>
    public static readonly Color Black = new(0.196f, 0.196f, 0.196f, 1);
    public static readonly Color Red = new(1, 0.2f, 0.3f, 1);
    public static readonly Color Blue = new(0.2f, 0.8f, 0.95f, 1);
    public static readonly Color Green = new(0.2f, 0.95f, 0.52f, 1);
    public static readonly Color Orange = new(1, 0.5f, 0.125f, 1);

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = new(1, 1, 1, 1),
        ["black"] = new(0, 0, 0, 1),
        ["red"] = new(1, 0, 0, 1),
        ["green"] = new(0, 1, 0, 1),
        ["blue"] = new(0, 0, 1, 1),
        ["yellow"] = new(1, 0.92f, 0.016f, 1),
        ["cyan"] = new(0, 1, 1, 1),
        ["magenta"] = new(1, 0, 1, 1),
        ["grey"] = new(0.5f, 0.5f, 0.5f, 1),
        ["gray"] = new(0.5f, 0.5f, 0.5f, 1),
        ["orange"] = new(1, 0.647f, 0, 1),
        ["clear"] = new(0, 0, 0, 0),
    };

    /// <summary>The colours of a named scheme; none for <see cref="CheatColorSchemes.None"/> and <see cref="CheatColorSchemes.Custom"/>.</summary>
    public static CheatColorSchemeSettings? Of(CheatColorSchemes scheme) =>
        scheme switch
        {
            CheatColorSchemes.RedAndWhite => new(Red, White),
            CheatColorSchemes.BlueAndWhite => new(Blue, White),
            CheatColorSchemes.GreenAndWhite => new(Green, Black),
            CheatColorSchemes.OrangeAndBlack => new(Orange, Black),
            _ => null,
        };

    /// <summary>"#" and 6 or 8 hexadecimal digits, or a colour's name. A text that does not parse leaves white.</summary>
    public static bool TryParseHtml(string html, out Color color)
    {
        color = White;
        if (Named.TryGetValue(html, out var named))
        {
            color = named;
            return true;
        }
        if (
            html is not ['#', .. var digits]
            || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)
        )
            return false;
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        color = new(
            ((value >> 24) & 0xFF) / 255f,
            ((value >> 16) & 0xFF) / 255f,
            ((value >> 8) & 0xFF) / 255f,
            (value & 0xFF) / 255f
        );
        return true;
    }
}
