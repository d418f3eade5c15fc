/*
 * Builds clan data objects for tests from a few ids, filling the remaining properties with fixed
 * values so that a test names only what it checks. Profiles are the base: members, clans and
 * invites get theirs from the same helper, which uses the id as the name too. Calls share no
 * state, since each one creates new objects.
 */
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Corporations;

/// <summary>Small backend records for the clan tests.</summary>
internal static class ClanRecords
{
    public static PlayerShortProfile Profile(string id) =>
        new()
        {
            Id = id,
            Name = id,
            Maps = [],
        };

    public static ClanMember Member(string id, string role = ClanMemberRole.PARTICIPANT, long score = 0) =>
        new()
        {
            Profile = Profile(id),
            Role = role,
            Score = score,
        };

    /// <summary>
    /// The member count is a bare number with no member list behind it, and the leader's id is
    /// derived: "x" gives the leader "leader-x". Leaving out the cooldown means TimeSpan.Zero.
    /// </summary>
    public static Clan Clan(string id, int members = 1, int joinType = ClanJoinType.OPEN, TimeSpan cooldown = default) =>
        new()
        {
            Id = id,
            Name = "Clan " + id,
            Icon = "logo",
            Language = "en",
            Description = "",
            JoinType = joinType,
            MemberCount = members,
            MemberLimit = 30,
            League = "bronze",
            EnterCooldown = cooldown,
            Leader = Profile("leader-" + id),
        };

    /// <summary>
    /// The count comes from the members passed in, so the two agree; with none passed it is 0 and
    /// the array is empty.
    /// </summary>
    public static MyClan MyClan(string id, params ClanMember[] members) =>
        new()
        {
            Id = id,
            Name = "Clan " + id,
            Icon = "logo",
            Language = "en",
            Description = "",
            MemberCount = members.Length,
            MemberLimit = 30,
            Members = members,
            Invites = [],
            ChatId = "chat-" + id,
            League = "bronze",
        };

    public static MyInvite MyInvite(string id, string clanId) =>
        new()
        {
            Id = id,
            Type = ClanInviteType.PLAYER_REQUESTED_CLAN,
            Status = ClanInviteStatus.REQUESTED,
            Clan = Clan(clanId),
        };

    public static ClanInvite Invite(string id, string playerId) =>
        new()
        {
            Id = id,
            Type = ClanInviteType.PLAYER_REQUESTED_CLAN,
            Status = ClanInviteStatus.REQUESTED,
            Profile = Profile(playerId),
        };
}
