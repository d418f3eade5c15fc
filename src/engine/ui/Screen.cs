namespace Tolvek.Engine.Ui;

/// <summary>How the screen lies. A window has one for each size, so that a resize counts as a turn.</summary>
public readonly record struct ScreenOrientation(int Width, int Height)
{
    public bool IsLandscape => Width >= Height;
}

/// <summary>The pixels that the game is drawn on.</summary>
public static class Screen
{
    private const int FirstWidth = 1280;
    private const int FirstHeight = 720;
    private const float UsualDpi = 96;

    public static int Width { get; private set; } = FirstWidth;
    public static int Height { get; private set; } = FirstHeight;
    public static Vector2 Size => new(Width, Height);
    public static Area SafeArea => new(0, 0, Width, Height);
    public static ScreenOrientation Orientation => new(Width, Height);

    /// <summary>Pixels to an inch; never 0.</summary>
    public static float Dpi
    {
        get;
        set => field = value > 0 ? value : UsualDpi;
    } = UsualDpi;

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    internal static void Reset() => (Width, Height, Dpi) = (FirstWidth, FirstHeight, UsualDpi);
}
