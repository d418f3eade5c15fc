namespace Tolvek.Engine.Ui;

/// <summary>Something that is painted in its node's rectangle and that the pointer can hit.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color
    {
        get;
        set => Set(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>
    /// Whether it dims all that lies behind it, as the sheet behind a window or popup does. Where dims lie over each other, the
    /// screen under the front one is as dark as the darkest of them, not darker: a popup over a window dims the window and the HUD
    /// round it alike, once.
    /// </summary>
    public bool Dims
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Whether the pointer stops here.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Changes whenever the graphic would look different in the same rectangle.</summary>
    internal int Version { get; private set; }

    /// <summary>How far the paint may reach beyond the rectangle.</summary>
    internal virtual float Overhang => 0;

    internal virtual bool IsVisible => Color.A > 0;

    /// <summary>
    /// Whether the graphic can tell the small parts of its rectangle that it paints (see <see cref="AddPaintedParts"/>), so that a
    /// change of its own spoils only those, as they were and as they are, and not the whole rectangle.
    /// </summary>
    internal virtual bool PaintsInParts => false;

    /// <summary>Adds what <see cref="Paint"/> covers now, in the same units, as rectangles that together hold all of it.</summary>
    internal virtual void AddPaintedParts(List<Area> parts, Vector2 size) { }

    /// <summary>Paints with the origin at the rectangle's top left corner and y pointing down.</summary>
    internal abstract void Paint(Brush brush, Vector2 size);

    /// <summary>Whether a point inside the rectangle, measured from its top left corner, counts as a hit.</summary>
    internal virtual bool IsSolidAt(Vector2 point, Vector2 size) => true;

    /// <summary>Marks a graphic whose look changed in a way that no property of it tells.</summary>
    private protected void Repaint() => Version++;

    protected bool Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        Version++;
        return true;
    }
}

/// <summary>A graphic that paints nothing but takes hits.</summary>
public class HitArea : Graphic
{
    public HitArea() => RaycastTarget = true;

    internal override bool IsVisible => false;

    internal override void Paint(Brush brush, Vector2 size) { }
}
