/*
 * Drives a small three-milestone phase through the game fixture and checks which milestones play,
 * what gets marked and how cancellation ends a run. The nested ThreeMilestones logs its calls in
 * Played, and the tests compare that log with the marks read back through the tutorial adapter.
 * Marks set before the run stand for earlier progress. xUnit builds a new instance for each test,
 * so the fixture, phase and token source are not shared between tests.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class TutorialPhaseTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly CancellationTokenSource _cancel = new();
    private readonly ThreeMilestones _phase;

    public TutorialPhaseTests() =>
        _phase = new ThreeMilestones(
            _game.Get<ITutorialAdapter>(),
            _game.Get<TutorialAnalytics>(),
            _game.Get<TutorialConfigService>()
        );

    private ITutorialAdapter Tutorial => _game.Get<ITutorialAdapter>();

    public void Dispose()
    {
        _cancel.Dispose();
        _game.Dispose();
    }

    private void Mark(params string[] ids)
    {
        foreach (var id in ids)
            _game.Engine.Run(Tutorial.SetTutorialMilestone(id, true));
    }

    [Fact]
    public void A_phase_resumes_at_its_first_unmarked_milestone_and_is_marked_before_its_lasting_effects()
    {
        // With two milestones marked beforehand their bodies are skipped, so "third" is the first
        // entry in Played.
        Mark("first", "second");

        _game.Engine.Run(_phase.Run(_cancel.Token));

        // The second entry carries the mark as CompletePhase saw it, which proves that "order" was
        // already set when the lasting effects were applied.
        Assert.Equal(["third", "complete: phase marked"], _phase.Played);
        Assert.True(Tutorial["third"]);
        Assert.True(Tutorial["order"]);
    }

    [Fact]
    public void A_finished_phase_only_reapplies_its_lasting_effects()
    {
        // Marks the phase id alone. "first" staying false afterwards shows that the run neither
        // plays the milestones nor marks them.
        Mark("order");

        _game.Engine.Run(_phase.Run(_cancel.Token));

        Assert.Equal(["complete: phase marked"], _phase.Played);
        Assert.False(Tutorial["first"]);
    }

    [Fact]
    public void Cancelling_a_waiting_milestone_leaves_it_and_the_phase_unmarked()
    {
        _phase.WaitInThird = true;
        // The run is started but not driven to its end, so the test can cancel it while the third
        // milestone is waiting.
        var run = _phase.Run(_cancel.Token);
        _game.Engine.Step(3);
        Assert.Equal(["first", "second"], _phase.Played);

        _cancel.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => _game.Engine.Run(run));
        Assert.True(Tutorial["second"]);
        Assert.False(Tutorial["third"]);
        Assert.False(Tutorial["order"]);
    }

    [Fact]
    public void A_scenario_that_swallows_a_cancellation_still_leaves_the_phase_unmarked()
    {
        // The second body cancels this source and still returns a completed task, so no exception
        // comes from the milestone. It is therefore marked, and the phase itself has to end with
        // the cancellation before it marks "order".
        _phase.CancelInSecond = _cancel;

        Assert.ThrowsAny<OperationCanceledException>(() => _game.Engine.Run(_phase.Run(_cancel.Token)));
        Assert.True(Tutorial["second"]);
        Assert.False(Tutorial["order"]);
        Assert.DoesNotContain("complete: phase marked", _phase.Played);
    }

    [Fact]
    public void Finishing_an_unplayed_phase_marks_only_the_phase_after_its_own_finish()
    {
        _game.Engine.Run(_phase.Finish());

        // The exact list also shows that Finish does not go through CompletePhase, which would
        // have added a second entry.
        Assert.Equal(["finish"], _phase.Played);
        Assert.True(Tutorial["order"]);
        Assert.False(Tutorial["first"]);
    }

    [Fact]
    public void Analytics_report_the_stage_and_step_and_the_info_names_the_last_step()
    {
        // No step has been reported yet, so the text ends in an empty step name after the blank.
        Assert.Equal("Phase: order Step: ", _phase.GetInfo());

        // The one-argument form sends the phase's own Name as the stage, while the two-argument
        // form below replaces it with "station". GetInfo keeps "order" in both cases and changes
        // only the step.
        _phase.Report("03_character_first_railway");
        _phase.Report("station", "01_open");

        var sent = _game.Analytics.Named("tutorial");
        Assert.Equal(["order", "station"], sent.Select(args => args["stage_name"]));
        Assert.Equal(["03_character_first_railway", "01_open"], sent.Select(args => args["step_name"]));
        Assert.Equal("Phase: order Step: 01_open", _phase.GetInfo());
    }

    /// <summary>
    /// A phase whose milestones do nothing but log themselves. WaitInThird and CancelInSecond are
    /// read when a body runs, so a test can set them after construction but must do so before the
    /// run reaches that milestone.
    /// </summary>
    private sealed class ThreeMilestones(ITutorialAdapter adapter, TutorialAnalytics analytics, TutorialConfigService config)
        : TutorialPhase(adapter, analytics, config)
    {
        public List<string> Played { get; } = [];
        public bool WaitInThird { get; set; }
        public CancellationTokenSource? CancelInSecond { get; set; }

        public override string Name => "order";

        public void Report(string step) => SendAnalytics(step);

        public void Report(string stage, string step) => SendAnalytics(stage, step);

        protected override async Task RunImpl(CancellationToken cancellationToken)
        {
            await RunMilestone("first", Play("first"), cancellationToken);
            await RunMilestone(
                "second",
                token =>
                {
                    Played.Add("second");
                    CancelInSecond?.Cancel();
                    return Task.CompletedTask;
                },
                cancellationToken
            );
            await RunMilestone(
                "third",
                async token =>
                {
                    if (WaitInThird)
                    {
                        // Nothing completes this source except the token registration. On
                        // cancellation the await throws, so "third" is not added to Played, and
                        // the using declaration drops the registration on the way out.
                        var never = new TaskCompletionSource();
                        using var _ = token.Register(() => never.TrySetCanceled(token));
                        await never.Task;
                    }
                    Played.Add("third");
                },
                cancellationToken
            );
        }

        protected override Task FinishImpl()
        {
            Played.Add("finish");
            return Task.CompletedTask;
        }

        protected override Task CompletePhase(CancellationToken cancellationToken)
        {
            // Turns the order of two events into text: the mark is read at the moment of the call,
            // so a phase marked too late would log "unmarked".
            Played.Add(TutorialAdapter[Name] ? "complete: phase marked" : "complete: phase unmarked");
            return Task.CompletedTask;
        }

        /// <summary>
        /// Builds the body without running it. The entry is added when RunMilestone invokes the
        /// delegate, so a skipped milestone leaves no trace.
        /// </summary>
        private Func<CancellationToken, Task> Play(string milestone) =>
            _ =>
            {
                Played.Add(milestone);
                return Task.CompletedTask;
            };
    }
}
