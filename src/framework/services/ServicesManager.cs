/*
 * Keeps one list of services for Tick and one for FixedTick, each called in the order of adding.
 * Add returns a disposable that takes the service out again, so the caller must keep it to end the
 * ticking.
 */
using Tolvek.Core.Api.Utils;

namespace Tolvek.Core.Api.Features.Services;

/// <summary>Ticks the registered services every frame and at every fixed step.</summary>
public sealed class ServicesManager : ITickable, IFixedTickable
{
    private readonly List<IUpdatableService> _updatables = [];
    private readonly List<IFixedUpdatableService> _fixedUpdatables = [];

    public IDisposable Add(IUpdatableService service) => Enqueue(_updatables, service);

    public IDisposable Add(IFixedUpdatableService service) => Enqueue(_fixedUpdatables, service);

    public void Tick()
    {
        // The list must not change while this loop runs, or the foreach throws.
        foreach (var service in _updatables)
            service.DoUpdate();
    }

    public void FixedTick()
    {
        foreach (var service in _fixedUpdatables)
            service.DoFixedUpdate();
    }

    private static ActionDisposable Enqueue<T>(List<T> queue, T service)
    {
        queue.Add(service);
        Log.Info($"[SERVICE] {service} added to update queue");
        return new(() =>
        {
            queue.Remove(service);
            Log.Info($"[SERVICE] {service} removed from update queue");
        });
    }
}
