using System.Globalization;
using System.Text;
using Tolvek.Core.Cheats.Api;

namespace Tolvek.Core.Cheats;

/// <summary>
/// Frames per second, counted over a quarter of a second by default: the frames of each period over the time that they took, so
/// that the rate agrees with the frame time shown beside it.
/// </summary>
public sealed class FPSMeter : Component
{
    [Wired]
    internal Text _fpsText = null!;

    internal int updateRate = 4;
    private int _frameCount;
    private float _dt;
    private float _fps;

    public float FpsCount => _fps;

    protected override void Update() => Count(Clock.UnscaledDeltaTime);

    internal void Count(float frameTime)
    {
        _frameCount++;
        _dt += frameTime;
        var period = 1f / updateRate;
        if (_dt <= period)
            return;
        _fps = _frameCount / _dt;
        // The time past the period was spent by the frames just counted, so it starts no later period.
        _frameCount = 0;
        _dt = 0;
        _fpsText.Value = $"FPS: {_fps:00}";
    }
}

/// <summary>The base of the profilers: their recorders run while they are enabled, and their text is written anew each frame.</summary>
public abstract class ProfilerView : Component
{
    private readonly StringBuilder _stringBuilder = new(500);

    protected abstract Text StatsText { get; }
    protected abstract IEnumerable<ProfilerRecorder> Recorders { get; }

    protected override void OnEnable()
    {
        foreach (var recorder in Recorders)
            recorder.Start();
    }

    protected override void OnDisable()
    {
        foreach (var recorder in Recorders)
            recorder.Stop();
    }

    protected override void Update()
    {
        foreach (var recorder in Recorders)
            recorder.Sample();
        _stringBuilder.Clear();
        Write(_stringBuilder);
        StatsText.Value = _stringBuilder.ToString();
    }

    internal string Written()
    {
        var text = new StringBuilder();
        Write(text);
        return text.ToString();
    }

    protected abstract void Write(StringBuilder text);

    protected static long Mb(ProfilerRecorder recorder) => ProfilerRecorder.Megabytes(recorder.LastValue);
}

/// <summary>The mixer's clips in memory.</summary>
public sealed class AudioProfiler : ProfilerView
{
    [Wired]
    internal Text statsText = null!;

    internal ProfilerRecorder _clipCount = new("AudioClip Count");
    internal ProfilerRecorder _usedMemory = new("Audio Used Memory");

    protected override Text StatsText => statsText;
    protected override IEnumerable<ProfilerRecorder> Recorders => [_clipCount, _usedMemory];

    protected override void Write(StringBuilder text) =>
        text.Append(CultureInfo.InvariantCulture, $"AudioClip Count: {_clipCount.LastValue}\n")
            .Append(CultureInfo.InvariantCulture, $"Audio Used Memory: {Mb(_usedMemory)} MB\n");
}

/// <summary>What the renderer holds and drew. A frame that drew nothing leaves the last counts of vertices and triangles shown.</summary>
public sealed class GraphicsProfiler : ProfilerView
{
    [Wired]
    internal Text statsText = null!;

    internal ProfilerRecorder _meshCount = new("Mesh Count");
    internal ProfilerRecorder _meshMemory = new("Mesh Memory");
    internal ProfilerRecorder _textureCount = new("Texture Count");
    internal ProfilerRecorder _textureMemory = new("Texture Memory");
    internal ProfilerRecorder _sceneObjects = new("Scene Object Count");
    internal ProfilerRecorder _vertices = new("Vertices Count");
    internal ProfilerRecorder _triangles = new("Triangles Count");
    internal ProfilerRecorder _videoMemory = new("Video Memory Bytes");
    private long _prevVerticesCount;
    private long _prevTrianglesCount;

    public long TrianglesValue => _prevTrianglesCount;

    protected override Text StatsText => statsText;

    protected override IEnumerable<ProfilerRecorder> Recorders =>
        [_meshCount, _meshMemory, _textureCount, _textureMemory, _sceneObjects, _vertices, _triangles, _videoMemory];

    protected override void Write(StringBuilder text)
    {
        if (_vertices.LastValue >= 1)
            _prevVerticesCount = _vertices.LastValue;
        if (_triangles.LastValue >= 1)
            _prevTrianglesCount = _triangles.LastValue;
        text.Append(CultureInfo.InvariantCulture, $"Mesh Count: {_meshCount.LastValue}\n")
            .Append(CultureInfo.InvariantCulture, $"Mesh Memory: {Mb(_meshMemory)} MB\n")
            .Append(CultureInfo.InvariantCulture, $"Texture Count: {_textureCount.LastValue}\n")
            .Append(CultureInfo.InvariantCulture, $"Texture Memory: {Mb(_textureMemory)} MB\n")
            .Append(CultureInfo.InvariantCulture, $"Scene Object Count: {_sceneObjects.LastValue}\n")
            .Append(CultureInfo.InvariantCulture, $"Vertices Count: {_prevVerticesCount}\n")
            .Append(CultureInfo.InvariantCulture, $"Triangles Count: {_prevTrianglesCount}\n")
            .Append(CultureInfo.InvariantCulture, $"Video Memory: {Mb(_videoMemory)} MB\n");
    }
}

/// <summary>The frame time over the last fifteen frames, and the memory of the heap, the process and the machine.</summary>
public sealed class MemoryProfiler : ProfilerView
{
    [Wired]
    internal Text _statsText = null!;

    internal ProfilerRecorder _mainThread = new("Main Thread", 15);
    internal ProfilerRecorder _gcReserved = new("GC Reserved Memory");
    internal ProfilerRecorder _systemUsed = new("System Used Memory");
    internal ProfilerRecorder _totalUsed = new("Total Used Memory");
    internal ProfilerRecorder _totalReserved = new("Total Reserved Memory");

    public long UsedMemory => _totalUsed.LastValue;

    protected override Text StatsText => _statsText;
    protected override IEnumerable<ProfilerRecorder> Recorders =>
        [_mainThread, _gcReserved, _systemUsed, _totalUsed, _totalReserved];

    protected override void Write(StringBuilder text) =>
        text.Append(System.Globalization.CultureInfo.InvariantCulture, $"Frame Time: {_mainThread.Mean * 0.001:F2} ms\n")
            .Append(CultureInfo.InvariantCulture, $"GC Memory: {Mb(_gcReserved)} MB\n")
            .Append(CultureInfo.InvariantCulture, $"RAM Reserved for app: {Mb(_systemUsed)} MB\n")
            .Append(CultureInfo.InvariantCulture, $"RAM in use: {Mb(_totalUsed)} MB\n")
            .Append(CultureInfo.InvariantCulture, $"RAM reserved: {Mb(_totalReserved)} MB\n")
            .Append(CultureInfo.InvariantCulture, $"System RAM: {Device.MemoryMegabytes} MB\n");
}

/// <summary>The benchmark overlay: it starts hidden, lives for the whole run, and logs a summary each period while shown.</summary>
public sealed class RuntimeMetricsProvider : Component
{
    internal float debugPeriod = 5;

    [Wired]
    internal FPSMeter fpsMeter = null!;

    [Wired]
    internal MemoryProfiler memoryProfiler = null!;

    [Wired]
    internal GraphicsProfiler graphicsProfiler = null!;

    private float _dt;

    static RuntimeMetricsProvider() => EngineHost.Stopped += () => Instance = null;

    public static Node? Instance { get; private set; }

    protected override void Awake()
    {
        // A second set-up of the cheats, after a restart of the scenes, keeps the overlay that there is.
        if (Instance.IsAlive() && Instance != Node)
        {
            Node.Destroy();
            return;
        }
        Instance = Node;
        Node.SetActive(false);
        Node.KeepAcrossScenes();
    }

    protected override void Update()
    {
        _dt += Clock.UnscaledDeltaTime;
        if (_dt < debugPeriod)
            return;
        _dt = 0;
        Log.Info(
            $"[Benchmark] Ram: {ProfilerRecorder.Megabytes(memoryProfiler.UsedMemory)} MB, Triangles: {graphicsProfiler.TrianglesValue}, FPS: {fpsMeter.FpsCount:00}"
        );
    }
}

/// <summary>Shows and hides the benchmark overlay.</summary>
[CheatClass("Benchmark")]
[CheatSortingOrder(9999)]
public sealed class FPSCheatController
{
    private bool _isOn;
    private Action? _onToggleChange;

    [CheatGroup("toggleBenchmark")]
    [CheatMethod("Visibility", CheatMethodTypes.Toggle)]
    [CheatDependencies(nameof(GetToggleState), nameof(ConsoleListen))]
    public void OnToggleChange()
    {
        _isOn = !_isOn;
        _onToggleChange?.Invoke();
        RuntimeMetricsProvider.Instance?.SetActive(_isOn);
        Log.Info($"[CHEATS]: Benchmark visibility switched to {_isOn}");
    }

    [CheatGroup("toggleBenchmark")]
    [CheatMethod("", CheatMethodTypes.DataGetter)]
    [HideCheatView]
    public bool GetToggleState() => _isOn;

    [CheatGroup("toggleFps")]
    [CheatMethod("", CheatMethodTypes.Listener)]
    public void ConsoleListen(Action callback, bool subscribe)
    {
        if (subscribe)
            _onToggleChange += callback;
        else
            _onToggleChange -= callback;
    }
}
