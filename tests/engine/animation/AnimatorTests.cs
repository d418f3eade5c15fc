/*
 * Tests curves, clips and the state machine that plays them. The tests ask an animator for a state
 * or set its parameters, then move time on through the engine or by calling Advance, because a
 * request takes effect only at the next update. Clips made by Ramp write into the shared _value
 * field, which shows how far a clip has run and whether it still writes at all.
 */
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Engine;

public sealed class AnimatorTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private float _value = -1;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Both curves run from (0, 0) to (2, 4). At 0.5 a quarter of the time is gone, so easing gives
    /// 3 × 0.0625 - 2 × 0.015625 = 0.15625 of the height, which is 0.625. Times before the start or
    /// after the end give the nearest end's value.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.5f, 1, 0.625f)]
    [InlineData(1, 2, 2)]
    [InlineData(9, 4, 4)]
    public void CurvesFollowTheirTangentsAndHoldTheirEnds(float time, float linear, float eased)
    {
        Assert.Equal(linear, Curve.Linear(0, 0, 2, 4).Evaluate(time), 4);
        Assert.Equal(eased, Curve.EaseInOut(0, 0, 2, 4).Evaluate(time), 4);
    }

    [Fact]
    public void PlayTakesEffectAtTheNextUpdateAndTimeRunsPastTheEnd()
    {
        var animator = _engine.Spawn(new Animator(Clips.Idle(), Ramp("Show")));
        animator.Play(Animator.Hash("Show"));
        Assert.True(animator.GetState().IsName("Idle"));

        _engine.Play(0.5);
        Assert.Equal(0.5f, _value, 3);
        _engine.Play(1);
        Assert.Equal(1.5f, animator.GetState().NormalizedTime, 3);
        Assert.Equal(1, _value);

        // The clip has ended, so it must leave alone a value that something else sets.
        _value = 7;
        _engine.Step();
        Assert.Equal(7, _value);
    }

    /// <summary>
    /// Advancing by 2.25 passes two whole rounds and the start of a third: "a" at 0 and "z" at 1,
    /// twice, then "a" again. The event at 0.5 finds no method and logs an error in each full
    /// round, hence two errors. The further 0.1 reaches only 0.35 and raises nothing.
    /// </summary>
    [Fact]
    public void ALongFrameRaisesEveryEventOnceAndInOrder()
    {
        var receiver = new Receiver();
        var clip = new AnimationClip("Loop").Call(1, "Last").Call(0, () => receiver.Calls += "a").Call(0.5f, "Missing").Looping();
        var animator = new Animator(clip);
        _engine.Spawn(new Node("View", new Node("Body").With(animator)).With(receiver));

        animator.Advance(2.25f);
        animator.Advance(0.1f);

        Assert.Equal("azaza", receiver.Calls);
        Assert.Equal(2, _engine.TakeErrors().Length);
    }

    [Fact]
    public void TriggersAndParametersMoveTheMachine()
    {
        var animator = _engine.Spawn(
            new Animator(Clips.Idle(), Ramp("Open"), Clips.Idle("Opened"), Ramp("Closed"), Ramp("Flash"))
                .Switch("IsOpen", "Open", "Closed")
                .Then("Open", "Opened")
                .Layer(Clips.Idle("Dark"), Clips.Idle("Lit"))
                .OnTrigger("Light", "Lit")
        );

        // A trigger that is reset before the next update has no effect. Flash needs no OnTrigger
        // rule, since a state of that name exists.
        Assert.Equal(
            "Idle",
            After(() =>
            {
                animator.SetTrigger("Flash");
                animator.ResetTrigger("Flash");
            })
        );
        Assert.Equal("Flash", After(() => animator.SetTrigger("Flash")));
        Assert.Equal("Open", After(() => animator.SetBool("IsOpen", true)));
        // Open is a ramp of one second, so after 1.2 seconds the machine has moved on by itself.
        Assert.Equal("Opened", After(() => _engine.Play(1.2)));
        // Setting the parameter to the value it already has must not start Open again, and Light
        // moves only the second layer.
        Assert.Equal(
            "Opened",
            After(() =>
            {
                animator.SetBool("IsOpen", true);
                animator.SetTrigger("Light");
            })
        );
        Assert.Equal("Lit", animator.GetState(1).Name);
        Assert.Equal("Closed", After(() => animator.SetBool("IsOpen", false)));

        // Shown again, it remembers its parameters but not the triggers that came while it was hidden.
        animator.Node.SetActive(false);
        animator.SetTrigger("Light");
        Assert.Equal("Closed", After(() => animator.Node.SetActive(true)));
        Assert.Equal("Dark", animator.GetState(1).Name);

        string After(Action action)
        {
            action();
            _engine.Step();
            return animator.GetState().Name;
        }
    }

    [Fact]
    public void AnInterruptedClipLeavesItsLastPose()
    {
        var node = new Node("Badge");
        var animator = node.Add(new Animator(Clips.Pulse(node), Clips.Idle()));
        _engine.Spawn(node);
        _engine.Play(0.5);
        Assert.True(node.LocalScale.X > 1.05f);

        // Cut off in mid-pulse, the clip must not leave the node enlarged.
        animator.Play("Idle");
        _engine.Step();
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void NothingWaitsForAMissingStateOrAHiddenNode()
    {
        // At 1000 seconds the clip cannot end by itself within the test, so only hiding the node
        // can complete the task.
        var animator = _engine.Spawn(new Animator(Ramp("Show").Lasting(1000)));
        Assert.True(animator.PlayToEnd("Typo").IsCompleted);

        var playing = animator.PlayToEnd("Show");
        _engine.Step(3);
        Assert.False(playing.IsCompleted);
        animator.Node.SetActive(false);
        _engine.Step();
        Assert.True(playing.IsCompleted);

        animator.Node.SetActive(true);
        animator.Play("Typo");
        _engine.Step();
        Assert.Equal(new AnimatorStateInfo("Typo", 1, 0), animator.GetState());
    }

    /// <summary>
    /// Over its one second the value equals the time played, so 0.5 means half a second.
    /// </summary>
    private AnimationClip Ramp(string name) =>
        new AnimationClip(name).Float(value => _value = value, (0, 0), (1, 1, Ease.Linear));

    /// <summary>
    /// Sits on the parent of the animator's node, and its method is private, so events must be
    /// found by name and further up the tree.
    /// </summary>
    private sealed class Receiver : Component
    {
        public string Calls { get; set; } = "";

        private void Last() => Calls += "z";
    }
}
