namespace Tolvek.Rx;

/// <summary>A handle that runs its callback on every disposal.</summary>
internal sealed class ActionDisposable(Action callOnDisposeAction) : IDisposable
{
    public void Dispose() => callOnDisposeAction();
}
