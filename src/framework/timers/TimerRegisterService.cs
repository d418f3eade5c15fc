namespace Tolvek.Core.Timers;

/// <summary>Registers every timer handler that the container knows, for as long as the container lives.</summary>
public sealed class TimerRegisterService : IDisposable
{
    private readonly ITimerUpdateService _updateService;
    private readonly List<ITimerHandler> _handlers;

    public TimerRegisterService(Container container, ITimerUpdateService updateService)
    {
        _updateService = updateService;
        _handlers = container.ResolveAll<ITimerHandler>();
        _handlers.ForEach(updateService.RegisterHandler);
    }

    public void Dispose()
    {
        _handlers.ForEach(_updateService.UnRegisterHandler);
        _handlers.Clear();
    }
}
