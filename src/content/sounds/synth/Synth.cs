using Tolvek.Engine.Audio;

namespace Quarrin.Content.Sounds;

/// <summary>A tape that tones and noises are laid on, by time in seconds. On a loop, what runs off the end comes back at the start.</summary>
internal sealed class Synth
{
    private const int Rate = AudioOutput.SampleRate;
    private const int SamplesPerPitchChange = 32;
    private const float BendSeconds = 0.04f;
    private const float VibratoHz = 5;
    private const float EndFadeSeconds = 0.04f;

    private readonly Vector2[] _tape;
    private readonly bool _loops;
    private readonly Random _hiss = new(1);

    private Synth(float seconds, bool loops) => (_tape, _loops) = (new Vector2[(int)(seconds * Rate)], loops);

    /// <param name="peak">The loudest sample of the finished clip.</param>
    public static AudioClip Shot(string name, float seconds, float peak, Action<Synth> play) =>
        new(name, seconds, AudioOutput.Channels, () => new Synth(seconds, loops: false).Record(play, peak));

    /// <summary>Loops take longer to make than a frame may last, so they are made in the background.</summary>
    public static AudioClip Loop(string name, float seconds, float peak, Action<Synth> play) =>
        new(name, seconds, AudioOutput.Channels, () => new Synth(seconds, loops: true).Record(play, peak)) { IsStreamed = true };

    public Synth Tone(Timbre timbre, float start, string note, float length, float level = 1, float pan = 0)
    {
        foreach (var overtone in timbre.Overtones)
        {
            var hz = Notes.Frequency(note) * overtone.Ratio;
            if (hz < Rate / 2.5f)
                Sine(timbre, start, hz, length, overtone.Decay, Gains(level * overtone.Level, pan));
        }
        return this;
    }

    /// <summary>Notes at even intervals; an interval of 0 makes a chord.</summary>
    public Synth Run(Timbre timbre, float start, string notes, float interval, float length, float level = 1, float pan = 0)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Tone(timbre, start + index * interval, note, length, level, pan);
        return this;
    }

    /// <summary>A breath of noise round a frequency, which may glide.</summary>
    /// <param name="swell">The share of the length that it takes to reach full level.</param>
    public Synth Noise(float start, float length, float hz, float level, float? toHz = null, float swell = 0.02f, float pan = 0)
    {
        var (first, count) = ((int)(start * Rate), (int)(length * Rate));
        var (low, band) = (0f, 0f);
        for (var i = 0; i < count; i++)
        {
            var progress = (float)i / count;
            var tuning = 2 * MathF.Sin(MathF.PI * float.Lerp(hz, toHz ?? hz, progress) / Rate);
            low += tuning * band;
            band += tuning * (_hiss.NextSingle() * 2 - 1 - low - 0.8f * band);

            // A low band holds less of the noise's power; the root evens that out.
            var envelope = progress < swell ? progress / swell : (1 - progress) / (1 - swell);
            Lay(first + i, Gains(level, pan) * (band * envelope * envelope / MathF.Sqrt(tuning)));
        }
        return this;
    }

    public Synth Repeat(int count, float interval, Action<float> play)
    {
        for (var i = 0; i < count; i++)
            play(i * interval);
        return this;
    }

    /// <summary>Adds the echoes of a room to what has been laid so far.</summary>
    public Synth Room(float level)
    {
        var dry = (Vector2[])_tape.Clone();
        // A loop's echoes are started early, so that those of its end are there at its start.
        var leadIn = _loops ? Math.Min(dry.Length, 3 * Rate) : 0;
        foreach (var (index, delay) in ((int[])[1559, 1907, 2339, 2803, 3331, 3967]).Index())
        {
            var line = new Vector2[delay];
            var feedback = MathF.Pow(0.02f, (float)delay / Rate);
            var gains = Gains(level / 3, index % 2 == 0 ? -0.7f : 0.7f);
            var damped = Vector2.Zero;
            for (var i = -leadIn; i < dry.Length; i++)
            {
                ref var slot = ref line[(i + leadIn) % delay];
                damped += (slot - damped) * 0.4f;
                slot = dry[i < 0 ? i + dry.Length : i] + damped * feedback;
                if (i >= 0)
                    _tape[i] += damped * gains;
            }
        }
        return this;
    }

    private static Vector2 Gains(float level, float pan) => level * new Vector2(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan));

    // The wave is a shrinking point that turns round the origin, which is far cheaper than a sine for every sample.
    private void Sine(Timbre timbre, float start, float hz, float length, float decay, Vector2 gains)
    {
        var (first, count) = ((int)(start * Rate), (int)((length + timbre.Release) * Rate));
        var (attack, release) = (timbre.Attack * Rate, timbre.Release * Rate);
        var shrink = Math.Exp(-decay / Rate);
        var (x, y, sin, cos) = (1.0, 0.0, 0.0, 0.0);
        for (var i = 0; i < count; i++)
        {
            if (i % SamplesPerPitchChange == 0)
            {
                if (x * x + y * y < 1e-7)
                    return;
                var time = (float)i / Rate;
                var pitch =
                    1 + timbre.Bend * MathF.Exp(-time / BendSeconds) + timbre.Vibrato * MathF.Sin(MathF.Tau * VibratoHz * time);
                (sin, cos) = Math.SinCos(Math.Tau * hz * pitch / Rate);
            }

            var envelope = i < attack ? i / attack : 1;
            if (count - i < release)
                envelope *= (count - i) / release;
            Lay(first + i, gains * ((float)y * envelope));
            (x, y) = ((x * cos - y * sin) * shrink, (x * sin + y * cos) * shrink);
        }
    }

    private void Lay(int index, Vector2 sample)
    {
        if (index < _tape.Length)
            _tape[index] += sample;
        else if (_loops)
            _tape[index % _tape.Length] += sample;
    }

    private float[] Record(Action<Synth> play, float peak)
    {
        play(this);
        var scale = peak / _tape.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        var samples = new float[_tape.Length * 2];
        for (var i = 0; i < _tape.Length; i++)
        {
            var fade = _loops ? 1 : Math.Min(1, (_tape.Length - 1 - i) / (EndFadeSeconds * Rate));
            (_tape[i] * scale * fade).CopyTo(samples, i * 2);
        }
        return samples;
    }
}
