namespace Tolvek.Engine.Ui;

/// <summary>An event whose listeners need not know what it carries; bindings watch these by name.</summary>
public interface IUiEvent
{
    IDisposable Watch(Action listener);
}

/// <summary>An event that can be handed around as an object.</summary>
public sealed class UiEvent : IUiEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke() => _listeners?.Invoke();

    public IDisposable Watch(Action listener)
    {
        AddListener(listener);
        return new Watcher(() => RemoveListener(listener));
    }
}

/// <summary>An event with one argument that can be handed around as an object.</summary>
public sealed class UiEvent<T> : IUiEvent
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void RemoveAllListeners() => _listeners = null;

    public void Invoke(T value) => _listeners?.Invoke(value);

    public IDisposable Watch(Action listener)
    {
        Action<T> relay = _ => listener();
        AddListener(relay);
        return new Watcher(() => RemoveListener(relay));
    }
}

internal sealed class Watcher(Action? stop) : IDisposable
{
    public void Dispose()
    {
        stop?.Invoke();
        stop = null;
    }
}
