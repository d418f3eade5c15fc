/*
 * Turns anchors, pivot, anchored position and size delta into a node position and a size, and
 * passes changes down to the child rectangles. Setters go through Reshape or Hang, which first
 * call FollowNode to take in a move made directly on the node, then store the new values and call
 * Apply. Apply works out position and size from the parent's current size, so a parent has to be
 * up to date before its children. A changed size also queues the layout and raises SizeChanged.
 */
namespace Tolvek.Engine.Ui;

/// <summary>
/// The rectangle of a UI node, hung by anchors in its parent's. Y points up, and under a canvas world units are screen pixels.
/// </summary>
public sealed partial class Rect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchored;
    private Vector2 _sizeDelta;
    private Vector2 _size;
    /// <summary>
    /// The pivot that the children were last placed with. Their local positions start at it, so a
    /// new pivot moves them even when the size stays.
    /// </summary>
    private Vector2 _appliedPivot = new(0.5f);

    // Code may also move the node itself. These two tell whether it did, and what that means for the anchored position.
    private Vector2 _placedAt;
    /// <summary>
    /// The anchor point in the parent's space, whose origin is the parent's pivot.
    /// </summary>
    private Vector2 _anchorPoint;

    private Rect? _parent;

    public event Action? SizeChanged;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>Where the pivot lies, measured from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            FollowNode();
            return _anchored;
        }
        set
        {
            // Reshape skips equal values, so an outside move must be taken in first. Otherwise,
            // setting the old position again would not bring a moved node back.
            FollowNode();
            Reshape(ref _anchored, value);
        }
    }

    /// <summary>How much larger the rectangle is than the space between its anchors. A layout keeps a size that is set here.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            // Only where the anchors coincide is the delta the size itself; between spread anchors
            // it is a margin and fixes nothing.
            if (value.X != _sizeDelta.X && _anchorMin.X == _anchorMax.X)
                FixedWidth = value.X;
            if (value.Y != _sizeDelta.Y && _anchorMin.Y == _anchorMax.Y)
                FixedHeight = value.Y;
            Reshape(ref _sizeDelta, value);
        }
    }

    /// <summary>
    /// The bottom left corner measured from AnchorMin, as OffsetMax is the top right one from
    /// AnchorMax. Setting either keeps the other, so the size changes.
    /// </summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => _size;
        // The difference is added to the delta, so this also works between spread anchors: size
        // 280 with delta -20, set to 250, gives delta -50. Going through SizeDelta, it can fix the
        // size for layouts.
        set => SizeDelta = _sizeDelta + (value - _size);
    }
    public float Width
    {
        get => _size.X;
        set => Size = _size with { X = value };
    }
    public float Height
    {
        get => _size.Y;
        set => Size = _size with { Y = value };
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Area Area => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    public Area ScreenArea => Area.Transform(ToScreen);

    internal Matrix3x2 ToScreen
    {
        get
        {
            var world = Node.WorldMatrix;
            return new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var (min, max) = (Area.Min, Area.Max);
        return [LocalToWorld(min), LocalToWorld(new(min.X, max.Y)), LocalToWorld(max), LocalToWorld(new(max.X, min.Y))];
    }

    public Vector3 LocalToWorld(Vector2 point) => Vector3.Transform(new Vector3(point, 0), Node.WorldMatrix);

    public Vector2 LocalToScreen(Vector2 point) => Vector2.Transform(point, ToScreen);

    public Vector2 WorldToLocal(Vector3 point) => ScreenToLocal(new(point.X, point.Y));

    /// <summary>
    /// A matrix that cannot be inverted, as with a scale of 0, yields the zero point here, while
    /// ContainsScreenPoint answers false.
    /// </summary>
    public Vector2 ScreenToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : default;

    public bool ContainsScreenPoint(Vector2 point) =>
        Matrix3x2.Invert(ToScreen, out var inverse) && Area.Contains(Vector2.Transform(point, inverse));

    /// <summary>Makes the rectangle fill its parent's, less a margin.</summary>
    public void Stretch(Edges margin = default)
    {
        // The anchors go first, because SetOffsets keeps those it finds. A margin of 10 all round
        // then becomes a size delta of -20; the upper offsets are negative because they point
        // inward.
        Hang(Vector2.Zero, Vector2.One, _anchored, _sizeDelta);
        SetOffsets(new(margin.Left, margin.Bottom), new(-margin.Right, -margin.Top));
    }

    public void SetOffsets(Vector2 min, Vector2 max) => Hang(_anchorMin, _anchorMax, min + (max - min) * _pivot, max - min);

    /// <summary>Sets the whole placement at once, without fixing the size for layouts.</summary>
    public void Hang(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        FollowNode();
        (_anchorMin, _anchorMax, _anchored, _sizeDelta) = (anchorMin, anchorMax, anchoredPosition, sizeDelta);
        Apply();
    }

    protected internal override void OnAttached()
    {
        OnParentChanged();
        // Children that were there before this rectangle have not yet taken it as their parent.
        // They follow once its own size is known.
        AdoptChildren();
        InvalidateLayout();
    }

    protected internal override void OnParentChanged()
    {
        _parent = Node.Parent?.Get<Rect>();
        // Set before FollowNode, so that a position changed from outside is read against the new
        // parent's anchors. An unchanged one keeps the anchored position.
        _anchorPoint = AnchorPoint();
        FollowNode();
        Apply();
    }

    protected internal override void OnChildrenChanged()
    {
        if (Group is not null)
            InvalidateLayout();
    }

    protected override void OnEnable() => InvalidateLayout();

    private void AdoptChildren()
    {
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].Get<Rect>()?.OnParentChanged();
    }

    private void Reshape(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        // This must come before the new value is stored, since Apply would overwrite an outside
        // move.
        FollowNode();
        part = value;
        Apply();
    }

    private void FollowNode()
    {
        if (Node is null)
            return;
        var position = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (position == _placedAt)
            return;
        _anchored = position - _anchorPoint;
        _placedAt = position;
    }

    /// <summary>
    /// With a parent 200 wide, its pivot at 0.5 and both anchors at 1, the point lies 200 * (1 -
    /// 0.5) = 100 right of the parent's pivot.
    /// </summary>
    private Vector2 AnchorPoint() =>
        _parent is null ? default : _parent._size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot - _parent._pivot);

    private void Apply()
    {
        if (Node is null)
            return;
        _anchorPoint = AnchorPoint();
        _placedAt = _anchorPoint + _anchored;
        var position = new Vector3(_placedAt, Node.LocalPosition.Z);
        if (position != Node.LocalPosition)
            Node.LocalPosition = position;

        var size = (_parent?._size ?? default) * (_anchorMax - _anchorMin) + _sizeDelta;
        var resized = size != _size;
        // A mere move ends here: children are placed relative to the node and move along with it.
        if (!resized && _pivot == _appliedPivot)
            return;
        (_size, _appliedPivot) = (size, _pivot);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Get<Rect>() is not { } child)
                continue;
            // The child's old anchor point is still in place here, so its own outside moves are
            // read correctly before Apply replaces it.
            child.FollowNode();
            child.Apply();
        }
        if (!resized)
            return;
        // Runs after the children have been placed, so listeners see them at the new size. A
        // change of pivot alone does not get this far.
        QueueLayout();
        SizeChanged?.Invoke();
    }
}

/// <summary>
/// Asking through these methods can add a component to the node, whereas Get only looks for one.
/// </summary>
public static class RectExtensions
{
    /// <summary>The node's rectangle. A node that has none gets one that fills its parent's.</summary>
    public static Rect Rect(this Node node) =>
        node.Get<Rect>() ?? node.Add(new Rect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });

    public static Rect Rect(this Component component) => component.Node.Rect();
}
