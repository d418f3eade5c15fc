namespace Tolvek.Engine.Ui;

/// <summary>Finds what lies under the pointer, and turns presses and moves into events for it.</summary>
public static class Pointer
{
    private const float DragThreshold = 8;

    // Things also move under a pointer that rests, but looking for that in every frame would be a waste.
    private const int FramesBetweenLooks = 6;

    private static readonly DisplayList Targets = new();
    private static readonly List<Node> Entered = [];
    private static Node? _pressed;
    private static Node? _clickable;
    private static Node? _draggable;
    private static Vector2 _pressPosition;
    private static int _framesSinceLook;

    /// <summary>The node of the frontmost graphic under the pointer.</summary>
    public static Node? Hovered { get; private set; }
    public static bool IsDragging { get; private set; }

    /// <summary>Whether a control that would answer a click is under the pointer, so that a host can show a hand.</summary>
    public static bool IsOverControl =>
        Handler<Selectable>(Hovered)?.Get<Selectable>() is { IsInteractable: true, ShowsFeedback: true };

    /// <summary>The frontmost graphic that takes the pointer at a point of the screen.</summary>
    public static Graphic? HitTest(Vector2 point)
    {
        var items = Targets.Collect(forHits: true);
        for (var i = items.Length - 1; i >= 0; i--)
            if (IsHit(items[i], point))
                return items[i].Graphic;
        return null;
    }

    /// <summary>All graphics that take the pointer at a point of the screen, from the front to the back.</summary>
    public static List<Graphic> HitTestAll(Vector2 point)
    {
        List<Graphic> hits = [];
        foreach (var item in Targets.Collect(forHits: true))
            if (IsHit(item, point))
                hits.Insert(0, item.Graphic);
        return hits;
    }

    /// <summary>The node that a click at a point of the screen would go to.</summary>
    public static Node? ClickTarget(Vector2 point) => Handler<IPointerClickHandler>(HitTest(point)?.Node);

    /// <summary>The nearest node, from this one upwards, with an enabled component of a kind.</summary>
    public static Node? Handler<T>(Node? node)
        where T : class
    {
        for (; node is not null && node.IsAlive(); node = node.Parent)
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is T and Component { IsActiveAndEnabled: true })
                return node;
        return null;
    }

    internal static void Update()
    {
        if (++_framesSinceLook >= FramesBetweenLooks)
            Look();
    }

    internal static void Move(Vector2 delta)
    {
        Look();
        Send<IPointerMoveHandler>(
            Handler<IPointerMoveHandler>(Hovered),
            static (to, pointer) => to.OnPointerMove(pointer),
            Event(delta)
        );
        if (_draggable is null)
            return;
        if (!IsDragging)
        {
            if (Vector2.Distance(Input.PointerPosition, _pressPosition) < DragThreshold)
                return;
            IsDragging = true;
            Send<IBeginDragHandler>(_draggable, static (to, pointer) => to.OnBeginDrag(pointer), Event(delta));
            // A button lets go when the list around it starts to move.
            if (_pressed != _draggable)
                LetGo();
            if (_clickable != _draggable)
                _clickable = null;
        }
        Send<IDragHandler>(_draggable, static (to, pointer) => to.OnDrag(pointer), Event(delta));
    }

    internal static void Press()
    {
        Look();
        _pressPosition = Input.PointerPosition;
        _clickable = Handler<IPointerClickHandler>(Hovered);
        _pressed = Handler<IPointerDownHandler>(Hovered) ?? _clickable ?? Handler<IPointerUpHandler>(Hovered);
        _draggable = Handler<IDragHandler>(Hovered);
        if (Input.Focus is { } field && field.Node != _pressed)
            field.Deactivate();
        Input.Select(Handler<ISelectHandler>(Hovered) ?? Handler<IDeselectHandler>(Hovered));
        Send<IPointerDownHandler>(_pressed, static (to, pointer) => to.OnPointerDown(pointer), Event());
    }

    internal static void Release()
    {
        Look();
        var clicked = Handler<IPointerClickHandler>(Hovered) == _clickable ? _clickable : null;
        LetGo();
        Send<IPointerClickHandler>(clicked, static (to, pointer) => to.OnPointerClick(pointer), Event());
        if (IsDragging)
            Send<IEndDragHandler>(_draggable, static (to, pointer) => to.OnEndDrag(pointer), Event());
        (_clickable, _draggable, IsDragging) = (null, null, false);
    }

    /// <summary>Offers the wheel to the UI, and says whether it was taken.</summary>
    internal static bool Scroll(Vector2 notches)
    {
        Look();
        var target = Handler<IScrollHandler>(Hovered);
        Send<IScrollHandler>(target, static (to, pointer) => to.OnScroll(pointer), Event() with { ScrollDelta = notches });
        return target is not null;
    }

    internal static void Reset()
    {
        Entered.Clear();
        (Hovered, _pressed, _clickable, _draggable, IsDragging) = (null, null, null, null, false);
    }

    internal static void Send<T>(Node? node, Action<T, PointerEvent> call, PointerEvent pointer)
        where T : class
    {
        for (var i = 0; node is not null && node.IsAlive() && i < node.Components.Count; i++)
        {
            if (node.Components[i] is not (T handler and Component { IsActiveAndEnabled: true }))
                continue;
            try
            {
                call(handler, pointer);
            }
            catch (Exception failure)
            {
                Log.Unhandled(failure);
            }
        }
    }

    private static bool IsHit(in DisplayItem item, Vector2 point)
    {
        if (!item.Bounds.Contains(point) || !item.Clip.Contains(point) || !Matrix3x2.Invert(item.Matrix, out var inverse))
            return false;
        var local = Vector2.Transform(point, inverse);
        return new Area(0, 0, item.Size.X, item.Size.Y).Grow(0.01f).Contains(local) && item.Graphic.IsSolidAt(local, item.Size);
    }

    private static PointerEvent Event(Vector2 delta = default) =>
        new(Input.PointerPosition, delta)
        {
            PressPosition = _pressPosition,
            Dragging = IsDragging,
            Hit = Hovered,
        };

    private static void LetGo()
    {
        Send<IPointerUpHandler>(_pressed, static (to, pointer) => to.OnPointerUp(pointer), Event());
        _pressed = null;
    }

    private static void Look()
    {
        _framesSinceLook = 0;
        var hovered = Screen.SafeArea.Contains(Input.PointerPosition) ? HitTest(Input.PointerPosition)?.Node : null;
        if (hovered == Hovered)
            return;
        Hovered = hovered;

        List<Node> under = [];
        for (var node = hovered; node is not null; node = node.Parent)
            under.Add(node);
        foreach (var node in Entered.Except(under))
            Send<IPointerHoverHandler>(node, static (to, pointer) => to.OnPointerExit(pointer), Event());
        foreach (var node in under.Except(Entered))
            Send<IPointerHoverHandler>(node, static (to, pointer) => to.OnPointerEnter(pointer), Event());
        Entered.Clear();
        Entered.AddRange(under);
    }
}
