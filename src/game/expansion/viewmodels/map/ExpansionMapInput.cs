/*
 * Turns pointer and wheel input into zoom and pan deltas and, in a separate component, scales
 * content to fit its rectangle. A press adds a pointer to a list, a move updates its entry and
 * fires the deltas, and a release removes it. The list also decides the node's parent: one while
 * it is empty, another while any pointer is down.
 */
using Quarrin.CustomEvents;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map;

/// <summary>
/// Turns pointers and the wheel over the map into deltas of zoom and pan; the limits are the map view model's. One pointer pans,
/// the first two pinch.
/// </summary>
public sealed class ExpansionMapInput
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerMoveHandler,
        IDragHandler,
        IScrollHandler
{
    [Wired]
    internal Node? _idleParent;

    [Wired]
    internal Node? _activeInputParent;

    [Wired]
    internal float _scaleSensitivity = 0.004f;

    [Wired]
    internal float _shiftSensitivity = 1f;

    [Wired]
    internal float _mouseWheelScaleSensitivity = 0.1f;

    /// <summary>
    /// Kept in the order of pressing. Pointers after the second are followed but fire nothing; when
    /// an earlier one lifts, the next takes its place.
    /// </summary>
    private readonly List<Pointer> _pointers = [];

    public CustomEvent<float> ScaleEvent { get; } = new();
    public CustomEvent<float> OxShiftEvent { get; } = new();
    public CustomEvent<float> OyShiftEvent { get; } = new();

    public void OnPointerDown(PointerEvent pointer)
    {
        _pointers.Add(new Pointer(pointer.PointerId, pointer.Position));
        UpdateParent();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        var index = _pointers.FindIndex(item => item.Id == pointer.PointerId);
        // A release can still come for a pointer that Reset has dropped.
        if (index < 0)
            return;
        _pointers.RemoveAt(index);
        UpdateParent();
    }

    public void OnPointerMove(PointerEvent pointer) => Move(pointer.PointerId, pointer.Position);

    public void OnDrag(PointerEvent pointer) => Move(pointer.PointerId, pointer.Position);

    /// <summary>The wheel zooms only while the pointer is over the map, so that lists elsewhere in the window keep theirs.</summary>
    public void OnScroll(PointerEvent pointer)
    {
        var notches = pointer.ScrollDelta.Y;
        if (notches != 0)
            ScaleEvent.Fire(notches * _mouseWheelScaleSensitivity);
    }

    protected override void Awake()
    {
        UpdateParent();
        Application.FocusChanged += OnFocusChanged;
    }

    /// <summary>
    /// A release may not arrive while disabled, and a pointer left in the list would turn the next
    /// pan into a pinch.
    /// </summary>
    protected override void OnDisable() => Reset();

    protected override void OnDestroy() => Application.FocusChanged -= OnFocusChanged;

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
            Reset();
    }

    private void Move(int id, Vector2 next)
    {
        var index = _pointers.FindIndex(item => item.Id == id);
        if (index < 0)
            return;
        var previous = _pointers[index].Poisition;
        // OnPointerMove and OnDrag can report the same step; the second report stops here.
        if (previous == next)
            return;
        // Stored for a third pointer too, so that it does not jump once it becomes one of the
        // first two.
        _pointers[index] = _pointers[index] with { Poisition = next };
        if (_pointers.Count == 1)
        {
            var shift = Math.Max(_shiftSensitivity, 0);
            OxShiftEvent.Fire((next.X - previous.X) * shift);
            OyShiftEvent.Fire((next.Y - previous.Y) * shift);
        }
        else if (index <= 1)
        {
            var origin = _pointers[index == 0 ? 1 : 0].Poisition;
            var scale = Math.Max(_scaleSensitivity, 0);
            // With the other pointer at (0, 0), a move from (100, 0) to (150, 0) at 0.004 fires 50
            // * 0.004 = 0.2; moving closer fires a negative delta.
            ScaleEvent.Fire((Vector2.Distance(next, origin) - Vector2.Distance(previous, origin)) * scale);
        }
    }

    private void Reset()
    {
        _pointers.Clear();
        UpdateParent();
    }

    private void UpdateParent()
    {
        var parent = _pointers.Count == 0 ? _idleParent : _activeInputParent;
        // An unwired parent leaves the node where it is.
        if (parent is not null && Node.Parent != parent)
            Node.SetParent(parent);
    }

    private readonly record struct Pointer(int Id, Vector2 Poisition);
}

/// <summary>Scales its rectangle evenly so that content made at a reference size fits the space it is given.</summary>
public sealed class FitInBoundsScaler : Component
{
    [Wired]
    internal Vector2 originalSize = new(1000, 600);

    private Rect? _rect;

    protected override void Start()
    {
        _rect = Node.Rect();
        _rect.SizeChanged += Fit;
        Fit();
    }

    protected override void OnDestroy()
    {
        if (_rect is not null)
            _rect.SizeChanged -= Fit;
    }

    private void Fit()
    {
        if (_rect is null || originalSize.X <= 0 || originalSize.Y <= 0)
            return;
        // The smaller ratio keeps all content inside: 1000 by 600 in a space of 800 by 300 gives
        // min(0.8, 0.5) = 0.5.
        var scale = Math.Min(_rect.Width / originalSize.X, _rect.Height / originalSize.Y);
        Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
