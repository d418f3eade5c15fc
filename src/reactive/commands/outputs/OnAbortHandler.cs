using ZezUza.Signals;

namespace ZezUza.Commands;

public record struct FailInfo(Exception? Reason);

public record struct FailInfo<TParam>(Exception? Reason, TParam Param);

/// <summary>Raises a signal with an output's failure.</summary>
public sealed class OnAbortHandler<TSignal>(TSignal signal) : SignalTrigger<TSignal, FailInfo>(signal)
    where TSignal : ISignal<FailInfo>
{
    protected override FailInfo ToSignalParam(Output output) => new(output.Exception);
}

/// <summary>Raises a signal with an output's failure and a fixed value.</summary>
public sealed class OnAbortHandler<TSignal, TParam>(TSignal signal, TParam param)
    : SignalTrigger<TSignal, FailInfo<TParam>>(signal)
    where TSignal : ISignal<FailInfo<TParam>>
{
    protected override FailInfo<TParam> ToSignalParam(Output output) => new(output.Exception, param);
}
