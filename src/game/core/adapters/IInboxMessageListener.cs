using Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Api.Inbox;

/// <summary>Keeps the backend's push stream open and hands on its messages.</summary>
public interface IInboxMessageListener
{
    event Action? OnlineStatusChangedEvent;
    event Action<InboxMessage>? MessageEvent;

    Status Status { get; }

    /// <summary>Queues the acknowledgement of a persistent message, after which the backend stops sending it.</summary>
    void Acknowledge(long id);

    void LaunchListening();

    void FinishListening();

    /// <summary>Completes at the first change of <see cref="Status"/>.</summary>
    Task WaitForInitialization(CancellationToken cancellationToken);
}

/// <summary>Whether the push stream is open.</summary>
public enum Status
{
    Unknown,
    Offline,
    Online,
}
