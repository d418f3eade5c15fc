using System.Text.RegularExpressions;
using Quarrin.Adapters.Tutorial;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.GameLogicLayer.Adapters;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Pointers;
using Quarrin.Tutorial.Window;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Quarrin.UiLibrary;
using Quarrin.Views.Orders;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>How the lesson journeys read the pages and wait for a lesson to end.</summary>
internal static class LessonPages
{
    /// <summary>Answers the pages that only talk, until one asks for something else.</summary>
    public static void NextUntil(Driver game, string target)
    {
        var next = Next(game);
        for (var tries = 0; !game.CanClick(target); tries++)
        {
            Assert.True(tries < 400, $"\"{target}\" never came");
            if (game.CanClick(next))
            {
                CheckTheScreen(game);
                AtEachPage?.Invoke(game, null);
                // A page that moves on by itself may have gone while it was looked at.
                if (game.CanClick(next))
                    game.Click(next);
            }
            else
                game.Wait(TimeSpan.FromSeconds(0.5));
        }
    }

    /// <summary>
    /// Answers the talking pages until one points at a control, checks that its button and hand lie over that control, and presses it,
    /// as a player who follows the hand does.
    /// </summary>
    public static void Press(Driver game, string? control = null)
    {
        NextUntil(game, TutorialWindows.PressButton);
        var ring = game.Find(TutorialWindows.PressButton);
        var follower = ring.GetInParent<TutorialHandFollower>()!;
        if (control is not null)
            Assert.Equal(control, follower.TargetId);
        game.Wait(TimeSpan.FromSeconds(0.3));
        CheckThePage(game, follower);
        AtEachPage?.Invoke(game, follower);
        game.Click(TutorialWindows.PressButton);
    }

    /// <summary>
    /// What a journey does at each page before it is answered, with the page's hand where it points at a control (after the checks of
    /// <see cref="CheckThePage"/>): one that looks at every page at each size sets it. Each journey plays in a process of its own.
    /// </summary>
    public static Action<Driver, TutorialHandFollower?>? AtEachPage { get; set; }

    /// <summary>
    /// Whether a tip beside a control in a small popup, too, reaches into the popup only whole, as into a window: a journey whose
    /// popups are held to that, such as the factory's recipes, sets it; a box's Collect still hangs its tip past its popup's foot.
    /// Each journey plays in a process of its own.
    /// </summary>
    public static bool TipsStayInPopups { get; set; }

    /// <summary>
    /// Within two seconds the lesson points at the control: a hand or a page's button lies over it, as a player who does not know where
    /// to go next expects from the moment that the map is his again.
    /// </summary>
    public static void PointsWithinTwoSeconds(Driver game, string control)
    {
        game.WaitUntil(
            () => PointedAt(game).Contains(control),
            TimeSpan.FromSeconds(2),
            $"the lesson to point at \"{control}\"; it points at {string.Join(", ", PointedAt(game).DefaultIfEmpty("nothing"))}"
        );
    }

    /// <summary>
    /// Plays until the map is the player's: the lessons have started, and no window, popup or switch of view stands over the map.
    /// </summary>
    public static void WaitForTheMap(Driver game) =>
        game.WaitUntil(
            () =>
                Scenes.Loaded.Any(scene => scene.Container.TryResolve<TutorialManager>() is { IsStarted: true })
                && game.Resolve<WaitToHudStep>().IsDefaultViewState(),
            TimeSpan.FromSeconds(60),
            "the map"
        );

    /// <summary>The controls that a lesson's hand or page's button lies over now.</summary>
    public static IReadOnlyList<string> PointedAt(Driver game)
    {
        game.Resolve<PointerProvider>();
        return
        [
            .. Scenes
                .Loaded.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetAllInChildren<TutorialHandFollower>())
                .Where(follower => follower.Node.ActiveInHierarchy && follower.Target is not null)
                .Where(follower => follower.shownWhileFound?.ActiveInHierarchy ?? true)
                .Select(follower => follower.TargetId),
        ];
    }

    /// <summary>The shown hand or tip of a lesson's page that follows the control of that id, while it finds it.</summary>
    public static TutorialHandFollower Following(Driver game, string control)
    {
        game.Resolve<PointerProvider>();
        return Scenes
            .Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<TutorialHandFollower>())
            .Single(follower => follower.Node.ActiveInHierarchy && follower.Target is not null && follower.TargetId == control);
    }

    /// <summary>The talking pages' button, in the language that the game speaks.</summary>
    public static string Next(Driver game) => game.Resolve<ILocalizationService>().GetString("tutorial_next");

    /// <summary>The page's button lies over its control, and neither the guide's bubble nor the hand hides the control's words.</summary>
    public static void CheckThePage(Driver game, TutorialHandFollower follower)
    {
        var ring = game.Find(TutorialWindows.PressButton);
        var target = game.Resolve<PointerProvider>().GetPointer(follower.TargetId, follower.index);
        Assert.NotNull(target);
        var covered = target.RectTransform.ScreenArea;
        var pressed = ring.Rect().ScreenArea;
        Assert.True(
            pressed.Grow(1).Contains(covered.Min) && pressed.Grow(1).Contains(covered.Max - Vector2.One),
            $"the page's button {pressed} does not cover \"{follower.TargetId}\" at {covered}"
        );
        // What the guide says stands beside the control, whole on the screen, and hides none of it.
        var said = follower.Node.Find("Bubble")!.Rect().ScreenArea;
        Assert.False(said.Overlaps(covered), $"the guide's bubble {said} covers \"{follower.TargetId}\" at {covered}");
        Assert.True(
            new Area(0, 0, Screen.Width, Screen.Height).Grow(1).Intersect(said) == said,
            $"the guide's bubble {said} leaves the screen"
        );
        // Nor does it touch the words beside the control, such as a new locomotive's capacity just above its Collect.
        var touched = WordsBeside(target.RectTransform.Node)
            .Where(text => Seen(text.Node) && said.Grow(2).Overlaps(HandStaysOnScreen.Ink(text)))
            .Select(text => $"\"{text.Value}\" at {HandStaysOnScreen.Ink(text)}")
            .ToList();
        Assert.True(
            touched.Count == 0,
            $"the guide's bubble {said} on \"{follower.TargetId}\" touches {string.Join(", ", touched)}"
        );
        // The hand stands whole on the screen, clear of what the guide says.
        var hand = follower.Node.Find("Hand")!.Rect().ScreenArea;
        Assert.True(
            new Area(0, 0, Screen.Width, Screen.Height).Grow(1).Intersect(hand) == hand,
            $"the hand {hand} leaves the screen on \"{follower.TargetId}\""
        );
        Assert.False(hand.Overlaps(said), $"the hand {hand} lies on the guide's bubble {said} on \"{follower.TargetId}\"");
        // The hand points at the control without lying on its words or those beside it, such as a locomotive's name under its
        // picture or a notice just above a button at the foot of the screen, such as the pass's "Task done!".
        var hidden = WordsBeside(target.RectTransform.Node)
            .Where(text => Seen(text.Node) && hand.Overlaps(HandStaysOnScreen.Ink(text)))
            .Select(text => $"\"{text.Value}\" at {HandStaysOnScreen.Ink(text)}")
            .ToList();
        Assert.True(hidden.Count == 0, $"the hand {hand} on \"{follower.TargetId}\" covers {string.Join(", ", hidden)}");
        // Nor does it lie on the red count of the control's own badge, which says how much waits behind it.
        var counts = target
            .RectTransform.Node.GetAllInChildren<Text>()
            .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value))
            .Where(text => InBadge(text.Node) && Seen(text.Node) && hand.Overlaps(HandStaysOnScreen.Ink(text)))
            .Select(text => $"\"{text.Value}\" at {HandStaysOnScreen.Ink(text)}")
            .ToList();
        Assert.True(
            counts.Count == 0,
            $"the hand {hand} on \"{follower.TargetId}\" covers its badge's count {string.Join(", ", counts)}"
        );
        // No shop tip lies under the page.
        Assert.False(game.Sees("ShopTip"), $"a shop tip shows under the page on \"{follower.TargetId}\"");
        CheckTheScreen(game);
    }

    /// <summary>
    /// What every page that the journeys meet is checked for, whatever it asks: each hand's finger lies on its control, on the
    /// control's own button where the control is a row that holds one; the guide, her portrait with her words, hides
    /// no button or word of the window under the page; and a tip beside a control, with its hand, hides nothing else of it.
    /// </summary>
    public static void CheckTheScreen(Driver game)
    {
        var faults = HandFaults(game)
            .Concat(GuideFaults())
            .Concat(TipFaults(game))
            .Concat(HiddenByTips(game))
            .Concat(HeldFaults())
            .Concat(NoticeFaults())
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>How much of a node shows through the groups above it that fade it.</summary>
    public static float Shade(Node node)
    {
        var alpha = 1f;
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>
    /// While a page takes every click, the HUD's buttons under it look held rather than live: all of them under a page that only
    /// talks, all but the one that it points at under a page that points.
    /// </summary>
    private static IEnumerable<string> HeldFaults()
    {
        var holding = Shown<TutorialViewModel>()
            .SelectMany(lesson => lesson.windows)
            .Where(page => page.ActiveInHierarchy)
            .Where(page =>
                page.Find("Sheet") is { ActiveInHierarchy: true } || page.Find("Blocker") is { ActiveInHierarchy: true }
            )
            .ToList();
        if (holding.Count == 0)
            yield break;
        var pointed = holding
            .SelectMany(page => page.GetAllInChildren<TutorialHandFollower>())
            .Select(follower => follower.Target)
            .OfType<Node>()
            .ToList();
        var live = Shown<Button>()
            .Where(button =>
                button.Node.Name.StartsWith("hud_", StringComparison.Ordinal)
                || button.Node.Name is "EventHudButton" or "trains_title"
                || (button.Node.Name == "Add" && InHud(button.Node))
            )
            .Where(button => !pointed.Any(target => Within(button.Node, target) || Within(target, button.Node)))
            .Where(button => Shade(button.Node) > 0.8f)
            .Select(button => button.Node.Name);
        foreach (var name in live)
            yield return $"the HUD's \"{name}\" looks live under a page that takes its click";
    }

    /// <summary>Whether the node is one of the HUD's, such as a currency's plus, rather than of a window over it.</summary>
    private static bool InHud(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Name == "GameHud")
                return true;
        return false;
    }

    private static bool Within(Node node, Node container)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at == container)
                return true;
        return false;
    }

    /// <summary>
    /// Where the lesson's tips stand: each whole on the screen, and the guide's bubble beside a window that the player works in within
    /// its sides, as every tip under, over or beside a control in it, and beside a small popup off it; off the control that it names, its words and those of its row, and
    /// off the hand that points there; and no bubble beside a HUD button over a badge's count. A tip in a crowded list may lie over
    /// the other rows, which the page does not name.
    /// </summary>
    private static IEnumerable<string> TipFaults(Driver game)
    {
        game.Resolve<PointerProvider>();
        var screen = new Area(0, 0, Screen.Width, Screen.Height).Grow(1);
        var edges = WindowFrames.Edges(TopWindow());
        var frame = edges?.Outer;
        var inner = edges?.Inner;
        var title = WindowFrames.TitleBar(TopWindow());
        var popup = TopWindow() is { } top && WindowFrames.IsSmallPopup(top);
        var pages = Shown<TutorialViewModel>().SelectMany(lesson => lesson.windows).Where(page => page.ActiveInHierarchy);
        foreach (var page in pages)
        {
            var tips = Tips(page).ToList();
            var followers = page.GetAllInChildren<TutorialHandFollower>()
                .Where(follower => follower.Node.ActiveInHierarchy && follower.Target is not null)
                .Where(follower => follower.shownWhileFound?.ActiveInHierarchy ?? true)
                .ToList();
            // Painted in the order of the page's tree: what comes later lies over what came before.
            var drawn = page.GetAllInChildren<Rect>().Select(rect => rect.Node).ToList();
            foreach (var (name, tip, guide, at) in tips)
            {
                if (screen.Intersect(tip) != tip)
                    yield return $"the tip {name} at {tip} leaves the screen {Screen.Width}x{Screen.Height}";
                // Beside a window, rather than a small popup in the middle of the screen, the guide keeps within its sides and off its
                // title, whether the page takes every click or leaves the window to the player.
                if (
                    guide
                    && frame is { } window
                    && !popup
                    && window.Width > tip.Width
                    && (tip.X < window.X - 1 || tip.Max.X > window.Max.X + 1)
                )
                    yield return $"the tip {name} at {tip} stands past the sides of its window at {window}";
                // A tip that hangs under, over or beside a control reaches into a window only whole: half over it and half past its
                // side, top or foot, it cuts across the frame and leaves the window's words for the scene beside it.
                if (
                    !guide
                    && at.Get<Panel>() is { Tail: not 0 } panel
                    && frame is { } across
                    && inner is { } body
                    && (!popup || TipsStayInPopups)
                    && tip.Overlaps(body)
                    && PastTheEdges(tip, across, upright: !panel.TailOnSide) is { } past
                )
                    yield return $"the tip {name} at {tip} reaches past the {past} of its window at {across}";
                // Beside a small popup in the middle of the screen, the guide stands in the room at its sides, off the popup.
                if (guide && popup && frame is { } small && small.Intersect(tip) is { Width: > 1, Height: > 1 } over)
                    yield return $"the tip {name} at {tip} covers {over.Width:0}x{over.Height:0} px of the popup at {small}";
                if (guide && title is { } bar && bar.Overlaps(tip) && !CrowdedWindows.Contains(page.Name))
                    yield return $"the tip {name} at {tip} stands over its window's title bar at {bar}";
                if (guide && frame is { } framed && !popup && framed.Height > tip.Height && tip.Y < framed.Y - 1)
                    yield return $"the tip {name} at {tip} stands past the foot of its window at {framed}";
                if (frame is { } outer && inner is { } within && OnTheFrame(tip, outer, within) is { } edge)
                    yield return $"the tip {name} at {tip} ends on the {edge} frame of its window at {outer}, inside it at {within}";
                foreach (var follower in followers)
                {
                    var named = follower.Target!.Rect().ScreenArea;
                    if (Drawn(at).Any(part => HidesOf(part.Box, named) && Meets(part, named)))
                        yield return $"the tip {name} at {tip} covers \"{follower.TargetId}\" at {named}";
                    // The point of a tip that hangs beside the control ends on it or just short of it, level with it, or on the
                    // hand that stands between them with its finger on the control.
                    var bridge = follower.Node.Find("Hand") is { ActiveInHierarchy: true } between
                        ? between.Rect().ScreenArea
                        : (Area?)null;
                    if (
                        Within(at, follower.Node)
                        && PointOf(at) is { } point
                        && !AimsAt(point, named)
                        && !(bridge is { } fingered && AimsAt(point, fingered))
                    )
                        yield return $"the point of the tip {name} at {tip} ends at {point.End}, pointing {point.Way}, beside nothing of \"{follower.TargetId}\" at {named}";
                    // Nor any of the words of the control and of those beside it, such as the points that a pass's task gives
                    // beside its Go.
                    foreach (
                        var word in ReadBeside(follower.Target!).Where(word => Drawn(at).Any(part => Meets(part, word.Area)))
                    )
                        yield return $"the tip {name} at {tip} covers {word.Name} at {word.Area} of \"{follower.TargetId}\"";
                    if (
                        follower.Node.Find("Hand") is { ActiveInHierarchy: true } hand
                        && hand.Rect().ScreenArea.Overlaps(tip)
                        && drawn.IndexOf(hand) < drawn.IndexOf(at)
                    )
                        yield return $"the hand {hand.Rect().ScreenArea} on \"{follower.TargetId}\" lies under the tip {name} at {tip}";
                }
            }
        }
        // The HUD buttons' own notices, such as the pass's "New task" and the shop's tip, leave the badges' counts of their buttons
        // and of those beside them in sight.
        foreach (var (notice, said) in HudNotices())
        {
            var badges = (notice.Parent ?? notice)
                .GetAllInChildren<Rect>()
                .Select(rect => rect.Node)
                .Where(node => node.Name.EndsWith("Badge", StringComparison.Ordinal) && node.ActiveInHierarchy && Seen(node));
            foreach (var badge in badges.Where(badge => badge.Rect().ScreenArea.Overlaps(said)))
                yield return $"the notice {Words(notice)} at {said} covers the badge {badge.Name} at {badge.Rect().ScreenArea}";
        }
    }

    /// <summary>
    /// The notices that hang over the HUD's buttons, such as the pass's "New task" and the shop's tip of a chest that the keys now
    /// buy, each read whole: none lies on another, and none has words cut at its bubble's edge.
    /// </summary>
    private static IEnumerable<string> NoticeFaults()
    {
        var notices = HudNotices();
        for (var first = 0; first < notices.Count; first++)
        {
            var (node, said) = notices[first];
            foreach (var (other, area) in notices.Skip(first + 1))
                if (said.Intersect(area) is { Width: > 1, Height: > 1 } over)
                    yield return $"the notice {Words(node)} at {said} and the notice {Words(other)} at {area} lie {over.Width:0}x{over.Height:0} px on one another";
            foreach (var text in node.GetAllInChildren<Text>().Where(text => text.Node.ActiveInHierarchy && text.Overflows))
                yield return $"the notice {Words(node)} at {said} cuts its words \"{text.Value}\" at {text.Rect.Size}";
        }
    }

    /// <summary>The notices that hang over the HUD's buttons while they show, each with its bubble's place on the screen.</summary>
    private static List<(Node Node, Area Area)> HudNotices() =>
        Shown<Rect>()
            .Select(rect => rect.Node)
            .Where(node => node.Find("Bubble") is { ActiveInHierarchy: true } bubble && bubble.Parent == node)
            .Where(node => node.Find("Bubble")!.Get<Panel>() is { Tail: not 0 })
            .Where(node => InHud(node) && node.GetInParent<TutorialViewModel>() is null && Shade(node) > 0.5f)
            .Select(node => (Node: node, Area: node.Find("Bubble")!.Rect().ScreenArea))
            .ToList();

    /// <summary>
    /// A tip that hangs beside a control, and the hand that points there, leave the rest of the window under the page in sight: none
    /// of its other words' letters, no fifth of another button, none of a card's picture. The control itself and the words beside
    /// it are held by <see cref="TipFaults"/>; a tip in a crowded list may lie over the other rows, which the page does not name.
    /// </summary>
    private static IEnumerable<string> HiddenByTips(Driver game)
    {
        game.Resolve<PointerProvider>();
        if (TopWindow() is not { } window)
            yield break;
        var pieces = WindowPieces(window).Concat(CardPictures(window)).ToList();
        var pages = Shown<TutorialViewModel>().SelectMany(lesson => lesson.windows).Where(page => page.ActiveInHierarchy);
        foreach (var page in pages)
        {
            var pageName = PageName(page);
            if (TipsMayCover.ContainsKey(pageName))
                continue;
            var followers = page.GetAllInChildren<TutorialHandFollower>()
                .Where(follower => follower.Node.ActiveInHierarchy && follower.Target is not null)
                .Where(follower => follower.shownWhileFound?.ActiveInHierarchy ?? true)
                .ToList();
            var covers = Tips(page)
                .Where(tip => !tip.IsGuide)
                .Select(tip => (Name: tip.Name, Area: tip.Area))
                .Concat(
                    followers
                        .Select(follower => follower.Node.Find("Hand"))
                        .OfType<Node>()
                        .Where(hand => hand.ActiveInHierarchy)
                        .Select(hand => (Name: "the hand", Area: hand.Rect().ScreenArea))
                )
                .ToList();
            if (covers.Count == 0)
                continue;
            // What the page names: its controls, with the words beside them, and the other rows of a list that one of them is in.
            var named = followers.Select(follower => follower.Target!).ToList();
            bool Named(Node piece) =>
                named.Any(control =>
                    Within(piece, control)
                    || (piece.Get<Text>() is not null && Within(piece, control.Parent ?? control))
                    || InTheSameList(piece, control)
                );
            foreach (var piece in pieces.Where(piece => !Named(piece.Node)))
            foreach (var (name, area) in covers.Where(cover => Hides(cover.Area.Grow(-1), piece.Area, piece.IsWord)).Take(1))
                yield return name == "the hand"
                    ? $"on {pageName} the hand at {Box(area)} covers {piece.Name} at {Box(piece.Area)}"
                    : $"on {pageName} the tip {name} at {Box(area)} covers {piece.Name} at {Box(piece.Area)}";
        }
    }

    /// <summary>A page by the key of its words, such as "lesson_production_3": the pages that point are all named "Point".</summary>
    private static string PageName(Node page) =>
        page.Name is "Point" or "Hint"
            ? page.Find("Paragraph")?.Get<Tolvek.Core.Ui.LocalizedProperty>()?.LocalizationKey ?? page.Name
            : page.Name;

    /// <summary>An area on the screen, short: its lower left corner, counted up from the bottom, and its size.</summary>
    private static string Box(Area area) => $"{area.X:0},{area.Y:0} {area.Width:0}x{area.Height:0}";

    /// <summary>Whether two pieces lie on cards of one list, such as two rows of a pass's tasks.</summary>
    private static bool InTheSameList(Node piece, Node control)
    {
        for (Node? at = control; at?.Parent is { } parent; at = parent)
            if (parent.Get<CollectionContainer>() is not null)
                return Within(piece, parent);
        return false;
    }

    /// <summary>
    /// The pages whose tip or hand still lies over a piece of the window that the page does not name, for want of a clear place
    /// beside its control: each with what it covers, so that any other page that covers a piece fails.
    /// </summary>
    private static readonly Dictionary<string, string> TipsMayCover = new()
    {
        // The count of people stands in the factories' foot, its top a little more than a Build's height under the cards' Build
        // buttons and its foot just over the window's frame, with what the player has on its right. At 1280x720 the room on its
        // left is some 300x95 px, where the guide's words with their answer take some 370x170: no clear place is left for them.
        ["lesson_building_3"] = "the factories' \"You have:\" and a Build, beside the count of people at the list's foot",
        // The countdown stands in the pass's header between its tabs and its level, the title bar over it and the level numbers
        // and first reward cards under it. At 1280x720 a tip just under it, Next beside its words, stands
        // 89 px tall where 49 px lie between its point and the numbers' ink, and Next alone is 48 px tall; beside it stand the tabs
        // and the level.
        ["lesson_bp_production_8"] = "the pass's level numbers and first reward cards, under its countdown",
        // In the new shop the first chest stands at the left end of its row, the Gems' cards under it. At 1280x720 it lies some
        // 15 px from the window's side, 13 px from the next chest, 49 px under the tabs, 25 px over the Gems' heading and 69 px over
        // their cards' pictures, where the guide's words take some 373x93; over its own card they would hide its name or the next
        // chest's picture.
        ["lesson_locomotive_9"] = "the pictures of the first Gems' cards, under the new shop's first chest",
    };

    /// <summary>
    /// The edges of a window that a tip reaches past by more than a pixel, as the layout rounds, of those it is smaller than: a tip
    /// wider than the window can but cross its sides. Its top and foot count for a tip under or over its control.
    /// </summary>
    private static string? PastTheEdges(Area tip, Area window, bool upright)
    {
        List<string> past = [];
        if (window.Width > tip.Width && (tip.X < window.X - 1 || tip.Max.X > window.Max.X + 1))
            past.Add("sides");
        // A tip beside its control stays level with it, whatever the window's height.
        if (!upright)
            return past.Count == 0 ? null : string.Join(" and ", past);
        // The screen's area counts up from its bottom: the window's top is its highest edge.
        if (window.Height > tip.Height && tip.Max.Y > window.Max.Y + 1)
            past.Add("top");
        if (window.Height > tip.Height && tip.Y < window.Y - 1)
            past.Add("foot");
        return past.Count == 0 ? null : string.Join(" and ", past);
    }

    /// <summary>
    /// The side of a window on whose frame a tip that reaches into the window ends, between the frame's outer and inner edges, where
    /// its edge and the frame's run into one another; none where it ends inside or clear past the frame.
    /// </summary>
    private static string? OnTheFrame(Area tip, Area outer, Area inner)
    {
        static bool Between(float edge, float low, float high) => edge > low && edge < high;
        var across = tip.X < inner.Max.X && tip.Max.X > inner.X;
        var upright = tip.Y < inner.Max.Y && tip.Max.Y > inner.Y;
        // The screen's area counts up from its bottom.
        return across && tip.Max.Y > inner.Y && Between(tip.Y, outer.Y, inner.Y) ? "bottom"
            : across && tip.Y < inner.Max.Y && Between(tip.Max.Y, inner.Max.Y, outer.Max.Y) ? "top"
            : upright && tip.Max.X > inner.X && Between(tip.X, outer.X, inner.X) ? "left"
            : upright && tip.X < inner.Max.X && Between(tip.Max.X, inner.Max.X, outer.Max.X) ? "right"
            : null;
    }

    /// <summary>The words of a control and of those beside it, where they are seen.</summary>
    private static IEnumerable<(string Name, Area Area)> ReadBeside(Node control) =>
        WordsBeside(control).Where(text => Seen(text.Node)).Select(text => ($"\"{text.Value}\"", HandStaysOnScreen.Ink(text)));

    /// <summary>
    /// What of a tip is drawn on the screen: of the guide's bubble, her portrait and her words beside it, without the empty room above
    /// the portrait, where the words stand taller; of any other tip, its bubble.
    /// </summary>
    private static IReadOnlyList<(Area Box, bool Round)> Drawn(Node tip) =>
        tip.Name == "GuideBubble"
            ?
            [
                .. tip
                    .Children.Where(piece => piece.ActiveInHierarchy)
                    .Select(piece => (piece.Rect().ScreenArea, piece.Name == "Medallion")),
            ]
            : [(tip.Rect().ScreenArea, false)];

    /// <summary>Whether a drawn part of a tip lies on a piece: the round portrait only within its ring, not at its box's corners.</summary>
    private static bool Meets((Area Box, bool Round) part, Area piece)
    {
        if (!part.Box.Overlaps(piece))
            return false;
        if (!part.Round)
            return true;
        var centre = part.Box.Center;
        var nearest = Vector2.Clamp(centre, piece.Min, piece.Max);
        return Vector2.Distance(centre, nearest) < Math.Min(part.Box.Width, part.Box.Height) / 2;
    }

    /// <summary>The tips of a page: the guide's bubble, and the tip that hangs beside the control that the page points at.</summary>
    private static IEnumerable<(string Name, Area Area, bool IsGuide, Node Node)> Tips(Node page) =>
        page.GetAllInChildren<Rect>()
            .Select(rect => rect.Node)
            .Where(node => node.ActiveInHierarchy)
            .Where(node => node.Name == "GuideBubble" || (node.Name == "Bubble" && node.Parent?.Name == "Tip"))
            .Select(node => (Words(node), node.Rect().ScreenArea, node.Name == "GuideBubble", node));

    /// <summary>
    /// Where the point of a tip's bubble ends on the screen and which way it points, as its panel draws it: half-way up a side, or
    /// under or above the bubble, moved along it as far as the rounded corners allow. None for a bubble without a point.
    /// </summary>
    private static (Vector2 End, Vector2 Way)? PointOf(Node bubble)
    {
        if (bubble.Get<Panel>() is not { Tail: not 0 } panel)
            return null;
        var rect = bubble.Rect();
        var area = rect.ScreenArea;
        var scale = area.Width / Math.Max(1, rect.Width);
        var length = Math.Abs(panel.Tail);
        if (panel.TailOnSide)
            return panel.Tail > 0
                ? (new(area.Max.X + length * scale, area.Center.Y), Vector2.UnitX)
                : (new(area.X - length * scale, area.Center.Y), -Vector2.UnitX);
        var reach = Math.Max(0, rect.Width / 2 - length - panel.Radius);
        var x = area.Center.X + Math.Clamp(panel.TailShift, -reach, reach) * scale;
        // The screen's area counts up from its bottom: a point under the bubble ends below its lower edge.
        return panel.Tail > 0
            ? (new(x, area.Y - length * scale), -Vector2.UnitY)
            : (new(x, area.Max.Y + length * scale), Vector2.UnitY);
    }

    /// <summary>
    /// Whether a point aims at the control: across its way it ends within the control's span, and along it on the control or short of
    /// it by no more than a tip's room from what it names, three times the usual gap.
    /// </summary>
    private static bool AimsAt((Vector2 End, Vector2 Way) point, Area control)
    {
        var room = 60 * Math.Min(Screen.Width / 1920f, Screen.Height / 1080f);
        var (along, across, low, high, near, far) =
            point.Way.X != 0
                ? (point.End.X * point.Way.X, point.End.Y, control.Y, control.Max.Y, control.X, control.Max.X)
                : (point.End.Y * point.Way.Y, point.End.X, control.X, control.Max.X, control.Y, control.Max.Y);
        // Along the way the control's near edge comes first: its left for a point to the right, its right for one to the left.
        var (first, last) = point.Way.X + point.Way.Y > 0 ? (near, far) : (-far, -near);
        return across >= low - 2 && across <= high + 2 && along >= first - room && along <= last;
    }

    /// <summary>Whether a tip hides a good part of a control: a fifth of it, or a fifth of its height along its whole width.</summary>
    private static bool HidesOf(Area tip, Area control)
    {
        var overlap = tip.Intersect(control);
        return overlap.Width > 0 && overlap.Height > 0 && overlap.Width * overlap.Height >= 0.1f * control.Width * control.Height;
    }

    private static string Words(Node node) =>
        $"\"{string.Join(" ", node.GetAllInChildren<Text>().Where(text => text.Node.ActiveInHierarchy).Select(text => text.Value).Where(value => !string.IsNullOrWhiteSpace(value)).Take(2))}\"";

    /// <summary>Whether no group above the node fades it out of sight.</summary>
    private static bool Seen(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true, Alpha: < 0.05f })
                return false;
        return true;
    }

    /// <summary>The top window or popup under the page: each dims what lies under it with its backdrop.</summary>
    private static Node? TopWindow() => WindowFrames.TopWindow();

    private static IEnumerable<string> HandFaults(Driver game)
    {
        game.Resolve<PointerProvider>();
        foreach (var follower in Shown<TutorialHandFollower>())
        {
            if (follower.Target is not { } control || follower.Node.Find("Hand") is not { ActiveInHierarchy: true } hand)
                continue;
            var area = hand.Rect().ScreenArea;
            var pivot = hand.Rect().Pivot;
            var finger = new Vector2(area.X + pivot.X * area.Width, area.Y + pivot.Y * area.Height);
            var covered = control.Rect().ScreenArea;
            // A row, such as a pass task's, is pressed by its button: a finger at its edge points at nothing.
            var isRow = covered.Width >= 3 * covered.Height;
            var buttons =
                control.Get<Button>() is not null || !isRow
                    ? []
                    : control
                        .GetAllInChildren<Button>()
                        .Where(button => button.Node.ActiveInHierarchy)
                        .Select(button => button.Node.Rect().ScreenArea)
                        .ToList();
            if (!covered.Grow(2).Contains(finger))
                yield return $"the hand's finger at {finger} misses \"{follower.TargetId}\" at {covered}";
            else if (buttons.Count > 0 && !buttons.Any(button => button.Grow(2).Contains(finger)))
                yield return $"the hand's finger at {finger} on \"{follower.TargetId}\" misses its buttons at {string.Join(", ", buttons)}";
        }
    }

    private static IEnumerable<string> GuideFaults()
    {
        var bubbles = ShownNamed("GuideBubble").ToList();
        if (bubbles.Count == 0)
            yield break;
        // The top window or popup under the page, as the guide's bubble reads it.
        var windows = TopWindow() is { } top ? new[] { top } : [];
        var pieces = windows.SelectMany(WindowPieces).ToList();
        foreach (var bubble in bubbles)
        {
            // Within a pixel, as the layout rounds.
            var said = Drawn(bubble).Select(part => (Box: part.Box.Grow(-1), part.Round)).ToList();
            // A page that takes every click goes on from its own button: its bubble may stand over the cards of the window's list,
            // where nothing else leaves it room, unless its words speak of them.
            var holds =
                bubble.Parent is { } page
                && page.Find("Sheet") is { ActiveInHierarchy: true }
                && !SpeakOfCards.Contains(page.Name);
            // Nor does it hide the cards' pictures, such as a locomotive's, whatever its words speak of: as a word, a picture
            // half hidden shows the player nothing.
            var pictures = windows.SelectMany(CardPictures);
            foreach (var piece in pieces.Where(piece => !(holds && piece.OnACard)).Concat(pictures))
            foreach (var part in said.Where(part => Hides(part.Box, piece.Area, piece.IsWord) && Meets(part, piece.Area)).Take(1))
                yield return $"the guide's bubble {part.Box} covers {piece.Name} at {piece.Area}";
        }
    }

    /// <summary>
    /// A locomotive's card in an order's window, which takes a tap anywhere on it to pick the locomotive: the bubble keeps clear of
    /// its words, buttons and picture, each on its own, as of any card's.
    /// </summary>
    private static bool IsTappedCard(Node button) => button.Get<OrderLocomotiveViewModel>() is not null;

    /// <summary>The pictures on the cards of a window's list, in the well that shows it where it has one, each named by the first words of its card: as of a word, none of a picture may be hidden.</summary>
    private static IEnumerable<(string Name, Area Area, bool IsWord, bool OnACard, Node Node)> CardPictures(Node window) =>
        window
            .GetAllInChildren<CollectionContainer>()
            .SelectMany(list => list.Node.Children)
            .Where(card => card.ActiveInHierarchy)
            .SelectMany(card =>
                card.GetAllInChildren<Image>()
                    .Where(image => image.Node.ActiveInHierarchy && image.Sprite is not null && Seen(image.Node))
                    .Select(image => image.Node.Parent is { Name: "Showcase" } well ? well : image.Node)
                    .Select(picture =>
                        (
                            Name: $"the picture of {Words(card)}",
                            Area: picture.Rect().ScreenArea,
                            IsWord: true,
                            OnACard: true,
                            Node: picture
                        )
                    )
            );

    /// <summary>The buttons and words of a window, as the guide's bubble keeps clear of them.</summary>
    private static IEnumerable<(string Name, Area Area, bool IsWord, bool OnACard, Node Node)> WindowPieces(Node window) =>
        window
            .GetAllInChildren<Button>()
            .Where(button =>
                button.Node.ActiveInHierarchy && button.Node.Get<WheelBlocker>() is null && !IsTappedCard(button.Node)
            )
            .Select(button =>
                (
                    Name: button.Node.Name,
                    Area: button.Node.Rect().ScreenArea,
                    IsWord: false,
                    OnACard: WindowFrames.OnACard(button.Node),
                    Node: button.Node
                )
            )
            .Concat(
                window
                    .GetAllInChildren<Text>()
                    .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value) && Seen(text.Node))
                    .Select(text =>
                        (
                            Name: $"\"{text.Value}\"",
                            Area: HandStaysOnScreen.Ink(text),
                            IsWord: true,
                            OnACard: WindowFrames.OnACard(text.Node),
                            Node: text.Node
                        )
                    )
            );

    /// <summary>
    /// Whether the bubble hides a piece of the window: any of a word's letters, or a fifth of a button, such as the lower half of
    /// "Go there"; the edge of a card that the bubble only touches hides nothing of it.
    /// </summary>
    private static bool Hides(Area bubble, Area piece, bool isWord)
    {
        var overlap = bubble.Intersect(piece);
        if (overlap.Width <= 0 || overlap.Height <= 0)
            return false;
        return isWord || overlap.Width * overlap.Height >= 0.2f * piece.Width * piece.Height;
    }

    private static IEnumerable<T> Shown<T>()
        where T : Component =>
        Scenes
            .Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<T>())
            .Where(found => found.Node.ActiveInHierarchy);

    private static IEnumerable<Node> ShownNamed(string name) =>
        Scenes
            .Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<Rect>())
            .Select(rect => rect.Node)
            .Where(node => node.Name == name && node.ActiveInHierarchy);

    /// <summary>
    /// What is wrong with the words of the lesson's page on the screen: a word cut, over its box's edge or off the screen; and, in a
    /// language other than English, a run of English letters, which shows a text that was never translated or a bubble that kept
    /// the words of the language before.
    /// </summary>
    public static IEnumerable<string> BubbleFaults(Driver game, string at)
    {
        var button = game.Sees(TutorialWindows.PressButton) ? TutorialWindows.PressButton : TutorialWindows.MainButton;
        if (!game.Sees(button))
            return [];
        var shown = game.Find(button);
        while (shown.Parent is { } parent && shown.Name is not ("Speech" or "Point" or "Hint" or "Message"))
            shown = parent;
        var locale = game.Resolve<ILocalizationService>().Locale;
        var texts = shown
            .GetAllInChildren<Text>()
            .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value))
            .ToList();
        return
        [
            .. texts
                .Where(text => text.Overflows || Screen.SafeArea.Grow(1).Intersect(text.Rect.ScreenArea) != text.Rect.ScreenArea)
                .Select(text => $"{at}: \"{text.Value}\" at {text.Rect.ScreenArea} in {text.Rect.Size}"),
            .. texts
                .Where(text => locale != "English" && EnglishWord.IsMatch(Markup.Replace(text.Value, "")))
                .Select(text => $"{at}: \"{text.Value}\" is not in {locale}"),
        ];
    }

    private static readonly Regex Markup = new("<.*?>");
    private static readonly Regex EnglishWord = new("[A-Za-z]{3,}");

    /// <summary>
    /// The guide's bubble, talking over a window, leaves every button and word of that window in sight, such as an order's chat
    /// button or a popup's answers; with every size, at each size that the game runs at and in each language that it ships, and
    /// back at the first size in English after.
    /// </summary>
    public static void AssertTheGuideCoversNothingOf(Driver game, string window, bool everySize = false)
    {
        var faults = new List<string>();
        if (everySize)
        {
            var localization = game.Resolve<ILocalizationService>();
            foreach (var language in new[] { "Russian", "English" })
            {
                localization.Locale = language;
                foreach (var (width, height) in Sizes)
                {
                    game.Resize(width, height);
                    faults.AddRange(CoveredOf(game, window).Select(covered => $"{language}, {width}x{height}: {covered}"));
                }
            }
            game.Resize(Sizes[0].Width, Sizes[0].Height);
        }
        faults.AddRange(CoveredOf(game, window));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (960, 540), (1920, 1080)];

    private static IEnumerable<string> CoveredOf(Driver game, string window)
    {
        game.Wait(TimeSpan.FromSeconds(0.5));
        var bubble = Drawn(game.Find("GuideBubble"));
        var shown = game.Find(window);
        var buttons = shown
            .GetAllInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy && button.Node.Name != "Backdrop" && !IsTappedCard(button.Node))
            .Select(button => (Name: button.Node.Name, Area: button.Node.Rect().ScreenArea));
        var words = shown
            .GetAllInChildren<Text>()
            .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value) && Seen(text.Node))
            .Select(text => (Name: $"\"{text.Value}\"", Area: HandStaysOnScreen.Ink(text)));
        return
        [
            .. buttons
                .Concat(words)
                .Where(piece => bubble.Any(part => Meets(part, piece.Area)))
                .Select(piece =>
                    $"the guide's bubble {bubble.First(part => Meets(part, piece.Area)).Box} covers {piece.Name} at {piece.Area}"
                ),
        ];
    }

    /// <summary>
    /// Pages beside a window whose content leaves the guide no clear room, where she stands over the empty end of its title bar: the
    /// depot's, whose locomotives fill its body.
    /// </summary>
    private static readonly HashSet<string> CrowdedWindows = ["lesson_upgrade_4"];

    /// <summary>The talking pages whose words speak of the cards of the window under them, such as its locomotives.</summary>
    private static readonly HashSet<string> SpeakOfCards =
    [
        "lesson_upgrade_2",
        "lesson_upgrade_3",
        "lesson_bp_4",
        "lesson_bp_5",
        "lesson_bp_loco_14",
        "lesson_bp_loco_15",
        "lesson_bp_loco_16",
        "lesson_not_enough_0",
        "lesson_not_enough_1",
        "lesson_not_enough_6",
    ];

    /// <summary>The words of a control and of those beside it, less the counts of badges.</summary>
    private static IEnumerable<Text> WordsBeside(Node control) =>
        (control.Parent ?? control)
            .GetAllInChildren<Text>()
            .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value))
            .Where(text => !InBadge(text.Node));

    private static bool InBadge(Node? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.Name.Contains("Badge", StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>Answers the talking pages until the lesson ends.</summary>
    public static void TalkedThrough(Driver game, string phase)
    {
        var next = Next(game);
        for (var tries = 0; !game.Resolve<ITutorialAdapter>()[phase]; tries++)
        {
            Assert.True(tries < 200, $"the lesson \"{phase}\" never ended");
            if (game.CanClick(next))
                game.Click(next);
            else
                game.Wait(TimeSpan.FromSeconds(0.5));
        }
    }

    public static void Finished(Driver game, string phase) =>
        game.WaitUntil(
            () =>
                Scenes.Loaded.Any(scene => scene.Container.HasBinding<ITutorialAdapter>())
                && game.Resolve<ITutorialAdapter>()[phase],
            TimeSpan.FromSeconds(60),
            $"the lesson \"{phase}\" to end"
        );

    /// <summary>The mining lesson by its pages: the coal mine's pin, a locomotive sent, and its load collected on the trains panel.</summary>
    public static void PlayTheMiningLesson(Driver game)
    {
        Press(game, "Coal_resource");
        Press(game, TutorialPointers.LocomotiveCard);
        Press(game, TutorialPointers.LocomotiveSend);
        Press(game, TutorialPointers.TrainsPanel);
        Press(game, TutorialPointers.TrainCollect);
        game.Click("Next");
        Finished(game, MiningPhase.PhaseName);
    }

    /// <summary>The first iron-mine lesson by its pages, up to the press that finishes the order.</summary>
    public static void PlayTheIronMineLessonToItsFinish(Driver game)
    {
        Press(game, "iron_mine_1");
        // One press of Go! sends the locomotive: it is selected and on its way.
        Press(game, TutorialPointers.LocomotiveSend);
        NextUntil(game, "Tell me more");
        game.Click("Tell me more");
        game.Click("Next");
        Press(game, TutorialPointers.OrderFinish);
    }

    /// <summary>The first three lessons by their pages, up to the first iron-mine order's finish window.</summary>
    public static void PlayTheFirstThreeLessons(Driver game)
    {
        Press(game, "coal_mine_1");
        Press(game, TutorialPointers.LocomotiveCard);
        Press(game, TutorialPointers.LocomotiveSend);
        Press(game, "coal_mine_1");
        Press(game, TutorialPointers.OrderFinish);
        Press(game, TutorialPointers.OrderCollectRewards);
        game.Click("MiningPointAvailable > Ok");
        PlayTheMiningLesson(game);
        PlayTheIronMineLessonToItsFinish(game);
        game.Wait("Order done!", TimeSpan.FromSeconds(60));
    }

    /// <summary>The first locomotive's lesson by its pages: the shop, the box, its locomotive collected.</summary>
    public static void PlayTheFirstBoxLesson(Driver game)
    {
        Press(game, TutorialPointers.Shop);
        Press(game, "lootbox_base_1");
        Press(game, TutorialPointers.LootBoxBuy);
        game.Wait("New locomotive", TimeSpan.FromSeconds(60));
        Press(game, TutorialPointers.LootBoxCollect);
        game.Click("Next");
        var tutorial = game.Resolve<ITutorialAdapter>();
        game.WaitUntil(() => tutorial["first_locomotive_tutorial_wait_and_collect"], TimeSpan.FromSeconds(30), "the collection");
    }

    /// <summary>
    /// The New York lesson by its pages: left alone, the first page gives way to a hint that points at the answer; the world map
    /// takes the player there, the box gives a Rare locomotive, and the guide shows the first order of New York.
    /// </summary>
    public static void PlayTheNewYorkLesson(Driver game)
    {
        game.Wait("Let's go!", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(5.5));
        game.Wait("Press here to answer!");
        game.Click("Let's go!");
        game.Click("It's a deal");
        Press(game, TutorialPointers.WorldMap);
        Press(game, TutorialPointers.Region("new_york"));

        Press(game, TutorialPointers.Shop);
        Press(game, "lootbox_supreme_tutorial");
        Press(game, TutorialPointers.LootBoxBuy);
        Press(game, TutorialPointers.LootBoxCollect);
        game.Wait("New York's first road is waiting to be built.", TimeSpan.FromSeconds(30));
        game.Click("Next");
        Finished(game, NewYorkPhase.PhaseName);
        Assert.True(game.Resolve<LootBoxStep>().HasAnyLocomotiveOfTypeAndRegion("Rare", "new_york"));
    }

    /// <summary>
    /// After the last lesson and a restart, no page shows, and every button that the lessons opened is there, once the player has
    /// taken the day's rewards if a new day brought them. The station's button is wanted where the player played the station's
    /// lessons; elsewhere only if the restarted game has a station.
    /// </summary>
    public static void RestartedWithEveryButton(Driver game, bool stationLessonsPlayed = false)
    {
        game.Restart();
        game.WaitUntil(
            () => game.Sees("Orders") || game.Sees("DailyRewardsWindow"),
            TimeSpan.FromSeconds(60),
            "the HUD or the daily rewards"
        );
        game.Wait(TimeSpan.FromSeconds(3));
        if (game.Sees("DailyRewardsWindow"))
        {
            game.Click("DailyRewardsWindow > Collect");
            game.Click("reward_countable_single > Collect");
            game.Wait("DailyRewardsWindow > Taken");
            game.Click("DailyRewardsWindow > Close");
            game.Wait("Orders", TimeSpan.FromSeconds(30));
            game.Wait(TimeSpan.FromSeconds(1));
        }
        Assert.False(game.Sees(TutorialWindows.PressButton) || game.Sees(TutorialWindows.MainButton));
        string[] buttons = ["Orders", "Depot", "Storage", "Shop", "World", "Settings", "LevelMedallion"];
        if (stationLessonsPlayed || game.Resolve<IStationAdapter>().IsAvailable)
            buttons = [.. buttons, "Station"];
        foreach (var button in buttons)
            Assert.True(game.CanClick(button), $"\"{button}\" is not there after the lessons");
        Assert.True(game.Sees("DriversCounter"), "the free drivers are not there after the lessons");
    }

    /// <summary>
    /// The level-4 lessons by their pages: the smelting plant built in the station's first empty sector, then iron made, boosted and
    /// collected, the factory closed and the orders list opened, where the guide points at the order that wants the iron.
    /// </summary>
    public static void PlayTheFactoryLessonsToTheOrders(Driver game)
    {
        Press(game, TutorialPointers.Station);
        Press(game, "station_sector_2");
        Press(game, TutorialPointers.StoreFactories);
        Press(game, TutorialPointers.Build("smelting_plant_building"));
        TalkedThrough(game, FactoryOnStationOnlyPhase.PhaseName);

        Press(game, "station_sector_2");
        Press(game, TutorialPointers.FactoryQueueSlot);
        Press(game, TutorialPointers.Recipe("Iron"));
        Press(game, TutorialPointers.FactoryFinishNow);
        Press(game, TutorialPointers.FactoryOutputSlot);
        Press(game, TutorialPointers.FactoryClose);
        Press(game, TutorialPointers.Orders);
    }

    /// <summary>
    /// The level-7 lesson by its pages: the guide shows how many people live at the station, over the factories; a family house and
    /// then the iron mill go up.
    /// </summary>
    public static void PlayTheBuildingLesson(Driver game)
    {
        Press(game, TutorialPointers.Station);
        Press(game, TutorialPointers.FreeSector);
        Press(game, TutorialPointers.StoreFactories);
        game.Wait(game.Resolve<ILocalizationService>().GetString("lesson_building_3"));
        game.Wait("Hand");
        Press(game, TutorialPointers.StoreClose);
        Press(game, TutorialPointers.StoreHouses);
        Press(game, TutorialPointers.Build("big_house_building"));
        Press(game, TutorialPointers.FreeSector);
        Press(game, TutorialPointers.StoreFactories);
        Press(game, TutorialPointers.Build("iron_mill_building"));
        TalkedThrough(game, BuildingOnStationPhase.PhaseName);
    }
}
