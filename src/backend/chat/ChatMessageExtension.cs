/*
 * Turns wire chat messages into the game's records. The block's Fill converts each message through
 * the message Fill, which picks the case that is set and hands system messages on to ToSystemInfo,
 * then indexes the profiles by player id. A message or event with no known case set throws instead
 * of being passed on half filled.
 */
using Google.Protobuf.Collections;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using Tolvek.Server.Internal;
using SystemEvent = Tolvek.Server.Internal.ChatMessage.Types.SystemInfo.Types.Event;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="ChatMessage"/> from its wire message.</summary>
public static class ChatMessageExtension
{
    /// <summary>
    /// Protobuf returns null for the cases of a oneof that are not set, so a non-null pattern finds
    /// the one that was sent. The record is replaced whole, so nothing of its earlier content
    /// remains.
    /// </summary>
    public static void Fill(ref ChatMessage record, DtoChatMessage dto) =>
        record = dto switch
        {
            { PlayerMessage: { } message } => new()
            {
                Id = message.MessageId,
                Type = ChatMessage.Types.Type.Player,
                Union = { PlayerInfo = new(message.FromId, message.Text) },
                Timestamp = message.DateTs,
            },
            { SystemMessage: { } message } => new()
            {
                Id = message.MessageId,
                Type = ChatMessage.Types.Type.System,
                Union = { SystemInfo = ToSystemInfo(message) },
                Timestamp = message.DateTs,
            },
            _ => throw WireMessages.Unhandled(dto.MessageCase),
        };

    /// <summary>
    /// The wire's updated player becomes the target: a kick with ActionPlayerId "a" and
    /// UpdatedPlayerId "b" gives the acting player "a" and the target "b". A new event needs an arm
    /// here as well as an enum value and a union field.
    /// </summary>
    private static ChatMessage.Types.SystemInfo ToSystemInfo(DtoSystemChatMessage dto) =>
        dto switch
        {
            { ClanJoin: { } join } => new() { Event = SystemEvent.ClanJoin, Union = { ClanJoinInfo = new(join.PlayerId) } },
            { ClanLeave: { } leave } => new() { Event = SystemEvent.ClanLeave, Union = { ClanLeaveInfo = new(leave.PlayerId) } },
            { ClanSetRole: { } role } => new()
            {
                Event = SystemEvent.ClanSetRole,
                Union = { ClanSetRoleInfo = new(role.OldRole, role.NewRole, role.ActionPlayerId, role.UpdatedPlayerId) },
            },
            { ClanKick: { } kick } => new()
            {
                Event = SystemEvent.ClanKick,
                Union = { ClanKickInfo = new(kick.ActionPlayerId, kick.UpdatedPlayerId) },
            },
            _ => throw WireMessages.Unhandled(dto.EventCase),
        };
}

/// <summary>Fills <see cref="ChatMessageBlock"/> from wire messages and the profiles that came with them.</summary>
public static class ChatMessageBlockExtension
{
    public static void Fill(
        ref ChatMessageBlock record,
        RepeatedField<DtoChatMessage> messages,
        RepeatedField<DtoShortProfile> profiles
    )
    {
        record.Messages = messages.ToApiCollection().Copy<ChatMessage>(ChatMessageExtension.Fill);
        // Assigning by index lets a profile listed twice replace the earlier one, where Add would
        // throw.
        var byId = new Dictionary<string, PlayerShortProfile>();
        foreach (var profile in profiles)
            byId[profile.Id] = profile.ToRecord();
        record.Profiles = byId;
    }
}
