namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// Moves a piece that hangs beside a control back inside the screen, by as much as it would stand out of it, so that a tip beside a
/// control near an edge is still read whole; and up or down off the hand that points at the control, should the two meet. A tip
/// in a list may keep inside the list's sides as well, and one over a window keeps its edges off the window's frame, and within
/// its sides where it hangs under or over its control. A piece faded out is left where it stands until it shows again: a strip of
/// cards holds a tip on every card, and only the one open is read.
/// </summary>
public sealed class KeepsOnScreen : Component
{
    private const float Margin = 8;

    private Vector2? _home;

    /// <summary>The hand that points at the same control, which the piece keeps clear of.</summary>
    public Node? Clear { get; set; }

    /// <summary>
    /// Turns the point under or above the bubble towards the middle of the piece's parent, the control that it hangs beside, as far as
    /// the bubble's corners allow: for a tip that grows away from a corner of its control or stands under its side.
    /// </summary>
    public bool AimsAtParent { get; init; }

    /// <summary>Keeps the piece, from side to side, also inside the mask that cuts the list it stands in, such as a strip of rewards.</summary>
    public bool InsideMask { get; init; }

    protected override void OnEnable() => _home = null;

    /// <summary>
    /// Puts the piece back where its layout stands it before it goes out of sight: shown again, it takes the place where it stands
    /// then as its own, and would otherwise keep a move made for a control that has moved since, such as a pass task's Go seen from
    /// another tab.
    /// </summary>
    protected override void OnDisable()
    {
        if (_home is { } home && Node.Get<Rect>() is { } rect)
            rect.AnchoredPosition = home;
    }

    protected override void LateUpdate()
    {
        if (!Shows())
            return;
        var rect = Node.Rect();
        if (Node.Parent?.Get<Rect>() is not { } parent)
            return;
        rect.AnchoredPosition = _home ??= rect.AnchoredPosition;
        var area = rect.ScreenArea;
        var (left, right) = (0f, (float)Screen.Width);
        if (InsideMask && Mask() is { } mask)
            (left, right) = (Math.Max(left, mask.X), Math.Min(right, mask.Max.X));
        // A tip that hangs under or over a control in a window that the player works in keeps within the window's sides, rather than
        // half over the scene beside it: such as the tip under a pass task's Go at the right of its list. One that hangs beside its
        // control, point on its side, stands where the control leaves room; beside a small popup in the middle it may stand clear.
        var top = WindowFrames.TopWindow();
        if (
            Node.Find("Bubble")?.Get<Panel>() is { Tail: not 0, TailOnSide: false }
            && WindowFrames.Edges(top) is { } frame
            && !WindowFrames.IsSmallPopup(top!)
            && area.X < frame.Inner.Max.X
            && area.Max.X > frame.Inner.X
            && area.Y < frame.Inner.Max.Y
            && area.Max.Y > frame.Inner.Y
            && area.Width < frame.Inner.Width - 2 * Margin
        )
            (left, right) = (Math.Max(left, frame.Inner.X), Math.Min(right, frame.Inner.Max.X));
        var shift = new Vector2(Push(area.X, area.Max.X, left, right), Push(area.Y, area.Max.Y, 0, Screen.Height));
        var aim = parent.ScreenArea.Center.X;
        if (Clear is { ActiveInHierarchy: true } && Clear.Get<Rect>()?.ScreenArea is { } hand)
        {
            var moved = new Area(area.X + shift.X, area.Y + shift.Y, area.Width, area.Height);
            if (moved.Overlaps(hand))
            {
                // The screen's area counts up from its bottom.
                shift.Y += moved.Center.Y >= hand.Center.Y ? hand.Max.Y - moved.Y + Margin : hand.Y - moved.Max.Y - Margin;
                // The hand now stands between the piece and the control: the point shows the hand, whose finger shows the control.
                aim = hand.Center.X;
            }
        }
        // Over a window, the bubble's edges keep off the window's frame, where its line and the frame's would run into one another.
        if (WindowFrames.Edges(WindowFrames.TopWindow()) is { } window && rect.Width > 0)
        {
            var said = Node.Find("Bubble")?.Rect().ScreenArea ?? area;
            var moved = new Area(said.X + shift.X, said.Y + shift.Y, said.Width, said.Height);
            shift += WindowFrames.OffTheFrame(moved, window, area.Width / rect.Width);
        }
        // A tip under or over its control, over a window that it reaches into, keeps above the window's foot and below its top as
        // well, where that leaves its control and the hand clear: hanging out past the frame, it would cut across it. One beside its
        // control stays level with it, and a small popup in the middle leaves room beside it instead.
        if (
            Node.Find("Bubble")?.Get<Panel>() is { Tail: not 0, TailOnSide: false }
            && WindowFrames.Edges(top) is { } box
            && !WindowFrames.IsSmallPopup(top!)
            && rect.Width > 0
        )
        {
            var said = Node.Find("Bubble")?.Rect().ScreenArea ?? area;
            var moved = new Area(said.X + shift.X, said.Y + shift.Y, said.Width, said.Height);
            var margin = Margin * area.Width / rect.Width;
            // The screen's area counts up from its bottom: the window's foot is its lowest edge.
            var inward =
                !moved.Overlaps(box.Inner) || moved.Height > box.Inner.Height - 2 * margin ? 0
                : moved.Y < box.Outer.Y ? box.Inner.Y + margin - moved.Y
                : moved.Max.Y > box.Outer.Max.Y ? box.Inner.Max.Y - margin - moved.Max.Y
                : 0;
            var kept = new Area(moved.X, moved.Y + inward, moved.Width, moved.Height);
            var pointing =
                Clear is { ActiveInHierarchy: true } && Clear.Get<Rect>() is { } clear ? clear.ScreenArea : (Area?)null;
            if (inward != 0 && !kept.Overlaps(parent.ScreenArea) && !(pointing is { } shown && shown.Overlaps(kept)))
                shift.Y += inward;
        }
        // The point under or above the bubble stays over what it speaks of, however far the bubble moved aside.
        if (Node.Find("Bubble")?.Get<Panel>() is { Tail: not 0, TailOnSide: false } bubble)
        {
            var aside = AimsAtParent ? aim - area.Center.X - shift.X : -shift.X;
            bubble.TailShift = aside * rect.Width / Math.Max(1, area.Width);
        }
        if (shift == Vector2.Zero)
            return;
        var centre = area.Center;
        rect.AnchoredPosition += parent.ScreenToLocal(centre + shift) - parent.ScreenToLocal(centre);
    }

    private static float Push(float min, float max, float low, float high) =>
        min < low + Margin ? low + Margin - min
        : max > high - Margin ? high - Margin - max
        : 0;

    /// <summary>
    /// Whether any of the piece is seen: no group above it fades it out wholly. A tip's fade-in has raised its group's alpha before
    /// this runs in the frame, so a tip is placed in the first frame in which it shows.
    /// </summary>
    private bool Shows()
    {
        for (var at = Node; at is not null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true } group)
            {
                if (group.Alpha <= 0)
                    return false;
                if (group.IgnoreParentGroups)
                    break;
            }
        return true;
    }

    /// <summary>Where the nearest mask above the piece cuts on the screen, if one does.</summary>
    private Area? Mask()
    {
        for (var at = Node.Parent; at is not null; at = at.Parent)
            if (at.Get<Mask>() is { Enabled: true, Inverted: false } mask)
                return (mask.Source ?? at.Rect()).ScreenArea;
        return null;
    }
}
