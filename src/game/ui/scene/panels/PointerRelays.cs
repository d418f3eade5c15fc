using Tolvek.Core.Ui;

namespace Quarrin.Views.Components;

/// <summary>A scroll view that also tells the layout when a drag may start, starts, goes on and ends.</summary>
public sealed class DragScrollRect : ScrollView, IPointerDownHandler
{
    public UiEvent PointerDown { get; } = new();
    public UiEvent BeginDrag { get; } = new();
    public UiEvent Drag { get; } = new();
    public UiEvent EndDrag { get; } = new();

    public void OnPointerDown(PointerEvent pointer) => PointerDown.Invoke();

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        BeginDrag.Invoke();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        Drag.Invoke();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        EndDrag.Invoke();
    }
}

/// <summary>Tells the layout of every press on its node.</summary>
public sealed class PointerDownHandler : Component, IPointerDownHandler
{
    public UiEvent PointerDown { get; } = new();

    public void OnPointerDown(PointerEvent pointer) => PointerDown.Invoke();
}

/// <summary>Tells the layout of a release on its node, unless the pointer was dragging.</summary>
public sealed class PointerUpHandler : Component, IPointerUpHandler, IBeginDragHandler, IEndDragHandler
{
    private bool _dragging;

    public UiEvent PointerUp { get; } = new();

    public void OnBeginDrag(PointerEvent pointer) => _dragging = true;

    public void OnEndDrag(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_dragging)
            PointerUp.Invoke();
        _dragging = false;
    }
}

/// <summary>Draws the UI camera's picture over the camera on its own node.</summary>
public sealed class AddUICameraToStack : Component
{
    [Wired]
    internal UiCamera? _uiCamera;

    protected override void Awake()
    {
        if (_uiCamera is not null && Node.Get<Tolvek.Engine.World.Camera>() is { } camera)
            camera.Stack.Add(_uiCamera.Camera);
    }
}

[Flags]
public enum Platform
{
    Android = 1,
    IOS = 2,
}

/// <summary>Removes its node on the platforms that it is not meant for.</summary>
public sealed class PlatformDependingObjectRemover : Component
{
    public const Platform CurrentPlatform = Platform.Android;

    [Wired]
    internal Platform _supportedPlatforms = Platform.Android | Platform.IOS;

    protected override void Awake()
    {
        if (!_supportedPlatforms.HasFlag(CurrentPlatform))
            Node.Destroy();
    }
}

/// <summary>Shows and hides a part of the trains panel for its animations.</summary>
public sealed class TrainPanelAnimationHelper : Component
{
    [Wired]
    internal Node _view = null!;

    public void On() => _view.SetActive(true);

    public void Off() => _view.SetActive(false);
}
