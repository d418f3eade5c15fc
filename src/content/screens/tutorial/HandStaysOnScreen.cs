namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The hand hangs below the control it points at, its finger on the control's lower right corner. It comes down from above instead,
/// its finger on an upper corner, where the tip stands below the control or the hand would hang out of sight along the bottom of the
/// screen; and it takes the left corner where the tip stands on the right or the hand would stand out past the right edge. By an
/// edge of the screen the finger moves further in along the control, as far as its middle, to keep the hand in sight. It is drawn
/// over the tip, so that where the two still meet, near an edge of the screen, the hand is seen whole.
/// </summary>
public sealed class HandStaysOnScreen : Component
{
    /// <summary>Where the finger ends in the picture that points up, and in the one that points down.</summary>
    public static readonly Vector2 FingertipUp = new(0.39f, 0.94f);
    public static readonly Vector2 FingertipDown = new(0.39f, 0.06f);

    private const float Inset = 10;

    /// <summary>In how many steps the finger moves in from its corner to the control's middle, where every corner lies on words.</summary>
    private const int InwardSteps = 4;

    public required Image Picture { get; init; }
    public required Sprite Up { get; init; }
    public required Sprite Down { get; init; }

    /// <summary>The side of the control on which the page's tip stands, if it has one.</summary>
    public Place? TipSide { get; init; }

    /// <summary>Whether the hand comes down from above where it has room there, for a control whose foot lies on another control.</summary>
    public bool PrefersAbove { get; init; }

    /// <summary>
    /// Whether the hand also keeps off the other buttons and the cards' pictures around the control, as it does off words, for a
    /// control among others such as a locomotive's card in the depot or a region on the world map.
    /// </summary>
    public bool KeepsOffOthers { get; init; }

    private (bool FromAbove, bool OnLeft, Vector2 Finger)? _placed;
    private (Area Control, Vector2 Hand, int Seen, (bool, bool, Vector2) Placed)? _chosen;

    /// <summary>How many times the hand has worked out its place since it was made: once for each change of where the control stands, of
    /// its size or of the control's own words, once those have their final size.</summary>
    public int Choices { get; private set; }

    protected override void OnEnable() => (_placed, _chosen) = (null, null);

    protected override void LateUpdate()
    {
        if (Node.Parent?.Get<Rect>() is not { Width: > 0 } control)
            return;
        // The canvas's scale on the screen, read from the control, so that the hand's own pop-in does not move it.
        var scale = control.ScreenArea.Width / control.Width;
        if (scale <= 0)
            return;
        var placed = Choose(control.ScreenArea, Node.Rect().Size * scale, scale);
        if (placed == _placed)
            return;
        _placed = placed;
        var (fromAbove, onLeft, finger) = placed;
        var corner = (fromAbove, onLeft) switch
        {
            (true, true) => Place.TopLeft,
            (true, false) => Place.TopRight,
            (false, true) => Place.BottomLeft,
            (false, false) => Place.BottomRight,
        };
        // The finger is chosen on the screen; the hand hangs from the control's corner in the canvas's units.
        var area = control.ScreenArea;
        var from = new Vector2(onLeft ? area.X : area.Max.X, fromAbove ? area.Max.Y : area.Y);
        var fingertip = fromAbove ? FingertipDown : FingertipUp;
        var hand = Node.Rect();
        hand.Pivot = fingertip;
        hand.Hang(corner.ToPoint(), corner.ToPoint(), (finger - from) / scale, hand.SizeDelta);
        Picture.Sprite = fromAbove ? Down : Up;
        Picture.Node.Rect().Pivot = fingertip;
    }

    /// <summary>
    /// Decided on the control's place alone (the screen's area counts up from its bottom), so that turning the hand over never turns
    /// it back. Of the corners with room for it, the hand takes the first that leaves every word on the screen uncovered, such as a
    /// locomotive's name under its picture or a button's caption, and else the one that the tip's side asks for, which
    /// keeps the tip where it stands; but, where another corner has room, not the one over more of the control's own words, such
    /// as the red count of its badge beside a notice. A corner by the screen's edge has room where the finger, moved further in
    /// along the control, keeps the hand on the screen: the Orders button in the screen's corner is pointed at from above on its
    /// left, away from its badge.
    /// </summary>
    private (bool FromAbove, bool OnLeft, Vector2 Finger) Choose(Area control, Vector2 hand, float scale)
    {
        // The control's own words, such as a badge that pops in after the hand, are read again each frame: they never move with it.
        // While a badge grows its words grow with it, frame by frame, so the hand keeps its place until they stand at their final size.
        var target = Node.GetInParent<Quarrin.Tutorial.Pointers.TutorialHandFollower>()?.Target;
        if (_chosen is { } placedBefore && placedBefore.Control == control && placedBefore.Hand == hand && Growing(target))
            return placedBefore.Placed;
        var own = target is null ? [] : WordsOf(target).ToList();
        // The buttons and pictures around it, such as the cards that a list fills in after the hand came, are read again too.
        var others = KeepsOffOthers && target is not null ? Others(target) : [];
        var seenKey = others.Aggregate(
            own.Aggregate(own.Count, (hash, word) => HashCode.Combine(hash, word)),
            (hash, other) => HashCode.Combine(hash, other)
        );
        if (_chosen is { } chosen && chosen.Control == control && chosen.Hand == hand && chosen.Seen == seenKey)
            return chosen.Placed;
        Choices++;
        // The finger stands its inset within the control in the canvas's units, which the screen shows scaled.
        var inset = Inset * scale;
        float? Across(bool left) =>
            Along(control.X, control.Max.X, inset, hand.X * FingertipUp.X, hand.X * (1 - FingertipUp.X), Screen.Width, left);
        float? Up(bool above)
        {
            var fingertip = above ? FingertipDown : FingertipUp;
            return Along(
                control.Y,
                control.Max.Y,
                inset,
                hand.Y * fingertip.Y,
                hand.Y * (1 - fingertip.Y),
                Screen.Height,
                !above
            );
        }
        var (roomAbove, roomBelow, roomLeft, roomRight) = (Up(true), Up(false), Across(true), Across(false));
        var tipBelow = TipSide is Place.Bottom or Place.BottomLeft or Place.BottomRight;
        var fromAbove = roomAbove is not null && (tipBelow || PrefersAbove || roomBelow is null);
        var onLeft = roomLeft is not null && (TipSide == Place.Right || roomRight is null);
        // With no room anywhere, as on a control wider or taller than the screen allows, the finger keeps to its corner.
        var placed = (
            fromAbove,
            onLeft,
            new Vector2(
                Across(onLeft) ?? (onLeft ? control.X + inset : control.Max.X - inset),
                Up(fromAbove) ?? (fromAbove ? control.Max.Y - inset : control.Y + inset)
            )
        );
        var words = Words(target);
        int Hidden(Area area) =>
            2 * own.Count(word => word.Overlaps(area))
            + (words.Exists(word => word.Overlaps(area)) ? 1 : 0)
            + (others.Exists(other => Covers(area, other)) ? 1 : 0);
        var fewest = int.MaxValue;
        foreach (
            var (above, left) in (ReadOnlySpan<(bool, bool)>)
                [(fromAbove, onLeft), (!fromAbove, onLeft), (fromAbove, !onLeft), (!fromAbove, !onLeft)]
        )
        {
            if ((above ? roomAbove : roomBelow) is not { } y || (left ? roomLeft : roomRight) is not { } x)
                continue;
            var finger = new Vector2(x, y);
            var area = HandArea(finger, hand, above);
            var hidden = Hidden(area);
            if (hidden < fewest)
                (placed, fewest) = ((above, left, finger), hidden);
            if (hidden == 0)
                break;
        }
        // Where every corner lies on words, such as a notice that stands just above a button at the foot of the screen, the finger
        // moves further in along the control, up to its middle, so that the hand reaches less far past its edge. Among other
        // controls it may come in from the other side too, such as down onto a card whose foot lies on the next list's pictures.
        var (cornerAbove, cornerLeft, _) = placed;
        (bool, bool)[] inward = KeepsOffOthers
            ? [(cornerAbove, cornerLeft), (cornerAbove, !cornerLeft), (!cornerAbove, cornerLeft), (!cornerAbove, !cornerLeft)]
            : [(cornerAbove, cornerLeft), (cornerAbove, !cornerLeft)];
        for (var step = 1; fewest > 0 && step <= InwardSteps; step++)
            foreach (var (above, left) in inward)
            {
                if ((above ? roomAbove : roomBelow) is not { } y || (left ? roomLeft : roomRight) is not { } x)
                    continue;
                var middle = (control.Y + control.Max.Y) / 2;
                var finger = new Vector2(x, y + (middle - y) * step / InwardSteps);
                var area = HandArea(finger, hand, above);
                var hidden = Hidden(area);
                if (hidden < fewest)
                    (placed, fewest) = ((above, left, finger), hidden);
                if (hidden == 0)
                    break;
            }
        _chosen = (control, hand, seenKey, placed);
        return placed;
    }

    /// <summary>Whether a badge of the pointed control is still growing in, so that its final size is not known yet.</summary>
    private static bool Growing(Node? target) =>
        target is not null && target.GetAllInChildren<PopIn>().Any(growing => !growing.Settled);

    /// <summary>
    /// Where the finger stands along one side of the control, from its low end or its high end: its inset from that corner, or
    /// further in where the hand, which reaches before and after the finger, would leave the screen there; never past the
    /// control's middle, so that it still points at that corner. None where the hand finds no room on that side.
    /// </summary>
    private static float? Along(float low, float high, float inset, float before, float after, float screen, bool fromLow)
    {
        var middle = (low + high) / 2;
        if (fromLow)
        {
            var at = Math.Max(low + inset, before);
            return at <= Math.Max(middle, low + inset) && at + after <= screen ? at : null;
        }
        var from = Math.Min(high - inset, screen - after);
        return from >= Math.Min(middle, high - inset) && from - before >= 0 ? from : null;
    }

    private static Area HandArea(Vector2 finger, Vector2 hand, bool fromAbove)
    {
        var fingertip = fromAbove ? FingertipDown : FingertipUp;
        return new Area(finger.X - fingertip.X * hand.X, finger.Y - fingertip.Y * hand.Y, hand.X, hand.Y);
    }

    /// <summary>
    /// The other buttons of the control's screen, and the pictures on the cards of its lists, which a hand may not lie on: neither
    /// the control, what holds it or what it holds, nor the page's own ring.
    /// </summary>
    private List<(Area Area, bool IsPicture)> Others(Node target)
    {
        var page = Node.GetInParent<Quarrin.Tutorial.Pointers.TutorialHandFollower>()?.Node ?? Node;
        bool Apart(Node other) => !Under(other, target) && !Under(target, other) && !Under(other, page);
        var buttons = target
            .Root.GetAllInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy && Seen(button.Node) && Apart(button.Node))
            .Select(button => (button.Node.Rect().ScreenArea, false));
        var pictures = target
            .Root.GetAllInChildren<Quarrin.UiLibrary.CollectionContainer>()
            .SelectMany(list => list.Node.Children)
            .Where(card => card.ActiveInHierarchy)
            .SelectMany(card => card.GetAllInChildren<Image>())
            .Where(image => image.Node.ActiveInHierarchy && image.Sprite is not null && Seen(image.Node) && Apart(image.Node))
            .Select(image => (image.Node.Rect().ScreenArea, true));
        return [.. buttons, .. pictures];
    }

    private static bool Under(Node node, Node above)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at == above)
                return true;
        return false;
    }

    /// <summary>Whether the hand hides a picture in part, as a word, or a fifth of a button.</summary>
    private static bool Covers(Area hand, (Area Area, bool IsPicture) other)
    {
        var overlap = hand.Intersect(other.Area);
        if (overlap.Width <= 0 || overlap.Height <= 0)
            return false;
        return other.IsPicture || overlap.Width * overlap.Height >= 0.2f * other.Area.Width * other.Area.Height;
    }

    /// <summary>The words shown around the control and on the page: the control's screen and the tip's.</summary>
    private List<Area> Words(Node? target)
    {
        var roots = new HashSet<Node> { Node.Root };
        if (target is not null)
            roots.Add(target.Root);
        return [.. roots.SelectMany(WordsOf)];
    }

    /// <summary>Where the words under a node stand; a notice faded out of sight hides nothing.</summary>
    private static IEnumerable<Area> WordsOf(Node node) =>
        node.GetAllInChildren<Text>()
            .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value) && Seen(text.Node))
            .Select(Ink);

    private static bool Seen(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true, Alpha: < 0.05f })
                return false;
        return true;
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
