namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// Moves a piece that hangs beside a control back inside the screen, by as much as it would stand out of it, so that a tip beside a
/// control near an edge is still read whole; and up or down off the hand that points at the control, should the two meet.
/// </summary>
public sealed class KeepsOnScreen : Component
{
    private const float Margin = 8;

    private Vector2? _home;

    /// <summary>The hand that points at the same control, which the piece keeps clear of.</summary>
    public Node? Clear { get; set; }

    protected override void OnEnable() => _home = null;

    protected override void LateUpdate()
    {
        var rect = Node.Rect();
        if (Node.Parent?.Get<Rect>() is not { } parent)
            return;
        rect.AnchoredPosition = _home ??= rect.AnchoredPosition;
        var area = rect.ScreenArea;
        var shift = new Vector2(Push(area.X, area.Max.X, Screen.Width), Push(area.Y, area.Max.Y, Screen.Height));
        if (Clear is { ActiveInHierarchy: true } && Clear.Get<Rect>()?.ScreenArea is { } hand)
        {
            var moved = new Area(area.X + shift.X, area.Y + shift.Y, area.Width, area.Height);
            if (moved.Overlaps(hand))
                // The screen's area counts up from its bottom.
                shift.Y += moved.Center.Y >= hand.Center.Y ? hand.Max.Y - moved.Y + Margin : hand.Y - moved.Max.Y - Margin;
        }
        if (shift == Vector2.Zero)
            return;
        var centre = area.Center;
        rect.AnchoredPosition += parent.ScreenToLocal(centre + shift) - parent.ScreenToLocal(centre);
    }

    private static float Push(float min, float max, float size) =>
        min < Margin ? Margin - min
        : max > size - Margin ? size - Margin - max
        : 0;
}
