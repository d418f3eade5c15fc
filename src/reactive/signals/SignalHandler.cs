/*
 * Defines what a signal stores and calls on each raise, and adapts plain callbacks to it; a null
 * callback is ignored.
 */
namespace ZezUza.Signals;

public interface ISignalHandler
{
    /// <summary>
    /// Read once, on subscribing, so a later change does not move the handler.
    /// </summary>
    int Priority { get; }

    void Invoke();
}

public interface ISignalHandler<in TParam>
{
    int Priority { get; }

    void Invoke(TParam param);
}

/// <summary>A signal handler made of a callback.</summary>
internal sealed class SignalHandler(int priority, Action? action) : ISignalHandler
{
    public int Priority => priority;

    public void Invoke() => action?.Invoke();
}

/// <inheritdoc cref="SignalHandler"/>
internal sealed class SignalHandler<TParam>(int priority, Action<TParam>? action) : ISignalHandler<TParam>
{
    public int Priority => priority;

    public void Invoke(TParam param) => action?.Invoke(param);
}
