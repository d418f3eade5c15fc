namespace ZezUza.Signals;

/// <summary>A synchronous event channel that calls its handlers lowest priority first.</summary>
public interface ISignal
{
    IDisposable Subscribe(ISignalHandler handler);
    void Raise();
}

/// <summary>A signal that carries one value to its handlers.</summary>
public interface ISignal<TParam>
{
    IDisposable Subscribe(ISignalHandler<TParam> handler);
    void Raise(TParam param);
}
