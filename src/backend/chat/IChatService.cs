namespace Tolvek.Server.Internal;

/// <summary>The clan chat: its live stream, its history and posting to it.</summary>
public interface IChatService
{
    Task Run(Func<Task> onStreamOpen, Action<ChatMessageBlock>? onMessage, CancellationToken token);

    /// <summary>Names the chat on the open stream; every new run needs it again.</summary>
    Task Connect(string chatId, CancellationToken token);

    Task<GetChatMessageResponse> GetMessages(string chatId, int limit, CancellationToken token);
    Task<GetChatMessageResponse> GetNewerMessages(string chatId, string messageId, int limit, CancellationToken token);

    /// <summary>Loads the page before the given message, towards older messages.</summary>
    Task<GetChatMessageResponse> GetLaterMessages(string chatId, string messageId, int limit, CancellationToken token);

    Task<WriteChatMessageResponse> Write(string chatId, string message, CancellationToken token);
}
