namespace Quarrin.Tutorial.Pointers;

/// <summary>
/// Keeps a hand, or a page's own button, over a target every frame after the updates. The target is found by id among the live ones;
/// while it is missing the follower stays where it was.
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

    private Rect? _parentRectTransform;

    public string TargetId => targetId;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var touchArea = rectTouchArea ??= Node.Rect();
        var parent = _parentRectTransform ??= touchArea.Node.Parent?.Rect();
        if (parent is null || _pointerProvider.GetPointer(targetId, index) is not { } target)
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
