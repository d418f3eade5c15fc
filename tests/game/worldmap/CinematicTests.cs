/*
 * Checks when the tasks returned by the cinematic feature complete and what it does to the
 * timelines it plays. The feature is built on a camera module stub that supplies a spawned camera
 * brain. Tests start directors through PlayCinematic, advance the engine, and compare the state of
 * the tasks with that of the directors. The last test puts the decorator with its on/off switch in
 * front of the same feature.
 */
using Quarrin.Cinematics.Impl;
using Tolvek.Core.Camera.Api;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game;

/// <summary>Cut-scenes in progress: how they end, what waits for them, and how the speed-up and the switch act on them.</summary>
public sealed class CinematicTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly CameraBrain _brain;
    private readonly CinematicFeature _feature;

    public CinematicTests()
    {
        _brain = _engine.Spawn(new Node("OutputCamera").With(new Camera(), new CameraBrain())).Require<CameraBrain>();
        _feature = new CinematicFeature(Replying.Create<ICameraModuleExt>(("Brain", _brain)));
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void WaitingWithNothingInProgressEndsAtTheNextFrameNotAtOnce()
    {
        var wait = _feature.WaitWhileCinematicsFinished();
        // Read before the engine moves: even with nothing playing, the caller gets an unfinished
        // task that completes within the following frames.
        var atOnce = wait.IsCompleted;

        _engine.Step(2);

        Assert.Equal((false, true), (atOnce, wait.IsCompleted));
    }

    [Fact]
    public void AHoldingTimelineEndsOnlyAtItsSignalWhichEndsEveryPlayOfItAndLeavesItHolding()
    {
        var director = Director(TimelineWrapMode.Hold);
        var (first, second) = (_feature.PlayCinematic(director), _feature.PlayCinematic(director));
        var all = _feature.WaitWhileCinematicsFinished();
        // Three seconds is well past the timeline's one second, yet holding keeps both plays and
        // the general wait open. EndTimeline then completes all three, while the director itself
        // goes on playing.
        _engine.Play(3);
        var beforeSignal = (first.IsCompleted, second.IsCompleted, all.IsCompleted);

        _feature.EndTimeline(director);
        _engine.Step(2);

        Assert.Equal((false, false, false), beforeSignal);
        Assert.Equal((true, true, true, true), (first.IsCompleted, second.IsCompleted, all.IsCompleted, director.IsPlaying));
    }

    [Fact]
    public void ASpeedUpReachesOnlyTheCutScenesInProgress()
    {
        var (running, later) = (Director(TimelineWrapMode.None), Director(TimelineWrapMode.None));
        var sped = _feature.PlayCinematic(running);
        _engine.Step();

        // The order matters: the speed reaches the first timeline, already in progress, and not
        // the one started after it. At speed 4 one second takes 0.25, so the first is over within
        // 0.5 while the second is only halfway.
        _feature.SetCinematicSpeed(4);
        var normal = _feature.PlayCinematic(later);
        _engine.Play(0.5);

        Assert.Equal((true, false), (sped.IsCompleted, normal.IsCompleted));
    }

    [Fact]
    public void ACameraTrackBoundToNothingIsGivenTheMapCamera()
    {
        var track = new CameraTrack();
        var director = _engine.Spawn(new TimelineDirector(new TimelineAsset(track, new ActivationTrack().During(0, 1))));

        // The binding is in place as soon as the call returns, so no frame is needed and the task
        // can be dropped.
        _ = _feature.PlayCinematic(director);

        Assert.Same(_brain, director.GetBinding(track));
    }

    [Fact]
    public void WithTheSwitchOffNothingStartsAndNothingWaits()
    {
        var director = Director(TimelineWrapMode.None);
        // With the switch off, both calls return completed tasks straight away and the director is
        // never started. The undecorated wait, by contrast, takes a frame even when idle.
        var decorator = new CinematicFeatureDecorator(_feature, Replying.Create<IConfigService>()) { IsEnabled = false };

        var play = decorator.PlayCinematic(director);

        Assert.Equal(
            (true, false, true),
            (play.IsCompleted, director.IsPlaying, decorator.WaitWhileCinematicsFinished().IsCompleted)
        );
    }

    /// <summary>
    /// The timeline lasts one second; the wrap mode decides whether it then ends by itself (None)
    /// or stays in progress (Hold).
    /// </summary>
    private TimelineDirector Director(TimelineWrapMode mode) =>
        _engine.Spawn(new TimelineDirector(new TimelineAsset(new ActivationTrack().During(0, 1))) { WrapMode = mode });
}
