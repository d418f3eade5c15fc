/*
 * Exercises the AnimationService calls that count numbers, play animator states and pulse a flag.
 * Each call returns a task whose result tells whether the animation played to its end: true if it
 * did, false if it was skipped or its node was inactive. A test starts the call, moves the engine
 * on with Step or Play where it wants to look at the middle, and gets the result by passing the
 * task to Run.
 */
using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations.Impl;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Game.Ui;

public sealed class AnimationEntryTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ACountEndsOnItsTargetAndASecondRunLengthensIt()
    {
        var node = _engine.Spawn(new Node("Coins").With(new NumberAnimation()));
        var shown = new List<int>();

        var first = AnimationService.AnimateInt(node, 0, 10, 1, shown.Add);
        _engine.Play(0.5);
        // Called while the first count is halfway. The start value 99 is not used, because the
        // count already running goes on from where it stands and only takes over the new target,
        // 20.
        var second = AnimationService.AnimateInt(node, 99, 20, 1, shown.Add);
        _engine.Run(first);

        Assert.True(second.IsCompleted && _engine.Run(second));
        Assert.True(_engine.Run(first));
        Assert.Equal(20, shown[^1]);
        // Each callback adds one entry, so the list length measures how long both runs took
        // together.
        Assert.True(shown.Count is >= 99 and <= 101, $"{shown.Count} frames");
        // A list equal to its own sorted copy never steps back, so taking over the second target
        // causes no jump. Repeated values are allowed, as several frames may show the same number.
        Assert.Equal(shown.Order(), shown);
        Assert.DoesNotContain(99, shown);
    }

    [Fact]
    public void ASkippedOrInactiveCountAnswersFalseAndKeepsItsValue()
    {
        var node = _engine.Spawn(new Node("Coins").With(new NumberAnimation()));
        var shown = new List<int>();

        var count = AnimationService.AnimateInt(node, 0, 100, 1, shown.Add);
        _engine.Play(0.3);
        AnimationService.SkipAllAnimation(node);
        _engine.Step(5);
        Assert.False(_engine.Run(count));
        // After 0.3 of one second a count to 100 stands near 30. Skipping leaves it there instead
        // of jumping to 100, and the five further steps don't move it.
        Assert.InRange(shown[^1], 20, 40);

        node.SetActive(false);
        shown.Clear();
        var inactive = AnimationService.AnimateInt(node, 0, 5, 0, shown.Add);
        // On an inactive node the task is complete before the engine steps, its result is false,
        // and the callback is not run even though the duration is zero.
        Assert.True(inactive.IsCompletedSuccessfully);
        Assert.False(_engine.Run(inactive));
        _engine.Step();
        Assert.Empty(shown);
    }

    [Fact]
    public void APulseSetsItsFlagBackAndEndsWhenTheExitStateHasPlayed()
    {
        var animator = new Animator(new AnimationClip("Idle").Lasting(1), new AnimationClip("Out").Lasting(0.2f)).When(
            "open",
            false,
            "Out"
        );
        // The flag is set to true, held for 0.3 seconds and set back to false, which leads the
        // animator to Out. The run ends after that state has played its 0.2 seconds.
        var pulse = new SetBoolMotionAnimation();
        pulse.Parameters.animator = animator;
        (pulse.Parameters.parameterName, pulse.Parameters.exitStateName) = ("open", "Out");
        (pulse.Parameters.parameter, pulse.Parameters.timeToSwitch) = (true, 0.3f);
        var node = _engine.Spawn(new Node("Door").With(animator, pulse));
        var continued = false;

        var run = AnimationService.SetBoolMotionParameter(node, () => continued = true);
        _engine.Step();
        Assert.True(animator.GetBool("open"));

        Assert.True(_engine.Run(run) && continued);
        Assert.False(animator.GetBool("open"));

        // A sequence with nothing in it counts as played to its end. The door node has no sequence
        // component at all, and that is an exception, raised when the task is run.
        var sequence = _engine.Spawn(new Node("Empty").With(new MotionSequenceAnimation()));
        Assert.True(_engine.Run(AnimationService.RunMotionSequence(sequence)));
        Assert.Throws<InvalidOperationException>(() => _engine.Run(AnimationService.RunMotionSequence(node)));
    }

    [Fact]
    public void TheOrderWindowsStatesAnswerFalseWhenInactiveOrSkippedAndAPulseStillRunsItsContinuation()
    {
        var animator = new Animator(new AnimationClip("FadeOut").Lasting(0.5f));
        var fade = _engine.Spawn(new Node("FadeOut").With(animator, new MotionAnimation()));
        Assert.True(_engine.Run(AnimationService.RunMechanimAnimation(animator, "FadeOut", 0)));

        fade.SetActive(false);
        var inactive = AnimationService.RunMechanimAnimation(fade);
        Assert.True(inactive.IsCompleted && !_engine.Run(inactive));

        var pulseAnimator = new Animator(new AnimationClip("Idle").Lasting(1), new AnimationClip("Out").Lasting(0.2f)).When(
            "open",
            false,
            "Out"
        );
        var pulse = new SetBoolMotionAnimation();
        pulse.Parameters.animator = pulseAnimator;
        (pulse.Parameters.parameterName, pulse.Parameters.exitStateName) = ("open", "Out");
        pulse.Parameters.timeToSwitch = 0.3f;
        var node = _engine.Spawn(new Node("Placeholder").With(pulseAnimator, pulse));
        var continued = false;
        var run = AnimationService.SetBoolMechanimParameter(node, () => continued = true);
        _engine.Step();
        // Skipping makes the result false but still runs the continuation, so a caller may rely on
        // the continuation being called and must read the result to learn whether the pulse was
        // completed.
        AnimationService.SkipAnimation(node);
        Assert.False(_engine.Run(run));
        Assert.True(continued);
    }
}
