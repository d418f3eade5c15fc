using ZezUza.Signals;

namespace ZezUza.Commands;

/// <summary>An output handler that raises a signal.</summary>
public abstract class SignalTrigger<TSignal>(TSignal signal) : CommandOutputHandler
    where TSignal : ISignal
{
    protected sealed override void Invoke(Output output) => signal.Raise();
}

/// <summary>An output handler that raises a signal with a value made from the output.</summary>
public abstract class SignalTrigger<TSignal, TSignalParam>(TSignal signal) : CommandOutputHandler
    where TSignal : ISignal<TSignalParam>
{
    protected sealed override void Invoke(Output output) => signal.Raise(ToSignalParam(output));

    protected abstract TSignalParam ToSignalParam(Output output);
}
