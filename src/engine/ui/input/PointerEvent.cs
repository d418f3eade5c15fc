namespace Tolvek.Engine.Ui;

/// <summary>
/// What the pointer did, in screen pixels. It goes to the nearest node, at or above the graphic that was hit, that has an enabled handler for it.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, int PointerId = 0)
{
    public Vector2 PressPosition { get; init; }
    public Vector2 ScrollDelta { get; init; }
    public bool Dragging { get; init; }

    /// <summary>The node under the pointer.</summary>
    public Node? Hit { get; init; }
}

/// <summary>Hears its node become the selected object of the UI (<see cref="Input.Selected"/>).</summary>
public interface ISelectHandler
{
    void OnSelect();
}

/// <summary>Hears its node stop being the selected object of the UI.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEvent pointer);
}

/// <summary>Hears the pointer come onto its node or anything below it, and leave again.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>Keeps the wheel from whatever lies behind its node.</summary>
public sealed class WheelBlocker : Component, IScrollHandler
{
    public void OnScroll(PointerEvent pointer) { }
}
