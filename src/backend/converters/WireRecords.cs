/*
 * Wraps the Fill methods so that a message can be converted within an expression. Single messages
 * go through the generic ToRecord, which starts from a default struct and rejects null, and
 * repeated fields go through Copy. The converters themselves hold the mapping, so a changed field
 * is handled there and not here.
 */
using Google.Protobuf;
using Google.Protobuf.Collections;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>The converters in the form of expressions, for the clients that build responses from them.</summary>
internal static class WireRecords
{
    /// <summary>
    /// The shared path for single messages: since the struct is local, a fill that throws leaves
    /// the caller without a half-filled record.
    /// </summary>
    public static TApi ToRecord<TApi, TDto>(this TDto? dto, RepeatedFieldExtension.Fill<TApi, TDto> fill)
        where TApi : struct
        where TDto : class, IMessage
    {
        var record = default(TApi);
        // The type's name is passed explicitly, because the captured expression would be just
        // "dto"; a null clan thus reports "DtoShortClan".
        fill(ref record, dto.Required(typeof(TDto).Name));
        return record;
    }

    public static PlayerShortProfile ToRecord(this DtoShortProfile? dto) =>
        dto.ToRecord<PlayerShortProfile, DtoShortProfile>(PlayerShortProfileExtension.Fill);

    public static Clan ToRecord(this DtoShortClan? dto) => dto.ToRecord<Clan, DtoShortClan>(ClanExtension.Fill);

    public static ClanInfo ToRecord(this DtoGetClanInfo.Types.DtoClanInfo? dto) =>
        dto.ToRecord<ClanInfo, DtoGetClanInfo.Types.DtoClanInfo>(ClanInfoExtension.Fill);

    public static MyClan ToRecord(this DtoMyClan? dto) => dto.ToRecord<MyClan, DtoMyClan>(MyClanExtension.Fill);

    public static ClanMember ToRecord(this DtoClanMember? dto) =>
        dto.ToRecord<ClanMember, DtoClanMember>(ClanMemberExtension.Fill);

    /// <summary>
    /// A null state throws here, while a state message with no stage set throws later, inside the
    /// Fill.
    /// </summary>
    public static ExpansionState ToRecord(this DtoClanSeasonState? dto) =>
        dto.ToRecord<ExpansionState, DtoClanSeasonState>(ExpansionStateExtension.Fill);

    public static ExpansionRegistrationQuest ToRecord(this DtoClanRegistrationQuest? dto) =>
        dto.ToRecord<ExpansionRegistrationQuest, DtoClanRegistrationQuest>(ExpansionRegistrationQuestExtension.Fill);

    public static ExpansionEventOrder ToRecord(this DtoClanOrder? dto) =>
        dto.ToRecord<ExpansionEventOrder, DtoClanOrder>(ExpansionEventOrderExtension.Fill);

    public static ExpansionEventDealsInfo ToRecord(this DtoClanDealsInfo? dto) =>
        dto.ToRecord<ExpansionEventDealsInfo, DtoClanDealsInfo>(ExpansionEventDealsInfoExtension.Fill);

    /// <summary>
    /// Gives an array as long as the field, so no clans means an empty array. One clan without a
    /// leader fails the whole list.
    /// </summary>
    public static Clan[] ToRecords(this RepeatedField<DtoShortClan> dtos) =>
        dtos.ToApiCollection().Copy<Clan>(ClanExtension.Fill);

    public static ClanMember[] ToRecords(this RepeatedField<DtoClanMember> dtos) =>
        dtos.ToApiCollection().Copy<ClanMember>(ClanMemberExtension.Fill);

    public static ClanInvite[] ToRecords(this RepeatedField<DtoClanInvite> dtos) =>
        dtos.ToApiCollection().Copy<ClanInvite>(ClanInviteExtension.Fill);

    /// <summary>
    /// Each invite brings a full clan, so the clan's checks apply here too.
    /// </summary>
    public static MyInvite[] ToRecords(this RepeatedField<DtoPlayerInvite> dtos) =>
        dtos.ToApiCollection().Copy<MyInvite>(MyInviteExtension.Fill);

    public static ExpansionRegistrationQuest[] ToRecords(this RepeatedField<DtoClanRegistrationQuest> dtos) =>
        dtos.ToApiCollection().Copy<ExpansionRegistrationQuest>(ExpansionRegistrationQuestExtension.Fill);

    /// <summary>
    /// Deliveries are converted along with their order: one order with two deliveries gives one
    /// record whose Deliveries has two entries.
    /// </summary>
    public static ExpansionEventOrder[] ToRecords(this RepeatedField<DtoClanOrder> dtos) =>
        dtos.ToApiCollection().Copy<ExpansionEventOrder>(ExpansionEventOrderExtension.Fill);
}
