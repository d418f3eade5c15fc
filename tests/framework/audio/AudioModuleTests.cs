/*
 * Exercises the static AudioModule from posted event to audible source: its lifetime around
 * AudioRoot, fades, stopping, pausing, limits, failing steps and sound zones. The first test
 * builds its own engine because it needs the time before a root exists; the others use AudioRig,
 * which spawns the root, loads a bank and steps the engine. Results are mostly read back as the
 * names of the clips playing, so the timings depend on the rig's clips lasting one second.
 */
using Tolvek.Audio;
using Tolvek.Audio.Components;
using Tolvek.Audio.Data;
using Tolvek.Audio.Impl;
using Tolvek.Engine.Animation;
using Tolvek.Engine.Audio;

namespace Quarrin.Tests.Framework;

public sealed class AudioModuleTests
{
    [Fact]
    public void TheModuleFailsBeforeItsRootAndIsInertAfterIt()
    {
        using var engine = new TestEngine();
        var failure = Assert.Throws<InvalidOperationException>(() => AudioModule.PostEvent("Play", Vector3.Zero));
        Assert.Equal("AudioModule is not correct initialized.", failure.Message);
        // Unlike the direct call above, posting through AudioEvent without a root must not throw.
        new AudioEvent("Play").Post(new Node("Early"));

        var root = engine.Spawn(new AudioRoot { audioMixer = new() });
        // The second root is refused with one error, and destroying it must leave the first
        // working: the next post reports an unknown event instead of throwing.
        engine.Spawn(new AudioRoot { audioMixer = new() }).Node.DestroyNow();
        Assert.Contains("Only one AudioRoot", Assert.Single(engine.TakeErrors()));
        Assert.Equal(-1, AudioModule.PostEvent("Play", Vector3.Zero));
        Assert.Equal("[AUDIO]: [AUDIO]: Event Play not loaded", engine.Logged[^1].Message);

        root.Node.DestroyNow();
        // Once the root is gone the calls return neutral values, whereas before the first root
        // PostEvent threw.
        Assert.Equal(
            (-1, 0, null),
            (AudioModule.PostEvent("Play", Vector3.Zero), AudioModule.GetRtpcValue("Any"), AudioModule.GetState("Any"))
        );
    }

    [Fact]
    public void ASoundTakesItsOffsetsAndFadeAndOutlivesItsSourceAndBank()
    {
        using var rig = new AudioRig();
        // The parent's -24 and the child's -48 act together and leave a full volume of 0.25, the
        // value reached once the fade is over.
        var parent = new CompositeContainer("Parent")
        {
            Volume = -24,
            VoiceLowPass = 0,
            VoiceHighPass = 0,
        };
        var bank = rig.Load(
            new SfxContainer("a")
            {
                Parent = parent,
                Volume = -48,
                AudioClip = AudioRig.Clip("a"),
            },
            fade: 0.2f
        );
        // Loading a bank that is already loaded is an error, so a bank must be unloaded before it
        // is loaded again.
        Assert.Throws<ArgumentException>(() => AudioModule.LoadSoundBank(bank));
        var train = rig.Engine.Spawn(new Node("Train") { LocalPosition = new(1, 2, 3) });

        AudioModule.PostEvent("Play", train);
        rig.Engine.Step(6);
        var source = Assert.Single(rig.Sources);
        // Six steps are half of the 0.2 second fade, so the volume is half of 0.25.
        Assert.Equal(0.125f, source.Volume, 3);
        Assert.Equal(10000, source.Node.Require<AudioLowPassFilter>().Cutoff);

        // With both the node and the bank gone, the source must finish its fade and stay at the
        // train's last position.
        train.DestroyNow();
        AudioModule.UnloadSoundBank(bank);
        rig.Engine.Play(0.4);
        Assert.Equal((0.25f, new Vector3(1, 2, 3)), (source.Volume, source.Node.Position));
        // About half a second has played, so the first look hears the clip; 0.6 seconds later its
        // one second is over.
        Assert.Equal("a-", rig.Listen(2, 0.6));
    }

    [Fact]
    public void StoppingAndPausingReachOnlyTheirOwnScripts()
    {
        using var rig = new AudioRig();
        rig.Load(new SfxContainer("a") { AudioClip = AudioRig.Clip("a") });
        var (first, second) = (rig.Post(), rig.Post());
        Assert.Equal(
            "AudioScript()\n[\n    ParallelStep()\n    [\n        SequenceStep()\n        [\n            PlayAudioClipStep(a) => a\n        ]\n    ]\n]\n",
            AudioModule.GetScriptFormattedDescription(second)
        );

        // Both posts play the same clip, so a single "a" afterwards shows that only the first id
        // was stopped.
        AudioModule.StopEvent(first);
        Assert.Equal("a", rig.Playing);
        AudioModule.SetPauseForCurrentAudio(true);
        // This sound starts during the pause and is the one heard. Two seconds later it has ended,
        // and the paused one does not count as playing.
        rig.Post();
        Assert.Equal("a-", rig.Listen(2, 2));
        AudioModule.SetPauseForCurrentAudio(false);
        rig.Engine.Step();
        // The paused sound resumes, plays what is left and ends, after which its script is gone
        // and its description is null.
        Assert.Equal("a-", rig.Listen(2, 2));
        Assert.Null(AudioModule.GetScriptFormattedDescription(second));
    }

    [Theory]
    [InlineData(ExceededLimitBehaviour.DontPlay, 2)]
    [InlineData(ExceededLimitBehaviour.StopOldest, 0)]
    public void TheLimitCountsEachSourceApart(ExceededLimitBehaviour behaviour, int silenced)
    {
        using var rig = new AudioRig();
        rig.Load(
            new SfxContainer("a")
            {
                AudioClip = AudioRig.Clip("a"),
                ContainerSoundsLimit = 2,
                ExceededLimitBehaviour = behaviour,
            }
        );
        // Three posts from source 1 exceed its limit of 2: DontPlay refuses the third, index 2,
        // and StopOldest ends the first, index 0. The post from source 2 has its own count and
        // survives both.
        int[] ids = [rig.Post(), rig.Post(), rig.Post(), rig.Post(sourceId: 2)];

        Assert.Equal(ids[silenced], Assert.Single(ids, id => AudioModule.GetScriptFormattedDescription(id) is null));
    }

    /// <summary>
    /// Two looks, 0.6 seconds apart, are joined into one string. A local stop with a 0.5 second
    /// fade hears both loops and then one, "aa" and "a"; a global one hears "aa" and then silence.
    /// Had the delay of 5 seconds counted, both loops would sound at both looks.
    /// </summary>
    [Theory]
    [InlineData(StopType.Local, 0, "aa")]
    [InlineData(StopType.Local, 0.5f, "aaa")]
    [InlineData(StopType.Global, 0.5f, "aa-")]
    [InlineData(StopType.Global, 0, "--")]
    public void AStopActionIgnoresItsDelay(StopType type, float fade, string heard)
    {
        using var rig = new AudioRig();
        var sound = new SfxContainer("a") { AudioClip = AudioRig.Clip("a"), Loop = true };
        rig.Load(
            sound,
            parameters: new EventAudioParameter("Stop").AddStopEventAction(new(sound, type) { fade = fade, delay = 5 })
        );
        rig.Post();
        rig.Post(sourceId: 2);

        rig.Post("Stop");

        Assert.Equal(heard, rig.Listen(2, 0.6));
    }

    [Fact]
    public void AStepThatFailsEndsAfterItsFirstErrorAndLaterSoundsPlay()
    {
        using var rig = new AudioRig();
        var group = new StateAudioParameter("Group", ["A"], "A");
        var good = new SfxContainer("a") { AudioClip = AudioRig.Clip("a") };
        // One sound names a state its group lacks, one has a null RTPC parameter and one has no
        // clip.
        BaseAudioContainer[] bad =
        [
            new SfxContainer("b") { AudioClip = AudioRig.Clip("b"), States = [new(group, new ContainerStateData("Typo"))] },
            new SfxContainer("c") { AudioClip = AudioRig.Clip("c"), RtpcParameters = [new(null!, new Curve(), "Volume")] },
            new SfxContainer("d"),
        ];
        // Each broken sound gets an event under its own name, so that it can be posted like
        // "Play".
        rig.Load(good, bad, 0, [.. bad.Select(sound => new EventAudioParameter(sound.AssetName).AddPlayEventAction(new(sound)))]);

        Array.ForEach(["b", "c", "d", "Play"], name => rig.Post(name));
        rig.Engine.Step(10);

        Assert.Equal("a", rig.Playing);
        // Collection demands exactly these errors in this order, so the ten further steps must not
        // report any of them again.
        Assert.Collection(
            rig.Engine.TakeErrors(),
            error => Assert.Contains("State Typo doesn't registered in StateGroup Group", error),
            error => Assert.Contains("Null audio clip in step exception.", error),
            error => Assert.Contains("initialization exception. step debug data: audio clip name: EMPTY", error)
        );
    }

    [Fact]
    public void AZoneSoundsFromTheNearestPointWhileTheListenerIsWithinReach()
    {
        using var rig = new AudioRig();
        var river = new SfxContainer("r") { AudioClip = AudioRig.Clip("r"), Loop = true };
        rig.Load(river, parameters: new EventAudioParameter("Stop").AddStopEventAction(new(river)));
        var listener = rig.Engine.Spawn(new AudioListener()).Node;
        // The child nodes mark out the zone's line, here from the origin to 100 along x.
        rig.Engine.Spawn(
            new Node("River", new Node("Spring"), new Node("Mouth") { LocalPosition = new(100, 0, 0) }).With(
                new SoundZoneAudioComponent
                {
                    startSoundEvent = "Play",
                    stopSoundEvent = "Stop",
                    _radius = 10,
                }
            )
        );
        rig.Engine.Step();

        // The nearest point on the line is (40, 0, 0), 9 away and within the radius of 10, so the
        // source sits there and not on either node.
        listener.Position = new(40, 9, 0);
        rig.Engine.Step();
        Assert.Equal(new Vector3(40, 0, 0), Assert.Single(rig.Sources).Node.Position);
        // A distance of exactly 10 is already out of reach, so the zone must stop its sound.
        listener.Position = new(40, 10, 0);
        rig.Engine.Step();
        Assert.Empty(rig.Sources);
    }
}
