using Quarrin.Content.Screens.Tutorial;
using Quarrin.Content.Theme;
using Quarrin.Tutorial.Pointers;
using Quarrin.Tutorial.Window;
using Quarrin.TutorialSystem.Impl.Phases;
using static Quarrin.Content.Theme.Pieces;

namespace Quarrin.Tests.Game.Tutorial;

/// <summary>Each lesson's window has every page its script shows, and each of those pages can be answered.</summary>
public sealed class LessonWindowTests : IDisposable
{
    private readonly PointerProvider _pointers = new();
    private readonly TestEngine _engine;

    public LessonWindowTests() =>
        _engine = new(container =>
        {
            container.BindInstance(Inert.Create<Quarrin.UI.Back.IBackButtonService>());
            container.BindInstance(_pointers);
            container.BindInstance(Inert.Create<Quarrin.ContentLoader.IContentLoaderFeature>());
            container.BindInstance<Quarrin.Presenters.Orders.IOrdersWindowPresenter>(
                new Quarrin.Presenters.Orders.OrdersWindowPresenter()
            );
        });

    public void Dispose() => _engine.Dispose();

    public static TheoryData<string, int[]> Lessons() =>
        new()
        {
            { BuyMineOnlyPhase.TemplatePath, [0, 1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15] },
            { MiningPhase.TemplatePath, [0, 1, 2, 3, 4, 5, 7, 8, 10, 11] },
            { SecondResourcePhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7, 8] },
            { BuyFirstLocomotiveOnlyPhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9] },
            { NotEnoughResourcePhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7] },
            { LocomotiveUpgradeOnlyPhase.TemplatePath, [0, 1, 2, 3, 4, 5] },
            { FactoryOnStationOnlyPhase.TemplatePath, [1, 2, 3, 4, 5, 8] },
            { ResourceProductionOnlyPhase.TemplatePath, [0, 1, 2, 3, 4, 10, 11, 12, 13] },
            { BuildingOnStationPhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13] },
            { NewYorkPhase.TemplatePath, [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13] },
            {
                BuyFirstLocomotivePhase.TemplatePath,
                [BuyFirstLocomotivePhase.OrderPinPage, BuyFirstLocomotivePhase.FullOrderPage]
            },
            {
                LocomotiveUpgradePhase.PrefabPath,
                [
                    LocomotiveUpgradePhase.RoadPages.New,
                    LocomotiveUpgradePhase.RoadPages.Send,
                    LocomotiveUpgradePhase.RoadPages.Full,
                ]
            },
            {
                FactoryOnStationPhase.PrefabPath,
                [FactoryOnStationPhase.RoadPages.New, FactoryOnStationPhase.RoadPages.Send, FactoryOnStationPhase.RoadPages.Full]
            },
            {
                RoadToWashingtonPhase.PrefabPath,
                [0, 1, 2, 3, RoadToWashingtonPhase.PassButtonPage, RoadToWashingtonPhase.TaskGoToPage]
            },
        };

    /// <summary>A page that points at a control answers by the button laid over it, once the control is on screen.</summary>
    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_page_that_a_lesson_shows_is_there_and_answers_its_main_button(string path, int[] shown)
    {
        LessonWindows.Register();
        var node = _engine.Spawn(Assets.Load<Template>(path)!.Instantiate());
        var window = node.Get<TutorialViewModel>()!;
        var answered = 0;
        window.SetAction(() => answered++);

        foreach (var page in shown)
        {
            window.Show(page);
            var controls = window
                .windows[page]
                .GetAllInChildren<TutorialHandFollower>(includeInactive: true)
                .Select(follower =>
                    _engine.Spawn(new Node(follower.TargetId).With(new TutorialHandPointer { id = follower.TargetId }))
                )
                .ToList();
            _engine.Step();
            var button = window.mainButtons.Single(button => button.Node.ActiveInHierarchy);
            if (window.windows[page].Name == "Point")
                Assert.Equal(TutorialWindows.PressButton, button.Node.Name);
            button.OnPointerClick(default);
            controls.ForEach(control => control.Destroy());
        }

        Assert.Equal(shown.Length, answered);
        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }

    /// <summary>
    /// A page whose control is missing does not point at an empty place: after a moment its bubble carries the button, unless the
    /// page must wait for the control, as the box's buy page waits for the roulette.
    /// </summary>
    [Fact]
    public void A_page_whose_control_is_missing_answers_from_its_bubble_or_waits_for_the_control()
    {
        LessonWindows.Register();
        var window = _engine
            .Spawn(Assets.Load<Template>(BuyFirstLocomotiveOnlyPhase.TemplatePath)!.Instantiate())
            .Get<TutorialViewModel>()!;
        Button[] Active() => [.. window.mainButtons.Where(button => button.Node.ActiveInHierarchy)];

        window.Show(1);
        _engine.Step();
        Assert.Empty(Active());
        Assert.False(window.windows[1].Find("Hand")!.ActiveInHierarchy);
        _engine.Play(1);
        Assert.Equal(TutorialWindows.MainButton, Assert.Single(Active()).Node.Name);

        window.Show(3);
        _engine.Play(3);
        Assert.Empty(Active());
        var buy = _engine.Spawn(new Node("Buy").With(new TutorialHandPointer { id = TutorialPointers.LootBoxBuy }));
        _engine.Step();
        Assert.Equal(TutorialWindows.PressButton, Assert.Single(Active()).Node.Name);
        buy.SetActive(false);
        _engine.Step();
        Assert.Empty(Active());
    }

    /// <summary>
    /// Over a small popup in the middle of the screen, such as a level reached, the guide's bubble finds the place that hides none of
    /// the popup's answers or words, wrapping its words narrower to stand beside it; with the popup gone it stands above the HUD,
    /// whole again.
    /// </summary>
    [Fact]
    public void Over_a_small_popup_the_guide_stands_where_it_hides_none_of_the_popup()
    {
        LessonWindows.Register();
        var popup = Group(
            "Popup",
            Backdrop(),
            Dialog(
                "bp_levelup_title",
                Medallion(Heading("bp_levelup_title"), 120),
                Label("bp_track_free"),
                Group("Rewards").Size(300, 200),
                Row(ActionButton("bp_levelup_later", Tone.Act), ActionButton("bp_levelup_to_rewards", Tone.Confirm))
            )
        );
        var widgets = _engine.Spawn(Page("Widgets", 10, popup));
        // The pass's lesson speaks over its level-up popup on this page.
        var window = _engine
            .Spawn(Assets.Load<Template>(BuyFirstLocomotivePhase.TemplatePath)!.Instantiate())
            .Get<TutorialViewModel>()!;
        window.Show(3);
        var bubble = window.windows[3].Find("GuideBubble")!.Rect();
        var words = bubble.Node.Find("GuideWords")!.Rect();
        var wide = words.MaxSize.X;
        // What the guide says there, too long for a line beside the popup.
        words.Node.Find("Paragraph")!.Require<Text>().Value = "The pass has risen a level! Every level holds a reward.";
        _engine.Step(30);

        var hidden = popup
            .GetAllInChildren<Button>()
            .Where(button => button.Node.Name != "Backdrop")
            .Select(button => button.Node.Rect().ScreenArea)
            .Concat(popup.GetAllInChildren<Text>().Select(HandStaysOnScreen.Ink))
            .Where(piece => piece.Overlaps(bubble.ScreenArea))
            .ToList();
        Assert.Empty(hidden);
        Assert.True(words.MaxSize.X < wide, "the words did not wrap narrower");

        widgets.Destroy();
        _engine.Step(30);
        Assert.Equal(wide, words.MaxSize.X);
        Assert.Equal(0, bubble.AnchoredPosition.X);
    }

    /// <summary>
    /// Words that speak of the cards of a window's list, where the room beside them is too narrow for the portrait beside the words:
    /// the guide stands above her words, her answers one under the other, between the order's card and the locomotives and hiding
    /// none of either; with the window gone she stands beside her words again, her answers side by side.
    /// </summary>
    [Fact]
    public void In_a_narrow_room_beside_the_cards_the_guide_stands_above_her_words_and_beside_them_once_it_is_wide()
    {
        LessonWindows.Register();
        static Node Locomotive(string name) => Card(name, Icon("plus", 200), Label("order_state_choose")).Size(300, 480);
        var cards = Row(Locomotive("First"), Locomotive("Second")).With(new Quarrin.UiLibrary.CollectionContainer());
        var order = Card("Order", Label("order_story")).Size(360, 560);
        var widgets = _engine.Spawn(
            Page("Widgets", 10, Window(null, "order_state_choose", Row(order, Space(230), cards, Space(200))))
        );
        var window = _engine.Spawn(Assets.Load<Template>(BattlePassPhase.TemplatePath)!.Instantiate()).Get<TutorialViewModel>()!;
        // "Your locomotive is ready. Shall we put it on the iron mine's order?"
        window.Show(4);
        var bubble = window.windows[4].Find("GuideBubble")!;
        var words = bubble.Find("GuideWords")!;
        var portrait = bubble.Find("Medallion")!;
        var answer = bubble.Find(TutorialWindows.MainButton)!;
        var answers = answer.Parent!;
        _engine.Step(60);

        var said = bubble.Rect().ScreenArea;
        var covered = cards
            .Children.Append(order)
            .Where(card => card.Rect().ScreenArea.Overlaps(said))
            .Select(card => $"{card.Name} at {card.Rect().ScreenArea}")
            .ToList();
        Assert.True(covered.Count == 0, $"the guide's bubble {said} covers {string.Join(", ", covered)}");
        Assert.Same(words, portrait.Parent);
        Assert.Same(words, answer.Parent);

        widgets.Destroy();
        _engine.Step(30);
        Assert.Same(bubble, portrait.Parent);
        Assert.Equal(0, portrait.SiblingIndex);
        Assert.Same(answers, answer.Parent);
        Assert.Equal(1, answer.SiblingIndex);
    }

    public static TheoryData<Place, int, int> ScreenCorners() =>
        new()
        {
            { Place.BottomLeft, 1280, 720 },
            { Place.BottomRight, 1280, 720 },
            { Place.TopLeft, 1280, 720 },
            { Place.TopRight, 1280, 720 },
            { Place.BottomLeft, 960, 540 },
            { Place.TopRight, 960, 540 },
        };

    /// <summary>
    /// On a HUD button in a corner of the screen, as the Orders button stands at the bottom left, the hand stays whole on the screen
    /// with its finger on the button, and leaves the red count of the button's badge in sight.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenCorners))]
    public void The_hand_on_a_button_in_a_corner_of_the_screen_leaves_its_badge_in_sight(Place corner, int width, int height)
    {
        Screen.Resize(width, height);
        var (window, button, count) = ShowTheOrdersPage(corner);
        _engine.Play(1);

        var hand = window.windows.Single(page => page.ActiveInHierarchy).Find("Hand")!.Rect();
        var area = hand.ScreenArea;
        var finger = area.Min + hand.Pivot * area.Size;
        Assert.True(new Area(0, 0, width, height).Grow(1).Intersect(area) == area, $"the hand {area} leaves the screen");
        Assert.True(
            button.Rect().ScreenArea.Contains(finger),
            $"the finger {finger} misses the button {button.Rect().ScreenArea}"
        );
        Assert.False(area.Overlaps(HandStaysOnScreen.Ink(count)), $"the hand {area} covers the badge's count");
    }

    /// <summary>
    /// While the button's badge grows in, the hand keeps its place, and works it out once more only when the badge stands at its size,
    /// not in every frame of its growth.
    /// </summary>
    [Fact]
    public void The_hand_works_out_its_place_once_a_growing_badge_has_its_size()
    {
        Screen.Resize(1280, 720);
        var (window, button, _) = ShowTheOrdersPage(Place.BottomLeft);
        _engine.Play(1);
        var hand = window.windows.Single(page => page.ActiveInHierarchy).GetAllInChildren<HandStaysOnScreen>().Single();
        var badge = button.Find("Badge")!;
        badge.SetActive(false);
        _engine.Step();
        var before = hand.Choices;

        badge.SetActive(true);
        _engine.Play(1);
        Assert.Equal(before + 1, hand.Choices);
    }

    /// <summary>The HUD's Orders button in a corner of the screen, with a count on its badge, and the lesson's page that points at it.</summary>
    private (TutorialViewModel Window, Node Button, Text Count) ShowTheOrdersPage(Place corner)
    {
        LessonWindows.Register();
        var button = HudButton("orders", "hud_orders")
            .Put(Badge(out var count))
            .Anchor(corner, 28, 28)
            .With(new TutorialHandPointer { id = TutorialPointers.Orders });
        count.Value = "1";
        _engine.Spawn(Page("Hud", 0, button));
        var window = _engine
            .Spawn(Assets.Load<Template>(ResourceProductionOnlyPhase.TemplatePath)!.Instantiate())
            .Get<TutorialViewModel>()!;
        window.Show(
            Array.FindIndex(
                window.windows,
                page =>
                    page.GetAllInChildren<TutorialHandFollower>(includeInactive: true)
                        .Any(follower => follower.TargetId == TutorialPointers.Orders)
            )
        );
        return (window, button, count);
    }

    [Fact]
    public void The_choices_answer_by_their_alternative_button_too()
    {
        LessonWindows.Register();
        foreach (var (path, page) in new[] { (SecondResourcePhase.TemplatePath, 5), (NewYorkPhase.TemplatePath, 1) })
        {
            var window = _engine.Spawn(Assets.Load<Template>(path)!.Instantiate()).Get<TutorialViewModel>()!;
            var alternative = false;
            window.SetAlternativeAction(() => alternative = true);
            window.Show(page);
            _engine.Step();
            window.alternativeButtons.Single(button => button.Node.ActiveInHierarchy).OnPointerClick(default);
            Assert.True(alternative, path);
        }
    }
}
