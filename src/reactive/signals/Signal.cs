using ZezUza.Common;

namespace ZezUza.Signals;

/// <summary>The base of signals without a value. A failing handler is logged and the others still run.</summary>
public abstract class Signal(ILogger? logger) : SignalBase<ISignalHandler>(logger), ISignal
{
    public IDisposable Subscribe(ISignalHandler handler) => Add(handler, handler.Priority);

    public void Raise() => InvokeAll<object?>(static (handler, _) => handler.Invoke(), null);
}

/// <summary>The base of signals with a value. A failing handler is logged and the others still run.</summary>
public abstract class Signal<TParam>(ILogger? logger) : SignalBase<ISignalHandler<TParam>>(logger), ISignal<TParam>
{
    public IDisposable Subscribe(ISignalHandler<TParam> handler) => Add(handler, handler.Priority);

    public void Raise(TParam param) => InvokeAll(static (handler, value) => handler.Invoke(value), param);
}
