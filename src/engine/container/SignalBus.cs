namespace Tolvek.Engine;

/// <summary>Delivers signals of declared types to the subscribers within one container.</summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, Delegate?> _handlers = [];

    public void Declare<TSignal>() => _handlers.TryAdd(typeof(TSignal), null);

    public void Subscribe<TSignal>(Action<TSignal> handler) => _handlers[typeof(TSignal)] = HandlersOf<TSignal>() + handler;

    public void Unsubscribe<TSignal>(Action<TSignal> handler) => _handlers[typeof(TSignal)] = HandlersOf<TSignal>() - handler;

    public void Fire<TSignal>(TSignal signal) => HandlersOf<TSignal>()?.Invoke(signal);

    private Action<TSignal>? HandlersOf<TSignal>() =>
        _handlers.TryGetValue(typeof(TSignal), out var handlers)
            ? (Action<TSignal>?)handlers
            : throw new InvalidOperationException($"The signal {typeof(TSignal).Name} is not declared.");
}

public static class SignalBusExtensions
{
    public static SignalBus InstallSignalBus(this Container container)
    {
        var bus = new SignalBus();
        container.BindInstance(bus);
        return bus;
    }
}
