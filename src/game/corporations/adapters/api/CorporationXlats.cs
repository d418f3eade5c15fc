/*
 * Holds the lookup tables that translate between the server's codes and the game's enums.
 * API_TO_FEATURE is keyed by the server's value, FEATURE_TO_API by the game's. Error codes are
 * only read, so they have one table; the other types have two, written out separately, and a new
 * value must go into both. The tables are built once and exposed read-only. The Wire alias keeps
 * apart enums and code holders that share a name, such as ClanJoinError.
 */
using Quarrin.GameLogicLayer.CommonTypes;
using Wire = Tolvek.Server.Internal;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>Server join-error codes to the game's values.</summary>
public static class ClanJoinErrorXlat
{
    /// <summary>
    /// A code without an entry makes the indexer throw KeyNotFoundException, so use TryGetValue
    /// where the server may send a code the game does not know.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, ClanJoinError> API_TO_FEATURE = new Dictionary<int, ClanJoinError>
    {
        [Wire.ClanJoinError.NO_AVAILABLE_SPACE] = ClanJoinError.NoAvailableSpace,
        [Wire.ClanJoinError.ALREADY_IN_CLAN] = ClanJoinError.AlreadyInClan,
        [Wire.ClanJoinError.CLAN_NOT_FOUND] = ClanJoinError.ClanNotFound,
        [Wire.ClanJoinError.CLAN_KICK_DELAY] = ClanJoinError.ClanKickDelay,
    }.AsReadOnly();
}

/// <summary>Server validation-error codes to the game's values.</summary>
public static class ClanValidationErrorXlat
{
    /// <summary>
    /// Holds a single code, so any other validation error finds no entry here.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, ClanValidationError> API_TO_FEATURE = new Dictionary<int, ClanValidationError>
    {
        [Wire.ClanValidationError.NAME_TAKEN] = ClanValidationError.NameTaken,
    }.AsReadOnly();
}

/// <summary>Server invitation-error codes to the game's values.</summary>
public static class InviteErrorXlat
{
    /// <summary>
    /// Entries are set through the indexer, so if two wire constants ever had the same value, the
    /// later line would silently win.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, InviteError> API_TO_FEATURE = new Dictionary<int, InviteError>
    {
        [Wire.InviteError.ALREADY_EXISTS] = InviteError.AlreadyExists,
        [Wire.InviteError.EXPIRED] = InviteError.Expired,
        [Wire.InviteError.CLAN_INVITE_LIMIT] = InviteError.ClanInviteLimit,
        [Wire.InviteError.PLAYER_INVITE_LIMIT] = InviteError.PlayerInviteLimit,
    }.AsReadOnly();
}

/// <summary>Invitation statuses between the wire and the game.</summary>
public static class InviteStatusXlat
{
    /// <summary>
    /// Only these two statuses can be read; a request in any other state finds no entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, InviteStatus> API_TO_FEATURE = new Dictionary<int, InviteStatus>
    {
        [Wire.ClanInviteStatus.REQUESTED] = InviteStatus.Requested,
        [Wire.ClanInviteStatus.REJECTED] = InviteStatus.Rejected,
    }.AsReadOnly();

    /// <summary>
    /// Must stay the exact inverse of the table above, or a status would change on its way to the
    /// server and back.
    /// </summary>
    public static readonly IReadOnlyDictionary<InviteStatus, int> FEATURE_TO_API = new Dictionary<InviteStatus, int>
    {
        [InviteStatus.Requested] = Wire.ClanInviteStatus.REQUESTED,
        [InviteStatus.Rejected] = Wire.ClanInviteStatus.REJECTED,
    }.AsReadOnly();
}

/// <summary>Invitation types between the wire and the game.</summary>
public static class InviteTypeXlat
{
    public static readonly IReadOnlyDictionary<int, InviteType> API_TO_FEATURE = new Dictionary<int, InviteType>
    {
        [Wire.ClanInviteType.PLAYER_REQUESTED_CLAN] = InviteType.PlayerRequestedClan,
    }.AsReadOnly();

    /// <summary>
    /// A new InviteType member needs an entry here before it can be sent, and one above before it
    /// can be read.
    /// </summary>
    public static readonly IReadOnlyDictionary<InviteType, int> FEATURE_TO_API = new Dictionary<InviteType, int>
    {
        [InviteType.PlayerRequestedClan] = Wire.ClanInviteType.PLAYER_REQUESTED_CLAN,
    }.AsReadOnly();
}

/// <summary>Join types between the wire and the game.</summary>
public static class JoinTypeXlat
{
    /// <summary>
    /// The names differ between the two sides: InviteToCorporation is sent as INVITE_TO_CLAN, and
    /// the table below turns that back into InviteToCorporation.
    /// </summary>
    public static readonly IReadOnlyDictionary<JoinType, int> FEATURE_TO_API = new Dictionary<JoinType, int>
    {
        [JoinType.Open] = Wire.ClanJoinType.OPEN,
        [JoinType.InviteToCorporation] = Wire.ClanJoinType.INVITE_TO_CLAN,
    }.AsReadOnly();

    public static readonly IReadOnlyDictionary<int, JoinType> API_TO_FEATURE = new Dictionary<int, JoinType>
    {
        [Wire.ClanJoinType.OPEN] = JoinType.Open,
        [Wire.ClanJoinType.INVITE_TO_CLAN] = JoinType.InviteToCorporation,
    }.AsReadOnly();
}

/// <summary>Member roles between the wire's texts and the game; <see cref="MemberRole.None"/> has no text.</summary>
public static class MemberRoleXlat
{
    /// <summary>
    /// Looking up MemberRole.None through the indexer throws, so callers must deal with it before
    /// translating.
    /// </summary>
    public static readonly IReadOnlyDictionary<MemberRole, string> FEATURE_TO_API = new Dictionary<MemberRole, string>
    {
        [MemberRole.Participant] = Wire.ClanMemberRole.PARTICIPANT,
        [MemberRole.Leader] = Wire.ClanMemberRole.LEADER,
        [MemberRole.Moderator] = Wire.ClanMemberRole.MODERATOR,
    }.AsReadOnly();

    /// <summary>
    /// Ordinal comparison makes the match exact: a role text in another letter case finds no entry.
    /// A null text makes the lookup itself throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, MemberRole> API_TO_FEATURE = new Dictionary<string, MemberRole>(
        StringComparer.Ordinal
    )
    {
        [Wire.ClanMemberRole.PARTICIPANT] = MemberRole.Participant,
        [Wire.ClanMemberRole.LEADER] = MemberRole.Leader,
        [Wire.ClanMemberRole.MODERATOR] = MemberRole.Moderator,
    }.AsReadOnly();
}
