namespace Quarrin.GameLogicLayer.Adapters.Api.Chats;

/// <summary>Why the backend refused a chat message.</summary>
public enum ChatMessageError
{
    Unknown = 0,
    Throttling = 1,
}

/// <summary>The backend's chat refusal codes to the game's values.</summary>
public static class ChatMessageErrorXlat
{
    public static readonly IReadOnlyDictionary<int, ChatMessageError> API_TO_FEATURE = new Dictionary<int, ChatMessageError>
    {
        [Tolvek.Server.Internal.ChatMessageError.UNKNOWN] = ChatMessageError.Unknown,
        [Tolvek.Server.Internal.ChatMessageError.THROTTLING] = ChatMessageError.Throttling,
    }.AsReadOnly();
}

/// <summary>The player wrote too often; the message was not sent.</summary>
public sealed class MessageSendThrottlingException : Exception;

public sealed class MessageSendUnknownException : Exception;
