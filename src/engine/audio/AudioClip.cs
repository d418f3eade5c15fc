namespace Tolvek.Engine.Audio;

/// <summary>A sound of known length, whose samples are made only when somebody is there to hear them.</summary>
/// <param name="makeSamples">Gives interleaved samples at <see cref="AudioOutput.SampleRate"/>; it may run on any thread.</param>
public sealed class AudioClip(string name, float length, int channels, Func<float[]> makeSamples)
{
    private readonly Lock _loading = new();
    private volatile float[]? _samples;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    public int Channels => channels;

    /// <summary>A long clip: it is loaded in the background, and sounds as soon as it is ready.</summary>
    public bool IsStreamed { get; init; }

    public bool IsLoaded => _samples is not null;

    public float[] Load()
    {
        lock (_loading)
            return _samples ??= makeSamples();
    }

    /// <summary>Releases the samples. Whatever is playing them plays on.</summary>
    public void Unload() => _samples = null;
}
