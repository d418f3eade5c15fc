using Quarrin.UiLibrary;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// Keeps the guide's bubble above the HUD's row of buttons over the map. While a window lies open under it, which dims the HUD, the
/// bubble takes of three heights (that one, low over the HUD, or at the top of the screen), or of heights between, in the middle of
/// the screen or at either side of it, the place that covers the least of the top window's buttons and words, such as an order's
/// chat button, its rewards and the Go! of its locomotives, or a popup's answers. Where every place covers something, as beside a
/// small popup in the middle of the screen, the bubble's words wrap narrower, so that it fits in the room at the popup's side; where
/// that does no better, it stands lower still, over the dimmed HUD. Kept within a window, it stays off the window's title bar and
/// above its foot. Words that speak of the window's cards keep clear of each card whole, and where the room beside the cards is too
/// narrow even for narrower words, the bubble takes a compact form, its portrait above its words and its answers one under the other.
/// </summary>
public sealed class StandsLowOverWindows : Component
{
    /// <summary>How often, in frames, it looks again at what lies under it.</summary>
    private const int Every = 10;

    /// <summary>How far below the top of the screen the bubble stands there, clear of the HUD's counters.</summary>
    private const float Top = 150;

    /// <summary>How far above the bottom of the screen the bubble stands at its lowest, over the dimmed HUD's row of buttons, where no other place leaves the window clear.</summary>
    private const float Floor = 12;

    /// <summary>How far from the screen's side a bubble at that side stands.</summary>
    private const float Side = 24;

    /// <summary>How many heights between the low one and the top are tried, where none of the three leaves the window clear.</summary>
    private const int Between = 5;

    /// <summary>How wide the bubble's words may be once they wrap narrower.</summary>
    private const float NarrowWords = 440;

    /// <summary>
    /// How wide the words may be once they wrap narrower on a page that speaks of the cards, to fit in the room beside them: each
    /// width is tried in turn where the one before still covers some of the cards, down to one that still holds a long word such as
    /// "locomotives," on a line of its own.
    /// </summary>
    private static readonly float[] CardsNarrowWords = [250, 220];

    /// <summary>
    /// How wide the words may be in the bubble's compact form, where even the narrower words leave no clear room beside the cards,
    /// as between an order's card and two locomotives: the portrait stands above the words inside the bubble, the answers one under
    /// the other, and the words keep nearer the bubble's sides.
    /// </summary>
    private static readonly float[] CompactWords = [250, 220, 200];

    /// <summary>How far from the bubble's sides its words stand in the compact form.</summary>
    private const float CompactSides = 16;

    /// <summary>
    /// How far from a card a bubble beside it stands: as far as from the screen's side where that leaves the cards clear, and
    /// nearer only where it does not, to fit in a narrow room.
    /// </summary>
    private static readonly float[] CardGaps = [Side, 10];

    /// <summary>
    /// How wide the words may be once they wrap narrower beside a small popup, each tried in turn where the one before still lies
    /// over the popup: down to one that fits in the room at the popup's side.
    /// </summary>
    private static readonly float[] PopupNarrowWords = [NarrowWords, 300, 250];

    /// <summary>
    /// How much a small popup counts against a place, for each of its pixels under the bubble: less than its words and buttons,
    /// so that where nothing leaves it clear the bubble still hides the least of those, but enough that it stands in the room at
    /// the popup's side, its words wrapped narrower to fit there, rather than half over the popup.
    /// </summary>
    private const float PopupWeight = 0.05f;

    /// <summary>How much a hand under the bubble counts against a place, beside the window's buttons and words that it would hide.</summary>
    private const float HandWeight = 0.1f;

    /// <summary>How much the cards of a window's list count against a place, for a bubble that may stand over them.</summary>
    private const float CardWeight = 0.01f;

    /// <summary>
    /// How much the window's title bar, and the screen below its foot, count against a place, for a bubble that keeps within the
    /// window: on a page that takes every click, more than what they would hide of the window; beside a window that the player works
    /// in, less, so that the bubble stands clear of the window's content wherever it finds room, and where it finds none over the
    /// empty end of the title bar rather than over the content.
    /// </summary>
    private const float EdgeWeight = 4;

    private const float AsideEdgeWeight = 0.05f;

    private readonly List<Area> _hands = [];

    /// <summary>The cards of the window's list, beside which a bubble whose words speak of them may stand.</summary>
    private List<Area> _cards = [];
    private int _frames;

    /// <summary>Whether the bubble was still growing in when it last looked, so that it looks again in the next frame.</summary>
    private bool _growing;
    private Node? _words;
    private float _wideWords;
    private float? _narrow;

    /// <summary>Whether the bubble stands in its compact form, and the words' own padding to go back to.</summary>
    private bool _compact;
    private Edges _padding;

    /// <summary>Where the window's frame stood when it last looked, and for how many frames it has waited for it to stand still.</summary>
    private Area? _lastFrame;
    private int _waits;

    /// <summary>How many frames at most it waits for the window to stand still, for one that never does.</summary>
    private const int MostWaits = 60;

    /// <summary>How many pieces the window showed when narrower words were last tried there and did no better.</summary>
    private int? _triedOver;

    /// <summary>The bubble's height over the bottom of the screen without a window, and its low one.</summary>
    public required float High { get; init; }
    public required float Low { get; init; }

    /// <summary>
    /// Whether the bubble keeps within the sides of the window it stands over, for a page beside the window that the player works
    /// in, which reads as that window's.
    /// </summary>
    public bool KeepsInsideWindow { get; init; }

    /// <summary>Whether it keeps within a small popup in the middle of the screen too, rather than in the room at its sides.</summary>
    public bool KeepsInsidePopups { get; init; } = true;

    /// <summary>
    /// Whether it may stand over the cards of the window's list, such as an order's locomotives, for a page that takes every click,
    /// where nothing else leaves it room; the window stays in sight under the page's clear sheet, so the cards it covers are hidden.
    /// </summary>
    public bool MayCoverCards { get; init; }

    /// <summary>Whether its words speak of those cards, so that it keeps clear of them all the same.</summary>
    public bool NamesCards { get; init; }

    /// <summary>The name of the bubble's column of words, whose width may narrow.</summary>
    public string WordsName { get; init; } = "GuideWords";

    protected override void OnEnable()
    {
        (_frames, _triedOver, _lastFrame, _waits) = (0, null, null, 0);
        if (_words is null && Node.Find(WordsName) is { } words)
            (_words, _wideWords, _padding) = (words, words.Rect().MaxSize.X, words.Get<LayoutGroup>()?.Padding ?? default);
        Widen();
        Place();
    }

    protected override void LateUpdate()
    {
        if (++_frames % Every == 0 || _growing)
            Place();
    }

    private void Place()
    {
        var rect = Node.Rect();
        if (Node.Parent?.Get<Rect>() is not { } parent)
            return;
        // While it pops in, the bubble is drawn smaller than it stands, and would measure places by that size.
        var shownScale = rect.ScreenArea.Height / Math.Max(1, rect.Height);
        var parentScale = parent.ScreenArea.Height / Math.Max(1, parent.Height);
        _growing = !(shownScale > 0.99f * parentScale && shownScale < 1.01f * parentScale);
        if (_growing)
            return;
        (var shown, _cards, var others, var windowFrame, var edges, var title, var popup) = WindowContent(
            MayCoverCards && !NamesCards ? CardWeight : 1,
            NamesCards
        );
        var frame = KeepsInsideWindow && (KeepsInsidePopups || !popup) ? windowFrame : null;
        // Words beside the cards wait for the window to stand still, as it grows in when it opens: a place measured beside the
        // cards as they grow would lie over them once they stand. The wait counts frames in a row, so a window closed and opened
        // again while the page shows is waited for each time.
        var moving = NamesCards && windowFrame != _lastFrame && ++_waits < MostWaits;
        if (windowFrame == _lastFrame)
            _waits = 0;
        _lastFrame = windowFrame;
        if (moving)
        {
            _growing = true;
            return;
        }
        // Beside a small popup in the middle of the screen the bubble keeps off the popup whole.
        if (popup && windowFrame is { } small)
            shown.Add((small, PopupWeight));
        // Within a window the bubble keeps off its title bar, which says whose window it is, and above its foot.
        var edgeWeight = MayCoverCards ? EdgeWeight : AsideEdgeWeight;
        if (frame is { } kept && title is { } bar)
            shown.AddRange([(bar, edgeWeight), (new Area(0, 0, Screen.Width, kept.Y), edgeWeight)]);
        if (shown.Count == 0)
        {
            Widen();
            Move(rect, new(0, High));
            return;
        }
        // In the compact form, which stands in the narrow room between the cards, the bubble keeps off the window's other cards too.
        List<(Area Area, float Weight)> compactShown = [.. shown, .. others.Select(card => (card, 1f))];
        var measured = _compact ? compactShown : shown;
        // The page's own hand, which points into the window and is drawn over the bubble, is kept clear of where that hides
        // nothing more of the window.
        _hands.Clear();
        _hands.AddRange(
            Node.Parent.GetAllInChildren<Rect>()
                .Where(piece => piece.Node.Name == "Hand" && piece.Node.ActiveInHierarchy)
                .Select(piece => piece.ScreenArea)
        );
        var (place, covered) = Best(rect, parent, measured, frame, edges);
        if (covered > 1 && _narrow is null && _words is not null && _triedOver != shown.Count)
        {
            // Nowhere clear at full width: try the words wrapped narrower, and keep the width that covers least, if it covers
            // less. What did no better is not tried again over the same window, which would lay the bubble out twice every few
            // frames.
            float? keptWidth = null;
            foreach (
                var width in NamesCards ? CardsNarrowWords
                : popup ? PopupNarrowWords
                : [NarrowWords]
            )
            {
                if (covered <= 1)
                    break;
                Narrow(width);
                if (NamesCards && !AnswersFit())
                    continue;
                var (narrowPlace, narrowCovered) = Best(rect, parent, shown, frame, edges);
                if (narrowCovered < covered - 1)
                    (place, covered, keptWidth) = (narrowPlace, narrowCovered, width);
            }
            Narrow(keptWidth);
            if (covered > 1 && NamesCards)
            {
                // Still nowhere clear beside the cards: the compact form, narrower still, kept where it covers less.
                var keptCompact = false;
                Compact(true);
                foreach (var width in CompactWords)
                {
                    if (covered <= 1)
                        break;
                    Narrow(width);
                    var (compactPlace, compactCovered) = Best(rect, parent, compactShown, frame, edges);
                    if (compactCovered < covered - 1)
                        (place, covered, keptWidth, keptCompact) = (compactPlace, compactCovered, width, true);
                }
                if (!keptCompact)
                    Compact(false);
                Narrow(keptWidth);
                measured = _compact ? compactShown : shown;
            }
            if (keptWidth is null)
                _triedOver = shown.Count;
        }
        if (covered > 1)
        {
            // Still nowhere clear: a window that reaches down to the HUD may leave its only clear room lower still, over the
            // dimmed HUD's row of buttons.
            var (floorPlace, floorCovered) = Best(rect, parent, measured, frame, edges, floor: true);
            if (floorCovered < covered - 1)
                place = floorPlace;
        }
        Move(rect, place);
    }

    /// <summary>
    /// The place, of the bubble's anchored positions, that covers the least of what is shown, and how much it covers. Beside a
    /// window the bubble keeps within its sides, at its middle or at either side inside it, or anywhere across it, so that it reads
    /// as the window's and does not hang out over the map; where every such place hides some of the window, it takes the one that
    /// hides least, its words wrapped narrower where that hides less. A place whose edge would end on the window's frame stands just
    /// clear of it instead.
    /// </summary>
    private (Vector2 Place, float Covered) Best(
        Rect rect,
        Rect parent,
        List<(Area Area, float Weight)> shown,
        Area? frame,
        (Area Outer, Area Inner)? edges,
        bool floor = false
    )
    {
        var area = rect.ScreenArea;
        var scale = area.Height / Math.Max(1, rect.Height);
        var aside = Math.Max(0, (parent.Width - rect.Width) / 2 - Side);
        var best = (Place: new Vector2(0, High), Covered: float.MaxValue);
        var top = parent.Height - rect.Height - Top;
        // The three heights first, so that where they cover nothing the bubble stands there; then heights between the low one and
        // the top, for a window that fills the screen, whose only clear room may lie beside its content, halfway up.
        float[] sides = [0, -aside, aside];
        if (frame is { } window && window.Width >= area.Width + 2 * Side * scale)
        {
            var x = rect.AnchoredPosition.X;
            sides =
            [
                x + (window.Center.X - area.Center.X) / scale,
                x + (window.X + Side * scale - area.X) / scale,
                x + (window.Max.X - Side * scale - area.Max.X) / scale,
            ];
        }
        var between = Enumerable.Range(1, Between).Select(step => Low + (top - Low) * step / (Between + 1));
        var places = sides
            .SelectMany(x => new[] { High, Low, top }.Select(y => (x, y)))
            .Concat(between.SelectMany(y => sides.Select(x => (x, y))));
        if (frame is { } inside && sides.Length == 3 && inside.Height >= area.Height)
            places = places.Concat(Across(rect, area, scale, sides[1], sides[2], inside));
        // Beside each card, in the room between it and the rest of the window, for words that speak of the cards.
        if (frame is { } room && sides.Length == 3 && room.Height >= area.Height)
            places = places.Concat(
                CardGaps
                    .SelectMany(gap =>
                        _cards.SelectMany(card => new[] { card.X - gap * scale - area.Max.X, card.Max.X + gap * scale - area.X })
                    )
                    .Where(dx => area.X + dx >= room.X && area.Max.X + dx <= room.Max.X)
                    .SelectMany(dx =>
                        Across(
                            rect,
                            area,
                            scale,
                            rect.AnchoredPosition.X + dx / scale,
                            rect.AnchoredPosition.X + dx / scale,
                            room
                        )
                    )
            );
        if (floor)
            places = sides.Select(x => (x, Floor));
        foreach (var (x, y) in places)
        {
            // The screen's area counts up from its bottom, as the height does.
            var moved = new Area(
                area.X + (x - rect.AnchoredPosition.X) * scale,
                area.Y + (y - rect.AnchoredPosition.Y) * scale,
                area.Width,
                area.Height
            );
            var inward = edges is { } edge && scale > 0 ? WindowFrames.OffTheFrame(moved, edge, scale) : default;
            moved = new Area(moved.X + inward.X, moved.Y + inward.Y, moved.Width, moved.Height);
            var covered =
                shown.Sum(piece => piece.Weight * Covered(piece.Area, moved))
                + HandWeight * _hands.Sum(hand => Covered(hand, moved));
            if (covered < best.Covered - 1)
                best = (inward == Vector2.Zero ? new(x, y) : new Vector2(x, y) + inward / scale, covered);
        }
        return best;
    }

    /// <summary>
    /// Places across the whole window, from side to side and from its top edge to its foot, tried after the others: a window
    /// whose content leaves room only in a corner, such as beside its title, still has the bubble within it rather than beside it.
    /// </summary>
    private static IEnumerable<(float X, float Y)> Across(Rect rect, Area area, float scale, float left, float right, Area window)
    {
        var y = rect.AnchoredPosition.Y;
        var (foot, head) = (y + (window.Y - area.Y) / scale, y + (window.Max.Y - area.Max.Y) / scale);
        for (var row = 0; row <= Steps; row++)
        for (var column = 0; column <= Steps; column++)
            yield return (left + (right - left) * column / Steps, head + (foot - head) * row / Steps);
    }

    /// <summary>How many steps apart the places across a window are, each way.</summary>
    private const int Steps = 8;

    private static void Move(Rect rect, Vector2 place)
    {
        if (rect.AnchoredPosition != place)
            rect.AnchoredPosition = place;
    }

    private void Widen()
    {
        Compact(false);
        if (_narrow is not null)
            Narrow(null);
    }

    /// <summary>
    /// Puts the bubble in its compact form, or back in its own: the portrait moves from beside the words to above them, within the
    /// bubble's card, and the answers of a row stand one under the other, each still under the words.
    /// </summary>
    private void Compact(bool compact)
    {
        if (_compact == compact || _words is null || Node.Find("Medallion") is not { } portrait)
            return;
        _compact = compact;
        var answers = _words.Find(AnswersName);
        if (compact)
        {
            portrait.SetParent(_words);
            portrait.SiblingIndex = 0;
            if (answers is not null)
            {
                // The emptied row takes no room and no gap under the words.
                if (answers.Get<LayoutGroup>() is { } row)
                    row.CollapsesWhenEmpty = true;
                var at = answers.SiblingIndex;
                foreach (var (answer, index) in answers.Children.ToList().Select((answer, index) => (answer, index)))
                {
                    answer.SetParent(_words);
                    answer.SiblingIndex = at + 1 + index;
                }
            }
        }
        else
        {
            if (answers is not null)
                foreach (var answer in _words.Children.Skip(answers.SiblingIndex + 1).ToList())
                    answer.SetParent(answers);
            portrait.SetParent(Node);
            portrait.SiblingIndex = 0;
        }
        if (_words.Get<LayoutGroup>() is { } layout)
            layout.Padding = compact ? _padding with { Left = CompactSides, Right = CompactSides } : _padding;
        Node.Rect().RebuildLayout();
    }

    /// <summary>Whether the row of the page's answers, where it has one, stands within its words, not out past their sides.</summary>
    private bool AnswersFit() =>
        _words?.Find(AnswersName) is not { ActiveInHierarchy: true } answers
        || answers.Children.Count == 0
        || answers.Rect().PreferredWidth <= _words.Rect().Width - (_words.Get<LayoutGroup>()?.Padding.Horizontal ?? 0) + 0.5f;

    /// <summary>The name of the row of a page's answers, which stand one under the other in the compact form.</summary>
    public const string AnswersName = "Answers";

    /// <summary>Wraps the words at a narrower width, or back at their own without one, and lays the bubble out again at once to measure it.</summary>
    private void Narrow(float? width)
    {
        if (_words is null)
            return;
        _narrow = width;
        var words = _words.Rect();
        words.MaxSize = words.MaxSize with { X = width is { } narrow ? Math.Min(narrow, _wideWords) : _wideWords };
        Node.Rect().RebuildLayout();
    }

    private static float Covered(Area piece, Area bubble)
    {
        var width = MathF.Min(piece.Max.X, bubble.Max.X) - MathF.Max(piece.X, bubble.X);
        var height = MathF.Min(piece.Max.Y, bubble.Max.Y) - MathF.Max(piece.Y, bubble.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }

    /// <summary>
    /// The buttons and words of the top window or popup open under the page, each with how much it counts against a place (those
    /// on the cards of a list by the weight given), its frame and title bar, and whether it is a small popup: each dims what lies under it
    /// with its backdrop, so only the top one is read, and the HUD has none. The top one is of the highest sort order, and of those
    /// the last.
    /// </summary>
    private static (
        List<(Area Area, float Weight)> Shown,
        List<Area> Cards,
        List<Area> Others,
        Area? Frame,
        (Area Outer, Area Inner)? Edges,
        Area? Title,
        bool Popup
    ) WindowContent(float cardWeight, bool wholeCards)
    {
        var window = WindowFrames.TopWindow();
        if (window is null)
            return ([], [], [], null, null, null, false);
        var edges = WindowFrames.Edges(window);
        var frame = window.Find("Frame") is { ActiveInHierarchy: true } shownFrame ? shownFrame.Rect().ScreenArea : (Area?)null;
        List<(Area Area, float Weight)> shown =
        [
            .. window
                .GetAllInChildren<Button>()
                .Where(button => button.Node.ActiveInHierarchy && button.Node.Get<WheelBlocker>() is null)
                .Select(button => (button.Node.Rect().ScreenArea, WindowFrames.OnACard(button.Node) ? cardWeight : 1)),
            .. window
                .GetAllInChildren<Text>()
                .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value) && Seen(text.Node))
                .Select(text => (HandStaysOnScreen.Ink(text), WindowFrames.OnACard(text.Node) ? cardWeight : 1)),
        ];
        // Words that speak of the cards keep clear of each card whole, its picture too, not only of its name and buttons.
        var listed = window
            .GetAllInChildren<CollectionContainer>()
            .SelectMany(list => list.Node.Children)
            .Where(card => card.ActiveInHierarchy)
            .ToList();
        var cards = listed.Select(card => card.Rect().ScreenArea).ToList();
        if (wholeCards)
            shown.AddRange(cards.Select(card => (card, 1f)));
        else
            // Any other bubble hides none of the cards' pictures either, such as a locomotive's, which count as much as the
            // window's words: one that may stand over the cards stands over their names and buttons instead.
            shown.AddRange(
                listed
                    .SelectMany(card => card.GetAllInChildren<Image>())
                    .Where(image => image.Node.ActiveInHierarchy && image.Sprite is not null && Seen(image.Node))
                    .Select(image => image.Node.Parent is { Name: "Showcase" } well ? well : image.Node)
                    .Distinct()
                    .Select(picture => (picture.Rect().ScreenArea, 1f))
            );
        // The window's other cards, such as the order's own beside its locomotives, off whose bars and wells the compact form stands.
        List<Area> others = wholeCards
            ?
            [
                .. window
                    .GetAllInChildren<Panel>()
                    .Where(panel => panel.Node.ActiveInHierarchy && IsCard(panel.Node))
                    .Where(panel => !listed.Any(card => panel.Node.IsInside(card) || (card.IsInside(panel.Node) && IsCard(card))))
                    .Select(panel => panel.Node.Rect().ScreenArea),
            ]
            : [];
        return (
            shown,
            wholeCards ? cards : [],
            others,
            frame,
            edges,
            WindowFrames.TitleBar(window),
            WindowFrames.IsSmallPopup(window)
        );
    }

    /// <summary>Whether a piece is drawn as a card, on the cards' own colours.</summary>
    private static bool IsCard(Node node) =>
        node.Get<Panel>() is { Enabled: true } panel && panel.Color == Palette.Card && panel.EdgeColor == Palette.CardEdge;

    /// <summary>Whether no group above a piece fades it out of sight, as a card's tip is until it is tapped.</summary>
    private static bool Seen(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true, Alpha: < 0.05f })
                return false;
        return true;
    }
}
