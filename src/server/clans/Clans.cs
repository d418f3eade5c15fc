/*
 * Answers a player's clan calls from the database. A public call first checks the caller
 * (membership, role, level, waiting time), then changes rows, with Enter, Depart and Dissolve
 * handling who belongs where, and last builds its answer by reading the tables again, so the
 * answer shows the state after the change. What other players must hear is added to the ClanNews
 * passed along the same path. Refusals take two forms: some are error values inside the answer,
 * others are thrown through Refusals. The rules come from the catalog and the time from the
 * options' clock.
 */
using System.Data.Common;
using System.Globalization;

namespace Quarrin.Server;

/// <summary>
/// These strings are stored in members.role, compared in SQL and sent to clients unchanged.
/// Changing one would leave the existing rows unmatched, and LeaderOf would then find no leader.
/// </summary>
internal static class ClanRoles
{
    public const string Leader = "LEADER";
    public const string Moderator = "MODERATOR";
    public const string Participant = "PARTICIPANT";

    /// <summary>
    /// Decides both who is told about requests, through Answerers, and who sees them listed, in
    /// MyClan. The match is exact, so an unknown role gives false.
    /// </summary>
    public static bool Answers(string role) => role is Leader or Moderator;
}

/// <summary>
/// The fields stand in the order of ClanColumns, because ReadClan fills them by position.
/// </summary>
internal sealed record ClanRow(
    long Id,
    string Name,
    string Icon,
    string Lang,
    string Description,
    ClanJoinType JoinType,
    int MinLevel
);

/// <summary>
/// Joined is in Unix seconds, and Role holds one of the ClanRoles strings.
/// </summary>
internal sealed record MemberRow(long PlayerId, string Role, long Joined);

/// <summary>
/// The clans: who is in which, with what role, and the rules of joining, leaving and running one. Every call runs inside
/// the transaction of a <see cref="ClanDesk"/>, and what it tells others goes into its news.
/// </summary>
internal sealed partial class Clans(
    Database database,
    ShortProfiles profiles,
    ClanChat chat,
    PlayerInbox inbox,
    Catalog catalog,
    ClanWar war,
    LocalBackendOptions options
)
{
    /// <summary>How many clans one answer lists at most.</summary>
    public const int ListLimit = 50;

    /// <summary>How long an expelled player waits before joining that clan again.</summary>
    public static readonly TimeSpan KickDelay = TimeSpan.FromHours(24);

    /// <summary>How long residents take to answer, or to ask.</summary>
    public static readonly TimeSpan ResidentPause = TimeSpan.FromMinutes(1);

    /// <summary>
    /// ReadClan reads these by index, so a new column goes at the end here and gets its own index
    /// there. The order must stay the same in both.
    /// </summary>
    private const string ClanColumns = "id, name, icon, lang, description, join_type, min_level";

    private ClanRules Rules => catalog.Clans;

    /// <summary>
    /// Whole Unix seconds, the unit of the joined, created, until and due columns, so they can be
    /// compared and subtracted directly. Each use reads the clock again.
    /// </summary>
    private long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Fills one of two branches, depending on whether the player has a members row: the player's
    /// own clan, or clans to join together with the invites.
    /// </summary>
    public DtoIdleClanMenu.Types.Response Menu(long playerId) =>
        new()
        {
            State = new() { Empty = new() },
            ClanMenu = MembershipOf(playerId) is { } membership
                ? new() { InClan = new() { Clan = MyClan(membership.ClanId, playerId) } }
                : new()
                {
                    NotInClan = new() { Clans = { Recommended(playerId) }, Invites = { PlayerInvites(playerId) } },
                },
        };

    /// <summary>
    /// Pages by id rather than by offset: the client sends the last id it has and gets the clans
    /// after it, so clans that end between two calls don't shift the pages. Without pagination it
    /// starts after id 0.
    /// </summary>
    public DtoListClans.Types.Response List(long playerId, DtoListClans.Types.Request request)
    {
        // An empty filter stands in for a missing one. Its empty strings and null numbers switch
        // off the matching conditions in the query.
        var filter = request.Filter ?? new();
        // A missing, zero or negative limit becomes 50, 10 stays 10, and 200 is cut to 50.
        var limit = Math.Clamp(request.Pagination?.Limit is > 0 and var given ? given : ListLimit, 1, ListLimit);
        // The searched name is trimmed and upper-cased because it is compared with folded_name,
        // not with the name as shown. Unset member bounds become 0 and int.MaxValue, which lets
        // every size through. One row more than the limit is asked for, to learn whether another
        // page exists.
        var rows = database.Query(
            $"""
            SELECT {ClanColumns} FROM clans c
            WHERE id > $1
                AND ($2 = '' OR {database.Dialect.Contains("folded_name", "$2")})
                AND ($3 = '' OR lang = $3)
                AND (CAST($4 AS BIGINT) IS NULL OR join_type = $4)
                AND (CAST($5 AS BIGINT) IS NULL OR min_level <= $5)
                AND (CAST($6 AS BIGINT) IS NULL OR id = $6)
                AND (SELECT count(*) FROM members WHERE clan_id = c.id) BETWEEN $7 AND $8
            ORDER BY id LIMIT $9
            """,
            ReadClan,
            request.Pagination?.LastId ?? 0,
            filter.Name.Trim().ToUpperInvariant(),
            filter.Lang,
            filter.HasJoinType ? (int)filter.JoinType : null,
            filter.HasMinLevel ? filter.MinLevel : null,
            IdFilter(filter.Id),
            filter.MinMembersCount > 0 ? filter.MinMembersCount : 0,
            filter.MaxMembersCount > 0 ? filter.MaxMembersCount : int.MaxValue,
            limit + 1
        );
        // With a limit of 50, a 51st row sets HasMoreData and is left out. It comes first on the
        // next page, since its id is above the last one sent.
        return new() { Clans = { ShortClans([.. rows.Take(limit)], playerId) }, HasMoreData = rows.Count > limit };
    }

    // An id that is no number matches no clan.
    private static long? IdFilter(string id) =>
        id.Length == 0 ? null
        : long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number
        : -1L;

    /// <summary>
    /// Open to players outside the clan, so it carries no requests, unlike MyClan. DelaySecondsLeft
    /// is the asking player's own wait.
    /// </summary>
    public DtoGetClanInfo.Types.Response Info(long playerId, string clanId)
    {
        // Text that is no number and a number without a clan both end here, because ClanOf gives
        // null for either.
        if (ClanOf(clanId) is not { } clan)
            return new() { Error = new() };

        // Read once and used for both the list and the count, so the two agree.
        var members = ClanMembers(clan.Id);
        return new()
        {
            Clan = new()
            {
                Id = Text(clan.Id),
                Name = clan.Name,
                Desc = clan.Description,
                Lang = clan.Lang,
                JoinType = clan.JoinType,
                MinLevel = clan.MinLevel,
                MaxMembersCount = Rules.MemberLimit,
                CurrentMembersCount = members.Count,
                ClientAttrs = { IconAttribute(clan.Icon) },
                Members = { members },
                DelaySecondsLeft = DelayLeft(playerId, clan.Id),
                League = war.LeagueOf(clan.Id),
            },
        };
    }

    /// <summary>
    /// Each check comes before the first insert, so a refused call has written nothing. Bad input
    /// is thrown, while an existing membership or a taken name comes back as a value in the answer.
    /// </summary>
    public DtoCreateClan.Types.Response Create(long playerId, DtoCreateClan.Types.Request request, ClanNews news)
    {
        RequireClanLevel(playerId);
        ClanTexts.CheckName(request.Name, Rules);
        var icon = CheckSettings(request.Lang, request.Desc, request.JoinType, request.MinLevel, request.ClientAttrs);
        if (MembershipOf(playerId) is not null)
            return new() { JoinError = ClanJoinError.AlreadyInClan };
        // Compares folded names, so two names that fold to the same text count as one.
        if (database.Number("SELECT 1 FROM clans WHERE folded_name = $1", ClanTexts.Folded(request.Name)) is not null)
            return new() { ValidationError = ClanValidationError.NameTaken };

        // Residents ask to join only where joining goes by request. For other clans the due time
        // stays null, which the query for due clans does not match. A clan created at second 1000
        // falls due at 1060.
        var residentAsks = options.Residents && request.JoinType == ClanJoinType.InviteToClan;
        var clanId = database
            .Number(
                """
                INSERT INTO clans (name, folded_name, icon, lang, description, join_type, min_level, created, resident_request_due)
                VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9) RETURNING id
                """,
                request.Name,
                ClanTexts.Folded(request.Name),
                icon,
                request.Lang,
                request.Desc,
                (int)request.JoinType,
                request.MinLevel,
                Now,
                residentAsks ? Now + (long)ResidentPause.TotalSeconds : null
            )!
            .Value;
        // Needs the new id, so it follows the insert. It gives the clan its one leader, whom
        // LeaderOf and ShortClans rely on finding, and withdraws the founder's requests to other
        // clans.
        Enter(clanId, playerId, ClanRoles.Leader, playerId, news);
        return new() { Clan = MyClan(clanId, playerId) };
    }

    /// <summary>Only the leader changes the clan, and never its name.</summary>
    public DtoUpdateClanInfo.Types.Response Update(long playerId, DtoUpdateClanInfo.Types.Request request)
    {
        // Throws when the player is in no clan. The clan to change is taken from this membership
        // and not from the request, so a leader can reach no other clan.
        var membership = RequireMembership(playerId);
        if (membership.Role != ClanRoles.Leader)
            throw NotAllowed();
        // The same checks as in Create, made before the write.
        var icon = CheckSettings(request.Lang, request.Desc, request.JoinType, request.MinLevel, request.ClientAttrs);
        // A raised minimum level removes nobody: min_level is tested when a player joins, not
        // afterwards.
        database.Execute(
            "UPDATE clans SET icon = $2, lang = $3, description = $4, join_type = $5, min_level = $6 WHERE id = $1",
            membership.ClanId,
            icon,
            request.Lang,
            request.Desc,
            (int)request.JoinType,
            request.MinLevel
        );
        return new() { Clan = MyClan(membership.ClanId, playerId) };
    }

    /// <summary>
    /// Direct entry into an open clan. JoinRefusal covers what can bar any player, and the join
    /// type is looked at only after that, so a full clan that takes requests answers that it has no
    /// space.
    /// </summary>
    public DtoJoinClan.Types.Response Join(long playerId, string clanId, ClanNews news)
    {
        if (JoinRefusal(playerId, clanId) is { } refusal)
            return new() { JoinError = refusal };
        // Cannot be null here, since JoinRefusal has already returned ClanNotFound for an unknown
        // clan.
        var clan = ClanOf(clanId)!;
        if (clan.JoinType != ClanJoinType.Open)
            throw Refusals.WrongState("This clan takes members by request only.");

        Enter(clan.Id, playerId, ClanRoles.Participant, playerId, news);
        return new() { Clan = MyClan(clan.Id, playerId) };
    }

    /// <summary>A leader leaves only when alone, and then the clan ends.</summary>
    public DtoLeaveClan.Types.Response Leave(long playerId, ClanNews news)
    {
        // The check below keeps a clan that goes on from losing its leader: a leader of three is
        // refused, a leader alone passes.
        var membership = RequireMembership(playerId);
        var members = MembersOf(membership.ClanId);
        if (membership.Role == ClanRoles.Leader && members.Count > 1)
            throw Refusals.WrongState("A leader leaves only a clan of one.");

        // A single member can only be the caller, so leaving would empty the clan and it is ended
        // instead. Otherwise the rest stay and are told.
        if (members.Count == 1)
            Dissolve(membership.ClanId, news);
        else
            Depart(membership.ClanId, playerId, playerId, ChatKind.Leave, news);
        // Read after the departure, so the clan just left can be among those offered.
        return new() { Clans = { Recommended(playerId) } };
    }

    /// <summary>
    /// Collects whom to tell before the clan row is deleted, because both lists are read from rows
    /// that belong to the clan. Used when the last member leaves.
    /// </summary>
    private void Dissolve(long clanId, ClanNews news)
    {
        foreach (var (requestId, requesterId) in RequestsOf(clanId))
            news.Tell([requesterId], 0, new() { PlayerInviteDeleted = new() { InviteId = requestId } });
        // Departures record player and clan together, since no members row will link them
        // afterwards.
        foreach (var member in MembersOf(clanId))
            news.Departures.Add((member.PlayerId, clanId));
        database.Execute("DELETE FROM clans WHERE id = $1", clanId);
    }

    /// <summary>Takes a player out of a clan that goes on, and tells the rest.</summary>
    private void Depart(long clanId, long playerId, long actorId, ChatKind kind, ClanNews news)
    {
        // Read before the delete, because the announcement still needs the role and the joining
        // time. Single throws if the player is not in this clan.
        var member = MembersOf(clanId).Single(member => member.PlayerId == playerId);
        var removed = Member(member, profiles.Of([playerId]));
        database.Execute("DELETE FROM members WHERE player_id = $1", playerId);
        news.Departures.Add((playerId, clanId));
        // MemberIds is called after the delete, so the message goes to those who remain and not to
        // the one who left.
        news.Tell(MemberIds(clanId), actorId, new() { ClanMemberRemoved = new() { Member = removed } });
        // The actor is named in the chat only for a kick. For other kinds the line concerns the
        // departed player alone.
        chat.Tell(clanId, kind, kind == ChatKind.Kick ? actorId : null, playerId, news);
    }

    /// <summary>Puts a player who is in no clan into one, ends the player's other requests and tells the members.</summary>
    private void Enter(long clanId, long playerId, string role, long actorId, ClanNews news)
    {
        // Must run before the delete below, which removes the rows it reads. The request to the
        // clan being entered is skipped here, so this loop tells only the other clans' answerers.
        foreach (var (requestId, otherClan) in RequestsBy(playerId).Where(request => request.ClanId != clanId))
            news.Tell(Answerers(otherClan), 0, new() { ClanInviteDeleted = new() { InviteId = requestId } });
        // Takes the request to this clan too, so a member has no request left waiting anywhere.
        database.Execute("DELETE FROM requests WHERE player_id = $1", playerId);
        database.Execute(
            "INSERT INTO members (player_id, clan_id, role, joined) VALUES ($1, $2, $3, $4)",
            playerId,
            clanId,
            role,
            Now
        );
        var joined = Member(new(playerId, role, Now), profiles.Of([playerId]));
        // The newcomer is already in the table by now and is filtered out, as the player's own
        // answer shows the clan.
        news.Tell(
            MemberIds(clanId).Where(member => member != playerId),
            actorId,
            new() { ClanMemberJoined = new() { Member = joined } }
        );
        // No actor is given, even when someone else's acceptance brought the player in.
        chat.Tell(clanId, ChatKind.Join, null, playerId, news);
    }

    /// <returns>The join error that applies, in the order in which the game reads them; none when the player may join.</returns>
    private ClanJoinError? JoinRefusal(long playerId, string clanId)
    {
        // The first failed test decides the answer: a player already in a clan hears that even if
        // the clan asked for does not exist.
        if (MembershipOf(playerId) is not null)
            return ClanJoinError.AlreadyInClan;
        if (ClanOf(clanId) is not { } clan)
            return ClanJoinError.ClanNotFound;
        // Needs the clan's numeric id, so it can come only after the clan has been found.
        if (DelayLeft(playerId, clan.Id) > 0)
            return ClanJoinError.ClanKickDelay;
        // With a limit of 30, a clan of 29 takes one more and a clan of 30 refuses.
        if (MemberCount(clan.Id) >= Rules.MemberLimit)
            return ClanJoinError.NoAvailableSpace;
        // Level problems are thrown instead of returned, so a caller must expect both ways of
        // refusal. Null means that these tests passed as well.
        RequireClanLevel(playerId);
        if (LevelOf(playerId) < clan.MinLevel)
            throw Refusals.WrongState($"This clan takes players from level {clan.MinLevel}.");
        return null;
    }

    /// <summary>The level of the player's last save, which must have opened clans.</summary>
    private void RequireClanLevel(long playerId)
    {
        // A player without a row counts as level 0, through LevelOf.
        if (LevelOf(playerId) < Rules.MinPlayerLevel)
            throw Refusals.WrongState($"Clans open at level {Rules.MinPlayerLevel}.");
    }

    /// <summary>
    /// Shared by Create and Update so that both hold to the same limits. Throws at the first
    /// setting that fails and returns the icon id, the one value that has to be unpacked from the
    /// attributes.
    /// </summary>
    private string CheckSettings(
        string lang,
        string description,
        ClanJoinType joinType,
        int minLevel,
        IReadOnlyCollection<DtoKeyValue> attributes
    )
    {
        ClanTexts.CheckDescription(description, Rules);
        ClanTexts.CheckId(lang, [.. Rules.Languages.Select(language => language.Id)], "language");
        // An enum field can carry a number that has no name, so the value is checked before it is
        // stored as an integer.
        if (!Enum.IsDefined(joinType))
            throw Refusals.Invalid("The join type is unknown.");
        // Only the ends of the range are tested. With listed levels 10, 20 and 30, a minimum of 25
        // passes and 31 is refused; with no listed levels, only 0 passes.
        if (minLevel < 0 || minLevel > Rules.MinLevels.DefaultIfEmpty(0).Max())
            throw Refusals.Invalid($"A clan's minimum level is 0 to {Rules.MinLevels.DefaultIfEmpty(0).Max()}.");
        // The count is tested first, so First always has an element to return.
        if (attributes.Count != 1 || attributes.First().Key != IconKey)
            throw Refusals.Invalid("A clan's attributes are its icon alone.");
        var icon = attributes.First().Value;
        ClanTexts.CheckId(icon, Rules.Logotypes, "icon");
        return icon;
    }

    // Views of the clans, as the one who asks sees them.

    private const string IconKey = "icon";

    /// <summary>
    /// The clan as its own member sees it. The viewer must already be in the clan, since Single
    /// throws otherwise, so Create and Join call this after Enter.
    /// </summary>
    private DtoMyClan MyClan(long clanId, long viewerId)
    {
        var clan = ClanOf(clanId)!;
        var members = ClanMembers(clanId);
        var role = members.Single(member => member.ShortProfile.Id == Text(viewerId)).Role;
        // Only the leader and moderators get the waiting requests; a participant gets an empty
        // list.
        var requests = ClanRoles.Answers(role) ? ClanInvites(clanId) : [];
        return new()
        {
            Id = Text(clan.Id),
            Name = clan.Name,
            Lang = clan.Lang,
            Desc = clan.Description,
            JoinType = clan.JoinType,
            MinLevel = clan.MinLevel,
            MaxMembersCount = Rules.MemberLimit,
            CurrentMembersCount = members.Count,
            ClientAttrs = { IconAttribute(clan.Icon) },
            Members = { members },
            Invites = { requests },
            ChatId = ClanChat.ChatIdOf(clanId),
            League = war.LeagueOf(clan.Id),
        };
    }

    private DtoShortClan ShortClan(ClanRow clan, long viewerId) => ShortClans([clan], viewerId)[0];

    /// <summary>Many clans as one viewer sees them, read together: a list is a few statements, not a few for each clan.</summary>
    private List<DtoShortClan> ShortClans(IReadOnlyList<ClanRow> clans, long viewerId)
    {
        // Skips the queries, which would have no ids to look for.
        if (clans.Count == 0)
            return [];
        var ids = database.Dialect.Ids(clans.Select(clan => clan.Id));
        // One row per clan. The CASE yields an id for the leader and null for the others, and max
        // ignores nulls: members 7 (leader), 9 and 12 give count 3 and leader 7. This relies on
        // each clan having members and a leader.
        var members = database
            .Query(
                $"""
                SELECT clan_id, count(*), max(CASE WHEN role = $2 THEN player_id END) FROM members
                WHERE {database.Dialect.AmongIds("clan_id", "$1")} GROUP BY clan_id
                """,
                row => (Clan: row.GetInt64(0), Count: row.GetInt32(1), Leader: row.GetInt64(2)),
                ids,
                ClanRoles.Leader
            )
            .ToDictionary(clan => clan.Clan);
        // Only the viewer's own delays. A clan without one is missing here and reads as 0 below,
        // which after subtracting the time is negative and is raised to 0.
        var delays = database
            .Query(
                $"SELECT clan_id, until FROM kick_delays WHERE player_id = $1 AND {database.Dialect.AmongIds("clan_id", "$2")}",
                row => (Clan: row.GetInt64(0), Until: row.GetInt64(1)),
                viewerId,
                ids
            )
            .ToDictionary(delay => delay.Clan, delay => delay.Until);
        var leaders = profiles.Of(members.Values.Select(clan => clan.Leader));
        var leagues = war.LeaguesOf(clans.Select(clan => clan.Id));
        // Built by walking the clans argument, so the order of the caller's query is kept.
        return
        [
            .. clans.Select(clan => new DtoShortClan
            {
                Id = Text(clan.Id),
                Name = clan.Name,
                Lang = clan.Lang,
                Desc = clan.Description,
                JoinType = clan.JoinType,
                MinLevel = clan.MinLevel,
                MaxMembersCount = Rules.MemberLimit,
                CurrentMembersCount = members[clan.Id].Count,
                ClientAttrs = { IconAttribute(clan.Icon) },
                Leader = leaders[members[clan.Id].Leader],
                League = leagues[clan.Id],
                DelaySecondsLeft = Math.Max(0, delays.GetValueOrDefault(clan.Id) - Now),
            }),
        ];
    }

    /// <summary>Clans with room that the player's level fits, the fullest first.</summary>
    private List<DtoShortClan> Recommended(long playerId) =>
        ShortClans(
            database.Query(
                $"""
                SELECT {ClanColumns} FROM clans c
                WHERE min_level <= $1 AND (SELECT count(*) FROM members WHERE clan_id = c.id) < $2
                ORDER BY (SELECT count(*) FROM members WHERE clan_id = c.id) DESC, id LIMIT $3
                """,
                ReadClan,
                LevelOf(playerId),
                Rules.MemberLimit,
                ListLimit
            ),
            playerId
        );

    /// <summary>
    /// Members in the order of MembersOf, with profiles and war scores each fetched once for the
    /// whole clan rather than per member.
    /// </summary>
    private List<DtoClanMember> ClanMembers(long clanId)
    {
        var members = MembersOf(clanId);
        var named = profiles.Of(members.Select(member => member.PlayerId));
        var scores = WarScoresOf(clanId);
        return
        [
            .. members.Select(member =>
            {
                var shown = Member(member, named);
                // A member without a settled delivery in that war is missing from the scores and
                // gets 0.
                shown.Score = scores.GetValueOrDefault(member.PlayerId);
                return shown;
            }),
        ];
    }

    /// <summary>
    /// What each member brought the clan in its latest war: the loads of theirs that have reached their road, which make the
    /// clan's score in the standings.
    /// </summary>
    private Dictionary<long, long> WarScoresOf(long clanId) =>
        database
            .Query(
                """
                SELECT d.player_id, d.load FROM war_deliveries d JOIN war_orders o ON o.id = d.order_id
                WHERE o.clan_id = $1 AND d.settled = 1 AND d.group_id = (SELECT max(group_id) FROM war_clans WHERE clan_id = $1)
                """,
                row => (Player: row.GetInt64(0), Load: row.GetInt64(1)),
                clanId.ToString(CultureInfo.InvariantCulture)
            )
            .GroupBy(delivery => delivery.Player)
            .ToDictionary(player => player.Key, player => player.Sum(delivery => delivery.Load));

    /// <summary>
    /// The profile must already be in the dictionary, or the lookup throws. Score is left unset:
    /// ClanMembers adds it, while the news about joining and leaving goes without.
    /// </summary>
    private static DtoClanMember Member(MemberRow member, Dictionary<long, DtoShortProfile> named) =>
        new()
        {
            ShortProfile = named[member.PlayerId],
            Role = member.Role,
            EntryTs = member.Joined,
        };

    private static DtoKeyValue IconAttribute(string icon) => new() { Key = IconKey, Value = icon };

    // Reading the tables.

    private (long ClanId, string Role)? MembershipOf(long playerId) =>
        database
            .Query<(long, string)?>(
                "SELECT clan_id, role FROM members WHERE player_id = $1",
                row => (row.GetInt64(0), row.GetString(1)),
                playerId
            )
            .FirstOrDefault();

    /// <summary>
    /// For actions that make sense only inside a clan; callers need no null check of their own.
    /// </summary>
    private (long ClanId, string Role) RequireMembership(long playerId) =>
        MembershipOf(playerId) ?? throw Refusals.WrongState("The player is in no clan.");

    /// <summary>
    /// Takes digits alone: "12" is looked up, while "-1", "+12" and " 12" give null, just like an
    /// id that no clan has.
    /// </summary>
    private ClanRow? ClanOf(string clanId) =>
        long.TryParse(clanId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? ClanOf(id) : null;

    private ClanRow? ClanOf(long clanId) =>
        database.Query($"SELECT {ClanColumns} FROM clans WHERE id = $1", ReadClan, clanId).FirstOrDefault();

    /// <summary>
    /// Earliest first. The player id settles equal joining times, so the order is the same on every
    /// read.
    /// </summary>
    private List<MemberRow> MembersOf(long clanId) =>
        database.Query(
            "SELECT player_id, role, joined FROM members WHERE clan_id = $1 ORDER BY joined, player_id",
            row => new MemberRow(row.GetInt64(0), row.GetString(1), row.GetInt64(2)),
            clanId
        );

    /// <summary>
    /// The query runs at the call, not when the result is walked, so whether a change shows depends
    /// on calling this before or after it.
    /// </summary>
    private IEnumerable<long> MemberIds(long clanId) => MembersOf(clanId).Select(member => member.PlayerId);

    /// <summary>The members who may accept and reject requests.</summary>
    private IEnumerable<long> Answerers(long clanId) =>
        MembersOf(clanId).Where(member => ClanRoles.Answers(member.Role)).Select(member => member.PlayerId);

    /// <summary>
    /// Throws if the clan has no leader, so a change of roles must leave one in place.
    /// </summary>
    private long LeaderOf(long clanId) =>
        database.Number("SELECT player_id FROM members WHERE clan_id = $1 AND role = $2", clanId, ClanRoles.Leader)!.Value;

    /// <summary>
    /// count(*) gives a row even when nothing matches, so an empty or unknown clan yields 0 and not
    /// null.
    /// </summary>
    private int MemberCount(long clanId) => (int)database.Number("SELECT count(*) FROM members WHERE clan_id = $1", clanId)!;

    /// <summary>
    /// Read from the players table, with 0 for an unknown player, which fails any check for a
    /// positive level.
    /// </summary>
    private long LevelOf(long playerId) => database.Number("SELECT level FROM players WHERE id = $1", playerId) ?? 0;

    /// <summary>
    /// Seconds still to wait. With until at 5000 and the time at 4900 it is 100; past 5000, or
    /// without a row, it is 0. An expired row therefore no longer bars anyone.
    /// </summary>
    private long DelayLeft(long playerId, long clanId) =>
        Math.Max(
            0,
            (database.Number("SELECT until FROM kick_delays WHERE player_id = $1 AND clan_id = $2", playerId, clanId) ?? 0) - Now
        );

    /// <summary>
    /// The indexes follow ClanColumns, so it fits only queries that select exactly that list.
    /// </summary>
    private static ClanRow ReadClan(DbDataReader row) =>
        new(
            row.GetInt64(0),
            row.GetString(1),
            row.GetString(2),
            row.GetString(3),
            row.GetString(4),
            (ClanJoinType)row.GetInt32(5),
            row.GetInt32(6)
        );

    /// <summary>
    /// Ids travel to clients as strings. This form is plain digits, which ClanOf can read back.
    /// </summary>
    private static string Text(long id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Returns the exception for the caller to throw, so the compiler sees that the path ends
    /// there.
    /// </summary>
    private static RpcException NotAllowed() =>
        Refusals.WrongState("The player's role does not allow this.", DtoErrorCode.Restricted);
}
