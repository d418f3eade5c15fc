namespace Tolvek.Engine.Ui;

/// <summary>A component whose content asks for room.</summary>
public interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}

public sealed partial class Rect
{
    private static readonly Stack<Rect> Pending = new();

    private float? _measuredWidth;
    private (float Width, float Height)? _measuredHeight;
    private bool _queued;
    private bool _stale;

    /// <summary>A width that layouts neither stretch nor shrink. Without one, they ask the content.</summary>
    public float? FixedWidth
    {
        get;
        set => Hint(ref field, value);
    }
    public float? FixedHeight
    {
        get;
        set => Hint(ref field, value);
    }
    public Vector2 MinSize
    {
        get;
        set => Hint(ref field, value);
    }
    public Vector2 MaxSize
    {
        get;
        set => Hint(ref field, value);
    } = new(float.PositiveInfinity);

    /// <summary>This rectangle's share of the room that is left in a row or column.</summary>
    public float Flex
    {
        get;
        set => Hint(ref field, value);
    }

    /// <summary>Keeps the size of the content across a row or column, where others are stretched.</summary>
    public bool Hug
    {
        get;
        set => Hint(ref field, value);
    }

    /// <summary>Leaves this rectangle to its anchors, although its parent has a layout.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _parent?.InvalidateLayout();
        }
    }

    public float PreferredWidth => _measuredWidth ??= FixedWidth ?? Limit(0, ContentWidth());
    public float PreferredHeight => HeightFor(Width);

    /// <summary>How many times a layout has placed its children.</summary>
    internal static int Arrangements { get; private set; }

    /// <summary>A component further up that asks for room on this rectangle's behalf, as a scroll view does for its content.</summary>
    internal UiComponent? MeasuredBy { get; set; }

    private LayoutGroup? Group => Node.Get<LayoutGroup>() is { Enabled: true } group ? group : null;
    private SizeFitter? Fitter => Node.Get<SizeFitter>() is { Enabled: true } fitter ? fitter : null;
    private bool IsDriven => !IgnoreLayout && _parent?.Group is not null;

    /// <summary>Redoes every layout that is out of date. The frame does this before it is painted.</summary>
    public static void UpdateLayouts()
    {
        // Size listeners that keep answering each other must not hang the frame.
        for (var budget = 100_000; budget > 0 && Pending.TryPop(out var rect); budget--)
        {
            rect._queued = false;
            if (rect._stale && rect.IsAlive() && rect.Node.ActiveInHierarchy)
                rect.Layout();
        }
    }

    public float HeightFor(float width)
    {
        if (FixedHeight is { } height)
            return height;
        if (_measuredHeight?.Width != width)
            _measuredHeight = (width, Limit(1, ContentHeight(width)));
        return _measuredHeight.Value.Height;
    }

    /// <summary>Lays out this rectangle and all below it now, also while they are inactive.</summary>
    public void RebuildLayout()
    {
        Forget(Node);
        InvalidateParent();
        UpdateLayouts();
        LayoutAll(Node);
    }

    /// <summary>Says that the room which the content asks for may have changed.</summary>
    public void InvalidateLayout()
    {
        (_measuredWidth, _measuredHeight) = (null, null);
        if (Node is null)
            return;
        QueueLayout();
        InvalidateParent();
    }

    internal float Limit(int axis, float size) => Math.Max(MinSize[axis], Math.Min(size, MaxSize[axis]));

    internal float? Fixed(int axis) => axis == 0 ? FixedWidth : FixedHeight;

    /// <summary>Puts the rectangle where its parent's layout wants it, measured from the parent's top left corner.</summary>
    internal void Arrange(Vector2 corner, Vector2 size)
    {
        Hang(Vector2.UnitY, Vector2.UnitY, new(corner.X + size.X * _pivot.X, -corner.Y - size.Y * (1 - _pivot.Y)), size);
        if (_stale)
            Layout();
    }

    private static void Forget(Node node)
    {
        if (node.Get<Rect>() is { } rect)
            (rect._measuredWidth, rect._measuredHeight, rect._stale) = (null, null, true);
        for (var i = 0; i < node.Children.Count; i++)
            Forget(node.Children[i]);
    }

    private static void LayoutAll(Node node)
    {
        if (node.Get<Rect>() is { _stale: true } rect)
            rect.Layout();
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i].ActiveSelf)
                LayoutAll(node.Children[i]);
    }

    private float ContentWidth() => (Group ?? Content())?.MeasureWidth() ?? 0;

    private float ContentHeight(float width) => (Group ?? Content())?.MeasureHeight(width) ?? 0;

    private IMeasurable? Content() => Node.Get<Graphic>() as IMeasurable ?? Node.Get<ScrollView>();

    private void Hint<T>(ref T hint, T value)
    {
        if (EqualityComparer<T>.Default.Equals(hint, value))
            return;
        hint = value;
        InvalidateLayout();
    }

    private void InvalidateParent()
    {
        if (IsDriven)
            _parent!.InvalidateLayout();
        MeasuredBy?.Rect?.InvalidateLayout();
    }

    private void QueueLayout()
    {
        _stale = true;
        if (_queued || !Node.ActiveInHierarchy || (Group is null && Fitter is null))
            return;
        _queued = true;
        Pending.Push(this);
    }

    private void Layout()
    {
        if (Fitter is { } fitter && !IsDriven)
        {
            var width = fitter.Horizontal ? PreferredWidth : Width;
            var size = new Vector2(width, fitter.Vertical ? HeightFor(width) : Height);
            if (Vector2.DistanceSquared(size, _size) > 1e-6f)
                Reshape(ref _sizeDelta, _sizeDelta + (size - _size));
        }
        _stale = false;
        if (Group is not { } group)
            return;
        Arrangements++;
        group.Arrange(_size);
    }
}
