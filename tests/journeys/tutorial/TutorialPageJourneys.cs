/*
 * Plays the game's tutorial surfaces through the Driver and checks what is on screen against what
 * the view models and services report. The journeys cover the intro comic, a registered lesson's
 * pages shown through ShowTutorialWindowStep, and the dialogue tied to an order. A page or
 * dialogue that waits for the player is started and kept as a pending operation, so the journey
 * can click while it is open and hand it to game.Run once the closing click is made. Settings and
 * sample pages are put in place before Start, and each journey waits for a landmark on screen
 * before it acts.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.CallToAction;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Presenters.Orders;
using Quarrin.Tutorial.Dialogues;
using Quarrin.Tutorial.Intro;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.Tests.Journeys;

/// <summary>The comic of the first start, the tutorial's pages over the game, and a story character's dialogue.</summary>
public sealed class TutorialPageJourneys
{
    /// <summary>
    /// Register and LoadWindow both take this key, so the pages put in before the start are the
    /// ones loaded later.
    /// </summary>
    private const string Sample = "UI/Tutorial_Sample/PagesTutorial";

    [Journey]
    public void ANewPlayerClicksThroughTheComicOnceAndNeverSeesItAgain(Driver game)
    {
        game.SkipsIntro = false;
        game.Start();
        game.Wait("IntroTapArea", TimeSpan.FromSeconds(60));
        var intro = game.Find(IntroScreens.Baltimore).Require<IntroViewModel>();
        string[] pages =
        [
            "Baltimore, 1858. The railway has reached the harbour, but the yards stand silent.",
            "Up in the hills old Gus still keeps the coal mine, waiting for a train that never comes.",
            "The town has one locomotive left, a few drivers, and a station full of hopes.",
            "From today the line is yours. Let's get the first train rolling!",
        ];
        for (var page = 0; page < pages.Length; page++)
        {
            // A for loop shares one variable among its lambdas; the copy pins this page's index
            // for the conditions below.
            var shown = page;
            game.WaitUntil(() => intro._screens[shown].IsTextPlay, TimeSpan.FromSeconds(5), $"page {page} to type");
            Assert.False(game.Sees("Click to go on"));

            // Each page takes two clicks: the first only completes the typing, so CurrentPage must
            // still equal page, and the second turns it. Four pages make eight clicks.
            game.Click("IntroTapArea");
            game.Wait("Click to go on");
            Assert.False(intro._screens[shown].IsTextPlay);
            Assert.Contains(pages[page], game.Texts(IntroScreens.Baltimore));
            Assert.Equal(page, intro.CurrentPage);

            game.Click("IntroTapArea");
            // The last page has no successor: at page 3 the test 3 < 3 fails, and the wait after
            // the loop checks that the comic closes instead.
            if (page < pages.Length - 1)
                game.WaitUntil(() => intro.CurrentPage == shown + 1, TimeSpan.FromSeconds(5), $"page {page + 1}");
        }
        game.WaitGone(IntroScreens.Baltimore, TimeSpan.FromSeconds(10));
        game.Wait("Orders", TimeSpan.FromSeconds(30));

        game.Restart();
        // Waiting for the HUD first gives the absence checks meaning, since the comic would also
        // be missing while the game is still loading.
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        Assert.False(game.Sees("IntroTapArea"));
        Assert.False(game.Resolve<IntroService>().IsRunning);
    }

    /// <summary>A modal page lies over the orders window and points at a control: neither Escape nor a click beside it does a thing.</summary>
    [Journey]
    public void EscapeOrAClickBesideAModalPageChangesNothing(Driver game)
    {
        // The order of these factories sets the index passed to Show below: 0 is the speech, 1 the
        // pointer, 2 the hint.
        TutorialWindows.Register(
            Sample,
            () => TutorialWindows.Speech("gus", "coal_mine_1_line_1"),
            () => TutorialWindows.Point("OrdersHudButton", "coal_mine_1_line_2", Place.TopLeft),
            () => TutorialWindows.Hint("OrdersHudButton", "coal_mine_1_line_2", Place.TopLeft)
        );
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Click("Orders");
        game.Wait("OrderListWindow");
        var window = game.Resolve<ShowTutorialWindowStep>();
        game.Run(window.LoadWindow(Sample, CancellationToken.None));

        var speech = window.Show(0).Run(CancellationToken.None);
        game.Wait("Gus Harlow");
        game.Press(Key.Escape);
        game.Click("SkipTyping");
        game.Wait("The old winding engine has been cold for years.");
        game.Click("10,10");
        // The pause gives a wrong reaction to Escape or the outside click time to appear before
        // the checks that nothing changed.
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.True(game.Sees("OrderListWindow"));
        Assert.False(speech.IsCompleted);
        game.Click("TutorialMain");
        game.Run(speech);

        // The orders window has to be gone before the pointer page opens: a click that leaked
        // through to the real button would then bring it back, and the checks below would see it.
        game.Click("Close");
        game.WaitGone("OrderListWindow");
        var point = window.Show(1).Run(CancellationToken.None);
        game.Wait("Bring one load of coal and I'll have this pit working by noon.");
        game.Picture("point");
        game.Click("640,360");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.False(point.IsCompleted);
        Assert.False(game.Sees("OrderListWindow"));
        // The page's button covers the real one, so the click reaches the lesson and not the orders.
        game.Click(TutorialWindows.PressButton);
        game.Run(point);
        Assert.False(game.Sees("OrderListWindow"));

        // A hint leaves the control within reach.
        var hint = window.Show(2).Run(CancellationToken.None);
        game.Wait("Got it");
        game.Click("Orders");
        game.Wait("OrderListWindow");
        Assert.False(hint.IsCompleted);
        // The hint is still pending after the click on Orders, so the window is released directly
        // instead of running the hint to its end.
        window.ReleaseWindow();
    }

    [Journey]
    public void AStoryCharacterSpeaksAndOpeningTheNewOrderTakesItsMarkAndBadge(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        Assert.True(game.Resolve<INewToPlayerAdapter>().IsNew("coal_mine_1"));
        // Baltimore's first view shows the coal mine's new pin whole.
        game.Wait(TimeSpan.FromSeconds(2));
        // Joins the screen rectangles of the pin's active nodes into one area. Nodes without a
        // Rect yield null and OfType drops them; if none is left, Aggregate throws and the journey
        // fails.
        var pin = game.Find("ScenarioOrderPin")
            .SelfAndDescendants()
            .Where(node => node.ActiveInHierarchy)
            .Select(node => node.Get<Rect>()?.ScreenArea)
            .OfType<Area>()
            .Aggregate((one, other) => one.Union(other));
        // The intersection equals the pin only when the pin lies wholly inside the screen.
        Assert.True(new Area(0, 0, Screen.Width, Screen.Height).Intersect(pin) == pin, $"the coal mine's pin {pin} is cut");
        // Kept as the baseline for the end of the journey: a count of 3 here must fall to 2 once
        // the order has been opened.
        var badge = game.Resolve<IOrdersCallToAction>().OrderNotificationCount;
        Assert.True(badge > 0);

        var dialogue = game.Resolve<IOrderViewService>().ShowAndWaitDialoguesOnSeparateWindow("coal_mine_1");
        game.Wait("DialogueWindow");
        game.Wait("Gus Harlow");
        var speech = game.Find("DialogueWindow").Require<DialogueViewModel>();
        game.WaitUntil(() => speech.IsAnimating, TimeSpan.FromSeconds(5), "the line to type");
        AssertTheTailPointsAtTheSpeaker(game, "DialogueWindow");
        // The Skip button stands clear of the HUD's counters, which the dimming leaves readable.
        var skip = game.Find("DialogueWindow > Skip").Rect().ScreenArea;
        foreach (var counter in new[] { "DriversCounter", "Currencies" })
            Assert.False(
                skip.Overlaps(game.Find(counter).Rect().ScreenArea),
                $"the dialogue's Skip {skip} lies over the HUD's {counter}"
            );
        game.Picture("dialogue");
        foreach (
            var line in new[]
            {
                "The old winding engine has been cold for years.",
                "Bring one load of coal and I'll have this pit working by noon.",
            }
        )
        {
            // Without this wait, the finished state of the previous line could satisfy the wait
            // for !IsAnimating before the new line has begun.
            game.WaitUntil(() => speech.IsAnimating, TimeSpan.FromSeconds(5), "the line to type");
            game.Click("DialogueSkipArea");
            game.WaitUntil(() => !speech.IsAnimating, TimeSpan.FromSeconds(1), "the line to show whole");
            Assert.Contains(line, game.Texts("DialogueWindow"));
            game.Click("DialogueContinueArea");
        }
        game.Run(dialogue);
        game.WaitGone("DialogueWindow");

        game.Click("Orders");
        // Opening the start window is enough to clear the order's new mark; the journey closes it
        // without sending a train. The mark is checked as soon as the window shows, while the
        // badge gets up to five seconds to follow.
        game.Click("Wake the coal mine > Send");
        game.Wait("OrderStartWindow");
        Assert.False(game.Resolve<INewToPlayerAdapter>().IsNew("coal_mine_1"));
        game.Click("Close");
        game.WaitGone("OrderStartWindow");
        game.WaitUntil(
            () => game.Resolve<IOrdersCallToAction>().OrderNotificationCount == badge - 1,
            TimeSpan.FromSeconds(5),
            "the orders badge to count one less"
        );
        game.Picture("badge");
    }

    /// <summary>The bubble's point leaves it in the direction of the speaker's portrait.</summary>
    internal static void AssertTheTailPointsAtTheSpeaker(Driver game, string window)
    {
        var bubble = game.Find($"{window} > Bubble");
        var panel = bubble.Require<Panel>();
        var area = bubble.Rect().ScreenArea;
        // Reduces the tail to a unit direction along one axis. A Tail of 0 gives a zero vector,
        // whose dot product is 0, so the assertion fails.
        var way = panel.TailOnSide ? new Vector2(Math.Sign(panel.Tail), 0) : new Vector2(0, Math.Sign(panel.Tail));
        var speaker = game.Find($"{window} > Medallion").Rect().ScreenArea.Center - area.Center;
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.7
        // allows roughly 45 degrees. With the speaker at (-300, 100) from the bubble's centre, a
        // tail pointing to (-1, 0) scores about 0.95 and passes, while (0, 1) scores about 0.32
        // and fails.
        var aim = Vector2.Dot(way, Vector2.Normalize(speaker));
        Assert.True(aim > 0.7f, $"the bubble's point aims {way} and its speaker lies {speaker} away");
    }
}
