/*
 * Lets a clan's leader or moderators act on its other members, by expelling them or changing their
 * roles. Both actions start alike: RequireMembership gives the actor's clan and role, then
 * OtherMember finds the target within that clan, so no one can reach into another clan. Both end
 * by reading the members again, so the answer shows the list after the change. They expect to run
 * inside a ClanDesk action, which supplies the news.
 */
using System.Globalization;

namespace Quarrin.Server;

/// <summary>Expelling members and changing their roles. The leader does both; a moderator expels plain participants.</summary>
internal sealed partial class Clans
{
    public DtoKick.Types.Response Kick(long actorId, string playerId, ClanNews news)
    {
        var (clanId, actorRole) = RequireMembership(actorId);
        var target = OtherMember(clanId, actorId, playerId);
        // A moderator may expel a participant but not a second moderator. The leader needs no
        // check of the target's role, as OtherMember has already turned away the leader himself.
        var allowed = actorRole == ClanRoles.Leader || (actorRole == ClanRoles.Moderator && target.Role == ClanRoles.Participant);
        if (!allowed)
            throw NotAllowed();

        var clan = ClanOf(clanId)!;
        Depart(clanId, target.PlayerId, actorId, ChatKind.Kick, news);
        // A player expelled twice from one clan has one row, whose end moves to the later time; a
        // plain insert would fail on the key.
        database.Execute(
            """
            INSERT INTO kick_delays (player_id, clan_id, until) VALUES ($1, $2, $3)
            ON CONFLICT (player_id, clan_id) DO UPDATE SET until = excluded.until
            """,
            target.PlayerId,
            clanId,
            Now + (long)KickDelay.TotalSeconds
        );
        Keep(target.PlayerId, new() { PlayerKicked = new() { Clan = ShortClan(clan, target.PlayerId) } });
        return new() { Members = { ClanMembers(clanId) } };
    }

    /// <summary>The leader makes participants moderators, up to the limit, and moderators participants again.</summary>
    public DtoSetMemberRole.Types.Response SetRole(long actorId, DtoSetMemberRole.Types.Request request, ClanNews news)
    {
        var (clanId, actorRole) = RequireMembership(actorId);
        var target = OtherMember(clanId, actorId, request.PlayerId);
        if (actorRole != ClanRoles.Leader)
            throw NotAllowed();
        // The leader's role is refused too, so leadership cannot be handed over by this call.
        if (request.Role is not (ClanRoles.Moderator or ClanRoles.Participant))
            throw Refusals.Invalid("A member becomes a moderator or a participant.");

        // Setting the role a member already has changes nothing, tells nobody and skips the limit,
        // so it succeeds even with the moderators at their limit.
        if (target.Role != request.Role)
        {
            // Counted before the update, so the target is not in it when he is being promoted.
            // With a limit of 2, a clan with one moderator may gain another, and one with two is
            // refused.
            var moderators = MembersOf(clanId).Count(member => member.Role == ClanRoles.Moderator);
            if (request.Role == ClanRoles.Moderator && moderators >= Rules.ModeratorLimit)
                throw Refusals.WrongState($"A clan has at most {Rules.ModeratorLimit} moderators.");

            database.Execute("UPDATE members SET role = $2 WHERE player_id = $1", target.PlayerId, request.Role);
            news.Tell([target.PlayerId], actorId, new() { PlayerRoleChanged = new() { NewRole = request.Role } });
            chat.Tell(clanId, ChatKind.SetRole, actorId, target.PlayerId, news, target.Role, request.Role);
        }
        return new() { Members = { ClanMembers(clanId) } };
    }

    /// <summary>Lets the player join at once every clan that expelled him.</summary>
    public void ResetDelays(long playerId) => database.Execute("DELETE FROM kick_delays WHERE player_id = $1", playerId);

    /// <summary>A member of the actor's clan other than the actor, and never the leader.</summary>
    private MemberRow OtherMember(long clanId, long actorId, string playerId)
    {
        // Only plain digits parse; an empty id, a sign, a space or an overflow ends as not found,
        // the same as a stranger's id.
        var member = long.TryParse(playerId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? MembersOf(clanId).FirstOrDefault(member => member.PlayerId == id)
            : null;
        if (member is null)
            throw Refusals.WrongState("The player is not in this clan.", DtoErrorCode.NotFound);
        if (member.PlayerId == actorId || member.Role == ClanRoles.Leader)
            throw NotAllowed();
        return member;
    }
}
