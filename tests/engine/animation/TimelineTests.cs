/*
 * Tests how a timeline director runs its tracks: what happens at the end, how clips are weighted,
 * long frames and camera shots. Most tests build an asset from tracks, give it to a spawned
 * director and then play it or evaluate it at a set time. SpyTrack puts a Spy in the mixer's
 * place, which records the calls and values it receives for the test to compare.
 */
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Engine;

public sealed class TimelineTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The timeline is one second long with a marker at its end. In 2.5 seconds a loop passes that
    /// marker twice, yet the graph starts only once; holding keeps the director playing but signals
    /// once.
    /// </summary>
    [Theory]
    [InlineData(TimelineWrapMode.None, false, 1, "start stop destroy ")]
    [InlineData(TimelineWrapMode.Hold, true, 1, "start ")]
    [InlineData(TimelineWrapMode.Loop, true, 2, "start ")]
    public void TheWrapModeDecidesTheEnd(TimelineWrapMode mode, bool playsOn, int signals, string told)
    {
        var (spy, signalled) = (new Spy(), 0);
        var asset = new TimelineAsset(new SpyTrack(spy).Clip(0, 1, new EmptyClip())).Marker(1, _ => signalled++);
        var director = _engine.Spawn(new TimelineDirector(asset) { WrapMode = mode, PlayOnEnable = true });

        _engine.Play(2.5);

        Assert.Equal((playsOn, signals, told), (director.IsPlaying, signalled, spy.Told));
    }

    /// <summary>
    /// The first clip covers 1 to 3 and eases in over a second, so at 1.5 it has weight 0.5 and
    /// progress 0.25. At 3 its weight is already 0, as a clip's end does not belong to it.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, 0)]
    [InlineData(1.5, 0.5f, 0.25f)]
    [InlineData(2.5, 1, 0.75f)]
    [InlineData(3, 0, 1)]
    public void AMixerSeesEachClipsWeightAndTime(double time, float weight, float progress)
    {
        var (spy, bound) = (new Spy(), new object());
        var track = new SpyTrack(spy).Clip(1, 2, new EmptyClip(), easeIn: 1).Clip(3, 1, new EmptyClip());
        var director = _engine.Spawn(new TimelineDirector(new(track)) { Time = time });
        director.SetBinding(track, bound);

        director.Evaluate();

        Assert.Equal((weight, progress, bound), (spy.First!.Weight, spy.First.NormalizedTime, spy.Binding));
    }

    /// <summary>
    /// The clip fills only 0.1 to 0.4, which one frame at speed 100 can pass entirely. The empty
    /// marker at 9 makes the timeline longer than the clip. Once it has ended, the speed is back at
    /// 1.
    /// </summary>
    [Fact]
    public void AClipThatOneFrameJumpsOverStillPosesAndSignals()
    {
        var (value, calls) = (0f, 0);
        var clip = new AnimationClip("Rise").Float(height => value = height, (0, 0), (0.3f, 5)).Call(0.3f, () => calls++);
        var director = _engine.Spawn(
            new TimelineDirector(new TimelineAsset(new AnimationTrack().Play(0.1, clip)).Marker(9, _ => { }))
        );
        director.Play();
        director.Speed = 100;

        _engine.Step(10);

        Assert.Equal((5, 1, false, 1), (value, calls, director.IsPlaying, director.Speed));
    }

    [Fact]
    public void AShotTakesTheCameraAndGivesItBack()
    {
        var brain = _engine.Spawn(new Node("Camera").With(new Camera(), new CameraBrain())).Require<CameraBrain>();
        var own = _engine.Spawn(new VirtualCamera());
        // Disabled, so that the brain can pick this camera only through the shot.
        var shot = _engine.Spawn(new VirtualCamera { Enabled = false });
        var track = new CameraTrack { Binding = brain }.Shot(0, 1, new("Shot"));
        var director = _engine.Spawn(new TimelineDirector(new(track)));
        director.SetReference("Shot", shot);

        director.Play();
        _engine.Play(0.5);
        Assert.Same(shot, brain.ActiveCamera);
        // Destroyed halfway through the shot, so the camera has to come back without the shot
        // reaching its end.
        director.Node.Destroy();
        _engine.Step(2);
        Assert.Same(own, brain.ActiveCamera);
    }

    private sealed class EmptyClip : ClipAsset;

    private sealed class SpyTrack(Spy spy) : TimelineTrack
    {
        public override TimelineBehaviour CreateMixer(TimelineGraph graph) => spy;
    }

    private sealed class Spy : TimelineBehaviour
    {
        public string Told { get; private set; } = "";
        public TimelineNode? First { get; private set; }
        public object? Binding { get; private set; }

        public override void OnGraphStart() => Told += "start ";

        public override void OnGraphStop() => Told += "stop ";

        public override void OnGraphDestroy() => Told += "destroy ";

        /// <summary>
        /// Reads the first input without a check, so a SpyTrack needs at least one clip.
        /// </summary>
        public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding) =>
            (First, Binding) = (node.Inputs[0], binding);
    }
}
