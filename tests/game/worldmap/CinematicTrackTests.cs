using CustomTimelines.AnimatorSpeed;
using Quarrin.DrawMapIconsFeature;
using Timeline.Animations;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Game;

/// <summary>The game's own cut-scene tracks: hiding the map icons, and driving an animation's speed.</summary>
public sealed class CinematicTrackTests : IDisposable
{
    private readonly TestEngine _engine = new(container =>
        container.BindInstance(Replying.Create<IDrawMapIconsFeature>(("IsMapIconsEnabled", true)))
    );

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(PostPlaybackState.Revert, true)]
    [InlineData(PostPlaybackState.LeaveAsIs, false)]
    public void TheMapIconsHideWhileAClipRunsAndTheirFlagAfterwardsFollowsTheSetting(PostPlaybackState after, bool shownAfter)
    {
        var icons = _engine.Spawn(new DisplayedMapIconsViewModel());
        var track = new DisableMapIconsAnimationTrack { postPlaybackState = after }.During(1, 2);
        var director = _engine.Spawn(new TimelineDirector(new TimelineAsset(track)) { WrapMode = TimelineWrapMode.Hold });
        director.Play();

        _engine.Play(0.5);
        var before = icons.Node.ActiveSelf;
        _engine.Play(1.5);
        var during = icons.Node.ActiveSelf;
        director.Stop();

        Assert.Equal((true, false, shownAfter), (before, during, icons.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 1f)]
    public void TheSpeedOfAClipIsScaledByItsWeight(double easeIn, float speed)
    {
        var animator = new Animator();
        var component = new AnimatorSpeedComponent { targetAnimator = animator };
        _engine.Spawn(new Node("Machine").With(animator, component));
        var track = new AnimatorSpeedTrack(component).Speed(0, 4, new AnimatorSpeedAsset { Speed = 2 }, easeIn: easeIn * 2);
        var director = _engine.Spawn(new TimelineDirector(new TimelineAsset(track)));
        var offBefore = animator.Enabled;
        director.Play();

        _engine.Play(1);

        Assert.Equal((false, true), (offBefore, animator.Enabled));
        Assert.Equal(speed, animator.Speed, 0.1f);
    }
}
