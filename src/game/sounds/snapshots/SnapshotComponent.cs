namespace Quarrin.Audio;

/// <summary>Switches the mix to its snapshot, or back to the previous one, at a moment that the subclass picks.</summary>
public abstract class SnapshotComponent : Component
{
    [Wired]
    internal SnapshotInfo? _snapshot = null;

    [Wired]
    internal bool _backToPrevious = false;

    [Wired]
    internal bool _dontPlayOnFirstTime = false;

    private ISnapshotService? _service;
    private bool _triedToPlay;

    protected Action? OnPlayHandler { get; private set; }

    protected override void Awake()
    {
        _service = Scenes.Find<SoundsSnapshotService>();
        OnPlayHandler += TryToPlay;
    }

    protected override void OnDestroy() => OnPlayHandler -= TryToPlay;

    private void TryToPlay()
    {
        if (_service is null)
            throw new InvalidOperationException($"{Name} found no {nameof(SoundsSnapshotService)}.");

        if (_dontPlayOnFirstTime && !_triedToPlay)
            _triedToPlay = true;
        else if (_backToPrevious)
            _service.TriggerLastSnapshot();
        else
            _service.TriggerSnapshot(_snapshot ?? throw new InvalidOperationException("Snapshot not assign"));
    }
}

public sealed class EnableSnapshot : SnapshotComponent
{
    protected override void OnEnable() => OnPlayHandler?.Invoke();
}

public sealed class DisableSnapshot : SnapshotComponent
{
    protected override void OnDisable() => OnPlayHandler?.Invoke();
}
