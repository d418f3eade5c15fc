/*
 * Tests three scene scripts that don't depend on each other: one moves a parent to the origin
 * without moving its children, one fills camera blends from focus groups, and one starts a set of
 * animators at the same point. The first two are driven by direct calls, the last by activating
 * its node.
 */
using Quarrin.Views.Loose;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.Ui;

public sealed class LooseScriptTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void BakingAParentKeepsItsChildrenWhereTheyStand()
    {
        var child = new Node("Child") { LocalPosition = new(1, 0, 0) };
        var parent = _engine.Spawn(new Node("Parent", child) { LocalPosition = new(1, 0, 0) });
        var baker = new ImplementTransformSetupToChildren();
        parent.With(baker);
        baker.Refill();

        baker.FixTransforms();

        // The child stood at 1 + 1 = 2 in the world. With the parent back at zero it must still
        // stand there, so its own offset has to take up what the parent lost.
        Assert.Equal((Vector3.Zero, new Vector3(2, 0, 0)), (parent.LocalPosition, child.Position));
    }

    [Fact]
    public void BlendsAreAddedOnceAndReplacedOnlyWhenAsked()
    {
        var group = _engine.Spawn(new Node("Focus", new Node("station").With(new VirtualCamera())));
        var creator = new BlendCameraCreator { focusContainers = [group], focusTime = 2 };
        _engine.Spawn(new Node("Rig").With(creator));

        creator.UpdateFocusSettings();
        creator.focusTime = 3;
        creator.UpdateFocusSettings();
        // The second update finds a blend for station already there and leaves its time at 2,
        // although focusTime is now 3. Only with the override flag set is it replaced, and even
        // then no second entry appears.
        Assert.Equal([new CustomBlend("*", "station", new(BlendStyle.EaseInOut, 2))], creator.blendSettings.CustomBlends);

        creator.isOverrideFocus = true;
        creator.UpdateFocusSettings();
        Assert.Equal(3, Assert.Single(creator.blendSettings.CustomBlends).Blend.Time);
    }

    [Fact]
    public void AllAnimatorsStartTogetherAndAMissingOneIsSkipped()
    {
        Animator Spinning() => new(new AnimationClip("Spin").Lasting(1).Looping());
        var (first, second) = (Spinning(), Spinning());
        _engine.Spawn(new Node("Mills").With(first, second));
        var node = new Node("Random").With(
            new PlayAnimationOnRandomFrame { _stateName = "Spin", _animators = [first, null, second] }
        );
        // Spawned inactive, so that activating it below is what starts the animators.
        node.SetActive(false);
        _engine.Spawn(node);

        node.SetActive(true);
        _engine.Step();

        // The two are compared with each other and not with a fixed time, so the test holds
        // whatever starting point was picked.
        Assert.Equal(first.GetState().NormalizedTime, second.GetState().NormalizedTime, 3);
    }
}
