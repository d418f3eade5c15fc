namespace Tolvek.Engine.World;

/// <summary>What is seen where nothing is drawn: a gradient from the top of the picture to its bottom.</summary>
public sealed record Sky(Color Zenith, Color Horizon);

/// <summary>The light and air of the world, apart from the <see cref="Sun"/>.</summary>
public static class Lighting
{
    public static readonly Color DaylightAmbient = new(0.55f, 0.61f, 0.72f);

    static Lighting()
    {
        Reset();
        EngineHost.Stopped += Reset;
    }

    public static Color Ambient { get; set; }
    public static bool FogEnabled { get; set; }
    public static Color FogColor { get; set; }

    /// <summary>At a distance d, exp(-(density * d)²) of a surface's own colour is left.</summary>
    public static float FogDensity { get; set; }

    /// <summary>Without a sky the camera's background colour shows.</summary>
    public static Sky? Sky { get; set; }

    private static void Reset()
    {
        Ambient = DaylightAmbient;
        FogEnabled = false;
        FogColor = new(0.78f, 0.86f, 0.93f);
        FogDensity = 0.002f;
        Sky = null;
    }
}
