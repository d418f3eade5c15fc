/*
 * Shows a sprite in a rectangle, whole or cut to FillAmount, and tells whether a point of it takes
 * the pointer. Paint and IsSolidAt both get the sprite's place from SpriteBox, so they agree on
 * where it lies. Properties that change the look go through Set, which raises Version on a real
 * change.
 */
using SkiaSharp;

namespace Tolvek.Engine.Ui;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,
    Clockwise,
}

/// <summary>Shows a sprite, tinted by the colour and cut to a fill amount.</summary>
public class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set
        {
            value?.ReadAhead();
            Set(ref field, value);
        }
    }
    public bool PreserveAspect
    {
        get;
        set => Set(ref field, value);
    } = true;
    public bool Grayscale
    {
        get;
        set => Set(ref field, value);
    }
    public float FillAmount
    {
        get;
        // Math.Clamp lets NaN through, so it is turned into 0 first.
        set => Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;
    public FillDirection FillDirection
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The pointer passes through wherever the sprite is less opaque than this.</summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>
    /// Paint uses the sprite without a null check and relies on this having been true.
    /// </summary>
    internal override bool IsVisible => base.IsVisible && FillAmount > 0 && Sprite is not null;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Rect.Size = Sprite.Size;
    }

    internal override void Paint(Brush brush, Vector2 size)
    {
        var box = SpriteBox(size);
        if (FillAmount < 1)
            ClipToFill(brush.Canvas, box);
        brush.DrawSprite(Sprite!, box, Color, Grayscale);
    }

    internal override bool IsSolidAt(Vector2 point, Vector2 size)
    {
        if (AlphaHitThreshold <= 0 || Sprite is null)
            return true;
        var box = SpriteBox(size);
        // The point becomes a share of the box: in one from 10 to 110, an x of 60 gives 0.5.
        // FillAmount plays no part in hits.
        return Sprite.AlphaAt(new((point.X - box.Left) / box.Width, (point.Y - box.Top) / box.Height)) >= AlphaHitThreshold;
    }

    /// <summary>
    /// For a box from 0 to 200 and a share of 0.25, Right keeps 0 to 50 and Left keeps 150 to 200.
    /// Clockwise returns the box whole, as ClipToFill cuts it by a wedge.
    /// </summary>
    private protected SKRect FilledPart(SKRect box, float share) =>
        FillDirection switch
        {
            FillDirection.Right => box with { Right = box.Left + box.Width * share },
            FillDirection.Left => box with { Left = box.Right - box.Width * share },
            FillDirection.Up => box with { Top = box.Bottom - box.Height * share },
            FillDirection.Down => box with { Bottom = box.Top + box.Height * share },
            _ => box,
        };

    private protected void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (FillDirection != FillDirection.Clockwise)
        {
            canvas.ClipRect(FilledPart(box, FillAmount));
            return;
        }
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(box.MidX, box.MidY);
        // Starts at twelve o'clock; 0.25 sweeps 90 degrees. The oval is inflated so that its arc
        // passes outside the box's corners and does not round them off.
        wedge.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90, 360 * FillAmount, false);
        using var path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }

    private SKRect SpriteBox(Vector2 size)
    {
        // The smaller ratio makes the whole sprite fit: 100 by 50 in 200 by 200 is shown as 200 by
        // 100, centred.
        var shown = PreserveAspect ? Sprite!.Size * Math.Min(size.X / Sprite.Size.X, size.Y / Sprite.Size.Y) : size;
        return SKRect.Create((size.X - shown.X) / 2, (size.Y - shown.Y) / 2, shown.X, shown.Y);
    }
}
