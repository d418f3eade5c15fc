namespace Tolvek.Server.Internal;

/// <summary>Chat messages with the profiles of the players they mention, by player id.</summary>
public record struct ChatMessageBlock
{
    public IReadOnlyList<ChatMessage> Messages;
    public IReadOnlyDictionary<string, PlayerShortProfile> Profiles;
}

/// <summary>One page of a chat's history.</summary>
public record struct GetChatMessageResponse
{
    public ChatMessageBlock MessageBlock;
    public bool HasMoreData;
}
