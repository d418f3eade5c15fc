/*
 * Creates one zoom handler from the injected factory in Awake, polls it on every Update and relays
 * its steps through an event of its own. The component registers itself with the input provider in
 * Start and withdraws in OnDestroy.
 */
using Tolvek.Core.Optional.SceneTouching;

namespace Tolvek.Core.Optional.Ui.Zoom;

/// <summary>Feeds zoom steps to the input service while it is enabled.</summary>
public sealed class ZoomHandlers : Component
{
    [Inject]
    private readonly IZoomFactory _zoomFactory = null!;

    [Inject]
    private readonly IInputProvider _inputProvider = null!;

    private IZoomHandler? _handler;

    public event Action<float>? OnZoomEvent;

    public bool IsZoomProcess => _handler?.IsZoomProcess ?? false;

    protected override void Awake()
    {
        _handler = _zoomFactory.CreateZoomHandler();
        _handler.OnZoomEvent += step => OnZoomEvent?.Invoke(step);
    }

    protected override void Start() => _inputProvider.RegisterZoomHandlers(this);

    protected override void Update() => _handler?.ProcessZoom();

    /// <summary>
    /// Only ProcessZoom recomputes the handler's flag, so a pinch under way would stay reported
    /// once polling stops.
    /// </summary>
    protected override void OnDisable() => _handler?.DisableProcess();

    protected override void OnDestroy() => _inputProvider.UnregisterZoomHandlers(this);
}
