/*
 * Turns one clip into scaled stereo frames at the output's rate. AudioSource creates the voice and
 * hands it new settings, and AudioOutput calls MixInto under its lock until that returns false.
 * Position, gains and filter state carry over from one buffer to the next, so the sound runs on
 * without a seam.
 */
namespace Tolvek.Engine.Audio;

/// <param name="Gains">Left and right.</param>
internal readonly record struct VoiceSettings(
    Vector2 Gains,
    float Pitch,
    bool Loop,
    bool IsPaused,
    float? HighPass,
    float? LowPass
);

/// <summary>The device's side of a playing source: it resamples, filters and scales one clip into the mix.</summary>
internal sealed class Voice
{
    // Gains follow their settings within a few milliseconds, since a jump would click.
    private const float GainFollowing = 1 / 200f;
    private const float Inaudible = 1e-5f;

    private readonly int _channels;
    private volatile float[]? _samples;
    /// <summary>
    /// Set without the mixing lock, hence volatile; it is never reset, so a faded voice cannot be
    /// revived.
    /// </summary>
    private volatile bool _isFadingOut;
    private double _position;
    private Vector2 _gains;
    private Vector2 _lowPassed;
    private Vector2 _rumble;

    public Voice(AudioClip clip, double startTime, VoiceSettings settings)
    {
        _channels = clip.Channels;
        _position = startTime * AudioOutput.SampleRate;
        Settings = settings;
        _gains = settings.IsPaused ? Vector2.Zero : settings.Gains;
        if (clip.IsStreamed && !clip.IsLoaded)
        {
            _gains = Vector2.Zero;
            Task.Run(Load);
        }
        else
        {
            Load();
        }

        void Load() => Log.Guard(() => _samples = clip.Load());
    }

    public VoiceSettings Settings { get; set; }

    public void FadeOut() => _isFadingOut = true;

    /// <summary>Adds its share to the mix. False once there is nothing more to play.</summary>
    public bool MixInto(Span<Vector2> mix)
    {
        if (_samples is not { } samples)
            return !_isFadingOut && Settings.Loop;

        var settings = Settings;
        var isHeld = _isFadingOut || settings.IsPaused;
        var targetGains = isHeld ? Vector2.Zero : settings.Gains;
        var lowPass = settings.LowPass is { } low ? Smoothing(low) : 1;
        var highPass = settings.HighPass is { } high ? Smoothing(high) : 0;
        var frames = samples.Length / _channels;
        for (var i = 0; i < mix.Length; i++)
        {
            // The gains only approach their target, so they are snapped to it once close. Without
            // this the test for zero below would hold late or never; a fade from 1 takes about
            // 2300 frames, or 52 ms.
            if (Vector2.DistanceSquared(_gains, targetGains) < Inaudible * Inaudible)
                _gains = targetGains;
            // A paused voice stays in the mix with its position frozen, while one fading out is
            // finished.
            if (isHeld && _gains == Vector2.Zero)
                return !_isFadingOut;
            // The remainder keeps the overshoot: with 100 frames, 101.5 becomes 1.5. It also
            // brings in a loop that starts several lengths on, as the source's time does not wrap.
            if (_position >= frames)
            {
                if (!settings.Loop || frames == 0)
                    return false;
                _position %= frames;
            }

            var index = (int)_position;
            // The last frame blends into the first in a loop, and into itself otherwise.
            var next =
                index + 1 < frames ? index + 1
                : settings.Loop ? 0
                : index;
            var sample = Vector2.Lerp(Frame(samples, index), Frame(samples, next), (float)(_position - index));
            _position += settings.Pitch;

            _lowPassed += (sample - _lowPassed) * lowPass;
            _rumble = highPass > 0 ? _rumble + (_lowPassed - _rumble) * highPass : Vector2.Zero;
            _gains += (targetGains - _gains) * GainFollowing;
            mix[i] += (_lowPassed - _rumble) * _gains;
        }
        return true;
    }

    /// <summary>
    /// The share of the gap that a one-pole filter closes per frame: about 0.51 at 5000 Hz. A share
    /// of 1 passes the sound unchanged.
    /// </summary>
    private static float Smoothing(float cutoff) => 1 - MathF.Exp(-MathF.Tau * cutoff / AudioOutput.SampleRate);

    /// <summary>
    /// Takes the frame's first and last channels, so mono gives the same sample to both sides.
    /// </summary>
    private Vector2 Frame(float[] samples, int index) => new(samples[index * _channels], samples[(index + 1) * _channels - 1]);
}
