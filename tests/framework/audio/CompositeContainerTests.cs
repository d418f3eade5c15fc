/*
 * Checks how a CompositeContainer chooses and mixes its children as a sequence, shuffle, loop,
 * blend or switch. Each test builds a parent, gives it one-letter children, loads them through the
 * shared AudioRig and compares what is heard or the source volumes. xUnit creates a new instance
 * for each case, so no container position or bank carries over between cases.
 */
using Tolvek.Audio;
using Tolvek.Audio.Data;

namespace Quarrin.Tests.Framework;

public sealed class CompositeContainerTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each group of three characters is one post. Step plays one child per post and moves on,
    /// while Continuous plays all three; in reverse order, continuous passes alternate between
    /// "abc" and "cba".
    /// </summary>
    [Theory]
    [InlineData(SequenceContainerType.Mode.Restart, SequenceContainerType.Type.Step, "a-- b-- c-- a--")]
    [InlineData(SequenceContainerType.Mode.PlayInReverseOrder, SequenceContainerType.Type.Step, "c-- b-- a-- c--")]
    [InlineData(SequenceContainerType.Mode.Restart, SequenceContainerType.Type.Continuous, "abc abc abc abc")]
    [InlineData(SequenceContainerType.Mode.PlayInReverseOrder, SequenceContainerType.Type.Continuous, "abc cba abc cba")]
    public void ASequenceKeepsItsPlaceBetweenPosts(SequenceContainerType.Mode mode, SequenceContainerType.Type type, string heard)
    {
        Load(
            new("Steps")
            {
                containerType = CompositeContainer.Type.Sequence,
                sequenceValue = new() { PlayMode = mode, PlayType = type },
            }
        );

        // Looks 1.1 seconds apart outlast the one-second clips, so no clip is heard twice.
        Assert.Equal(heard, string.Join(' ', Enumerable.Range(0, 4).Select(_ => PostAndListen(3, 1.1))));
    }

    [Fact]
    public void AShuffleEmptiesItsBagBeforeItRepeats()
    {
        Load(new("Bag") { randomValue = new() { PlayMode = RandomContainerType.Mode.Shuffle } });

        // Eighteen posts make six bags of three, and each must hold every child once. The bags
        // must not all share one order, or nothing was shuffled.
        var bags = Enumerable.Range(0, 18).Select(_ => PostAndListen(1, 1.1)).Chunk(3).ToList();

        Assert.All(bags, bag => Assert.Equal("abc", string.Concat(bag.Order())));
        Assert.True(bags.DistinctBy(string.Concat).Count() > 1);
    }

    [Fact]
    public void ALoopLeavesItsTransitionsSilentAndEndsWithItsBank()
    {
        var bank = Load(
            new("Birds")
            {
                Loop = true,
                randomValue = new() { PlayMode = RandomContainerType.Mode.Continuous, Transition = 1 },
            }
        );
        _rig.Post();
        // Half a second in, looks one second apart fall in the middle of a clip and then of a
        // one-second transition, giving a letter and a dash in turn.
        _rig.Engine.Play(0.5);
        Assert.Matches("^([abc]-){4}$", _rig.Listen(8, 1));

        AudioModule.UnloadSoundBank(bank);
        // The fifth and sixth sounds are still heard: they complete the second pass over three
        // children, and the unloaded loop starts no third.
        Assert.Matches("^[abc]-[abc]-----$", _rig.Listen(8, 1));
    }

    [Theory]
    [InlineData(StopType.Global, "---")]
    [InlineData(StopType.Local, "a--")]
    public void OnlyALocalStopFadesALoop(StopType type, string heard)
    {
        var loop = new CompositeContainer("Loop") { Loop = true };
        _rig.Load(
            loop,
            AudioRig.Children(loop, "a"),
            0,
            new EventAudioParameter("Stop").AddStopEventAction(new(loop, type) { fade = 0.3f })
        );
        _rig.Post();

        // The local stop fades for 0.3 seconds, so "a" is heard at the first look and gone at the
        // next, 0.6 seconds on. The global stop is silent at once despite the same fade.
        _rig.Post("Stop");

        Assert.Equal(heard, _rig.Listen(3, 0.6));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5, 1, 0)]
    [InlineData(9, 0.5f, 0.5f)]
    [InlineData(99, 0, 1)]
    public void ABlendCrossFadesWhereRegionsOverlap(float speed, float slow, float fast)
    {
        var rtpc = new RtpcAudioParameter("Speed") { MinValue = 0, MaxValue = 20 };
        var blend = new CompositeContainer("Engine") { containerType = CompositeContainer.Type.Blend };
        var children = AudioRig.Children(blend, "ab");
        // The regions share 8 to 10, so a speed of 9 is halfway through the cross-fade and gives
        // 0.5 each. A speed of 99 is beyond the maximum of 20 and still leaves the second child at
        // full volume.
        blend.blendValue.CrossFadeTracks.Add(new(rtpc, new(children[0], 0, 10), new(children[1], 8, 20)));
        _rig.Load(blend, children, 0, rtpc);

        AudioModule.SetRtpcValue("Speed", speed);
        _rig.Post();

        // Both sources are listed even when one has volume 0, so a silent child keeps playing.
        Assert.Equal([slow, fast], _rig.Sources.Select(source => source.Volume));
    }

    [Theory]
    [InlineData(SwitchContainerType.Mode.Step, new[] { 1f })]
    [InlineData(SwitchContainerType.Mode.Continuous, new[] { 0.8f, 0.2f })]
    public void ASwitchToTheCurrentStateFreezesTheFade(SwitchContainerType.Mode mode, float[] volumes)
    {
        var group = new StateAudioParameter("Place", ["Town", "Hills"], "Town") { FadeTime = 1 };
        var place = new CompositeContainer("Place")
        {
            containerType = CompositeContainer.Type.Switch,
            switchValue = new() { PlayMode = mode, StateGroup = group },
        };
        var children = AudioRig.Children(place, "ab");
        place.switchValue.States.AddRange([new("Town", children[0]), new("Hills", children[1])]);
        _rig.Load(place, children, 0, group, new EventAudioParameter("Leave").AddStateEventAction(new(group, "Hills")));
        _rig.Post();

        _rig.Post("Leave");
        _rig.Engine.Step(10);
        // The group is already in Hills. Setting it again halts the fade, so ten more steps leave
        // Continuous at 0.8 and 0.2, while Step has a single source at full volume.
        AudioModule.SetState("Place", "Hills");
        _rig.Engine.Step(10);

        Assert.Equal("Hills", AudioModule.GetState("Place"));
        Assert.Equal(volumes, _rig.Sources.Select(source => MathF.Round(source.Volume, 3)));
    }

    private SoundBank Load(CompositeContainer container) => _rig.Load(container, AudioRig.Children(container, "abc"));

    private string PostAndListen(int looks, double interval)
    {
        _rig.Post();
        return _rig.Listen(looks, interval);
    }
}
