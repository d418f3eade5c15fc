/*
 * Holds the two kinds of chat message, copied from the server's record at construction and
 * unchanged after that. MessageFactory.CreateMessage picks the class by the record's type, and
 * each constructor checks that type again.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Tolvek.Server.Internal;
using MessageType = Tolvek.Server.Internal.ChatMessage.Types.Type;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Chats;

/// <summary>A message a player wrote.</summary>
public sealed class PlayerMessageModel : IPlayerMessageModel
{
    public PlayerMessageModel(ChatMessage message)
    {
        // The check comes before the union is touched, because PlayerInfo is the payload of player
        // messages only.
        if (message.Type != MessageType.Player)
            throw new InvalidOperationException($"Message '{message.Id}' is not a player's message");
        Id = message.Id;
        SenderProfileId = message.Union.PlayerInfo.SenderProfileId;
        Text = message.Union.PlayerInfo.Text;
        Timestamp = message.Timestamp;
    }

    public string Id { get; }
    public long Timestamp { get; }
    public string SenderProfileId { get; }
    public string Text { get; }
}

/// <summary>A message the server wrote about a change in the clan.</summary>
public sealed class SystemMessageModel : ISystemMessageModel
{
    public SystemMessageModel(ChatMessage message)
    {
        if (message.Type != MessageType.System)
            throw new InvalidOperationException($"Message '{message.Id}' is not a system message");
        Id = message.Id;
        Timestamp = message.Timestamp;
        // An event that the factory does not know throws here, so no system message exists without
        // its Event.
        Event = MessageFactory.CreateEvent(message.Union.SystemInfo);
    }

    public string Id { get; }
    public long Timestamp { get; }
    public IEventModel Event { get; }
}
