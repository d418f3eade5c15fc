using SkiaSharp;

namespace Tolvek.Engine.Ui;

/// <summary>What a graphic paints with: the canvas, and paints that already carry the fading and shading of the nodes above it.</summary>
internal sealed class Brush : IDisposable
{
    private const int EffectsKept = 512;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<(SKColor, SKColor, float, float), SKShader> _gradients = [];
    private readonly Dictionary<(SKColor, bool), SKColorFilter> _tints = [];
    private readonly Dictionary<float, SKMaskFilter> _blurs = [];

    public SKCanvas Canvas { get; set; } = null!;
    public Look Look { get; set; }

    /// <summary>Pixels to a unit for bitmaps. It moves in steps, so that a growing window does not redraw its icons every frame.</summary>
    public float Density { get; set; }

    /// <summary>
    /// Set while other threads paint the same picture: a sprite's bitmaps are then only looked up, and one that is missing is made for
    /// this drawing alone, so that no thread lets go of a bitmap that another still draws.
    /// </summary>
    public bool SharesPictures { get; set; }

    public static Color Lighten(Color color, float amount)
    {
        var (target, share) = amount > 0 ? (1, amount) : (0, -amount);
        return new(
            float.Lerp(color.R, target, share),
            float.Lerp(color.G, target, share),
            float.Lerp(color.B, target, share),
            color.A
        );
    }

    /// <summary>A plate's colour as a hovered, pressed or unavailable control shows it.</summary>
    public Color Shade(Color color, bool gray)
    {
        if (gray || Look.Gray)
        {
            var level = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
            level = level is > 0.35f and < 0.75f ? 0.6f : level;
            color = new(level, level, level, color.A);
        }
        return Lighten(color, Look.Light);
    }

    public SKPaint Fill(Color color)
    {
        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = ToSkia(color with { A = color.A * Look.Alpha });
        return _paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = width;
        return _paint;
    }

    public void DrawPlate(SKRect box, float radius, Color top, Color bottom)
    {
        if (top == bottom)
        {
            Canvas.DrawRoundRect(box, radius, radius, Fill(top));
            return;
        }
        Fill(Color.White).Shader = Cached(
            _gradients,
            (ToSkia(top), ToSkia(bottom), box.Top, box.Bottom),
            static key =>
                SKShader.CreateLinearGradient(
                    new(0, key.Item3),
                    new(0, key.Item4),
                    [key.Item1, key.Item2],
                    SKShaderTileMode.Clamp
                )
        );
        Canvas.DrawRoundRect(box, radius, radius, _paint);
        _paint.Shader = null;
    }

    /// <summary>Whether a fill in that colour covers what lies under it wholly.</summary>
    public bool IsOpaque(Color color) => ToByte(color.A * Look.Alpha) == byte.MaxValue;

    /// <summary>
    /// The blurred shadow of a plate, fallen by <paramref name="fall"/>. Where <paramref name="covered"/> is a plate of the same
    /// radius that will be filled opaque over it, the whole pixels well inside that plate are left unfilled, as nothing of them would
    /// show: a large window's shadow is otherwise filled across all of it.
    /// </summary>
    public void DrawShadow(SKRect box, float radius, float fall, float opacity, SKRect covered = default)
    {
        var hidden = Hidden(covered, radius);
        if (!hidden.IsEmpty)
        {
            Canvas.Save();
            var matrix = Canvas.TotalMatrix;
            Canvas.ResetMatrix();
            Canvas.ClipRect(hidden, SKClipOperation.Difference, antialias: false);
            Canvas.SetMatrix(matrix);
        }
        box.Offset(0, fall);
        Fill(new Color(0.05f, 0.04f, 0.02f, 0.3f * opacity)).MaskFilter = Cached(
            _blurs,
            fall,
            static key => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, key * 0.7f)
        );
        Canvas.DrawRoundRect(box, radius, radius, _paint);
        _paint.MaskFilter = null;
        if (!hidden.IsEmpty)
            Canvas.Restore();
    }

    /// <summary>
    /// The pixels that a rounded plate covers wholly, a pixel in from its edge's smoothing: the rectangle whose corners touch its rounded ones.
    /// </summary>
    private SKRectI Hidden(SKRect plate, float radius)
    {
        // Under a clip with smoothed edges, such as a rounded one, a plate covers its pixels there only in part.
        if (plate.IsEmpty || !Canvas.IsClipRect || Canvas.TotalMatrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 } matrix)
            return SKRectI.Empty;
        var corner = radius * (1 - MathF.Sqrt(0.5f));
        var inside = matrix.MapRect(SKRect.Inflate(plate, -corner, -corner));
        var hidden = new SKRectI(
            (int)MathF.Ceiling(inside.Left) + 1,
            (int)MathF.Ceiling(inside.Top) + 1,
            (int)MathF.Floor(inside.Right) - 1,
            (int)MathF.Floor(inside.Bottom) - 1
        );
        return hidden.Width > 0 && hidden.Height > 0 ? hidden : SKRectI.Empty;
    }

    public void DrawSprite(Sprite sprite, SKRect box, Color tint, bool gray)
    {
        var pixels = new Vector2(box.Width, box.Height) * Density;
        using var own = SharesPictures && sprite.Kept(pixels) is null ? sprite.Unkept(pixels) : null;
        var bitmap =
            own
            ?? (
                SharesPictures ? sprite.Kept(pixels)!
                : sprite.IsDrawnInParts ? sprite.Bitmap(pixels, Shows(box, pixels))
                : sprite.Bitmap(pixels)
            );
        var filter = (Tint: ToSkia(tint with { A = 1 }), Gray: gray || Look.Gray);
        Fill(Color.White with { A = tint.A });
        if (filter != (SKColors.White, false))
            _paint.ColorFilter = Cached(_tints, filter, CreateTint);

        // A bitmap that lands on whole pixels stays sharp.
        var matrix = Canvas.TotalMatrix;
        if (
            matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 }
            && Math.Abs(box.Width * matrix.ScaleX - bitmap.Width) < 0.6f
        )
        {
            var corner = matrix.MapPoint(box.Left, box.Top);
            box = SKRect.Create(
                (MathF.Round(corner.X) - matrix.TransX) / matrix.ScaleX,
                (MathF.Round(corner.Y) - matrix.TransY) / matrix.ScaleY,
                bitmap.Width / matrix.ScaleX,
                bitmap.Height / matrix.ScaleY
            );
        }
        Canvas.DrawImage(bitmap, box, Smooth, _paint);
        _paint.ColorFilter = null;
    }

    /// <summary>
    /// The part of a sprite's bitmap at that size that the canvas's clip lets show where the sprite fills the box, in the bitmap's
    /// pixels, with a margin for the smoothing and for the bitmap's landing on whole pixels.
    /// </summary>
    private SKRect Shows(SKRect box, Vector2 pixels)
    {
        var whole = SKRect.Create(pixels.X, pixels.Y);
        if (!Canvas.TotalMatrix.TryInvert(out var inverse) || box.Width <= 0 || box.Height <= 0)
            return whole;
        var shows = inverse.MapRect(Canvas.DeviceClipBounds);
        var (x, y) = (pixels.X / box.Width, pixels.Y / box.Height);
        return SKRect.Inflate(
            new SKRect(
                (shows.Left - box.Left) * x,
                (shows.Top - box.Top) * y,
                (shows.Right - box.Left) * x,
                (shows.Bottom - box.Top) * y
            ),
            3,
            3
        );
    }

    public void Dispose()
    {
        _paint.Dispose();
        Empty(_gradients);
        Empty(_tints);
        Empty(_blurs);
    }

    private static SKColor ToSkia(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float share) => (byte)(Math.Clamp(share, 0, 1) * 255 + 0.5f);

    private static SKColorFilter CreateTint((SKColor Tint, bool Gray) filter)
    {
        if (!filter.Gray)
            return SKColorFilter.CreateBlendMode(filter.Tint, SKBlendMode.Modulate);
        static float[] Row(byte tint) => [0.3f * tint / 255, 0.59f * tint / 255, 0.11f * tint / 255, 0, 0];
        float[] matrix = [.. Row(filter.Tint.Red), .. Row(filter.Tint.Green), .. Row(filter.Tint.Blue), 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> create)
        where TKey : notnull
        where TValue : IDisposable
    {
        if (cache.TryGetValue(key, out var value))
            return value;
        if (cache.Count >= EffectsKept)
            Empty(cache);
        return cache[key] = create(key);
    }

    private static void Empty<TKey, TValue>(Dictionary<TKey, TValue> cache)
        where TKey : notnull
        where TValue : IDisposable
    {
        foreach (var value in cache.Values)
            value.Dispose();
        cache.Clear();
    }
}
