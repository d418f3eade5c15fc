/*
 * Chooses the model class for a chat record by its type, and for a system record also by its
 * event. CreateMessage is the entry; SystemMessageModel calls back into CreateEvent while it is
 * being built. A type or event without an arm fails with UnexpectedAnswerException.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Tolvek.Core;
using Tolvek.Server.Internal;
using Event = Tolvek.Server.Internal.ChatMessage.Types.SystemInfo.Types.Event;
using MessageType = Tolvek.Server.Internal.ChatMessage.Types.Type;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Chats;

/// <summary>Turns the backend's chat records into the chat's message records.</summary>
public static class MessageFactory
{
    public static IMessageModel CreateMessage(ChatMessage message) =>
        message.Type switch
        {
            MessageType.Player => new PlayerMessageModel(message),
            MessageType.System => new SystemMessageModel(message),
            _ => throw new UnexpectedAnswerException($"Chat message type {message.Type}"),
        };

    /// <summary>
    /// The event value decides which member of the union is read, so a new event needs both an arm
    /// here and a model class.
    /// </summary>
    internal static IEventModel CreateEvent(ChatMessage.Types.SystemInfo info) =>
        info.Event switch
        {
            Event.ClanJoin => new CorporationJoinModel(info.Union.ClanJoinInfo),
            Event.ClanLeave => new CorporationLeaveModel(info.Union.ClanLeaveInfo),
            Event.ClanSetRole => new CorporationSetRoleModel(info.Union.ClanSetRoleInfo),
            Event.ClanKick => new CorporationKickModel(info.Union.ClanKickInfo),
            _ => throw new UnexpectedAnswerException($"Chat system event {info.Event}"),
        };
}
