namespace Quarrin.Content.Theme;

/// <summary>The colours of all screens: enamel, brass and paper.</summary>
public static class Palette
{
    public static readonly Color Plate = Color.Hex(0x26384C);
    public static readonly Color PlateEdge = Color.Hex(0x141C26);
    public static readonly Color Paper = Color.Hex(0xF0E2C2);
    public static readonly Color Card = Color.Hex(0xFFF6E2);
    public static readonly Color CardEdge = Color.Hex(0xCDB88C);
    public static readonly Color Groove = Color.Hex(0x6B604E);
    public static readonly Color Backdrop = Color.Hex(0x0A1018, 0.62f);
    public static readonly Color Night = Color.Hex(0x0A1018);

    public static readonly Color Ink = Color.Hex(0x33291F);
    public static readonly Color Quiet = Color.Hex(0x85745A);
    public static readonly Color Accent = Color.Hex(0xE8B84A);

    /// <summary>What lies over a highlighted control.</summary>
    public static readonly Color Glow = Color.Hex(0xE8B84A, 0.35f);
    public static readonly Color TextShadow = Color.Hex(0x141C26, 0.45f);

    // Washes behind pictures.
    public static readonly Color Meadow = Color.Hex(0xBCE08A);
    public static readonly Color Sky = Color.Hex(0xBEDCEC);
    public static readonly Color Stone = Color.Hex(0xC9C2B5);
    public static readonly Color Festive = Color.Hex(0xE6D6F3);

    // The world map: land and sea, and what lies on them.
    public static readonly Color Land = Color.Hex(0xCFE3A0);
    public static readonly Color Hills = Color.Hex(0xBFDA8C);
    public static readonly Color Woods = Color.Hex(0x7FB45E);
    public static readonly Color WoodsEdge = Color.Hex(0x5A8A43);
    public static readonly Color Fields = Color.Hex(0xE9DCA8);
    public static readonly Color Shallows = Color.Hex(0xD9ECF3);
    public static readonly Color Sea = Color.Hex(0xA9CFE3);
    public static readonly Color Coast = Color.Hex(0x5F8DA8);
    public static readonly Color Waves = Color.Hex(0x86B5CF);
}

/// <summary>The colours that say what a button, bar, pin or badge means.</summary>
public static class Tone
{
    public static readonly Color Confirm = Color.Hex(0x4FB04A);
    public static readonly Color Act = Color.Hex(0x3B82D0);
    public static readonly Color Alert = Color.Hex(0xD9483B);
    public static readonly Color Busy = Color.Hex(0xE5962E);
    public static readonly Color Experience = Color.Hex(0x56BCEE);
    public static readonly Color Unavailable = Color.Hex(0x9A9A9A);
    public static readonly Color Event = Color.Hex(0xA05BD6);
}

/// <summary>The colours of the developer's cheat screen and its schemes, as the cheat registry fixes them.</summary>
public static class CheatTones
{
    public static readonly Color White = Tolvek.Core.Cheats.Api.CheatColors.White;
    public static readonly Color Black = Tolvek.Core.Cheats.Api.CheatColors.Black;
    public static readonly Color Red = Tolvek.Core.Cheats.Api.CheatColors.Red;
    public static readonly Color Blue = Tolvek.Core.Cheats.Api.CheatColors.Blue;
    public static readonly Color Green = Tolvek.Core.Cheats.Api.CheatColors.Green;
    public static readonly Color Orange = Tolvek.Core.Cheats.Api.CheatColors.Orange;
}
