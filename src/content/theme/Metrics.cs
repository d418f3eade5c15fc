namespace Quarrin.Content.Theme;

/// <summary>The sizes of all screens, in units of a 1920 by 1080 layout.</summary>
public static class Metrics
{
    public static readonly Vector2 Reference = new(1920, 1080);

    /// <summary>The largest window, which stands in the screen's middle over a view that hides the HUD.</summary>
    public static readonly Vector2 LargestWindow = new(1840, 1020);

    /// <summary>
    /// Windows shown over the HUD stand in the room below its row of counters (free drivers and currencies), so that the counters
    /// stay whole above the dimming; a window's foot may lie over the top of the HUD's bottom buttons.
    /// </summary>
    public const float WindowRoomTop = 128;
    public const float WindowRoomBottom = 12;

    public static readonly float LargestWindowBelowCounters = Reference.Y - WindowRoomTop - WindowRoomBottom;

    /// <summary>How far above the screen's middle the middle of the windows' room below the counters lies.</summary>
    public const float WindowRoomRise = (WindowRoomBottom - WindowRoomTop) / 2;

    public const float Gap = 16;
    public const float Margin = 28;
    public const float ControlHeight = 76;
    public const float IconSize = 64;

    public const float WindowRadius = 32;
    public const float CardRadius = 22;
    public const float ControlRadius = 18;
    public const float WellRadius = 14;
    public const float Round = 999;

    public const float HeadingText = 46;
    public const float TitleText = 30;
    public const float BodyText = 26;
    public const float NoteText = 23;
    public const float SmallestText = 21;
}
