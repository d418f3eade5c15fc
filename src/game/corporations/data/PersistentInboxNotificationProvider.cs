using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Tolvek.Rx;
using Tolvek.Server.Internal;

namespace Quarrin.DataLayer.Corporations;

/// <summary>Holds one persistent inbox message until the player has read it.</summary>
public class PersistentInboxNotificationProvider<T>(IInboxMessageListener listener) : INotificationProvider
    where T : PersistentInboxMessage
{
    private readonly ReactiveProperty<bool> _hasNotification = new(false);

    public IReactiveProperty<bool> HasNotification => _hasNotification;

    protected T? Message { get; private set; }

    /// <summary>
    /// False when this is the held message again, as after a reconnect, and its handler has nothing more to do.
    /// Another message does not displace the held one; the backend sends it again later.
    /// </summary>
    public bool SetNotification(T message)
    {
        if (Message is not null)
            return Message.Id != message.Id;

        Message = message;
        _hasNotification.Value = true;
        return true;
    }

    public virtual void MarkAsRead()
    {
        if (Message is null)
            return;

        listener.Acknowledge(Message.Id);
        Message = null;
        _hasNotification.Value = false;
    }
}
