using Tolvek.Engine.Animation;

namespace Tolvek.Engine.Audio;

/// <summary>How a positional sound fades with distance.</summary>
public enum AudioRolloffMode
{
    Logarithmic,
    Linear,
    Custom,
}

/// <summary>Plays one clip from its node. It keeps time by the frame clock, so it ends when it should with or without a device.</summary>
public sealed class AudioSource : Component
{
    private const float MaxPitch = 3;

    private Voice? _voice;
    private bool _isStarted;
    private bool _isPaused;
    private double _time;

    public AudioClip? Clip { get; set; }
    public AudioMixerGroup? Group { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get;
        set => field = Limit(value, 0, 1);
    } = 1;

    public float Pitch
    {
        get;
        set => field = Limit(value, 0, MaxPitch);
    } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float StereoPan
    {
        get;
        set => field = Limit(value, -1, 1);
    }

    /// <summary>From 0, a plain sound, to 1, fully positional.</summary>
    public float SpatialBlend
    {
        get;
        set => field = Limit(value, 0, 1);
    }

    public AudioRolloffMode RolloffMode { get; set; }

    /// <summary>Gain over the share of the way from <see cref="MinDistance"/> to <see cref="MaxDistance"/>; linear when missing.</summary>
    public Curve? CustomRolloff { get; set; }

    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;

    /// <summary>In degrees: at 0 a positional sound comes from its direction, at 180 from all around.</summary>
    public float Spread { get; set; }

    /// <summary>Kept but not heard, like <see cref="ReverbZoneMix"/>: the mixer has neither effect.</summary>
    public float DopplerLevel { get; set; }

    public float ReverbZoneMix { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _isStarted && !_isPaused;

    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;

        _isStarted = true;
        AudioOutput.Follow(this);
    }

    public void Pause() => _isPaused = _isStarted;

    public void Resume() => _isPaused = false;

    public void Stop()
    {
        _voice?.FadeOut();
        Forget();
    }

    /// <summary>Hands this frame's settings to the voice and moves on in time. False once the source has ended.</summary>
    internal bool Advance(float seconds)
    {
        if (!_isStarted || Clip is not { } clip)
        {
            Stop();
            return false;
        }

        if (AudioOutput.IsOpen)
        {
            if (_voice is null)
                AudioOutput.Add(_voice = new(clip, _time, Settings()));
            else
                AudioOutput.Change(_voice, Settings());
        }

        _time += _isPaused ? 0 : seconds * Pitch;
        // The device lags behind the frames, so at a natural end the voice is left to play its last samples.
        if (!Loop && _time >= clip.Length)
            Forget();
        return _isStarted;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private static float Limit(float value, float min, float max) => float.IsNaN(value) ? 0 : Math.Clamp(value, min, max);

    private void Forget() => (_voice, _isStarted, _isPaused, _time) = (null, false, false, 0);

    private VoiceSettings Settings()
    {
        var (gain, pan) = (Volume * (Group?.Gain ?? 1), StereoPan);
        if (SpatialBlend > 0 && AudioListener.Current is { } listener)
        {
            var offset = Node.Position - listener.Node.Position;
            var side = Vector3.Dot(Maths.Normalize(offset), listener.Node.Right) * (1 - Maths.Clamp01(Spread / 180));
            gain *= float.Lerp(1, Rolloff(offset.Length()), SpatialBlend);
            pan = float.Lerp(pan, side, SpatialBlend);
        }

        var gains = gain * new Vector2(MathF.Sqrt(Maths.Clamp01(1 - pan)), MathF.Sqrt(Maths.Clamp01(1 + pan)));
        return new(gains, Pitch, Loop, _isPaused, CutoffOf<AudioHighPassFilter>(), CutoffOf<AudioLowPassFilter>());
    }

    private float? CutoffOf<TFilter>()
        where TFilter : AudioPassFilter => Node.Get<TFilter>() is { Enabled: true } filter ? filter.Cutoff : null;

    private float Rolloff(float distance)
    {
        if (distance <= MinDistance)
            return 1;
        if (RolloffMode == AudioRolloffMode.Logarithmic)
            return Maths.Clamp01(MinDistance / Math.Max(Math.Min(distance, MaxDistance), 0.001f));

        var way = distance >= MaxDistance ? 1 : Maths.InverseLerp(MinDistance, MaxDistance, distance);
        return RolloffMode == AudioRolloffMode.Custom && CustomRolloff is not null ? CustomRolloff.Evaluate(way) : 1 - way;
    }
}
