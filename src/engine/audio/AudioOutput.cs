/*
 * Sums the voices of playing sources into one limited stereo stream. After each late update the
 * followed sources advance and, while the output is open, add a voice or update its settings.
 * Render pulls samples, perhaps on another thread, so the voices and the limiter's peak are
 * guarded by Mixing; Sources is not, since Render never touches it.
 */
using System.Runtime.InteropServices;

namespace Tolvek.Engine.Audio;

/// <summary>The software mixer's outlet. A host with a device opens it and pulls samples; otherwise no sample is ever made.</summary>
public static class AudioOutput
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The limiter keeps every sample within this.</summary>
    public const float Ceiling = 0.95f;

    private const int MaxVoices = 48;
    /// <summary>
    /// Applied once per stereo frame, so the peak decays with a time constant of 0.2 s, or 8820
    /// frames.
    /// </summary>
    private const float LimiterRelease = 1 - 1 / (0.2f * SampleRate);

    private static readonly Lock Mixing = new();
    private static readonly List<Voice> Voices = [];
    private static readonly List<AudioSource> Sources = [];
    private static float _peak;

    static AudioOutput()
    {
        FrameLoop.Add(FramePhase.AfterLateUpdate, AdvanceSources);
        EngineHost.Stopped += () =>
        {
            Sources.Clear();
            DropVoices();
        };
    }

    public static bool IsOpen { get; private set; }

    public static void Open() => IsOpen = true;

    public static void Close()
    {
        IsOpen = false;
        DropVoices();
    }

    /// <summary>Fills the buffer with the next interleaved stereo samples. Any thread may call it.</summary>
    public static void Render(Span<float> buffer)
    {
        buffer.Clear();
        var mix = MemoryMarshal.Cast<float, Vector2>(buffer);
        lock (Mixing)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(mix))
                    Voices.RemoveAt(i);
            }
            Limit(mix);
        }
    }

    internal static void Follow(AudioSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    internal static void Add(Voice voice)
    {
        lock (Mixing)
        {
            // Voices stand in order of adding, so the first match is the oldest. Loops are spared:
            // if all 48 loop, the list grows past the limit.
            if (Voices.Count >= MaxVoices && Voices.FindIndex(other => !other.Settings.Loop) is >= 0 and var oldest)
                Voices.RemoveAt(oldest);
            Voices.Add(voice);
        }
    }

    internal static void Change(Voice voice, VoiceSettings settings)
    {
        if (voice.Settings == settings)
            return;
        lock (Mixing)
            voice.Settings = settings;
    }

    private static void AdvanceSources() => Sources.RemoveAll(static source => !source.Advance(Clock.UnscaledDeltaTime));

    private static void DropVoices()
    {
        lock (Mixing)
        {
            Voices.Clear();
            _peak = 0;
        }
    }

    private static void Limit(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            // Ceiling as the floor keeps the divisor above zero and leaves quiet sound unscaled.
            // From rest, a frame at 1.9 comes out at 0.95, and those after it start near half
            // level and recover as the peak decays.
            _peak = Math.Max(Math.Max(_peak * LimiterRelease, Ceiling), Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
            frame = frame / _peak * Ceiling;
        }
    }
}
