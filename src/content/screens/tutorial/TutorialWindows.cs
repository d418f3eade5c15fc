using Quarrin.Tutorial.Pointers;
using Quarrin.Tutorial.Window;
using Quarrin.UiLibrary;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The pieces of the tutorial's windows. A window is a list of pages, shown one at a time by their position; each page has a main
/// button, named "TutorialMain" or, where it lies over the real control that the lesson then works itself, "TutorialPress"; it may
/// have an alternative one, "TutorialAlternative". Modal pages take every click. Pages lie above windows, popups and the input lock.
/// </summary>
public static class TutorialWindows
{
    public const string MainButton = "TutorialMain";
    public const string AlternativeButton = "TutorialAlternative";

    /// <summary>The page's button that lies over the control it points at; it counts as the main one.</summary>
    public const string PressButton = "TutorialPress";

    /// <summary>Above windows, popups and the input lock, so that a page is never hidden by what it talks about.</summary>
    private const int SortingOrder = 1050;

    /// <summary>Registers a window under the content path by which its lesson loads it.</summary>
    public static void Register(string path, params Func<Node>[] pages) =>
        Assets.RegisterTemplate(path, () => Window(path, [.. pages.Select(page => page())]));

    public static Node Window(string name, params Node[] pages)
    {
        var buttons = pages.SelectMany(page => page.GetAllInChildren<Button>(includeInactive: true)).ToList();
        foreach (var page in pages)
            page.Hidden();
        return Page(name, SortingOrder, pages)
            .With(
                new TutorialViewModel
                {
                    windows = pages,
                    mainButtons = [.. buttons.Where(button => button.Node.Name is MainButton or PressButton)],
                    alternativeButtons = [.. buttons.Where(button => button.Node.Name == AlternativeButton)],
                }
            );
    }

    /// <summary>
    /// How high a speaker's portrait stands over the bottom of the screen: above the HUD's row of buttons, whose labels it would
    /// otherwise hide under its name.
    /// </summary>
    public const float SpeakerHeight = 190;

    /// <summary>
    /// A story character speaks: the portrait and name, and a bubble whose text types itself out. A click completes the typing;
    /// then the button goes on.
    /// </summary>
    public static Node Speech(string person, string textKey, string buttonKey = "tutorial_next")
    {
        var typing = new AnimationText { _localizationKey = textKey, IsPredictWordLength = true };
        var text = new OnEnableTextAnimationAdapter { textAnimation = typing, startDelay = 0.25f };
        var next = ActionButton(buttonKey, Tone.Confirm).Named(MainButton).Hug();
        var answers = Row(next).Align(Place.Right).Named("Answers").Hidden();
        var skip = Group("SkipTyping").With(new Panel { Color = Color.Clear }).Clickable(out var skipButton, feedback: false);
        var portrait = Column(Medallion(Icon("person_" + person, 220), 300), Plate(Title("person_" + person).Light()))
            .Gap(-20)
            .Anchor(Place.BottomLeft, 80, SpeakerHeight)
            .Pivot(Place.BottomLeft)
            .Named("Speaker");
        var bubble = Tip(
                Column(Paragraph().With(typing, text).FontSize(Metrics.TitleText).Width(500), answers).Gap(12),
                // The point, on the left, aims at the speaker's portrait beside it.
                Place.Left
            )
            .Anchor(Place.BottomLeft, 420, SpeakerHeight + 190)
            .Pivot(Place.BottomLeft);
        return Group("Speech", Backdrop(), portrait, bubble, skip)
            .With(
                new SkipAnimationViewModel
                {
                    textAnimation = text,
                    skipAnimation = skipButton,
                    dialoguePanel = answers,
                }
            );
    }

    /// <summary>
    /// Points at a control and takes the click for it: the page's button covers the control, the hand points at it and a tip says why.
    /// A click anywhere else does nothing. Should the control not come on screen, the tip carries the page's button instead, so that
    /// nothing points at an empty place and the page can still be answered; the patience says how long the control is waited for, and
    /// without a button key the page waits for it for ever. A width narrows the tip, for a control whose only clear room beside it is
    /// narrow; on one line, under a small portrait, for a control in a window's title bar. The hand comes down from above where the control's foot lies on another control, such as a factory's Speed up under
    /// its Finish now; and it keeps off the other buttons and cards' pictures around a control that stands among others.
    /// </summary>
    public static Node Point(
        string targetId,
        string textKey,
        Place tip = Place.Top,
        int index = 0,
        string? speaker = null,
        string? buttonKey = "tutorial_got_it",
        float patience = 0.8f,
        float gap = TipGap,
        float drop = 0,
        float? width = null,
        bool handAbove = false,
        bool oneLine = false,
        bool handKeepsOff = false
    )
    {
        // A ring round the control rather than a wash over it, so that its caption keeps its colours.
        var halo = Group("Halo")
            .With(
                new Panel
                {
                    Hollow = true,
                    EdgeColor = Palette.Glow,
                    EdgeWidth = 10,
                    Radius = Metrics.ControlRadius + 8,
                }
            )
            .Fill(-8)
            .ClickThrough();
        var ring = Group(PressButton, halo)
            .With(
                new Panel
                {
                    Color = Color.Clear,
                    Hollow = true,
                    EdgeColor = Palette.Accent,
                    EdgeWidth = 6,
                    Radius = Metrics.ControlRadius,
                }
            )
            .Clickable(out _)
            .Fill(-10);
        var fallback = buttonKey is null ? null : ActionButton(buttonKey, Tone.Confirm).Named(MainButton).Hug().Hidden();
        var hand = Hand(tip, handAbove, handKeepsOff);
        var pointed = Group("Pointed", ring, hand).Fill().Hidden();
        var said = oneLine ? SaidOnOneLine(textKey, speaker, fallback) : Said(textKey, speaker, fallback);
        var beside = TipBeside(said, tip, gap, hand, drop);
        if (width is { } narrow)
            beside.MaxWidth(narrow);
        // The hand is put after the tip, so that it is drawn over it where they meet.
        var anchor = Follower(targetId, index, pointed, fallback, patience).Put(beside, pointed);
        return Group("Point", Group("Blocker").With(new Panel { Color = Color.Clear }, new HoldsTheHud()).Fill(), anchor)
            .Hidden();
    }

    /// <summary>
    /// Shows a control without taking its click, so the player works it: only the tip and its button answer the pointer, the game
    /// under the page stays within reach. A modal hint takes every other click, for a page that only shows where something is. With
    /// the hand below, the hand points up at the control even where the tip stands below it, and the tip moves down off the hand: for a
    /// control just under others, which a hand from above would cover. A tip under a control's side stands below it, its point up at
    /// the control: for a control at the foot of a list, whose neighbours' words a tip beside it would hide.
    /// </summary>
    public static Node Hint(
        string targetId,
        string textKey,
        Place tip = Place.Top,
        int index = 0,
        string? speaker = null,
        string buttonKey = "tutorial_got_it",
        bool modal = false,
        bool handBelow = false,
        bool under = false
    )
    {
        var answer = ActionButton(buttonKey, modal ? Tone.Confirm : Tone.Act).Named(MainButton).Hug();
        var hand = Hand(handBelow ? null : tip);
        var pointed = Group("Pointed", hand).Fill().ClickThrough().Hidden();
        // A tip under the side of its control lies in a narrow room below it: it says its words on one line, its answer beside them,
        // and its point reaches up to the control's foot, so that at the foot of a window the tip still stands inside its frame.
        var said = under ? SaidOnOneLine(textKey, speaker, answer) : Said(textKey, speaker, answer);
        var beside = TipBeside(said, tip, gap: under ? 0 : TipGap, clear: hand, under: under);
        if (under)
            beside.MaxWidth(OneLineWidth);
        var anchor = Follower(targetId, index, pointed, null).Put(beside, pointed);
        return modal
            ? Group("Hint", Group("Blocker").With(new Panel { Color = Color.Clear }, new HoldsTheHud()).Fill(), anchor).Hidden()
            : Group("Hint", anchor).Hidden();
    }

    /// <summary>A hand alone that points at a control, for a page that talks elsewhere on the screen.</summary>
    public static Node PointingHand(string targetId, int index = 0, bool keepsOff = false)
    {
        var pointed = Group("Pointed", Hand(keepsOff: keepsOff)).Fill().Hidden();
        return Follower(targetId, index, pointed, null).Put(pointed).ClickThrough();
    }

    /// <summary>Lays a piece over a control of the game, the size of that control, wherever it moves.</summary>
    private static Node Follower(string targetId, int index, Node found, Node? missing, float patience = 0.8f) =>
        Group("Follower")
            .With(
                new TutorialHandFollower
                {
                    targetId = targetId,
                    index = index,
                    isOverrideSizeWithFollowerRect = true,
                    shownWhileFound = found,
                    shownWhileMissing = missing,
                    missingGrace = patience,
                }
            )
            .Anchor(Place.Center)
            .Size(100, 100);

    /// <summary>What the tip says, under the speaker's portrait and name when a story character says it.</summary>
    private static Node Said(string textKey, string? speaker, Node? answer)
    {
        var words = Column(speaker is null ? null : Label(speaker).Tint(Palette.Quiet), Paragraph(textKey), answer).Gap(8);
        return speaker is null ? words : Row(Medallion(Icon(speaker, 64), 84), words).Gap(16);
    }

    /// <summary>What the tip says on one line, its answer beside the words, under a small portrait where a story character says it.</summary>
    private static Node SaidOnOneLine(string textKey, string? speaker, Node? answer)
    {
        var words = Column(speaker is null ? null : Label(speaker).Tint(Palette.Quiet), Paragraph(textKey).MaxWidth(OneLineWidth))
            .Gap(2);
        return Row(speaker is null ? null : Medallion(Icon(speaker, 44), 56), words, answer).Gap(16).Align(Place.Center);
    }

    /// <summary>How wide a tip that says its words on one line may grow.</summary>
    private const float OneLineWidth = 1100;

    /// <summary>A page in the middle of the screen, with nothing to point at.</summary>
    public static Node Message(string textKey, string buttonKey = "tutorial_got_it") =>
        Group(
            "Message",
            Backdrop(),
            Card(
                    "MessageCard",
                    Paragraph(textKey).FontSize(Metrics.TitleText),
                    ActionButton(buttonKey, Tone.Confirm).Named(MainButton).Hug()
                )
                .Width(900)
                .Anchor(Place.Center)
        );

    /// <summary>A position that no lesson shows, so that the later pages keep their numbers.</summary>
    public static Node Unused() => Group("Unused");

    /// <summary>
    /// The hand hangs from just inside a corner of the control, its finger on it, and keeps tapping it: from the middle it would hide
    /// the control's label. It keeps clear of the page's tip, which stands on the side that is given, and of the screen's edges.
    /// </summary>
    private static Node Hand(Place? tipSide = null, bool above = false, bool keepsOff = false)
    {
        var picture = Icon("hand").Fill().Set<Rect>(rect => rect.Pivot = HandStaysOnScreen.FingertipUp).With(new HandTap());
        return Group("Hand", picture)
            .Size(110)
            .Anchor(Place.BottomRight, 10, 10)
            .Set<Rect>(rect => rect.Pivot = HandStaysOnScreen.FingertipUp)
            .With(
                new HandStaysOnScreen
                {
                    Picture = picture.Get<Image>()!,
                    Up = Icons.Get("hand"),
                    Down = Icons.Get("hand_down"),
                    TipSide = tipSide,
                    PrefersAbove = above,
                    KeepsOffOthers = keepsOff,
                }
            )
            .ClickThrough()
            .PopsIn(0.6f);
    }

    /// <summary>How far a tip stands from the control it talks about.</summary>
    private const float TipGap = 20;

    /// <summary>
    /// The tip stands on the side of the control that is given, growing away from the corner it is given, its point towards the
    /// control's middle; on the left or the right it stands level with the control, its point towards it, or lower by the drop that
    /// is given, clear of words just above the control; or, under the control, below it on that side of its middle, its point up
    /// at the control. Near an edge of the screen it moves back inside, and off the hand that is given.
    /// </summary>
    private static Node TipBeside(
        Node content,
        Place side,
        float gap = TipGap,
        Node? clear = null,
        float drop = 0,
        bool under = false
    )
    {
        var beside = side is Place.Left or Place.Right;
        var pointsTo = side switch
        {
            _ when under && beside => Place.Top,
            Place.Bottom or Place.BottomLeft or Place.BottomRight => Place.Top,
            Place.Left => Place.Right,
            Place.Right => Place.Left,
            _ => Place.Bottom,
        };
        var tip = Tip(content, pointsTo).With(new KeepsOnScreen { Clear = clear, AimsAtParent = true });
        var (corner, pivot) = side switch
        {
            Place.Left when under => (Place.Bottom, Place.TopRight),
            Place.Right when under => (Place.Bottom, Place.TopLeft),
            Place.TopLeft => (side, Place.BottomLeft),
            Place.TopRight => (side, Place.BottomRight),
            Place.BottomLeft => (side, Place.TopLeft),
            Place.BottomRight => (side, Place.TopRight),
            Place.Bottom => (side, Place.Top),
            Place.Left => (side, Place.Right),
            Place.Right => (side, Place.Left),
            _ => (Place.Top, Place.Bottom),
        };
        return beside && !under ? tip.Anchor(corner, -gap, -drop).Pivot(pivot) : tip.Anchor(corner, 0, -gap).Pivot(pivot);
    }
}
