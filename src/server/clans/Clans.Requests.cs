/*
 * Carries a request to join from the player who sends it to the accept, reject or revoke that ends
 * it. A request is a row in the requests table, and its id goes out as text and comes back as
 * text, which RequestOf parses. Those who answer must belong to the request's clan and hold a role
 * that answers, which AnswerableRequest checks; the sender alone may revoke. Ordinary failures
 * come back as an error in the response, others as a thrown refusal. The actions count and then
 * write, so they rely on ClanDesk running them one at a time.
 */
using System.Globalization;

namespace Quarrin.Server;

/// <summary>Requests to join a clan that takes members by request: sent by a player, answered by its leader or moderators.</summary>
internal sealed partial class Clans
{
    /// <summary>How many requests one player may have waiting, and one clan.</summary>
    public const int PlayerRequestLimit = 10;

    public const int ClanRequestLimit = 50;

    public DtoCreateInvite.Types.Response Request(long playerId, string clanId, ClanNews news)
    {
        // JoinRefusal must come first: the clan is read with ! just after, which relies on ids
        // without a clan having been refused here.
        if (JoinRefusal(playerId, clanId) is { } refusal)
            return new() { JoinError = refusal };
        var clan = ClanOf(clanId)!;
        if (clan.JoinType == ClanJoinType.Open)
            throw Refusals.WrongState("This clan takes anyone without a request.");
        // Checked before the limits, so a player with ten requests waiting who repeats one hears
        // that it exists, not that he has too many.
        if (database.Number("SELECT 1 FROM requests WHERE player_id = $1 AND clan_id = $2", playerId, clan.Id) is not null)
            return new() { InviteError = InviteError.AlreadyExists };
        // Counts the requests already waiting: with nine the tenth is still taken, with ten the
        // next is refused.
        if (RequestsBy(playerId).Count >= PlayerRequestLimit)
            return new() { InviteError = InviteError.PlayerInviteLimit };
        if (RequestsOf(clan.Id).Count >= ClanRequestLimit)
            return new() { InviteError = InviteError.ClanInviteLimit };

        // Only a request to a clan led by a resident gets a due time, and only while the option is
        // on; otherwise the column stays null. With Now at 1000 and a pause of 60 seconds, the
        // answer is due at 1060.
        var answerDue = options.Residents && IsResidents(clan.Id) ? Now + (long)ResidentPause.TotalSeconds : (long?)null;
        // RETURNING gives the id of the row just inserted, so a value is present here and the !
        // holds.
        var requestId = database
            .Number(
                "INSERT INTO requests (player_id, clan_id, created, answer_due) VALUES ($1, $2, $3, $4) RETURNING id",
                playerId,
                clan.Id,
                Now,
                answerDue
            )!
            .Value;
        news.Tell(
            Answerers(clan.Id),
            playerId,
            new()
            {
                ClanInviteRequested = new() { InviteId = requestId, Player = profiles.Of(playerId) },
            }
        );
        // The player's list is read after the insert, so it already holds the new request.
        return new()
        {
            Invite = new()
            {
                InviteId = Text(requestId),
                PlayerInvites = new() { Invites = { PlayerInvites(playerId) } },
            },
        };
    }

    public DtoAcceptInvite.Types.Response Accept(long actorId, string inviteId, ClanNews news)
    {
        // Null covers a malformed id, a request that is gone and one to another clan, and the game
        // hears the same answer for each.
        if (AnswerableRequest(actorId, inviteId) is not { } request)
            return new() { InviteError = InviteError.Expired };
        // The clan may have filled up since the request was sent. With a limit of 30, a clan of 29
        // takes one more. The refusal comes before anything is changed, so the request goes on
        // waiting.
        if (MemberCount(request.ClanId) >= Rules.MemberLimit)
            throw Refusals.WrongState("The clan is full.");

        Enter(request.ClanId, request.PlayerId, ClanRoles.Participant, actorId, news);
        // An acceptance is kept for the player, whereas a rejection goes out only as transient
        // news.
        Keep(
            request.PlayerId,
            new()
            {
                PlayerInviteAccepted = new()
                {
                    InviteId = request.Id,
                    Clan = ShortClan(ClanOf(request.ClanId)!, request.PlayerId),
                },
            }
        );
        return new() { Clan = MyClan(request.ClanId, actorId) };
    }

    public DtoRejectInvite.Types.Response Reject(long actorId, string inviteId, ClanNews news)
    {
        if (AnswerableRequest(actorId, inviteId) is not { } request)
            return new() { InviteError = InviteError.Expired };

        // The row goes before the clan's list is read for the response, so the list no longer
        // shows it. The record loaded above still supplies the ids for the news.
        database.Execute("DELETE FROM requests WHERE id = $1", request.Id);
        news.Tell(
            [request.PlayerId],
            actorId,
            new()
            {
                PlayerInviteRejected = new()
                {
                    InviteId = request.Id,
                    Clan = ShortClan(ClanOf(request.ClanId)!, request.PlayerId),
                },
            }
        );
        // The others who may answer drop the request from their lists. The actor is left out by
        // Tell and gets the new list in the response.
        news.Tell(Answerers(request.ClanId), actorId, new() { ClanInviteDeleted = new() { InviteId = request.Id } });
        return new() { ClanInvites = new() { Invites = { ClanInvites(request.ClanId) } } };
    }

    /// <summary>A player withdraws a request of his own; anybody else's counts as gone.</summary>
    public DtoRevokeInvite.Types.Response Revoke(long playerId, string inviteId, ClanNews news)
    {
        if (RequestOf(inviteId) is not { } request || request.PlayerId != playerId)
            return new() { InviteError = InviteError.Expired };

        database.Execute("DELETE FROM requests WHERE id = $1", request.Id);
        news.Tell(Answerers(request.ClanId), playerId, new() { ClanInviteDeleted = new() { InviteId = request.Id } });
        return new() { PlayerInvites = new() { Invites = { PlayerInvites(playerId) } } };
    }

    /// <summary>
    /// The answer depends on membership: a player without a clan sees the requests he sent, a
    /// member sees those sent to his clan. A member whose role does not answer requests gets an
    /// empty list rather than a refusal.
    /// </summary>
    public DtoListInvites.Types.Response Requests(long playerId) =>
        MembershipOf(playerId) is { } membership
            ? new()
            {
                ClanInvites = new() { Invites = { ClanRoles.Answers(membership.Role) ? ClanInvites(membership.ClanId) : [] } },
            }
            : new() { PlayerInvites = new() { Invites = { PlayerInvites(playerId) } } };

    /// <summary>A request to the clan in which the actor answers requests; to anyone else it does not exist.</summary>
    private RequestRow? AnswerableRequest(long actorId, string inviteId)
    {
        if (RequestOf(inviteId) is not { } request || MembershipOf(actorId) is not { } membership)
            return null;
        if (membership.ClanId != request.ClanId)
            return null;
        // Only a member of the right clan gets this far, so a missing right is refused openly
        // here, while outsiders get null and learn nothing of the request.
        return ClanRoles.Answers(membership.Role) ? request : throw NotAllowed();
    }

    /// <summary>
    /// Takes digits only, so an empty id, a sign, a space or an overflow gives null without a
    /// query.
    /// </summary>
    private RequestRow? RequestOf(string inviteId) =>
        long.TryParse(inviteId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? database
                .Query(
                    "SELECT id, player_id, clan_id, created FROM requests WHERE id = $1",
                    row => new RequestRow(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3)),
                    id
                )
                .FirstOrDefault()
            : null;

    private List<(long Id, long PlayerId)> RequestsOf(long clanId) =>
        database.Query(
            "SELECT id, player_id FROM requests WHERE clan_id = $1 ORDER BY id",
            row => (row.GetInt64(0), row.GetInt64(1)),
            clanId
        );

    private List<(long Id, long ClanId)> RequestsBy(long playerId) =>
        database.Query(
            "SELECT id, clan_id FROM requests WHERE player_id = $1 ORDER BY id",
            row => (row.GetInt64(0), row.GetInt64(1)),
            playerId
        );

    private List<DtoClanInvite> ClanInvites(long clanId)
    {
        var requests = database.Query(
            "SELECT id, player_id, created FROM requests WHERE clan_id = $1 ORDER BY id",
            row => (Id: row.GetInt64(0), PlayerId: row.GetInt64(1), Created: row.GetInt64(2)),
            clanId
        );
        // All the senders' profiles are fetched in one call and then picked by player id, instead
        // of one lookup for each request.
        var named = profiles.Of(requests.Select(request => request.PlayerId));
        return
        [
            .. requests.Select(request => new DtoClanInvite
            {
                Id = Text(request.Id),
                Type = ClanInviteType.PlayerRequestedClan,
                Status = ClanInviteStatus.Requested,
                Player = named[request.PlayerId],
                Created = request.Created,
            }),
        ];
    }

    /// <summary>
    /// Each row looks up its clan separately, which stays cheap because PlayerRequestLimit bounds
    /// what Request adds. The ! relies on a waiting request's clan still existing.
    /// </summary>
    private List<DtoPlayerInvite> PlayerInvites(long playerId) =>
        [
            .. database
                .Query(
                    "SELECT id, clan_id, created FROM requests WHERE player_id = $1 ORDER BY id",
                    row => (Id: row.GetInt64(0), ClanId: row.GetInt64(1), Created: row.GetInt64(2)),
                    playerId
                )
                .Select(request => new DtoPlayerInvite
                {
                    Id = Text(request.Id),
                    Type = ClanInviteType.PlayerRequestedClan,
                    Status = ClanInviteStatus.Requested,
                    Clan = ShortClan(ClanOf(request.ClanId)!, playerId),
                    Created = request.Created,
                }),
        ];

    /// <summary>
    /// The leader alone decides it; residents among the other members do not count.
    /// </summary>
    private bool IsResidents(long clanId) => IsResident(LeaderOf(clanId));

    private bool IsResident(long playerId) =>
        database.Number("SELECT 1 FROM residents WHERE player_id = $1", playerId) is not null;

    /// <summary>Keeps the event for the player until acknowledged; a resident never reads it.</summary>
    private void Keep(long playerId, DtoClanInbox clanEvent)
    {
        if (!IsResident(playerId))
            inbox.PostPersistent(playerId, clanEvent);
    }

    private sealed record RequestRow(long Id, long PlayerId, long ClanId, long Created);
}
