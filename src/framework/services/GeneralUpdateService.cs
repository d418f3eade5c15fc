using Tolvek.Core.Api.Features.AppEvents;

namespace Tolvek.Core;

/// <summary>The project's update service, driven by the application's per-frame event from its creation on.</summary>
public sealed class GeneralUpdateService : UpdateService
{
    private readonly IApplicationEventsNotifier _events;

    public GeneralUpdateService(IApplicationEventsNotifier events)
    {
        _events = events;
        Begin();
    }

    public override void Begin()
    {
        base.Begin();
        _events.OnUpdate += OnUpdate;
    }

    public override void End()
    {
        base.End();
        _events.OnUpdate -= OnUpdate;
    }

    private void OnUpdate() => Update(Clock.DeltaTime);
}
