namespace Tolvek.Core.Api.Utils;

/// <summary>A handle that runs its action on every disposal.</summary>
public sealed class ActionDisposable(Action action) : IDisposable
{
    public void Dispose() => action();
}
