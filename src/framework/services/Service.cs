namespace ZodiDovovodez.Core;

/// <summary>A service that runs between <see cref="Begin"/> and <see cref="End"/>.</summary>
public class Service : IDisposable
{
    public bool IsRunning { get; protected set; }

    public virtual void Begin() => IsRunning = true;

    public virtual void End() => IsRunning = false;

    public virtual void Dispose() => End();

    protected void ThrowIfNotRunning()
    {
        if (!IsRunning)
            throw new InvalidOperationException($"Service {GetType().Name} is not running");
    }
}
