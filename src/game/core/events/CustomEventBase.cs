namespace Quarrin.CustomEvents;

/// <summary>The ordered handler list that every kind of event hub keeps.</summary>
public abstract class CustomEventBase<THandler>
    where THandler : Delegate
{
    // Hubs walk this list in place, so a handler added while firing is called by that same firing.
    private protected readonly List<THandler> _handlers = [];

    /// <summary>Appends the handler. Every disposal of the result removes the first equal entry.</summary>
    public IDisposable Subscribe(THandler handler)
    {
        _handlers.Add(handler);
        return new Subscription(_handlers, handler);
    }

    private sealed class Subscription(List<THandler> handlers, THandler handler) : IDisposable
    {
        public void Dispose() => handlers.Remove(handler);
    }
}
