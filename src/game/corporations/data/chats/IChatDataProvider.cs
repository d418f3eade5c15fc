using Quarrin.GameLogicLayer.Adapters.Api.Chats;

namespace Quarrin.DataLayer.Chats;

/// <summary>Where a chat listener puts the messages of its chat.</summary>
public interface IChatDataProvider
{
    string? HeadMsgId { get; }
    string? TailMsgId { get; }
    int MessageCount { get; }

    /// <summary>Whether the chat holds the message already, as when it came both on the stream and in a page.</summary>
    bool Holds(string messageId);

    void AddHeadMessage(IMessageModel message);
    void AddTailMessage(IMessageModel message);
    void RemoveTailMessage();
}
