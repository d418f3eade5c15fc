/*
 * Splits the engine's callbacks into narrow contracts, so that a service can depend on just the
 * events it follows, while ApplicationEventsService implements all five and raises their events
 * from one component.
 */
namespace Tolvek.Core.Api.Features.AppEvents;

/// <summary>The frame callbacks, for services that are not scene components.</summary>
public interface IApplicationEventsNotifier
{
    event Action? OnUpdate;
    event Action? OnLateUpdate;
    event Action? OnFixedUpdate;
}

public interface IApplicationFocusNotifier
{
    event Action? OnFocus;
    event Action? OnUnfocus;
}

public interface IApplicationPauseNotifier
{
    event Action? OnPause;
    event Action? OnUnpause;
}

public interface IApplicationQuitNotifier
{
    event Action? OnQuit;
}

public interface IApplicationOrientationNotifier
{
    event Action? OnDeviceOrientationEvent;
}
