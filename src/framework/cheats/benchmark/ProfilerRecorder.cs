using System.Diagnostics;
using Tolvek.Engine.Audio;
using Tolvek.Engine.World;

namespace Tolvek.Core.Cheats;

/// <summary>
/// Samples one named counter of this engine once a frame while it runs, keeping the latest samples. The counters are what the engine
/// knows of itself: the managed heap, the process's memory, the renderer's meshes and textures and the last frame's vertices, the
/// mixer's loaded clips, the scenes' objects and the frame time.
/// </summary>
public sealed class ProfilerRecorder
{
    private static readonly Process Self = Process.GetCurrentProcess();

    private static readonly Dictionary<string, Func<long>> Counters = new()
    {
        ["AudioClip Count"] = () => AudioClip.LoadedCount,
        ["Audio Used Memory"] = () => AudioClip.LoadedBytes,
        ["Mesh Count"] = () => RenderCounters.Meshes,
        ["Mesh Memory"] = () => RenderCounters.MeshBytes,
        ["Texture Count"] = () => RenderCounters.Textures,
        ["Texture Memory"] = () => RenderCounters.TextureBytes,
        ["Scene Object Count"] = () =>
            Scenes.Loaded.Sum(scene => scene.Roots.Sum(root => (long)root.SelfAndDescendants().Count())),
        ["Vertices Count"] = () => RenderCounters.Vertices,
        ["Triangles Count"] = () => RenderCounters.Triangles,
        ["Video Memory Bytes"] = () => RenderCounters.MeshBytes + RenderCounters.TextureBytes,
        // In microseconds, as the profiler reads it.
        ["Main Thread"] = () => (long)(Clock.UnscaledDeltaTime * 1_000_000),
        ["GC Reserved Memory"] = () => GC.GetGCMemoryInfo().TotalCommittedBytes,
        ["System Used Memory"] = () => Environment.WorkingSet,
        ["Total Used Memory"] = () => GC.GetTotalMemory(forceFullCollection: false),
        ["Total Reserved Memory"] = () =>
        {
            Self.Refresh();
            return Self.PrivateMemorySize64;
        },
    };

    private readonly Func<long> _read;
    private readonly long[] _samples;
    private int _next;

    public ProfilerRecorder(string counter, int capacity = 1)
        : this(
            Counters.TryGetValue(counter, out var read) ? read : throw new ArgumentException($"No counter \"{counter}\""),
            capacity
        ) { }

    internal ProfilerRecorder(Func<long> read, int capacity = 1) => (_read, _samples) = (read, new long[capacity]);

    public bool IsRunning { get; private set; }
    public long LastValue { get; private set; }

    /// <summary>The mean over every slot; slots not yet filled count as zero.</summary>
    public double Mean => _samples.Average();

    public void Start() => IsRunning = true;

    public void Stop() => IsRunning = false;

    public void Sample()
    {
        if (!IsRunning)
            return;
        LastValue = _samples[_next] = _read();
        _next = (_next + 1) % _samples.Length;
    }

    /// <summary>Bytes as whole megabytes, truncated.</summary>
    public static long Megabytes(long bytes) => bytes / 1_048_576;
}
