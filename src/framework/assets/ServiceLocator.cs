using SkiaSharp;

namespace ZodiDovovodez.Core;

/// <summary>The current asset factory, and the picture to show while nothing is loaded.</summary>
public static class ServiceLocator
{
    private static readonly Lazy<SKImage> Texture = new(CreateTexture);

    public static IAssetsFactory ResourceFactory { get; internal set; } = null!;

    public static Color TransparentWhite => new(1, 1, 1, 0);

    public static SKImage TransparentTexture => Texture.Value;

    public static Sprite Transparent { get; } = Sprite.FromBitmap(nameof(Transparent), Vector2.One, () => TransparentTexture);

    private static SKImage CreateTexture() => SKImage.FromPixelCopy(new SKImageInfo(2, 2, SKColorType.Alpha8), new byte[4]);
}
