/*
 * Tests timeline clips that drive a property of a bound object, and a component that sets an
 * animator's integer at intervals. Director spawns the given tracks and returns a function that
 * moves the director to a time and evaluates it there, so a test can seek forwards and backwards
 * without playing. The animator test lets the engine's clock run instead.
 */
using Tolvek.Core.TimelineAnimations;
using Tolvek.Engine.Animation;
using ZodiDovovodez.Ui.Animations;

namespace Quarrin.Tests.Framework;

public sealed class TimelineTrackTests : IDisposable
{
    private static readonly Curve Linear = Curve.Linear(0, 0, 1, 1);

    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AClipStartsFromWhatItFindsIsFinishedOnceAndKeepsItsFirstSource()
    {
        var group = _engine.Spawn(new CanvasGroup { Alpha = 0.2f });
        var seek = Director(new OpacityAnimationTrack { Binding = group }.Clip(0, 2, new OpacityToClip(1, Linear)));

        // Halfway through the clip the alpha is 0.2 + (1 - 0.2) * 0.5 = 0.6.
        seek(1);
        Assert.Equal(0.6, group.Alpha, 0.001);
        seek(3);
        Assert.Equal(1, group.Alpha);
        group.Alpha = 0;
        // The clip wrote its end value on the first evaluation past its end, so a value set
        // afterwards is left alone.
        seek(4);
        Assert.Equal(0, group.Alpha);
        // Back inside, the clip still starts from the 0.2 that it first found; starting from the
        // present 0 would give 0.5.
        seek(1);
        Assert.Equal(0.6, group.Alpha, 0.001);
    }

    [Fact]
    public void EachKindDrivesItsPropertyAndAClipWithoutATargetAddsNothing()
    {
        var node = _engine.Spawn(new Node("mover") { LocalScale = new(2) });
        var goal = _engine.Spawn(new Node("goal") { LocalPosition = new(10, 0, 0) });
        var image = _engine.Spawn(new Image { Color = Color.Black });
        image.Rect.SizeDelta = new(10, 10);

        // At time 1 of 2 each value is halfway: position 0 to 10 gives 5, scale 2 to 1 gives 1.5,
        // black to white gives 0.5 and width 10 to 30 gives 20. The second move clip has no target
        // and must not pull the position away from 5.
        Director(
            new PositionAnimationTrack { Binding = node }
                .Clip(0, 2, new MoveToClip(goal))
                .Clip(0, 2, new MoveToClip(new("missing"))),
            new ScaleAnimationTrack { Binding = node }.Clip(0, 2, new ScaleToClip()),
            new RotationAnimationTrack { Binding = node }.Clip(0, 2, new RotateWithSpeedClip(90)),
            new ColorAnimationTrack { Binding = image }.Clip(0, 2, new ColorToClip(Color.White)),
            new SizeAnimationTrack { Binding = image.Rect }.Clip(0, 2, new RectSizeToClip(new(30, 10)))
        )(1);

        Assert.Equal((new Vector3(5, 0, 0), new Vector3(1.5f)), (node.Position, node.LocalScale));
        Assert.Equal(45, node.Euler.Z, 0.01);
        Assert.Equal((new Color(0.5f, 0.5f, 0.5f), new Vector2(20, 10)), (image.Color, image.Rect.SizeDelta));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void AnIdleVariationIsSetRevertedAndRepeatedIfAsked(bool always, int secondCycle)
    {
        var animator = _engine.Spawn(new Animator(new AnimationClip("idle")));
        animator.Node.Add(
            new RandomIntAnimationComponent
            {
                animator = animator,
                propertyValueInterval = new(3, 4),
                setIntInterval = new(0.5f, 0.5f),
                revertIntInterval = new(1, 1),
                isAlwaysAnimate = always,
            }
        );

        // Each call plays on from where the last one ended, so the order of the calls matters.
        int After(double seconds)
        {
            _engine.Play(seconds);
            return animator.GetInteger("Random");
        }

        // The readings fall at 0.4, 0.6, 1.4, 1.7 and 2.3. The value is set at 0.5, reverted 1
        // later at 1.5, and set again at 2.0 if it repeats. The interval from 3 to 4 gives 3, its
        // upper bound being left out.
        Assert.Equal([0, 3, 3, 0, secondCycle], [After(0.4), After(0.2), After(0.8), After(0.3), After(0.6)]);
    }

    private Action<double> Director(params TimelineTrack[] tracks)
    {
        // The marker does nothing and lies at 10, beyond the times that the tests seek to.
        var director = _engine.Spawn(new TimelineDirector(new TimelineAsset(tracks).Marker(10, _ => { })));
        return time =>
        {
            director.Time = time;
            director.Evaluate();
        };
    }
}
