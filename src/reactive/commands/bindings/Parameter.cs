namespace ZezUza.Commands;

/// <summary>Wraps the fixed parameter of a binding, so that it cannot be mistaken for the context.</summary>
public record struct Parameter<T>(T Value)
{
    public static implicit operator Parameter<T>(T value) => new(value);

    public static implicit operator T(Parameter<T> parameter) => parameter.Value;
}
