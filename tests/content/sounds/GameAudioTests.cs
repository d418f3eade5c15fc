/*
 * Plays the game's sound events and judges them by the loudness of the samples that come out. Each
 * test has its own engine and an opened output, posts events and then calls Peak, which both moves
 * time on and measures. Where the result of Peak is dropped, the call only gives a stop or a
 * change of volume time to settle.
 */
using Quarrin.Content.Sounds;
using Tolvek.Audio;
using Tolvek.Engine.Audio;

namespace Quarrin.Tests.Content;

public sealed class GameAudioTests : IDisposable
{
    private const float Audible = 0.03f;

    private readonly TestEngine _engine = new();
    private readonly Node _root;

    public GameAudioTests()
    {
        _root = _engine.Spawn(GameAudio.Root());
        AudioOutput.Open();
    }

    /// <summary>
    /// The chuff's stop event is left out because it ends a sound instead of making one; it has its
    /// own test below.
    /// </summary>
    public static TheoryData<string> Effects =>
        [
            .. SoundEvents.All.Where(name =>
                !name.StartsWith("Music", StringComparison.Ordinal) && name != SoundEvents.TrainChuffStop
            ),
        ];

    public void Dispose()
    {
        AudioOutput.Close();
        _engine.Dispose();
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectIsHeardUnlessSoundIsOff(string name)
    {
        AudioModule.SetRtpcValue("Music_RTPC", 0);
        var id = Post(name);
        Assert.InRange(Peak(1.5), Audible, 0.6f);
        AudioModule.StopEvent(id);
        Peak(0.1);

        AudioModule.SetRtpcValue("SFX_RTPC", 0);
        Post(name);
        Assert.Equal(0, Peak(0.5));
    }

    [Theory]
    [InlineData(SoundEvents.BaltimoreMusic)]
    [InlineData(SoundEvents.NewYorkMusic)]
    public void MusicLoopsWithoutASeamAndFollowsItsOwnSwitch(string name)
    {
        AudioModule.SetRtpcValue("SFX_RTPC", 0);
        Post(name);
        var clip = _root.GetInChildren<AudioSource>()!.Clip!;
        var left = clip.Load().Where((_, index) => index % 2 == 0).ToArray();
        // Joins the last 200 left samples to the first 200, as a loop plays them. Of the 399 steps
        // between neighbours, number 199 is the seam, and it may be at most a fifth larger than
        // the largest of the others.
        float[] round = [.. left[^200..], .. left[..200]];
        var steps = round.Zip(round[1..], (a, b) => Math.Abs(a - b)).ToArray();
        Assert.True(steps[199] <= 1.2f * steps[..199].Concat(steps[200..]).Max());
        // Were the end of the clip silent, a smooth seam would prove little.
        Assert.True(round[..200].Max() > 0.002f);

        // Once a full length has passed, only a clip that loops can still be heard.
        Peak(clip.Length);
        Assert.InRange(Peak(2), Audible, 0.3f);
        AudioModule.SetRtpcValue("Music_RTPC", 0);
        Peak(0.1);
        Assert.Equal(0, Peak(1));
    }

    [Fact]
    public void ControlsClickAndAPileOfSoundsDoesNotClip()
    {
        Assert.Equal(0, Peak(0.1));
        _engine.Spawn(new Button()).OnPointerClick(new());
        Assert.True(Peak(0.2) > Audible);

        // Ten different source numbers pile up ten sounds, and the lower bound shows that they
        // come close to the ceiling.
        for (var source = 1; source <= 10; source++)
            AudioModule.PostEvent(SoundEvents.LevelUp, source, () => Vector3.Zero);
        Assert.InRange(Peak(2), 0.9f, AudioOutput.Ceiling);
    }

    [Fact]
    public void TheChuffEndsWithItsStopEvent()
    {
        Post(SoundEvents.TrainChuff);
        Assert.True(Peak(3) > Audible);
        Post(SoundEvents.TrainChuffStop);
        Peak(1);
        Assert.Equal(0, Peak(0.5));
    }

    /// <summary>Posts, and gives clips that load in the background time to arrive.</summary>
    private int Post(string name)
    {
        var id = AudioModule.PostEvent(name, _root);
        _engine.Step();
        var sources = _root.GetAllInChildren<AudioSource>();
        Assert.True(SpinWait.SpinUntil(() => sources.All(source => source.Clip!.IsLoaded), TimeSpan.FromMinutes(2)));
        return id;
    }

    /// <summary>
    /// Steps the engine once for each rendered buffer, so that sources and output advance together,
    /// and returns the largest absolute sample of both channels.
    /// </summary>
    private float Peak(double seconds)
    {
        var frame = new float[(int)(TestEngine.FrameTime.TotalSeconds * AudioOutput.SampleRate) * AudioOutput.Channels];
        var peak = 0f;
        for (var time = 0.0; time < seconds; time += TestEngine.FrameTime.TotalSeconds)
        {
            _engine.Step();
            AudioOutput.Render(frame);
            peak = frame.Aggregate(peak, (loudest, sample) => Math.Max(loudest, Math.Abs(sample)));
        }
        return peak;
    }
}
