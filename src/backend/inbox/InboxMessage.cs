namespace Tolvek.Server.Internal;

/// <summary>An event that the backend pushed to the game.</summary>
public abstract class InboxMessage;

/// <summary>An event that the backend sends again until its <see cref="Id"/> is acknowledged.</summary>
public abstract class PersistentInboxMessage : InboxMessage
{
    public long Id { get; init; }
}
