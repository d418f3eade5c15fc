/*
 * Tests the mixing of sources into samples: level, direction, filters, groups and the limiter, and
 * how a source behaves with no output open. The constructor opens the output and Dispose closes
 * it. Tests start a sine of amplitude 0.5 with Play and read the loudest left and right samples
 * with Peaks, so expected levels are that 0.5 times the gains.
 */
using Tolvek.Engine.Audio;

namespace Quarrin.Tests.Engine;

public sealed class AudioOutputTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public AudioOutputTests() => AudioOutput.Open();

    public void Dispose()
    {
        AudioOutput.Close();
        _engine.Dispose();
    }

    /// <summary>
    /// At pitch 2 the one-second clip lasts 0.5 seconds. The 5 seconds of pause do not count, so it
    /// still plays at 0.46 and has ended at 0.52, without its samples ever being made.
    /// </summary>
    [Fact]
    public void WithoutADeviceASourceEndsOnTimeAndMakesNoSamples()
    {
        AudioOutput.Close();
        var source = Play(new() { Clip = Sine(440), Pitch = 2 });
        _engine.Play(0.3);
        source.Pause();
        _engine.Play(5);
        source.Resume();
        _engine.Play(0.16);
        Assert.True(source.IsPlaying);
        _engine.Play(0.06);
        Assert.False(source.IsPlaying);
        Assert.False(source.Clip!.IsLoaded);
    }

    /// <summary>
    /// Volume 5 is held to 1, giving 0.5. At 50 of 100 the linear rolloff halves the level, all of
    /// it on the right; at 200 nothing is left.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0.5f, 0.5f)]
    [InlineData(0.5f, 0, 0.25f, 0.25f)]
    [InlineData(1, 50, 0, 0.25f)]
    [InlineData(1, -200, 0, 0)]
    public void VolumeDistanceAndDirectionSetTheLevel(float volume, float x, float left, float right)
    {
        _engine.Spawn(new AudioListener());
        var source = Play(
            new()
            {
                Clip = Sine(440),
                Volume = volume,
                SpatialBlend = 1,
                RolloffMode = AudioRolloffMode.Linear,
                MinDistance = 0,
                MaxDistance = 100,
            }
        );
        source.Node.Position = new(x, 0, 0);

        var peaks = Peaks();

        Assert.Equal(left, peaks.X, 0.01f);
        Assert.Equal(right, peaks.Y, 0.01f);
    }

    /// <summary>
    /// Cutoffs far outside the hearing range, even negative ones, must leave the tone almost
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(100, 2000, 22000, false)]
    [InlineData(8000, -5000, 200, false)]
    [InlineData(1000, -5000, 1e6f, true)]
    public void FiltersPassOnlyTheirBand(float hz, float highPass, float lowPass, bool passes)
    {
        Play(new() { Clip = Sine(hz) })
            .Node.With(new AudioHighPassFilter { Cutoff = highPass }, new AudioLowPassFilter { Cutoff = lowPass });
        Assert.InRange(Peaks().X, passes ? 0.48f : 0, passes ? 0.52f : 0.04f);
    }

    [Fact]
    public void GroupsFollowSnapshotsInTimeAndExposedVolumes()
    {
        var mixer = new AudioMixer();
        var parent = mixer.AddGroup("Effects", exposedVolume: "Volume");
        var group = mixer.AddGroup("World", parent);
        Play(
            new()
            {
                Clip = Sine(440),
                Group = group,
                Loop = true,
            }
        );

        mixer.AddSnapshot("Quiet", (group, -40)).TransitionTo(2);
        _engine.Play(1);
        // Halfway to -40 decibels is -20, a gain of 0.1, so the transition is even in decibels. At
        // its end 0.5 × 0.01 gives 0.005.
        Assert.Equal(0.1f, group.Gain, 0.001f);
        _engine.Play(1);
        Assert.Equal(0.005f, Peaks().X, 0.0005f);
        // The volume belongs to the parent group, yet it must silence the source in the child
        // group.
        mixer.SetFloat("Volume", AudioMixer.Silence);
        Assert.Equal(Vector2.Zero, Peaks());
    }

    [Fact]
    public void TheLimiterHoldsACrowdUnderTheCeiling()
    {
        // Ten equal waves would add up to 5 without the limiter.
        for (var i = 0; i < 10; i++)
            Play(new() { Clip = Sine(440) });
        Assert.InRange(Peaks().X, 0.8f, AudioOutput.Ceiling);
    }

    private static AudioClip Sine(float hz) =>
        new(
            "Sine",
            1,
            1,
            () =>
                [
                    .. Enumerable
                        .Range(0, AudioOutput.SampleRate)
                        .Select(i => 0.5f * MathF.Sin(MathF.Tau * hz * i / AudioOutput.SampleRate)),
                ]
        );

    private AudioSource Play(AudioSource source)
    {
        _engine.Spawn(source).Play();
        return source;
    }

    /// <summary>Left and right, once the gains have settled.</summary>
    private Vector2 Peaks()
    {
        // The step brings the gains up to date with positions and groups. The first render lets
        // them settle and is overwritten by the second, the only one measured, whose samples
        // alternate left and right.
        _engine.Step();
        var samples = new float[8820];
        AudioOutput.Render(samples);
        AudioOutput.Render(samples);
        return samples.Chunk(2).Aggregate(Vector2.Zero, (peaks, frame) => Vector2.Max(peaks, Vector2.Abs(new(frame))));
    }
}
