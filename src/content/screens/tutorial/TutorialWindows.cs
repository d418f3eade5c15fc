using Quarrin.Tutorial.Pointers;
using Quarrin.Tutorial.Window;
using Quarrin.UiLibrary;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The pieces of the tutorial's windows. A window is a list of pages, shown one at a time by their position; each page has a main
/// button, named "TutorialMain", and may have an alternative one, "TutorialAlternative". Modal pages take every click: their button lies
/// over the real control, which the lesson then works itself. Pages lie above windows, popups and the input lock.
/// </summary>
public static class TutorialWindows
{
    public const string MainButton = "TutorialMain";
    public const string AlternativeButton = "TutorialAlternative";

    private const int SortingOrder = 70;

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
                    mainButtons = [.. buttons.Where(button => button.Node.Name == MainButton)],
                    alternativeButtons = [.. buttons.Where(button => button.Node.Name == AlternativeButton)],
                }
            );
    }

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
            .Anchor(Place.BottomLeft, 80, 60)
            .Pivot(Place.BottomLeft);
        var bubble = Tip(
                Column(Paragraph().With(typing, text).FontSize(Metrics.TitleText).MinWidth(560).MaxWidth(900), answers).Gap(12)
            )
            .Anchor(Place.BottomLeft, 420, 250)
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
    /// A click anywhere else does nothing.
    /// </summary>
    public static Node Point(string targetId, string textKey, Place tip = Place.Top, int index = 0)
    {
        var ring = Group(MainButton)
            .With(
                new Panel
                {
                    Color = Palette.Glow,
                    EdgeColor = Palette.Accent,
                    EdgeWidth = 6,
                    Radius = Metrics.ControlRadius,
                },
                new TutorialHandFollower
                {
                    targetId = targetId,
                    index = index,
                    isOverrideSizeWithFollowerRect = true,
                }
            )
            .Clickable(out _)
            .Anchor(Place.Center)
            .Size(100, 100)
            .Put(Hand(), TipBeside(textKey, tip));
        return Group("Point", Group("Blocker").With(new Panel { Color = Color.Clear }).Fill(), ring);
    }

    /// <summary>
    /// Shows a control without taking its click, so the player works it: only the tip and its button answer the pointer, the game
    /// under the page stays within reach.
    /// </summary>
    public static Node Hint(string targetId, string textKey, Place tip = Place.Top, int index = 0)
    {
        var bubble = TipBeside(textKey, tip, ActionButton("tutorial_got_it", Tone.Act).Named(MainButton).Hug());
        var follower = Group("HintAnchor")
            .With(
                new TutorialHandFollower
                {
                    targetId = targetId,
                    index = index,
                    isOverrideSizeWithFollowerRect = true,
                }
            )
            .Anchor(Place.Center)
            .Size(100, 100)
            .Put(Hand().ClickThrough(), bubble);
        return Group("Hint", follower);
    }

    /// <summary>A page in the middle of the screen, with nothing to point at.</summary>
    public static Node Message(string textKey, string buttonKey = "tutorial_got_it") =>
        Group(
            "Message",
            Backdrop(),
            Card(
                    "MessageCard",
                    Paragraph(textKey).FontSize(Metrics.TitleText),
                    ActionButton(buttonKey, Tone.Confirm).Named(MainButton).Hug().Align(Place.Right)
                )
                .Width(900)
                .Anchor(Place.Center)
        );

    /// <summary>A position that no lesson shows, so that the later pages keep their numbers.</summary>
    public static Node Unused() => Group("Unused");

    /// <summary>The hand hangs from the middle of the control, its finger on it.</summary>
    private static Node Hand() =>
        Icon("hand", 110).Anchor(Place.Center).Pivot(Place.Top).ClickThrough().PopsIn(0.6f).Named("Hand");

    /// <summary>The tip stands on the side of the control that is given, growing away from the corner it is given, so it stays on screen.</summary>
    private static Node TipBeside(string textKey, Place side, Node? answer = null)
    {
        var below = side is Place.Bottom or Place.BottomLeft or Place.BottomRight;
        var tip = Tip(Column(Paragraph(textKey), answer).Gap(12), pointsUp: below);
        var (corner, pivot) = side switch
        {
            Place.TopLeft => (side, Place.BottomLeft),
            Place.TopRight => (side, Place.BottomRight),
            Place.BottomLeft => (side, Place.TopLeft),
            Place.BottomRight => (side, Place.TopRight),
            Place.Bottom => (side, Place.Top),
            _ => (Place.Top, Place.Bottom),
        };
        return tip.Anchor(corner, 0, -20).Pivot(pivot);
    }
}
