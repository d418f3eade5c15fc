using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Tolvek.Core.Optional.SceneTouching;

/// <summary>A UI surface that turns the pointer into clicks and long presses on world objects, and into smoothed drag axes.</summary>
/// <remarks>It updates after the input service, because its update clears the values of this frame's drag event.</remarks>
[RunOrder(100)]
public sealed class TouchHandlers
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [Inject]
    private readonly InputService _inputService = null!;

    /// <summary>From the drag's speed in inches per second to a multiplier.</summary>
    [Wired]
    internal Curve _sensitivityCurve = Curve.Constant(0, 1, 1);

    [Wired]
    internal Vector2 _sensitivity = new(400, 100);

    [Wired]
    internal Engine.World.Camera? gameCamera;

    [Wired]
    internal LayerMask touchMask = LayerMask.All;

    [Wired]
    internal float _longTouchDelay = 0.25f;

    /// <summary>Off where another component delivers the taps, so that a tap counts once while long presses still reach their objects.</summary>
    [Wired]
    internal bool deliversTaps = true;

    [Wired]
    internal float _longTouchDuration = 1;

    private readonly RayHit[] _sceneRaycastsResult = new RayHit[30];
    private Vector2 _axes;
    private Vector2 _previousScaledDelta;
    private bool _longTouchStarted;
    private float _currentTouchDuration;
    private ISceneLongTouchHandler? _longTouchHandler;

    public event Action<TouchHandlers>? OnClickEvent;
    public event Action<TouchHandlers>? OnBeginDragEvent;
    public event Action<TouchHandlers>? OnEndDragEvent;
    public event Action<TouchHandlers>? OnDragEvent;

    public bool Dragged { get; private set; }
    public float XAxis => _axes.X;
    public float YAxis => _axes.Y;
    public Vector2 Position { get; private set; }
    public Vector2 DeltaPosition { get; private set; }

    /// <summary>The last press was held on an object long enough to count as a long press, so its release is no tap.</summary>
    public bool WasLongTouch => _longTouchDelay > 0 && _currentTouchDuration >= _longTouchDelay;

    public void OnPointerDown(PointerEvent pointer)
    {
        Dragged = false;
        _currentTouchDuration = 0;
        _longTouchHandler = Pick<ISceneLongTouchHandler>(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer) => ClearLongTouch();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Dragged || _inputService.IsZoomProcess || WasLongTouch)
            return;

        if (deliversTaps)
            Pick<ISceneTouchHandler>(pointer.Position)?.OnClick();
        OnClickEvent?.Invoke(this);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (_inputService.IsZoomProcess)
            return;

        ClearLongTouch();
        Evaluate(pointer);
        OnBeginDragEvent?.Invoke(this);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_inputService.IsZoomProcess)
            return;

        Evaluate(pointer);
        OnDragEvent?.Invoke(this);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        Dragged = false;
        if (_inputService.IsZoomProcess)
            return;

        ResetDrag();
        OnEndDragEvent?.Invoke(this);
    }

    protected override void Start() => _inputService.RegisterTouchHandlers(this);

    protected override void Update()
    {
        if (!Dragged)
        {
            ResetDrag();
            UpdateLongTouch();
        }

        Position = DeltaPosition = Vector2.Zero;
    }

    protected override void OnDisable() => ResetDrag();

    protected override void OnDestroy() => _inputService.UnregisterTouchHandlers(this);

    private void ResetDrag()
    {
        Dragged = false;
        _axes = _previousScaledDelta = Position = DeltaPosition = Vector2.Zero;
    }

    private void Evaluate(PointerEvent pointer)
    {
        (Position, DeltaPosition) = (pointer.Position, pointer.Delta);
        var speed = Clock.DeltaTime > 0 ? pointer.Delta.Length() / Screen.Dpi / Clock.DeltaTime : 0;
        var scaled = pointer.Delta * _sensitivityCurve.Evaluate(speed) * _sensitivity;
        _axes = (scaled + _previousScaledDelta) / 2;
        _previousScaledDelta = scaled;
        Dragged = true;
    }

    private void UpdateLongTouch()
    {
        if (_longTouchHandler is not { } held)
            return;

        _currentTouchDuration += Clock.DeltaTime;
        var pressedFor = _currentTouchDuration - _longTouchDelay;
        if (pressedFor < 0)
            return;

        if (!_longTouchStarted)
        {
            _longTouchStarted = true;
            held.OnPress(true);
        }

        held.OnPressedDuration(pressedFor / _longTouchDuration);
        if (pressedFor < _longTouchDuration)
            return;

        held.OnLongClick();
        ClearLongTouch();
    }

    private void ClearLongTouch()
    {
        _longTouchStarted = false;
        _longTouchHandler?.OnPress(false);
        _longTouchHandler = null;
    }

    private T? Pick<T>(Vector2 screenPoint)
        where T : class
    {
        // The main camera is looked up each time: the surface may outlive the view scene that holds it.
        if ((gameCamera ?? Engine.World.Camera.Main) is not { } camera)
            return null;

        var count = Picking.Raycast(camera.ScreenPointToRay(screenPoint), _sceneRaycastsResult, touchMask);
        return _sceneRaycastsResult
            .Take(count)
            .Select(hit => hit.Collider.Node.GetInParent<T>())
            .FirstOrDefault(handler => handler is not null);
    }
}
