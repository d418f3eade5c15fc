namespace Tolvek.Rx;

/// <summary>A value that can be read and watched, but not written.</summary>
public interface IReactiveProperty<out T>
{
    event Action? OnChange;

    T Value { get; }
}

/// <summary>A value that raises <see cref="OnChange"/> whenever it is set to something different.</summary>
public class ReactiveProperty<T>(T value) : IReactiveProperty<T>
{
    private T _value = value;

    public ReactiveProperty()
        : this(default!) { }

    public event Action? OnChange;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;

            _value = value;
            OnChange?.Invoke();
        }
    }

    public override string ToString() => _value?.ToString() ?? string.Empty;
}
