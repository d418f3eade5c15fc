/*
 * Moves a content rectangle within a viewport by changing its AnchoredPosition. A drag places the
 * content directly, while the wheel adds to _wheelLeft, which Glide spends together with Velocity
 * in LateUpdate when no drag is on. WayBack tells how far the content lies outside its limits, and
 * both drag and glide use it to hold the content or let it spring. LateUpdate then compares the
 * bounds with those last announced, and on a difference places the thumb and raises
 * OnValueChanged.
 */
namespace Tolvek.Engine.Ui;

/// <summary>What happens at the end of the content: it springs back, stops, or goes on.</summary>
public enum MovementType
{
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>Moves its content inside a viewport, by drag and by wheel.</summary>
public class ScrollView : UiComponent, IMeasurable, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float SpringRate = 14;
    private const float WheelRate = 18;
    private const float RestSpeed = 4;

    /// <summary>
    /// The press point in the viewport's space; with _gripPosition, the content's position when the
    /// drag began, it lets OnDrag work from fixed values, so that nothing adds up from event to
    /// event.
    /// </summary>
    private Vector2 _grip;
    private Vector2 _gripPosition;
    /// <summary>
    /// The distance that the wheel has asked for and that Glide has yet to travel.
    /// </summary>
    private Vector2 _wheelLeft;
    private Vector2 _lastPosition;
    private (Area Content, Vector2 View) _announced;
    private Node? _dragHandedTo;

    /// <summary>Raised with the normalised position in a frame in which the content moved or was resized, whoever did it.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();
    public Rect Content
    {
        get;
        set
        {
            field = value;
            value.MeasuredBy = this;
        }
    } = null!;
    public Rect Viewport
    {
        get => field ?? Rect;
        set;
    }

    /// <summary>A mark that shows, within its parent, which part of the content is in view.</summary>
    public Rect? Thumb { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that the content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.05f;
    public float UnitsPerNotch { get; set; } = 140;
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>0 at the left and at the bottom, 1 at the right and at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => Progress(0);
        set => SetProgress(0, value);
    }
    public float VerticalNormalizedPosition
    {
        get => Progress(1);
        set => SetProgress(1, value);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content in the viewport's space. Content that is smaller than the view counts as filling it.</summary>
    private Area Bounds
    {
        get
        {
            var area = Content.Area;
            // Carries the area up through the scale and position of each node between the content
            // and the viewport.
            for (var node = Content.Node; node is not null && node != Viewport.Node; node = node.Parent)
                area = area.Transform(
                    new(node.LocalScale.X, 0, 0, node.LocalScale.Y, node.LocalPosition.X, node.LocalPosition.Y)
                );
            var lack = Vector2.Max(Viewport.Size - area.Size, Vector2.Zero);
            // The missing room is shared out by the pivot: content 60 high in a view of 100, with
            // its pivot at the top, gains 40 below and none above.
            return Area.Between(area.Min - lack * Content.Pivot, area.Max + lack * (Vector2.One - Content.Pivot));
        }
    }

    private Vector2 Margins => Viewport == Rect ? default : -Viewport.SizeDelta;

    /// <summary>A scroll view asks for room to show all of its content, and makes do with less.</summary>
    public float MeasureWidth() => Content.PreferredWidth + Margins.X;

    /// <summary>
    /// Content that scrolls sideways keeps its preferred width; other content is measured at the
    /// width left inside the margins.
    /// </summary>
    public float MeasureHeight(float width) =>
        Content.HeightFor(Horizontal ? Content.PreferredWidth : width - Margins.X) + Margins.Y;

    public void StopMovement() => (Velocity, _wheelLeft) = (default, default);

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        // A drag across this view's axis is meant for a view around it.
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        // A move of (30, 10) in a vertical view goes to a scroll view above. If there is none,
        // this view keeps the drag, along its own axis.
        _dragHandedTo = (way.X > way.Y ? Horizontal : Vertical) ? null : Pointer.Handler<ScrollView>(Node.Parent);
        Pointer.Send<IBeginDragHandler>(_dragHandedTo, static (to, e) => to.OnBeginDrag(e), pointer);
        if (_dragHandedTo is not null)
            return;
        StopMovement();
        _lastPosition = Content.AnchoredPosition;
        (IsDragging, _grip, _gripPosition) = (true, Viewport.ScreenToLocal(pointer.PressPosition), Content.AnchoredPosition);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        Pointer.Send<IDragHandler>(_dragHandedTo, static (to, e) => to.OnDrag(e), pointer);
        if (!IsDragging)
            return;
        Content.AnchoredPosition = _gripPosition + (Viewport.ScreenToLocal(pointer.Position) - _grip) * Axes;
        var back = WayBack();
        // An elastic view yields less the further it is pulled: 30 units beyond the limit show as
        // about 14, 300 as 75, and 150 is never reached.
        var give = MovementType == MovementType.Elastic ? back / (new Vector2(2) + Vector2.Abs(back) / 150) : default;
        Content.AnchoredPosition += back - give;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        Pointer.Send<IEndDragHandler>(_dragHandedTo, static (to, e) => to.OnEndDrag(e), pointer);
        (IsDragging, _dragHandedTo) = (false, null);
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        // With less than one unit hidden along the axes that scroll, the wheel goes to a handler
        // further up, so a short list does not block the view around it.
        if (MovementType != MovementType.Unrestricted && Vector2.Dot(Bounds.Size - Viewport.Size, Axes) < 1)
        {
            Pointer.Send<IScrollHandler>(Pointer.Handler<IScrollHandler>(Node.Parent), static (to, e) => to.OnScroll(e), pointer);
            return;
        }
        var notches = pointer.ScrollDelta;
        Velocity = default;
        // A view that scrolls only sideways adds both wheel directions together, so an ordinary
        // wheel moves it too.
        _wheelLeft +=
            (Vertical ? new Vector2(notches.X, -notches.Y) : new Vector2(notches.X + notches.Y, 0)) * Axes * UnitsPerNotch;
    }

    protected override void LateUpdate()
    {
        Ui.Rect.UpdateLayouts();
        var time = Clock.UnscaledDeltaTime;
        // The speed follows the drag smoothly, by a quarter of the difference per frame at 60
        // frames a second, so a single uneven frame does not decide the throw. Glide takes over
        // from it after the release.
        if (!IsDragging)
            Glide(time);
        else if (Inertia && time > 0)
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / time, Math.Min(1, time * 15));
        _lastPosition = Content.AnchoredPosition;

        if (_announced == (Bounds, Viewport.Size))
            return;
        // Stored before listeners run, so a move made by one of them is announced in the next
        // frame.
        _announced = (Bounds, Viewport.Size);
        ShowThumb();
        OnValueChanged.Invoke(NormalizedPosition);
    }

    protected override void OnDisable()
    {
        StopMovement();
        IsDragging = false;
    }

    private void Glide(float time)
    {
        if (_wheelLeft != default)
        {
            // Takes a share that depends on the time passed, about 26% in a sixtieth of a second.
            // The last unit goes in one step, or the rest would never reach zero.
            var step = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * (1 - MathF.Exp(-WheelRate * time));
            _wheelLeft -= step;
            Content.AnchoredPosition += step;
            // At a limit the wheel's remainder is dropped and the content set back at once, even
            // in an elastic view.
            if (WayBack() != default)
                _wheelLeft = default;
            Content.AnchoredPosition += WayBack();
        }

        // Raising the rate to the time makes the slowing independent of the frame rate: at 0.05, a
        // speed of 1000 is 50 after a second.
        Velocity = Inertia && Velocity.Length() > RestSpeed ? Velocity * MathF.Pow(DecelerationRate, time) : default;
        Content.AnchoredPosition += Velocity * Axes * time;

        var back = WayBack();
        if (back == default)
            return;
        // The share of the overshoot that outlasts this frame, about 79% at 60 frames a second. It
        // is 0 for a clamped view or within half a unit, which lands the content on its limit.
        var kept = MovementType == MovementType.Elastic && back.Length() > 0.5f ? MathF.Exp(-SpringRate * time) : 0;
        Content.AnchoredPosition += back * (1 - kept);
        Velocity *= new Vector2(back.X == 0 ? 1 : kept * kept, back.Y == 0 ? 1 : kept * kept);
    }

    /// <summary>The move that brings the content back within its limits.</summary>
    private Vector2 WayBack()
    {
        if (MovementType == MovementType.Unrestricted)
            return default;
        var (bounds, view) = (Bounds, Viewport.Area);
        // A view from 0 to 100 over content from 20 to 300 gives -20. As Bounds is at least as
        // large as the view, the two terms are not both set on one axis.
        var back = (Vector2.Min(view.Min - bounds.Min, Vector2.Zero) + Vector2.Max(view.Max - bounds.Max, Vector2.Zero)) * Axes;
        // Rounding errors count as none, so callers can compare the result with default.
        return back.Length() < 0.01f ? default : back;
    }

    private float Progress(int axis)
    {
        Ui.Rect.UpdateLayouts();
        var hidden = Bounds.Size[axis] - Viewport.Size[axis];
        // A view from 0 to 100 over content from -50 to 150 hides 100 and gives 0.5. The result
        // leaves the range 0 to 1 while the content is pulled beyond its limits.
        return hidden > 0.01f ? (Viewport.Area.Min[axis] - Bounds.Min[axis]) / hidden : 0;
    }

    private void SetProgress(int axis, float progress)
    {
        Ui.Rect.UpdateLayouts();
        var position = Content.AnchoredPosition;
        // Solves the sum in Progress for the content's lower edge and moves by the difference. The
        // progress is not clamped here.
        position[axis] += Viewport.Area.Min[axis] - progress * (Bounds.Size[axis] - Viewport.Size[axis]) - Bounds.Min[axis];
        Content.AnchoredPosition = position;
        StopMovement();
    }

    private void ShowThumb()
    {
        if (Thumb is null)
            return;
        var axis = Vertical ? 1 : 0;
        var share = Viewport.Size[axis] / Math.Max(1, Bounds.Size[axis]);
        Thumb.Node.SetActive(share < 0.995f);
        // Keeps the thumb from becoming too small to see in very long content.
        share = Math.Max(share, 0.08f);
        var (min, max) = (Vector2.Zero, Vector2.One);
        // Progress covers the track less the thumb's own length, so a thumb of 0.25 spans 0.75 to
        // 1 at full progress.
        min[axis] = Math.Clamp(Progress(axis), 0, 1) * (1 - share);
        max[axis] = min[axis] + share;
        Thumb.Hang(min, max, default, default);
    }
}
