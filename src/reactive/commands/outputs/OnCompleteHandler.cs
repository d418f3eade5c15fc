using ZezUza.Signals;

namespace ZezUza.Commands;

/// <summary>Raises a signal for an output.</summary>
public sealed class OnCompleteHandler<TSignal>(TSignal signal) : SignalTrigger<TSignal>(signal)
    where TSignal : ISignal;

/// <summary>Raises a signal with a fixed value for an output.</summary>
public sealed class OnCompleteHandler<TSignal, TParam>(TSignal signal, TParam param) : SignalTrigger<TSignal, TParam>(signal)
    where TSignal : ISignal<TParam>
{
    protected override TParam ToSignalParam(Output output) => param;
}
