using Quarrin.GameLogicLayer.Adapters.Api.Inbox;

namespace Quarrin.Data.Core;

/// <summary>Passes on the state of the push stream as the state of the connection.</summary>
public sealed class ConnectionDataProvider : IConnectionDataProvider, IDisposable
{
    private readonly IInboxMessageListener _listener;

    public ConnectionDataProvider(IInboxMessageListener listener)
    {
        _listener = listener;
        listener.OnlineStatusChangedEvent += OnStatusChanged;
    }

    public event Action? StatusChanged;

    public Status Status => _listener.Status;

    public void Dispose() => _listener.OnlineStatusChangedEvent -= OnStatusChanged;

    private void OnStatusChanged() => StatusChanged?.Invoke();
}
