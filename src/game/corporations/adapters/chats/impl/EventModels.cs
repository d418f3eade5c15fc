/*
 * Copies the server's system-message payloads into immutable event models, one class per kind of
 * clan change. MessageFactory.CreateEvent picks the class; the values are read once, at
 * construction, and the payload itself is not kept.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;
using Info = Tolvek.Server.Internal.ChatMessage.Types.SystemInfo.Types;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Chats;

public sealed class CorporationJoinModel(Info.ClanJoinInfo info) : ICorporationJoinModel
{
    public string TargetPlayerProfileId { get; } = info.TargetPlayerProfileId;
}

public sealed class CorporationLeaveModel(Info.ClanLeaveInfo info) : ICorporationLeaveModel
{
    public string TargetPlayerProfileId { get; } = info.TargetPlayerProfileId;
}

public sealed class CorporationSetRoleModel(Info.ClanSetRoleInfo info) : ICorporationSetRoleModel
{
    /// <summary>
    /// Roles are translated here through MemberRoleXlat, so the chat's readers work with the game's
    /// MemberRole and not the server's value. A new server role needs an entry there too.
    /// </summary>
    public MemberRole PrevRole { get; } = MemberRoleXlat.API_TO_FEATURE[info.PrevRole];
    public MemberRole NextRole { get; } = MemberRoleXlat.API_TO_FEATURE[info.NextRole];
    public string ActionPlayerProfileId { get; } = info.ActionPlayerProfileId;
    public string TargetPlayerProfileId { get; } = info.TargetPlayerProfileId;
}

public sealed class CorporationKickModel(Info.ClanKickInfo info) : ICorporationKickModel
{
    public string ActionPlayerProfileId { get; } = info.ActionPlayerProfileId;
    public string TargetPlayerProfileId { get; } = info.TargetPlayerProfileId;
}
