/*
 * Covers the view side of the tutorial: paging in a window, finding pointer targets by id and
 * index, and finishing a dialogue panel. Each test builds its nodes by hand, spawns them in the
 * test engine and then acts through buttons or direct calls. The pointer provider is bound into
 * the engine's container and also queried by the tests, so it links spawned targets to the
 * asserts.
 */
using Quarrin.Tutorial.Pointers;
using Quarrin.Tutorial.Window;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class TutorialWindowTests : IDisposable
{
    private readonly PointerProvider _pointers = new();
    private readonly TestEngine _engine;

    /// <summary>
    /// Built here because a field initializer cannot refer to another instance field, and the
    /// engine must receive the same provider that the tests query.
    /// </summary>
    public TutorialWindowTests() => _engine = new(container => container.BindInstance(_pointers));

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Pages_show_one_at_a_time_and_an_index_past_the_end_changes_nothing()
    {
        Node[] pages = [new("First"), new("Second"), new("Third")];
        foreach (var page in pages)
            page.SetActive(false);
        var main = new Button();
        var window = new TutorialViewModel { windows = pages, mainButtons = [main] };
        _engine.Spawn(new Node("Window", [.. pages, new Node("Main").With(main)]).With(window));
        var clicks = 0;
        // Pressed before an action is set. The final count of 1 shows that this press was neither
        // counted nor kept for later.
        main.OnClick.Invoke();
        window.SetAction(() => clicks++);

        window.Show(0);
        window.Show(2);
        // Three pages allow the indexes 0 to 2, so 3 is the first one refused. The third page
        // stays visible and the button keeps its action.
        var refused = Assert.ThrowsAny<ArgumentException>(() => window.Show(3));
        main.OnClick.Invoke();

        Assert.Contains("Requested index:3 is out of range. Collection length: 3", refused.Message);
        Assert.Equal([false, false, true], pages.Select(page => page.ActiveSelf));
        Assert.Equal(1, clicks);
        window.HideCurrent();
        Assert.False(pages[2].ActiveSelf);
    }

    [Fact]
    public void Targets_that_share_an_id_count_in_sibling_order_and_only_live_ones_are_found()
    {
        TutorialHandPointer Target() => new() { id = "OrdersHudButton" };
        var (upper, lower, hidden) = (Target(), Target(), Target());
        var asleep = new Node("Hidden").With(hidden);
        asleep.SetActive(false);
        _engine.Spawn(new Node("Hud", asleep, new Node("Lower").With(lower), new Node("Upper").With(upper)));
        // Upper was spawned last and is moved to the front afterwards. Index 0 must therefore
        // follow the current sibling order, not the order of spawning.
        upper.Node.SiblingIndex = 0;

        Assert.Same(upper, _pointers.GetPointer("OrdersHudButton", 0));
        Assert.Same(lower, _pointers.GetPointer("OrdersHudButton", 1));
        // The inactive target is not counted, so two are registered and index 2 finds nothing. The
        // miss returns null and is logged, without an exception.
        Assert.Null(_pointers.GetPointer("OrdersHudButton", 2));
        Assert.Contains(
            _engine.Logged,
            entry => entry.Message == "Not found pointer OrdersHudButton at index 2, register count 2"
        );

        lower.Node.SetActive(false);
        Assert.Null(_pointers.GetPointer("OrdersHudButton", 1));
        // Deactivating the node has already removed the pointer, so removing it by hand is a
        // second removal and throws.
        Assert.Throws<InvalidOperationException>(() => _pointers.UnregisterPointer(lower));
    }

    /// <summary>Only the two completions re-evaluate the panel, so one with neither text nor animation waits for the skip button.</summary>
    [Fact]
    public void A_dialogue_panel_is_finished_by_its_show_animation_or_by_the_skip_button()
    {
        var (skip, panel) = (new Button(), new Node("Answers"));
        var still = new SkipAnimationViewModel { skipAnimation = skip, dialoguePanel = panel };
        var animated = new SkipAnimationViewModel { skipAnimation = new Button(), showAnimator = [new Animator()] };
        _engine.Spawn(new Node("Page", new Node("Skip").With(skip), panel).With(still));
        _engine.Spawn(new Node("Animated", new Node("Skip").With(animated.skipAnimation)).With(animated));

        Assert.False(still.IsAnimationFinished);
        // This panel stays unfinished after spawning until the press, which also hides the skip
        // button and leaves the answers visible.
        skip.OnClick.Invoke();
        Assert.True(still.IsAnimationFinished);
        Assert.False(skip.Node.ActiveSelf);
        Assert.True(panel.ActiveSelf);

        Assert.False(animated.IsAnimationFinished);
        // Reports the end of the animation directly, so the result does not depend on playback
        // time.
        animated.HandleAnimationCompletion();
        Assert.True(animated.IsAnimationFinished);
    }
}
