namespace ZezUza.Common;

/// <summary>A handle that counts as cancelled from its first disposal on.</summary>
public abstract class Subscription : IDisposable
{
    public bool Canceled { get; private set; }

    public void Dispose()
    {
        if (Canceled)
            return;

        Canceled = true;
        OnDispose();
    }

    protected virtual void OnDispose() { }
}

/// <summary>A subscription that carries its subscriber's callback.</summary>
public sealed class NotificationSubscription(Action? action) : Subscription
{
    public void NotifySubscriber() => action?.Invoke();
}
