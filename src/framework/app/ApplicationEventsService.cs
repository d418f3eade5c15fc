/*
 * Passes on two kinds of signal as plain events: the application's focus, pause and quit
 * callbacks, and the component's own frame callbacks. The first kind is subscribed in Awake and
 * must be released in OnDestroy handler by handler, or the application would go on calling a
 * destroyed component. Orientation changes are found by comparing values in each Update.
 */
namespace Tolvek.Core.Api.Features.AppEvents;

/// <summary>Turns the engine's frame and application callbacks into events that any service can follow.</summary>
public sealed class ApplicationEventsService
    : Component,
        IApplicationFocusNotifier,
        IApplicationPauseNotifier,
        IApplicationEventsNotifier,
        IApplicationQuitNotifier,
        IApplicationOrientationNotifier
{
    private ScreenOrientation _orientation;

    public event Action? OnFocus;
    public event Action? OnUnfocus;
    public event Action? OnPause;
    public event Action? OnUnpause;
    public event Action? OnUpdate;
    public event Action? OnLateUpdate;
    public event Action? OnFixedUpdate;
    public event Action? OnQuit;
    public event Action? OnDeviceOrientationEvent;

    protected override void Awake()
    {
        Application.FocusChanged += RaiseFocus;
        Application.PauseChanged += RaisePause;
        Application.Quitting += RaiseQuit;
    }

    /// <summary>
    /// Records the starting orientation without raising an event, so that Update reports only later
    /// changes.
    /// </summary>
    protected override void Start() => _orientation = Screen.Orientation;

    protected override void Update()
    {
        // The field is updated before the event, so a handler that throws does not make the same
        // change fire again next frame. Followers of OnUpdate run after the orientation handlers.
        if (_orientation != Screen.Orientation)
        {
            _orientation = Screen.Orientation;
            OnDeviceOrientationEvent?.Invoke();
        }
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => OnLateUpdate?.Invoke();

    protected override void FixedUpdate() => OnFixedUpdate?.Invoke();

    protected override void OnDestroy()
    {
        Application.FocusChanged -= RaiseFocus;
        Application.PauseChanged -= RaisePause;
        Application.Quitting -= RaiseQuit;
    }

    private void RaiseFocus(bool focused) => (focused ? OnFocus : OnUnfocus)?.Invoke();

    private void RaisePause(bool paused) => (paused ? OnPause : OnUnpause)?.Invoke();

    private void RaiseQuit() => OnQuit?.Invoke();
}
