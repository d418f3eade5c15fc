/*
 * Holds the fixed tables that link the wire's clan enums to the int constants used by the game.
 * The Wire alias is needed because both sides use the same type names, such as ClanInviteStatus.
 * The Fill methods read these tables by indexer, which throws KeyNotFoundException for a value
 * without an entry, so an unknown answer stops the conversion instead of passing as a wrong
 * number.
 */
using Tolvek.Server.Internal;
using Wire = Orvane.ZodiDovovodez.Meta.Protocol.Idle;

namespace Tolvek.Server.Grpc.Services;

/// <summary>Translates where an invitation stands.</summary>
public static class ClanInviteStatusXlat
{
    public static readonly IReadOnlyDictionary<Wire.ClanInviteStatus, int> DTO_TO_API = new Dictionary<Wire.ClanInviteStatus, int>
    {
        [Wire.ClanInviteStatus.Requested] = ClanInviteStatus.REQUESTED,
        [Wire.ClanInviteStatus.Rejected] = ClanInviteStatus.REJECTED,
    }.AsReadOnly();
}

/// <summary>Translates who started an invitation.</summary>
public static class ClanInviteTypeXlat
{
    /// <summary>
    /// Has a single entry, so reading an invite of another type by indexer throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<Wire.ClanInviteType, int> DTO_TO_API = new Dictionary<Wire.ClanInviteType, int>
    {
        [Wire.ClanInviteType.PlayerRequestedClan] = ClanInviteType.PLAYER_REQUESTED_CLAN,
    }.AsReadOnly();
}

/// <summary>Translates join refusals, whose wire numbers skip 1.</summary>
public static class ClanJoinErrorXlat
{
    /// <summary>
    /// Keyed by enum member rather than by number, so the gap in the wire numbers needs no handling
    /// here.
    /// </summary>
    public static readonly IReadOnlyDictionary<Wire.ClanJoinError, int> DTO_TO_API = new Dictionary<Wire.ClanJoinError, int>
    {
        [Wire.ClanJoinError.NoAvailableSpace] = ClanJoinError.NO_AVAILABLE_SPACE,
        [Wire.ClanJoinError.AlreadyInClan] = ClanJoinError.ALREADY_IN_CLAN,
        [Wire.ClanJoinError.ClanNotFound] = ClanJoinError.CLAN_NOT_FOUND,
        [Wire.ClanJoinError.ClanKickDelay] = ClanJoinError.CLAN_KICK_DELAY,
    }.AsReadOnly();
}

/// <summary>Translates join types in both directions.</summary>
public static class ClanJoinTypeXlat
{
    public static readonly IReadOnlyDictionary<Wire.ClanJoinType, int> DTO_TO_API = new Dictionary<Wire.ClanJoinType, int>
    {
        [Wire.ClanJoinType.Open] = ClanJoinType.OPEN,
        [Wire.ClanJoinType.InviteToClan] = ClanJoinType.INVITE_TO_CLAN,
    }.AsReadOnly();

    /// <summary>
    /// Built by swapping the pairs of DTO_TO_API, so a new join type is added only there. It must
    /// stay below that field, since static initializers run in textual order and would otherwise
    /// see null. Two wire values with the same int would make ToDictionary throw and the type
    /// unusable.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Wire.ClanJoinType> API_TO_DTO = DTO_TO_API
        .ToDictionary(pair => pair.Value, pair => pair.Key)
        .AsReadOnly();
}

/// <summary>Translates refusals of a clan's details.</summary>
public static class ClanValidationErrorXlat
{
    public static readonly IReadOnlyDictionary<Wire.ClanValidationError, int> DTO_TO_API = new Dictionary<
        Wire.ClanValidationError,
        int
    >
    {
        [Wire.ClanValidationError.NameTaken] = ClanValidationError.NAME_TAKEN,
    }.AsReadOnly();
}

/// <summary>Translates refusals of invitations.</summary>
public static class InviteErrorXlat
{
    public static readonly IReadOnlyDictionary<Wire.InviteError, int> DTO_TO_API = new Dictionary<Wire.InviteError, int>
    {
        [Wire.InviteError.AlreadyExists] = InviteError.ALREADY_EXISTS,
        [Wire.InviteError.Expired] = InviteError.EXPIRED,
        [Wire.InviteError.ClanInviteLimit] = InviteError.CLAN_INVITE_LIMIT,
        [Wire.InviteError.PlayerInviteLimit] = InviteError.PLAYER_INVITE_LIMIT,
    }.AsReadOnly();
}
