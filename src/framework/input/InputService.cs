/*
 * Merges the registered touch surfaces and zoom sources into one set of events and values.
 * Registration subscribes the relay methods to a source's events. Drag relays copy the surface's
 * values before raising the event, so listeners read current ones here. Update then refreshes the
 * values each frame, so they also follow a drag that raises no event.
 */
using Tolvek.Core.Optional.Ui.Zoom;

namespace Tolvek.Core.Optional.SceneTouching;

/// <summary>Gathers all touch surfaces and zoom sources and republishes their events and values.</summary>
public sealed class InputService : Component, IInputService, IInputProvider
{
    private readonly List<ZoomHandlers> _zoomHandlers = [];
    private readonly List<TouchHandlers> _touchHandlers = [];

    public event Action<float>? OnZoomEvent;

    public UiEvent OnClickEvent { get; } = new();
    public UiEvent OnBeginDragEvent { get; } = new();
    public UiEvent OnEndDragEvent { get; } = new();
    public UiEvent OnDragEvent { get; } = new();

    public bool IsZoomProcess { get; private set; }
    public float ZoomAxis { get; private set; }
    public bool Dragged { get; private set; }
    public float XAxis { get; private set; }
    public float YAxis { get; private set; }
    public Vector2 Position { get; private set; }
    public Vector2 DeltaPosition { get; private set; }

    public void RegisterTouchHandlers(TouchHandlers handlers)
    {
        // A second registration would subscribe the relays twice and raise every event of that
        // surface twice.
        if (_touchHandlers.Contains(handlers))
            throw new InvalidOperationException("Unable to add touch handlers that are already in the list");

        _touchHandlers.Add(handlers);
        handlers.OnClickEvent += RelayClick;
        handlers.OnBeginDragEvent += RelayBeginDrag;
        handlers.OnEndDragEvent += RelayEndDrag;
        handlers.OnDragEvent += RelayDrag;
    }

    /// <summary>
    /// Undoes each subscription made at registration, so keep the two lists matched. For a surface
    /// that is not registered this changes nothing.
    /// </summary>
    public void UnregisterTouchHandlers(TouchHandlers handlers)
    {
        _touchHandlers.Remove(handlers);
        handlers.OnClickEvent -= RelayClick;
        handlers.OnBeginDragEvent -= RelayBeginDrag;
        handlers.OnEndDragEvent -= RelayEndDrag;
        handlers.OnDragEvent -= RelayDrag;
    }

    public void RegisterZoomHandlers(ZoomHandlers handlers)
    {
        if (_zoomHandlers.Contains(handlers))
            throw new InvalidOperationException("Unable to add zoom handlers that are already in the list");

        _zoomHandlers.Add(handlers);
        handlers.OnZoomEvent += RelayZoom;
    }

    public void UnregisterZoomHandlers(ZoomHandlers handlers)
    {
        _zoomHandlers.Remove(handlers);
        handlers.OnZoomEvent -= RelayZoom;
    }

    protected override void Update()
    {
        // ZoomAxis holds the latest step for as long as any source is zooming, and drops to zero
        // in the first update where none is.
        IsZoomProcess = _zoomHandlers.Exists(static source => source.IsZoomProcess);
        if (!IsZoomProcess)
            ZoomAxis = 0;

        // The first dragged surface in order of registration wins. If none is dragged, Find gives
        // null and CopyFrom sets Dragged to false and the rest to zero.
        CopyFrom(_touchHandlers.Find(static surface => surface.Dragged));
    }

    /// <summary>
    /// Copies no values, unlike the drag relays, so a click leaves the axes and positions as they
    /// were.
    /// </summary>
    private void RelayClick(TouchHandlers surface) => OnClickEvent.Invoke();

    private void RelayBeginDrag(TouchHandlers surface) => Relay(surface, OnBeginDragEvent);

    /// <summary>
    /// TouchHandlers resets its drag before raising this event, so listeners here see Dragged as
    /// false and zero axes.
    /// </summary>
    private void RelayEndDrag(TouchHandlers surface) => Relay(surface, OnEndDragEvent);

    private void RelayDrag(TouchHandlers surface) => Relay(surface, OnDragEvent);

    private void RelayZoom(float step)
    {
        // Stored before the event is raised, so a listener that reads ZoomAxis gets the step it is
        // being told about.
        ZoomAxis = step;
        OnZoomEvent?.Invoke(step);
    }

    private void Relay(TouchHandlers surface, UiEvent relayed)
    {
        CopyFrom(surface);
        relayed.Invoke();
    }

    private void CopyFrom(TouchHandlers? surface) =>
        (Dragged, XAxis, YAxis, Position, DeltaPosition) = surface is null
            ? default
            : (surface.Dragged, surface.XAxis, surface.YAxis, surface.Position, surface.DeltaPosition);
}
