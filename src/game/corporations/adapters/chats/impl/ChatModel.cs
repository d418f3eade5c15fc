/*
 * Keeps the chat in a list for order and a dictionary by id for lookup and de-duplication. Each
 * change updates both before its event is raised, so a handler sees the finished state.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Chats;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Chats;

/// <summary>The clan chat, grown at the head by live messages and at the tail by history pages.</summary>
public sealed class ChatModel : IChatModel
{
    private readonly List<IMessageModel> _messages = [];
    private readonly Dictionary<string, IMessageModel> _map = [];

    public event Action? ClearEvent;
    public event Action<IMessageModel>? HeadMessageInsertEvent;
    public event Action<IMessageModel>? TailMessageInsertEvent;
    public event Action<IMessageModel>? TailMessageRemoveEvent;

    /// <summary>
    /// The list runs oldest to newest: with messages a, b, c the head is c, the last entry, and the
    /// tail is a, at index 0.
    /// </summary>
    public string? HeadMsgId => _messages.Count == 0 ? null : _messages[^1].Id;
    public string? TailMsgId => _messages.Count == 0 ? null : _messages[0].Id;
    public IReadOnlyList<IMessageModel> Messages => _messages;

    public bool TryGetMessage(string id, out IMessageModel? message) => _map.TryGetValue(id, out message);

    public bool TryAddHeadMessage(IMessageModel message)
    {
        // A message already held is refused without an event, so a live message that also comes in
        // a history page appears once.
        if (!_map.TryAdd(message.Id, message))
            return false;
        _messages.Add(message);
        Raise(HeadMessageInsertEvent, message);
        return true;
    }

    public bool TryAddTailMessage(IMessageModel message)
    {
        if (!_map.TryAdd(message.Id, message))
            return false;
        // Inserting at 0 shifts the whole list, so a history page has to be added newest message
        // first to end up in order.
        _messages.Insert(0, message);
        Raise(TailMessageInsertEvent, message);
        return true;
    }

    public bool TryRemoveTailMessage()
    {
        if (_map.Count == 0)
            return false;
        var message = _messages[0];
        _messages.RemoveAt(0);
        _map.Remove(message.Id);
        Raise(TailMessageRemoveEvent, message);
        return true;
    }

    public void Clear()
    {
        _messages.Clear();
        _map.Clear();
        try
        {
            ClearEvent?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// A throwing handler is logged and does not undo or fail the change, but the handlers after it
    /// in the same event are skipped.
    /// </summary>
    private static void Raise(Action<IMessageModel>? handler, IMessageModel message)
    {
        try
        {
            handler?.Invoke(message);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
