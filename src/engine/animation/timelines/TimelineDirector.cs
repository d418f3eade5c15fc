namespace Tolvek.Engine.Animation;

/// <summary>What a director does at the end of its timeline.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stops.</summary>
    None,

    /// <summary>Stays on the last frame, and still counts as playing.</summary>
    Hold,
    Loop,
}

/// <summary>Plays one timeline and holds the scene objects that its tracks and references stand for.</summary>
[RunOrder(-200)]
public sealed class TimelineDirector(TimelineAsset? asset = null) : Component
{
    private readonly Dictionary<TimelineTrack, object?> _bindings = [];
    private readonly Dictionary<string, object> _references = [];
    private TimelineGraph? _graph;
    private double _time;
    private double _signalledUntil = -1;

    public event Action<TimelineDirector>? Stopped;

    public TimelineAsset? Asset => asset;

    public TimelineWrapMode WrapMode { get; set; }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The speed of the graph's root; it goes back to 1 when the graph is destroyed.</summary>
    public double Speed { get; set; } = 1;

    public double Duration => _graph?.Duration ?? asset?.Duration ?? 0;

    /// <summary>Setting it jumps, without the signals in between.</summary>
    public double Time
    {
        get => _time;
        set
        {
            _time = value;
            _signalledUntil = Math.BitDecrement(value);
        }
    }

    public object? GetBinding(TimelineTrack track) => _bindings.GetValueOrDefault(track, track.Binding);

    public void SetBinding(TimelineTrack track, object? target) => _bindings[track] = target;

    public object? GetReference(string name) => _references.GetValueOrDefault(name);

    public void SetReference(string name, object target) => _references[name] = target;

    /// <summary>Plays on from <see cref="Time"/>. A director that is switched off or has no timeline does not start.</summary>
    public void Play()
    {
        if (asset is null || !Enabled || !Node.ActiveInHierarchy)
            return;

        IsPlaying = true;
        (_graph ??= new(this, asset)).Start();
    }

    public void Pause()
    {
        IsPlaying = false;
        _graph?.Stop();
    }

    /// <summary>Destroys the graph and rewinds.</summary>
    public void Stop()
    {
        var wasBuilt = _graph is not null;
        IsPlaying = false;
        Time = 0;
        DestroyGraph();
        if (wasBuilt)
            Stopped?.Invoke(this);
    }

    public void RebuildGraph()
    {
        DestroyGraph();
        _graph = asset is null ? null : new(this, asset);
        if (IsPlaying)
            _graph?.Start();
    }

    /// <summary>Puts the bound objects into their state at <see cref="Time"/>, whether or not the timeline plays.</summary>
    public void Evaluate()
    {
        if (asset is not null)
            (_graph ??= new(this, asset)).Evaluate(Math.Clamp(_time, 0, _graph.Duration), 0);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void LateUpdate()
    {
        if (!IsPlaying || _graph is not { } graph)
            return;

        var step = Clock.DeltaTime * Speed;
        var reached = _time + step;
        if (!PlayUntil(graph, Math.Clamp(reached, 0, graph.Duration), step) || reached < graph.Duration)
            return;

        if (WrapMode == TimelineWrapMode.None)
        {
            Stop();
        }
        else if (WrapMode == TimelineWrapMode.Loop && graph.Duration > 0)
        {
            Time = 0;
            PlayUntil(graph, reached % graph.Duration, 0);
        }
    }

    /// <summary>False when a track or a signal stopped the timeline or moved its time.</summary>
    private bool PlayUntil(TimelineGraph graph, double time, double step)
    {
        var after = _signalledUntil;
        _time = _signalledUntil = time;
        graph.Evaluate(time, (float)step);

        var markers = asset!.Markers;
        for (var i = 0; i < markers.Count && _graph == graph; i++)
        {
            if (markers[i].Time > after && markers[i].Time <= time)
                markers[i].Signal(this);
        }
        return _graph == graph && _time == time;
    }

    private void DestroyGraph()
    {
        if (_graph is not { } graph)
            return;

        _graph = null;
        Speed = 1;
        graph.Destroy();
    }
}
