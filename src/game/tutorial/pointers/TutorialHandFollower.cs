namespace Quarrin.Tutorial.Pointers;

/// <summary>
/// Keeps a hand, or a page's own button, over a target every frame after the updates. The target is found by id among the live ones;
/// while it is missing the follower stays where it was, and what it shows only while found is hidden.
/// </summary>
public sealed class TutorialHandFollower : Component
{
    [Inject]
    private readonly PointerProvider _pointerProvider = null!;

    [Wired]
    internal string targetId = "";

    [Wired]
    internal int index;

    /// <summary>Take the target's size too, as a button laid over it must.</summary>
    [Wired]
    internal bool isOverrideSizeWithFollowerRect;

    [Wired]
    internal Rect? rectTouchArea;

    /// <summary>Shown only while the target is found, so that nothing points at a place where the control is not.</summary>
    [Wired]
    internal Node? shownWhileFound;

    /// <summary>Shown while the target is missing, so that the page can still be answered.</summary>
    [Wired]
    internal Node? shownWhileMissing;

    /// <summary>How long the target may be missing before that shows: a control that is about to open is waited for.</summary>
    [Wired]
    internal float missingGrace;

    private float _missingFor;

    /// <summary>How long a target may be missing before the log is told: a pin or a window takes a frame or two to come.</summary>
    private const float MissingLongFor = 2;

    private bool _toldMissing;

    private Rect? _parentRectTransform;

    public string TargetId => targetId;

    /// <summary>The control that is followed, while it is found.</summary>
    public Node? Target { get; private set; }

    protected override void OnEnable()
    {
        (_missingFor, _toldMissing) = (0, false);
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var touchArea = rectTouchArea ??= Node.Rect();
        var parent = _parentRectTransform ??= touchArea.Node.Parent?.Rect();
        var count = 0;
        var target = parent is null ? null : _pointerProvider.FindPointer(targetId, index, out count);
        Target = target?.RectTransform.Node;
        _missingFor = target is null ? _missingFor + Clock.UnscaledDeltaTime : 0;
        if (parent is not null && _missingFor >= MissingLongFor && !_toldMissing)
        {
            _toldMissing = true;
            Log.Warning($"Not found pointer {targetId} at index {index} for {MissingLongFor} s, register count {count}");
        }
        shownWhileFound?.SetActive(target is not null);
        shownWhileMissing?.SetActive(target is null && _missingFor >= missingGrace);
        if (parent is null || target is null)
            return;
        var screen = target.RectTransform.ScreenArea;
        var min = parent.ScreenToLocal(screen.Min);
        var max = parent.ScreenToLocal(screen.Max);
        var anchorPoint = parent.Area.Min + touchArea.AnchorMin * parent.Size;
        if (isOverrideSizeWithFollowerRect)
        {
            touchArea.AnchorMax = touchArea.AnchorMin;
            touchArea.SizeDelta = Vector2.Abs(max - min);
            touchArea.AnchoredPosition = min + (max - min) * touchArea.Pivot - anchorPoint;
        }
        else
            touchArea.AnchoredPosition = (min + max) / 2 - anchorPoint;
    }
}
