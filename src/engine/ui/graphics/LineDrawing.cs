namespace Tolvek.Engine.Ui;

/// <summary>Lines and rings that code draws over its rectangle, such as a developer's overlay. What is drawn stays until cleared.</summary>
public sealed class LineDrawing : Graphic
{
    private readonly List<Stroke> _strokes = [];

    public int StrokeCount => _strokes.Count;

    internal override bool IsVisible => base.IsVisible && _strokes.Count > 0;

    public void Clear()
    {
        if (_strokes.Count == 0)
            return;
        _strokes.Clear();
        Repaint();
    }

    /// <summary>A line between two points of the screen, in pixels from its lower left corner.</summary>
    public void Line(Vector2 from, Vector2 to, Color color, float width = 2)
    {
        _strokes.Add(new(FromScreen(from), FromScreen(to), 0, color, width));
        Repaint();
    }

    /// <summary>A ring about a point of the screen, with a radius in screen pixels.</summary>
    public void Ring(Vector2 center, float radius, Color color, float width = 2)
    {
        var point = FromScreen(center);
        var scale = Vector2.Distance(point, FromScreen(center + Vector2.UnitX));
        _strokes.Add(new(point, point, radius * scale, color, width));
        Repaint();
    }

    internal override void Paint(Brush brush, Vector2 size)
    {
        foreach (var stroke in _strokes)
        {
            var paint = brush.Stroke(stroke.Color, stroke.Width);
            if (stroke.Radius > 0)
                brush.Canvas.DrawCircle(stroke.From.X, stroke.From.Y, stroke.Radius, paint);
            else
                brush.Canvas.DrawLine(stroke.From.X, stroke.From.Y, stroke.To.X, stroke.To.Y, paint);
        }
    }

    internal override bool IsSolidAt(Vector2 point, Vector2 size) => false;

    // Painting measures from the rectangle's top left corner, with y pointing down.
    private Vector2 FromScreen(Vector2 screen)
    {
        var rect = this.Rect();
        var (local, area) = (rect.ScreenToLocal(screen), rect.Area);
        return new(local.X - area.Min.X, area.Max.Y - local.Y);
    }

    private readonly record struct Stroke(Vector2 From, Vector2 To, float Radius, Color Color, float Width);
}
