/*
 * Checks the curve's arithmetic on its own, then the animation track that moves a node along such
 * a curve inside a timeline. The second test spawns the node, plays a director over the track, and
 * stops it midway to see what is restored.
 */
using Timeline.Animations;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Game;

/// <summary>Moving an object along a Bezier curve in a cut-scene.</summary>
public sealed class BezierTrackTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0.5f, 5f, 2.5f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(2f, 10f, 0f)]
    public void ThreePointsBlendByDeCasteljauWithTheParameterClamped(float t, float x, float y)
    {
        // At 0.5 the first blend gives (2.5, 2.5) and (7.5, 2.5), and blending those gives (5,
        // 2.5). A parameter of -1 counts as 0 and 2 counts as 1, which yields the end points.
        var points = new[] { Point(0, 0), Point(5, 5), Point(10, 0) };

        Assert.Equal(new Vector3(x, y, 0), new BezierCurve(points).GetPosition(t));
    }

    [Fact]
    public void TheObjectStartsWhereItStoodAndRevertGoesBackThere()
    {
        var moved = _engine.Spawn(new Node("Cart") { Position = new(2, 0, 0) });
        var track = new BezierMovingAnimationTrack(moved)
        {
            bezierPoint0 = Point(12, 0),
            postPlaybackState = PostPlaybackState.Revert,
        }.During(0, 2);
        var director = _engine.Spawn(new TimelineDirector(new TimelineAsset(track)) { WrapMode = TimelineWrapMode.Hold });
        director.Play();

        // One second of two covers half the way from 2 to 12, hence about 7.
        _engine.Play(1);
        var halfway = moved.Position.X;
        director.Stop();

        Assert.Equal(7, halfway, 0.3f);
        Assert.Equal(new Vector3(2, 0, 0), moved.Position);
        // The helper node marking the start must not outlive the playback.
        Assert.Null(Scenes.FindNode("BezierStart_Cart"));
    }

    private Node Point(float x, float y) => _engine.Spawn(new Node($"P{x},{y}") { Position = new(x, y, 0) });
}
