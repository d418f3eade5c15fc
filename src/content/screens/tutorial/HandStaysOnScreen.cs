namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The hand hangs below the control it points at, its finger on the control's lower right corner. It comes down from above instead,
/// its finger on an upper corner, where the tip stands below the control or the hand would hang out of sight along the bottom of the
/// screen; and it takes the left corner where the tip stands on the right or the hand would stand out past the right edge. It is drawn
/// over the tip, so that where the two still meet, near an edge of the screen, the hand is seen whole.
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

    /// <summary>The side of the control on which the page's tip stands, if it has one.</summary>
    public Place? TipSide { get; init; }

    private (bool FromAbove, bool OnLeft)? _placed;
    private (Area Control, Vector2 Hand, (bool, bool) Placed)? _chosen;

    protected override void OnEnable() => (_placed, _chosen) = (null, null);

    protected override void LateUpdate()
    {
        if (Node.Parent?.Get<Rect>() is not { } control)
            return;
        var placed = Choose(control.ScreenArea, Node.Rect().ScreenArea.Size);
        if (placed == _placed)
            return;
        _placed = placed;
        var (fromAbove, onLeft) = placed;
        var corner = (fromAbove, onLeft) switch
        {
            (true, true) => Place.TopLeft,
            (true, false) => Place.TopRight,
            (false, true) => Place.BottomLeft,
            (false, false) => Place.BottomRight,
        };
        var position = new Vector2(onLeft ? Inset : -Inset, fromAbove ? -Inset : Inset);
        var fingertip = fromAbove ? FingertipDown : FingertipUp;
        var hand = Node.Rect();
        hand.Pivot = fingertip;
        hand.Hang(corner.ToPoint(), corner.ToPoint(), position, hand.SizeDelta);
        Picture.Sprite = fromAbove ? Down : Up;
        Picture.Node.Rect().Pivot = fingertip;
    }

    /// <summary>
    /// Decided on the control's place alone (the screen's area counts up from its bottom), so that turning the hand over never turns
    /// it back. Of the corners with room for it, the hand takes the first that leaves every word on the screen uncovered, such as a
    /// locomotive's name under its picture or a button's caption, and else the one that the tip's side asks for, which
    /// keeps the tip where it stands.
    /// </summary>
    private (bool FromAbove, bool OnLeft) Choose(Area control, Vector2 hand)
    {
        if (_chosen is { } chosen && chosen.Control == control && chosen.Hand == hand)
            return chosen.Placed;
        var roomBelow = control.Y - hand.Y * FingertipUp.Y >= 0;
        var roomAbove = control.Max.Y + hand.Y * (1 - FingertipDown.Y) <= Screen.Height;
        var tipBelow = TipSide is Place.Bottom or Place.BottomLeft or Place.BottomRight;
        var fromAbove = roomAbove && (tipBelow || !roomBelow);
        var roomRight = control.Max.X + hand.X * (1 - FingertipUp.X) <= Screen.Width;
        var roomLeft = control.X - hand.X * FingertipUp.X >= 0;
        var onLeft = roomLeft && (TipSide == Place.Right || !roomRight);
        var placed = (fromAbove, onLeft);
        var words = Words();
        // The finger stands its inset within the control in the canvas's units, which the screen shows scaled.
        var inset = Inset * hand.X / Math.Max(1, Node.Rect().Width);
        foreach (
            var (above, left) in (ReadOnlySpan<(bool, bool)>)
                [(fromAbove, onLeft), (!fromAbove, onLeft), (fromAbove, !onLeft), (!fromAbove, !onLeft)]
        )
        {
            if ((above ? !roomAbove : !roomBelow) || (left ? !roomLeft : !roomRight))
                continue;
            var area = HandArea(control, hand, inset, above, left);
            if (!words.Exists(word => word.Overlaps(area)))
            {
                placed = (above, left);
                break;
            }
        }
        _chosen = (control, hand, placed);
        return placed;
    }

    private static Area HandArea(Area control, Vector2 hand, float inset, bool fromAbove, bool onLeft)
    {
        var fingertip = fromAbove ? FingertipDown : FingertipUp;
        var point = new Vector2(
            onLeft ? control.X + inset : control.Max.X - inset,
            fromAbove ? control.Max.Y - inset : control.Y + inset
        );
        return new Area(point.X - fingertip.X * hand.X, point.Y - fingertip.Y * hand.Y, hand.X, hand.Y);
    }

    /// <summary>The words shown around the control and on the page: the control's screen and the tip's.</summary>
    private List<Area> Words()
    {
        var roots = new HashSet<Node> { Node.Root };
        if (Node.GetInParent<Quarrin.Tutorial.Pointers.TutorialHandFollower>()?.Target is { } target)
            roots.Add(target.Root);
        return
        [
            .. roots
                .SelectMany(root => root.GetAllInChildren<Text>())
                .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value))
                .Select(Ink),
        ];
    }

    /// <summary>Where a text's letters stand, about: a label's box may run far wider and taller than what it says.</summary>
    public static Area Ink(Text text)
    {
        var box = text.Rect.ScreenArea;
        var scale = box.Width / Math.Max(1, text.Rect.Width);
        var width = Math.Min(box.Width, text.PreferredWidth * scale);
        var height = Math.Min(box.Height, text.FontSize * 0.8f * scale);
        var x = text.Alignment switch
        {
            Place.Left or Place.TopLeft or Place.BottomLeft => box.X,
            Place.Right or Place.TopRight or Place.BottomRight => box.Max.X - width,
            _ => box.Center.X - width / 2,
        };
        return new Area(x, box.Center.Y - height / 2, width, height);
    }
}
