namespace Tolvek.Engine.Audio;

/// <summary>A sound of known length, whose samples are made only when somebody is there to hear them.</summary>
/// <param name="makeSamples">Gives interleaved samples at <see cref="AudioOutput.SampleRate"/>; it may run on any thread.</param>
public sealed class AudioClip(string name, float length, int channels, Func<float[]> makeSamples)
{
    private static int _loadedCount;
    private static long _loadedBytes;

    private readonly Lock _loading = new();
    private volatile float[]? _samples;

    /// <summary>The clips whose samples are in memory now, and their bytes, for developers' profilers.</summary>
    public static int LoadedCount => _loadedCount;

    public static long LoadedBytes => Interlocked.Read(ref _loadedBytes);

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
        {
            if (_samples is { } loaded)
                return loaded;
            var samples = _samples = makeSamples();
            Interlocked.Increment(ref _loadedCount);
            Interlocked.Add(ref _loadedBytes, (long)samples.Length * sizeof(float));
            return samples;
        }
    }

    /// <summary>Releases the samples. Whatever is playing them plays on.</summary>
    public void Unload()
    {
        lock (_loading)
        {
            if (_samples is not { } loaded)
                return;
            _samples = null;
            Interlocked.Decrement(ref _loadedCount);
            Interlocked.Add(ref _loadedBytes, -(long)loaded.Length * sizeof(float));
        }
    }
}
