using Quarrin.GameLogicLayer.Adapters.Api.Chats;

namespace Quarrin.DataLayer.Chats;

/// <summary>Where a chat listener puts the messages of its chat.</summary>
public interface IChatDataProvider
{
    string? HeadMsgId { get; }
    string? TailMsgId { get; }
    int MessageCount { get; }

    void AddHeadMessage(IMessageModel message);
    void AddTailMessage(IMessageModel message);
    void RemoveTailMessage();
}
