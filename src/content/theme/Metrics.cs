namespace Quarrin.Content.Theme;

/// <summary>The sizes of all screens, in units of a 1920 by 1080 layout.</summary>
public static class Metrics
{
    public static readonly Vector2 Reference = new(1920, 1080);
    public static readonly Vector2 LargestWindow = new(1840, 1020);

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
