namespace ZodiDovovodez.Core;

/// <summary>The current asset factory, and the picture to show while nothing is loaded.</summary>
public static class ServiceLocator
{
    public static IAssetsFactory ResourceFactory { get; internal set; } = null!;

    public static Color TransparentWhite => new(1, 1, 1, 0);
}
