namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The hand hangs below the control it points at; for a control along the bottom of the screen, where it would hang out of sight,
/// it comes down from above instead, its finger on the control's upper right corner.
/// </summary>
public sealed class HandStaysOnScreen : Component
{
    /// <summary>Where the finger ends in the picture that points up, and in the one that points down.</summary>
    public static readonly Vector2 FingertipUp = new(0.39f, 0.94f);
    public static readonly Vector2 FingertipDown = new(0.39f, 0.06f);

    private const float Inset = 10;

    public required Image Picture { get; init; }
    public required Sprite Up { get; init; }
    public required Sprite Down { get; init; }

    private bool? _fromAbove;

    protected override void OnEnable() => _fromAbove = null;

    protected override void LateUpdate()
    {
        if (Node.Parent?.Get<Rect>() is not { } control)
            return;
        var hand = Node.Rect();
        // Decided on the control's place alone (the screen's area counts up from its bottom), so that turning the hand over never
        // turns it back.
        var fromAbove = control.ScreenArea.Y - hand.ScreenArea.Height * FingertipUp.Y < 0;
        if (fromAbove == _fromAbove)
            return;
        _fromAbove = fromAbove;
        var (corner, position, fingertip) = fromAbove
            ? (Place.TopRight.ToPoint(), new Vector2(-Inset, -Inset), FingertipDown)
            : (Place.BottomRight.ToPoint(), new Vector2(-Inset, Inset), FingertipUp);
        hand.Pivot = fingertip;
        hand.Hang(corner, corner, position, hand.SizeDelta);
        Picture.Sprite = fromAbove ? Down : Up;
        Picture.Node.Rect().Pivot = fingertip;
    }
}
