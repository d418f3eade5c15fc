/*
 * Tests the steps that show tutorial pages and those that decide how long a tutorial waits. The
 * constructor spawns a five-page window and loads it into the window step through a fake loader,
 * so page tests can start with Show. Runs are started, advanced by engine frames and then ended by
 * a click, a condition, a token or Finish. The tests check which pages are visible, which locks
 * remain and whether the task is complete.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial.Window;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.Tests.Game.Tutorial.Steps;

public sealed class WindowAndFlowStepTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly CountingLocks _locks = new();
    /// <summary>
    /// Five pages give the indexes 0 to 4, and the names carry the index so that Shown can report
    /// it.
    /// </summary>
    private readonly Node[] _pages = [.. Enumerable.Range(0, 5).Select(i => new Node($"page {i}"))];
    private readonly TutorialViewModel _window;
    private readonly ShowTutorialWindowStep _step;

    public WindowAndFlowStepTests()
    {
        _window = new TutorialViewModel { windows = _pages };
        // Hidden first, so a page found active later was opened by the step.
        foreach (var page in _pages)
            page.SetActive(false);
        _engine.Spawn(new Node("BuyMineTutorial", _pages).With(_window));
        _step = new ShowTutorialWindowStep(new OneWindowLoader(() => _window), _locks, _locks);
        // Loading comes last because the loader hands out the window built and spawned above.
        _engine.Run(_step.LoadWindow("UI/Tutorial_StoryPass/BuyMineTutorial", default));
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Lists the visible pages by name. An empty string means none, and two open pages would give
    /// "page 1 page 2", so an equality check also catches a page left open.
    /// </summary>
    private string Shown() => string.Join(" ", _pages.Where(page => page.ActiveSelf).Select(page => page.Name));

    [Fact]
    public void A_page_shows_until_its_button_answers_and_holds_the_back_key_and_the_shop_tips_meanwhile()
    {
        _engine.Step();
        // Shows and answers another page first, so that the next run also proves the old click is
        // not taken as the answer to page 2.
        var first = _step.Show(1).Run(default);
        _engine.Step();
        _window.Click();
        _engine.Run(first);

        var run = _step.Show(2).Run(default);
        _engine.Step(3);
        Assert.Equal(("page 2", 1, 1), (Shown(), _locks.BackLocks, _locks.TipLocks));
        Assert.Equal("show window BuyMineTutorial:2 step", _step.GetInfo());

        _window.Click();
        _engine.Step();
        Assert.True(run.IsCompletedSuccessfully);
        // The answer hides the page and gives back both locks, not just one of them.
        Assert.Equal(("", 0, 0), (Shown(), _locks.BackLocks, _locks.TipLocks));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_choice_page_reports_its_button_before_the_run_ends(bool main)
    {
        _engine.Step();
        // Starts as null, so a callback that is not called fails the test for both buttons.
        bool? choice = null;
        var run = _step.Show(4, answer => choice = answer).Run(default);
        _engine.Step();

        if (main)
            _window.Click();
        else
            _window.ClickAlternative();

        // Checked before the run is driven to its end: the callback has already fired during the
        // click.
        Assert.Equal(main, choice);
        _engine.Run(run);
    }

    [Fact]
    public void A_cancelled_or_finished_page_hides_and_ends_quietly()
    {
        _engine.Step();
        using var cancel = new CancellationTokenSource();
        bool? choice = null;
        var cancelled = _step.Show(3, answer => choice = answer).Run(cancel.Token);
        _engine.Step();
        cancel.Cancel();
        // Would throw if the step passed the cancellation on. The page is hidden instead and the
        // task ends normally.
        _engine.Run(cancelled);
        Assert.Equal("", Shown());

        // The token is already cancelled here, so the run must end without leaving a page or a
        // lock behind.
        _engine.Run(_step.Show(3).Run(cancel.Token));
        Assert.Equal(("", 0, 0), (Shown(), _locks.BackLocks, _locks.TipLocks));

        var finished = _step.Show(3, answer => choice = answer).Run(default);
        _engine.Step();
        _step.Finish();
        _engine.Run(finished);
        // Neither the cancellation nor Finish counts as an answer, so the callback was not called
        // by either run.
        Assert.Null(choice);
    }

    [Fact]
    public void A_page_out_of_range_fails_and_a_released_window_is_gone()
    {
        _engine.Step();
        var failure = Assert.ThrowsAny<ArgumentException>(() => _engine.Run(_step.Show(5).Run(default)));
        Assert.StartsWith("Requested index:5 is out of range. Collection length: 5", failure.Message);
        // The refused page must not leave the back key locked.
        Assert.Equal(0, _locks.BackLocks);

        // Called twice in a chain to show that releasing a window already released does no harm.
        _step.ReleaseWindow().ReleaseWindow();
        _engine.Step();
        Assert.False(_window.IsAlive());
    }

    [Fact]
    public void A_guarded_page_closes_when_its_condition_fails_and_lasts_until_then_when_answered()
    {
        _engine.Step();
        var waiting = true;
        // The guard is read again as the run proceeds, so changing the captured variable is enough
        // to steer it.
        var guarded = new WhileStep().While(() => waiting, _step.Show(0));
        Assert.Equal("process info: show window BuyMineTutorial:0 step", guarded.GetInfo());

        var run = guarded.Run(default);
        _engine.Step(2);
        // Ends the run without a click; the guard has to close the page itself.
        waiting = false;
        _engine.Step(2);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal("", Shown());

        waiting = true;
        var answered = guarded.Run(default);
        _engine.Step();
        _window.Click();
        _engine.Step(5);
        // The click answers the page, but the guarded run lasts until its condition turns false,
        // even five frames later.
        Assert.False(answered.IsCompleted);
        waiting = false;
        _engine.Run(answered);
    }

    [Fact]
    public void Guidance_runs_only_while_its_goal_is_not_reached()
    {
        _engine.Step();
        var calls = 0;
        var goalReached = true;
        var skip = new SkipTask().While(
            () => !goalReached,
            async token =>
            {
                calls++;
                // This wait has no end of its own, so the body stops only when the token it
                // receives is cancelled.
                await Wait.Until(() => false, token);
            }
        );
        // The goal is reached before the start, so the run ends without calling the body.
        _engine.Run(skip.Run(default));
        Assert.Equal(0, calls);

        goalReached = false;
        // The body is done immediately, yet the run stays pending because the goal is still open.
        var quick = new SkipTask().While(() => !goalReached, _ => Task.CompletedTask).Run(default);
        _engine.Step(3);
        Assert.False(quick.IsCompleted);

        var run = skip.Run(default);
        _engine.Step(2);
        goalReached = true;
        _engine.Run(run);
        _engine.Run(quick);
        // The body was started once and then left waiting; it is not restarted at each frame. The
        // quick run has a body of its own that does not count.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Blockers_wait_for_every_id_in_turn_or_for_any_of_them()
    {
        _engine.Step();
        // "b" is finished from the start. The first wait therefore lacks only "a", and the second
        // has neither "a" nor "c".
        var done = new HashSet<string> { "b" };
        var adapter = new SetAdapter(done);

        var all = new TutorialBlockerStep(adapter).WaitForAllTutorialBlockFinish(["a", "b"]).Run(default);
        var any = new TutorialBlockerStep(adapter).WaitForAnyTutorialBlockFinish(["a", "c"]).Run(default);
        // An empty list has no id that could finish, so this wait is still pending at the end of
        // the test.
        var none = new TutorialBlockerStep(adapter).WaitForAnyTutorialBlockFinish([]).Run(default);
        _engine.Step(3);
        Assert.False(all.IsCompleted || any.IsCompleted);

        // The adapter reads this same set, so one added id satisfies both waits: "a" completes the
        // pair and is also one of the two alternatives.
        done.Add("a");
        _engine.Step(2);
        Assert.True(all.IsCompletedSuccessfully && any.IsCompletedSuccessfully);
        Assert.False(none.IsCompleted);
    }

    [Fact]
    public void The_hud_wait_needs_the_default_view_no_input_lock_and_no_switch()
    {
        _engine.Step();
        var states = new SettableViewStates { IsOnDefaultState = true, IsLoading = true };
        var ui = new SettableUiLibrary { UiLocked = true };
        var step = new WaitToHudStep(states, ui);

        var wait = step.Wait().Run(default);
        states.IsLoading = false;
        _engine.Step(2);
        // The view has stopped loading and is the default one, so the input lock alone holds the
        // wait back.
        Assert.False(wait.IsCompleted);
        ui.UiLocked = false;
        _engine.Step();
        Assert.True(wait.IsCompletedSuccessfully);
        // With all conditions already met the wait needs no frame and returns a completed task.
        Assert.True(step.Wait().Run(default).IsCompletedSuccessfully);

        var twice = step.WaitUntilAllPopupsClosed().Run(default);
        // One frame on the default view is not enough to finish this wait. Leaving the view keeps
        // it pending, and it ends after the view has returned.
        _engine.Step();
        states.IsOnDefaultState = false;
        _engine.Step(3);
        Assert.False(twice.IsCompleted);
        states.IsOnDefaultState = true;
        _engine.Run(twice);
    }

    /// <summary>
    /// Answers from the set that the test passes in. SetTutorialMilestone changes nothing, so a
    /// mark appears only when the test adds the id to the set.
    /// </summary>
    private sealed class SetAdapter(HashSet<string> done) : ITutorialAdapter
    {
        public bool this[string milestoneId] => done.Contains(milestoneId);

        public Task SetTutorialMilestone(string milestoneId, bool value) => Task.CompletedTask;

        public int GetMetaInt(string metaId, int defaultValue) => defaultValue;

        public string GetMetaString(string metaId, string defaultValue) => defaultValue;
    }
}
