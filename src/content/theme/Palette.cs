/*
 * Fixes the colours that the theme's pieces are painted with, as read-only values in three static
 * classes: surfaces, text and maps, then colours with a meaning, then the cheat screen's. The
 * piece builders read them while they build a node, mostly as a panel's fill or edge or as a tint,
 * so a change here reaches all pieces that name the colour. The values come from calls and are not
 * constants, so they cannot serve as default arguments.
 */
namespace Quarrin.Content.Theme;

/// <summary>The colours of all screens: enamel, brass and paper.</summary>
public static class Palette
{
    /// <summary>
    /// Six hex digits are red, green and blue: 0x26384C is 38, 56 and 76. It fills both a window's
    /// title bar and the face of a selected tab.
    /// </summary>
    public static readonly Color Plate = Color.Hex(0x26384C);
    public static readonly Color PlateEdge = Color.Hex(0x141C26);
    /// <summary>
    /// Fills window frames, wells and the chosen row of a dropdown; Card is lighter, so that cards
    /// and the other rows stand out against it.
    /// </summary>
    public static readonly Color Paper = Color.Hex(0xF0E2C2);
    public static readonly Color Card = Color.Hex(0xFFF6E2);
    public static readonly Color CardEdge = Color.Hex(0xCDB88C);
    public static readonly Color Groove = Color.Hex(0x6B604E);
    /// <summary>
    /// Has the red, green and blue of Night at 62% opacity, so the view behind a window shows
    /// through. Neither is derived from the other: change both by hand.
    /// </summary>
    public static readonly Color Backdrop = Color.Hex(0x0A1018, 0.62f);
    public static readonly Color Night = Color.Hex(0x0A1018);

    public static readonly Color Ink = Color.Hex(0x33291F);
    /// <summary>
    /// Serves as placeholder tint, as the face of unselected tabs and, at 60% opacity, as scroll
    /// thumb.
    /// </summary>
    public static readonly Color Quiet = Color.Hex(0x85745A);
    /// <summary>
    /// Glow repeats these digits at 35% opacity, and must be changed along with them.
    /// </summary>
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

    // The clan war's map: relief, woods, towns and their railways, lit from the upper left.
    public static readonly Color Rock = Color.Hex(0xBDB6A8);
    /// <summary>
    /// Each Shade is the darker partner of the colour before it. Rock falls from 189, 182, 168 to
    /// 142, 135, 123, about three quarters.
    /// </summary>
    public static readonly Color RockShade = Color.Hex(0x8E877B);
    public static readonly Color RedRock = Color.Hex(0xC9795A);
    public static readonly Color RedRockShade = Color.Hex(0x9C5640);
    public static readonly Color Snow = Color.Hex(0xFBFBF6);
    /// <summary>
    /// Blue falls least, from 246 to 232, while red falls from 251 to 213, so shaded snow looks
    /// cool.
    /// </summary>
    public static readonly Color SnowShade = Color.Hex(0xD5DEE8);
    public static readonly Color Pine = Color.Hex(0x4F9150);
    public static readonly Color PineShade = Color.Hex(0x356A3C);
    public static readonly Color Leaf = Color.Hex(0x8DC35C);
    public static readonly Color LeafShade = Color.Hex(0x5E9A43);
    public static readonly Color Autumn = Color.Hex(0xEBA93C);
    public static readonly Color AutumnShade = Color.Hex(0xC47E27);
    public static readonly Color Earth = Color.Hex(0xE2D0A2);
    public static readonly Color Wall = Color.Hex(0xF4E8CE);
    public static readonly Color WallShade = Color.Hex(0xCDBB96);
    public static readonly Color Roof = Color.Hex(0xD4563F);
    public static readonly Color RoofShade = Color.Hex(0xA43F2F);
    public static readonly Color RoofBrown = Color.Hex(0x9C5D3D);
    public static readonly Color RoofSlate = Color.Hex(0x4E6985);
    public static readonly Color Timber = Color.Hex(0x8A6A48);
    public static readonly Color Sleeper = Color.Hex(0x5A4532);
    public static readonly Color Rail = Color.Hex(0xEDEAE3);
    public static readonly Color Shadow = Color.Hex(0x23361C);
}

/// <summary>The colours that say what a button, bar, pin or badge means.</summary>
public static class Tone
{
    /// <summary>
    /// Also fills a switch that is on, as Act fills a slider's track.
    /// </summary>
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
    /// <summary>
    /// These are read from the registry once, when the class initialises; change a colour there, so
    /// that both stay equal.
    /// </summary>
    public static readonly Color White = Tolvek.Core.Cheats.Api.CheatColors.White;
    public static readonly Color Black = Tolvek.Core.Cheats.Api.CheatColors.Black;
    public static readonly Color Red = Tolvek.Core.Cheats.Api.CheatColors.Red;
    public static readonly Color Blue = Tolvek.Core.Cheats.Api.CheatColors.Blue;
    public static readonly Color Green = Tolvek.Core.Cheats.Api.CheatColors.Green;
    public static readonly Color Orange = Tolvek.Core.Cheats.Api.CheatColors.Orange;
}
