using SkiaSharp;

namespace Tolvek.Engine.Ui;

/// <summary>
/// A rounded plate with an edge, a lip and a shadow. It is an image, so code that tints or fills an image can be given one; with a
/// sprite it shows that instead.
/// </summary>
public sealed class Panel : Image
{
    public Panel() => RaycastTarget = true;

    public float Radius
    {
        get;
        set => Set(ref field, value);
    }
    public float EdgeWidth
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The colour of edge and lip. Without one they are a darker shade of the panel, and follow its tint.</summary>
    public Color? EdgeColor
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Extra thickness of the lower edge, which makes the plate stand out.</summary>
    public float Lip
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>How much lighter the top is than the bottom; negative for a hollow.</summary>
    public float Gradient
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The opacity of a line of light along the upper edge.</summary>
    public float Gloss
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>How far the shadow falls.</summary>
    public float Shadow
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The length of a point under the panel, as on a speech bubble; negative for one above it.</summary>
    public float Tail
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>
    /// Moves the point of a <see cref="Tail"/> under or above the panel along its side, to the right for a positive shift, as far as
    /// the panel's rounded corners allow: for a bubble moved aside whose point still shows what it speaks of.
    /// </summary>
    public float TailShift
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Puts the point of <see cref="Tail"/> half-way up a side: the right one, or the left for a negative length.</summary>
    public bool TailOnSide
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Draws the edge alone, in its own colour however clear the panel is, and leaves what lies under the panel as it is.</summary>
    public bool Hollow
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Rounds only the upper corners.</summary>
    public bool FlatBottom
    {
        get;
        set => Set(ref field, value);
    }

    internal override float Overhang => Shadow * 3.5f + Math.Abs(Tail) + EdgeWidth;

    internal override bool IsVisible => (Hollow ? EdgeWidth > 0 : Color.A > 0) && FillAmount > 0;

    internal override void Paint(Brush brush, Vector2 size)
    {
        if (Sprite is not null)
        {
            base.Paint(brush, size);
            return;
        }

        var box = SKRect.Create(size.X, size.Y);
        if (Hollow)
        {
            PaintEdgeAlone(brush, box);
            return;
        }
        if (FillAmount < 1 && FillDirection == FillDirection.Clockwise)
            ClipToFill(brush.Canvas, box);
        // A bar is never shorter than its rounded ends, or it would stick out of its groove.
        var ends =
            Math.Min(2 * Radius, Math.Min(size.X, size.Y))
            / (FillDirection is FillDirection.Up or FillDirection.Down ? size.Y : size.X);
        box = FilledPart(box, ends > FillAmount ? ends : FillAmount);
        if (FlatBottom)
        {
            brush.Canvas.ClipRect(box with { Left = -Overhang, Top = -Overhang, Right = size.X + Overhang });
            box.Bottom += Radius + EdgeWidth;
        }

        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        var body = brush.Shade(Color, Grayscale);
        var edged = EdgeWidth > 0 || Lip > 0;
        var edge = EdgeColor is { } own ? own with { A = own.A * Color.A } : Brush.Lighten(body, -0.36f);
        // A solid panel fills its whole box with its edge's colour first, so what of its shadow lies well inside stays unseen.
        if (Shadow > 0)
            brush.DrawShadow(box, radius, Shadow, Color.A, edged && body.A >= 1 && brush.IsOpaque(edge) ? box : SKRect.Empty);

        if (edged)
        {
            if (body.A < 1)
            {
                var line = SKRect.Inflate(box, -EdgeWidth / 2, -EdgeWidth / 2);
                if (EdgeWidth > 0)
                    brush.Canvas.DrawRoundRect(
                        line,
                        radius - EdgeWidth / 2,
                        radius - EdgeWidth / 2,
                        brush.Stroke(edge, EdgeWidth)
                    );
            }
            else
                brush.Canvas.DrawRoundRect(box, radius, radius, brush.Fill(edge));
            DrawTail(brush, box, edge);
            box = new(box.Left + EdgeWidth, box.Top + EdgeWidth, box.Right - EdgeWidth, box.Bottom - EdgeWidth - Lip);
            radius = Math.Max(0, radius - EdgeWidth);
        }

        var (top, bottom) = (Brush.Lighten(body, Gradient / 2), Brush.Lighten(body, -Gradient / 2));
        if (Gloss > 0)
        {
            brush.Canvas.DrawRoundRect(
                box with
                {
                    Bottom = box.Bottom - 2,
                },
                radius,
                radius,
                brush.Fill(Brush.Lighten(top, Gloss))
            );
            box.Top += 3;
        }
        if (box.Width <= 0 || box.Height <= 0)
            return;
        brush.DrawPlate(box, radius, top, bottom);
        DrawTail(brush, box, Tail > 0 ? bottom : top);
    }

    private void PaintEdgeAlone(Brush brush, SKRect box)
    {
        var edge = EdgeColor ?? Brush.Lighten(brush.Shade(Color with { A = 1 }, Grayscale), -0.36f);
        var line = SKRect.Inflate(box, -EdgeWidth / 2, -EdgeWidth / 2);
        var radius = Math.Max(0, Math.Min(Radius, Math.Min(box.Width, box.Height) / 2) - EdgeWidth / 2);
        brush.Canvas.DrawRoundRect(line, radius, radius, brush.Stroke(edge, EdgeWidth));
    }

    private void DrawTail(Brush brush, SKRect box, Color color)
    {
        if (Tail == 0)
            return;
        // The body's point starts inside the edge's, and its length leaves the edge showing round it.
        var inner = box.Left > 0;
        using var tail = new SKPathBuilder();
        if (TailOnSide)
        {
            var length = Math.Abs(Tail) - (inner ? EdgeWidth * 0.4f : 0);
            var (root, way) = Tail > 0 ? (box.Right - 1, 1) : (box.Left + 1, -1);
            tail.MoveTo(root, box.MidY - length);
            tail.LineTo(root + length * way, box.MidY);
            tail.LineTo(root, box.MidY + length);
        }
        else
        {
            var length = Math.Abs(Tail) + (inner ? Lip / 2 - EdgeWidth * 0.4f : 0);
            var (root, way) = Tail > 0 ? (box.Bottom - 1, 1) : (box.Top + 1, -1);
            var reach = Math.Max(0, box.Width / 2 - length - Radius);
            var middle = box.MidX + Math.Clamp(TailShift, -reach, reach);
            tail.MoveTo(middle - length, root);
            tail.LineTo(middle, root + length * way);
            tail.LineTo(middle + length, root);
        }
        using var path = tail.Detach();
        brush.Canvas.DrawPath(path, brush.Fill(color));
    }
}
