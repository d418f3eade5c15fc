namespace Tolvek.Engine;

/// <summary>
/// Behaviour on a <see cref="Engine.Node"/>. It is injected, wakes once when first active, and is then enabled, started, updated,
/// disabled and destroyed. A failure in any callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _awake;
    private bool _running;
    private bool _started;
    private bool _ending;
    private CancellationTokenSource? _lifetime;

    protected Component() => Traits = ComponentTraits.Of(GetType());

    public Node Node { get; internal set; } = null!;
    public string Name => Node.Name;
    public bool IsActiveAndEnabled => _enabled && !_ending && Node is { ActiveInHierarchy: true };

    /// <summary>True from the start of its destruction.</summary>
    internal bool IsEnding => _ending;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken DestroyToken => _ending ? new(canceled: true) : (_lifetime ??= new()).Token;

    internal ComponentTraits Traits { get; }
    internal bool IsInjected { get; set; }
    internal bool IsDestroyed { get; private set; }

    /// <summary>The phases whose lists hold this component, and so will not add it twice.</summary>
    internal Callback Listed { get; set; }

    /// <summary>Destroys this component, not its node, at the end of the frame.</summary>
    public void Destroy() => FrameLoop.DestroyLater(this);

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The component was put on its node, which may still be inert.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>The node or one of its ancestors has a new parent. Runs on inert and inactive nodes too.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>A child was added, removed, reordered, or switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>The node's own local position, rotation or scale changed.</summary>
    protected internal virtual void OnMoved() { }

    internal void Wake()
    {
        if (_awake || _ending || !Node.ActiveInHierarchy)
            return;
        _awake = true;
        Invoke(Callback.Awake);
    }

    internal void RefreshEnabled()
    {
        var shouldRun = _awake && IsActiveAndEnabled;
        if (shouldRun == _running)
            return;
        _running = shouldRun;
        if (_running)
            FrameLoop.Enlist(this, needsStart: !_started);
        Invoke(_running ? Callback.Enable : Callback.Disable);
    }

    /// <summary>Runs a per-frame callback. Answers false when the component no longer runs.</summary>
    internal bool Tick(Callback callback)
    {
        if (_running && !_started)
        {
            _started = true;
            Invoke(Callback.Start);
        }
        if (_running && callback != Callback.Start)
            Invoke(callback);
        return _running;
    }

    internal void End()
    {
        if (_ending)
            return;
        _ending = true;
        RefreshEnabled();
        Invoke(Callback.Cancel);
        if (_awake)
            Invoke(Callback.Destroy);
        IsDestroyed = true;
    }

    private void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake:
                    Awake();
                    break;
                case Callback.Enable:
                    OnEnable();
                    break;
                case Callback.Start:
                    Start();
                    break;
                case Callback.FixedUpdate:
                    FixedUpdate();
                    break;
                case Callback.Update:
                    Update();
                    break;
                case Callback.LateUpdate:
                    LateUpdate();
                    break;
                case Callback.Disable:
                    OnDisable();
                    break;
                case Callback.Cancel:
                    _lifetime?.Cancel();
                    break;
                case Callback.Destroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception failure)
        {
            Log.Unhandled(failure);
        }
    }
}
