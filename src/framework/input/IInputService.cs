using Tolvek.Core.Optional.Ui.Zoom;

namespace Tolvek.Core.Optional.SceneTouching;

/// <summary>The clicks, drags and zoom steps that reach the world behind the UI.</summary>
public interface IInputService : ITouchInputService, IZoomInputService;

public interface ITouchInputService
{
    UiEvent OnClickEvent { get; }
    UiEvent OnBeginDragEvent { get; }
    UiEvent OnEndDragEvent { get; }
    UiEvent OnDragEvent { get; }
    bool Dragged { get; }
    float XAxis { get; }
    float YAxis { get; }

    /// <summary>In screen pixels; zero outside the frame of a drag event.</summary>
    Vector2 Position { get; }

    /// <inheritdoc cref="Position"/>
    Vector2 DeltaPosition { get; }
}

public interface IZoomInputService
{
    /// <summary>Raised with each zoom step. A negative step means closer.</summary>
    event Action<float>? OnZoomEvent;

    bool IsZoomProcess { get; }
    float ZoomAxis { get; }
}

/// <summary>Where touch surfaces and zoom sources make themselves known.</summary>
public interface IInputProvider
{
    void RegisterTouchHandlers(TouchHandlers handlers);
    void RegisterZoomHandlers(ZoomHandlers handlers);
    void UnregisterTouchHandlers(TouchHandlers handlers);
    void UnregisterZoomHandlers(ZoomHandlers handlers);
}
