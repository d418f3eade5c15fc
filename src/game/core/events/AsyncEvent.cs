namespace Quarrin.CustomEvents;

/// <summary>An event hub whose firing starts every handler and ends when all of them have ended.</summary>
public sealed class AsyncEvent : CustomEventBase<Func<Task>>
{
    public Task Fire()
    {
        var tasks = new List<Task>(_handlers.Count);
        foreach (var handler in _handlers)
            tasks.Add(handler());

        return Task.WhenAll(tasks);
    }
}
