namespace Quarrin.GameLogicLayer.Adapters.Api.Chats;

/// <summary>The clan chat on the device: one de-duplicated list, oldest first.</summary>
public interface IChatModel
{
    /// <summary>The newest message's id; null while the chat is empty.</summary>
    string? HeadMsgId { get; }

    /// <summary>The oldest message's id; null while the chat is empty.</summary>
    string? TailMsgId { get; }
    IReadOnlyList<IMessageModel> Messages { get; }

    bool TryGetMessage(string id, out IMessageModel? message);

    event Action? ClearEvent;
    event Action<IMessageModel>? HeadMessageInsertEvent;
    event Action<IMessageModel>? TailMessageInsertEvent;
    event Action<IMessageModel>? TailMessageRemoveEvent;
}
