namespace Tolvek.Engine.Ui;

/// <summary>Places and sizes the active children of its node.</summary>
public abstract class LayoutGroup : UiComponent, IMeasurable
{
    private readonly List<Rect> _items = [];

    public Edges Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children go when they do not fill the room.</summary>
    public Place Alignment
    {
        get;
        set => SetLayout(ref field, value);
    } = Place.Center;

    /// <summary>
    /// With nothing active in it, the group takes neither room nor a gap in the layout of its parent, as if it were switched off:
    /// a wrapper whose content is hidden leaves no hole in a line.
    /// </summary>
    public bool CollapsesWhenEmpty
    {
        get;
        set => SetLayout(ref field, value);
    }

    private protected Vector2 Lean => new(Alignment.ToPoint().X, 1 - Alignment.ToPoint().Y);

    public float MeasureWidth() => InnerWidth(Items()) + Padding.Horizontal;

    public float MeasureHeight(float width) => InnerHeight(Items(), width - Padding.Horizontal) + Padding.Vertical;

    internal void Arrange(Vector2 size)
    {
        // Size listeners may measure this group again while it places its children, so it works on a copy.
        var items = Items();
        var copy = System.Buffers.ArrayPool<Rect>.Shared.Rent(items.Length);
        items.CopyTo(copy);
        Arrange(
            copy.AsSpan(0, items.Length),
            new(Padding.Left, Padding.Top),
            size - new Vector2(Padding.Horizontal, Padding.Vertical)
        );
        System.Buffers.ArrayPool<Rect>.Shared.Return(copy, clearArray: true);
    }

    protected override void OnEnable() => Rect.InvalidateLayout();

    protected override void OnDisable() => Rect.InvalidateLayout();

    /// <summary>The width of a child that may take all of the room.</summary>
    private protected static float WidthIn(Rect item, float room) =>
        item.FixedWidth ?? item.Limit(0, item.Hug ? Math.Min(item.PreferredWidth, room) : room);

    private protected static float HeightIn(Rect item, float width, float room) =>
        item.FixedHeight ?? item.Limit(1, item.Hug ? Math.Min(item.HeightFor(width), room) : room);

    private protected static float Widest(ReadOnlySpan<Rect> items)
    {
        var width = 0f;
        foreach (var item in items)
            width = Math.Max(width, item.PreferredWidth);
        return width;
    }

    private protected abstract float InnerWidth(ReadOnlySpan<Rect> items);

    private protected abstract float InnerHeight(ReadOnlySpan<Rect> items, float width);

    private protected abstract void Arrange(ReadOnlySpan<Rect> items, Vector2 corner, Vector2 room);

    private ReadOnlySpan<Rect> Items()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
            if (
                Node.Children[i] is { ActiveSelf: true } child
                && child.Get<Rect>() is { IgnoreLayout: false } item
                && child.Get<LayoutGroup>() is not { CollapsesWhenEmpty: true, HasItems: false }
            )
                _items.Add(item);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items);
    }

    private bool HasItems
    {
        get
        {
            for (var i = 0; i < Node.Children.Count; i++)
                if (Node.Children[i] is { ActiveSelf: true } child && child.Get<Rect>() is { IgnoreLayout: false })
                    return true;
            return false;
        }
    }
}
