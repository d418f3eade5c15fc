/*
 * Runs the registration stage of the clan war: players report progress on quests and claim
 * completed ones, and the points go to their clan's score for the season. Progress and Claim first
 * pass InStage, which refuses other stages and gives the season that keys the rows they touch.
 * Counts and claims live in war_quests per player, totals in war_scores per clan, so progress
 * stays with the player while points go to the clan they are in when claiming.
 */
namespace Quarrin.Server;

internal sealed partial class ClanWar
{
    /// <summary>
    /// A clan of one needs 20 points and a clan of five 20 + 2 * 4 = 28, but if the quests' rewards
    /// add up to 24, the clan of five needs only 24.
    /// </summary>
    private const int BaseRequirement = 20;
    private const int RequirementPerMember = 2;

    /// <summary>Grows with the clan, but never beyond what one player's quests give.</summary>
    public int RequiredScores(int members) =>
        Math.Min(
            Rules.Quests.Sum(quest => Math.Max(0, quest.RewardCount)),
            BaseRequirement + RequirementPerMember * Math.Max(0, members - 1)
        );

    /// <summary>
    /// Without a clan the player sees a score of 0, the requirement of a single member and the
    /// rewards of the lowest league.
    /// </summary>
    private DtoClanRegistration Registration(long playerId, long? clanId, WarMoment now) =>
        new()
        {
            SeasonId = now.SeasonId,
            CurrentClanScores = clanId is { } clan ? ScoreOf(clan, now.Season) : 0,
            RequiredScores = RequiredScores(clanId is { } c ? MemberCount(c) : 1),
            Quests = { Quests(playerId, now.Season) },
            EventStartSecondsLeft = now.Left,
            Rewards = { RewardsFor(1, clanId is { } l ? LeagueOf(l) : Lowest) },
        };

    public DtoProcessClanRegistrationQuest.Types.Response Progress(long playerId, string questId, int increment)
    {
        var now = InStage(WarStage.Registration);
        var quest = QuestRow(questId);
        if (increment is <= 0 or > MaxAmount)
            throw Refusals.Invalid($"A quest counts 1 to {MaxAmount} actions at a time.");
        // An order finished or a mine of a currency is one event, and the game reports each on its own.
        if (quest.CountsEvents && increment != 1)
            throw Refusals.Invalid("This quest counts one event at a time.");
        // Must come before the reply is built: Quests leaves claimed quests out, so Single below
        // would throw for one.
        if (Claimed(playerId, now.Season, questId))
            throw Refusals.WrongState("This quest has been claimed.");
        // Both branches cap the count at the limit, for a first report as for a later one: with a
        // limit of 10 and 8 stored, a report of 5 leaves 10.
        database.Execute(
            $"""
            INSERT INTO war_quests (player_id, season, quest_id, actions) VALUES ($1, $2, $3, {database.Dialect.Least}($4, $5))
            ON CONFLICT (player_id, season, quest_id) DO UPDATE SET actions = {database.Dialect.Least}(war_quests.actions + $4, $5)
            """,
            playerId,
            now.Season,
            questId,
            increment,
            quest.ActionLimit
        );
        return new() { Quest = Quests(playerId, now.Season).Single(listed => listed.Id == questId) };
    }

    /// <summary>A completed quest pays its points to the player's clan once, and leaves the list.</summary>
    public DtoClaimClanRegistrationQuest.Types.Response Claim(long playerId, string questId, ClanNews news)
    {
        var now = InStage(WarStage.Registration);
        var quest = QuestRow(questId);
        var clanId = ClanOf(playerId) ?? throw Refusals.WrongState("The player is in no clan.");
        // One query covers three refusals: no row yet, already claimed, or a count below the
        // limit.
        var done = database.Number(
            "SELECT 1 FROM war_quests WHERE player_id = $1 AND season = $2 AND quest_id = $3 AND claimed = 0 AND actions >= $4",
            playerId,
            now.Season,
            questId,
            quest.ActionLimit
        );
        if (done is null)
            throw Refusals.WrongState("This quest is not completed, or has been claimed.");
        // This flag makes the query above find nothing the next time, so the points are paid once.
        // The reply's list is built afterwards and no longer holds the quest.
        database.Execute(
            "UPDATE war_quests SET claimed = 1 WHERE player_id = $1 AND season = $2 AND quest_id = $3",
            playerId,
            now.Season,
            questId
        );
        var score = AddScore(clanId, now.Season, quest.RewardCount, playerId, news);
        return new() { Quests = { Quests(playerId, now.Season) }, CurrentClanScores = score };
    }

    /// <summary>Adds registration points to a clan and tells its other members the new total.</summary>
    public int AddScore(long clanId, long season, long points, long actorId, ClanNews news)
    {
        database.Execute(
            $"""
            INSERT INTO war_scores (clan_id, season, score) VALUES ($1, $2, {Clamped("$3")})
            ON CONFLICT (clan_id, season) DO UPDATE SET score = {Clamped("war_scores.score + $3")}
            """,
            clanId,
            season,
            points
        );
        // Read back rather than added up, since the clamp may have stored less than the sum.
        var score = ScoreOf(clanId, season);
        news.Tell(MembersOf(clanId), actorId, new() { ClanExpRegScoresChanged = new() { UpdatedCount = score } });
        return score;
    }

    /// <summary>The value, kept within what a score may be.</summary>
    private string Clamped(string value) => $"{database.Dialect.Greatest}(0, {database.Dialect.Least}({value}, 2147483647))";

    /// <summary>
    /// A clan without a row has 0. The cast loses nothing for totals that AddScore wrote, as it
    /// keeps them between 0 and 2147483647.
    /// </summary>
    private int ScoreOf(long clanId, long season) =>
        (int)(database.Number("SELECT score FROM war_scores WHERE clan_id = $1 AND season = $2", clanId, season) ?? 0);

    /// <summary>
    /// Runs its query only when enumerated, so callers see the rows as they stand then. The rules
    /// decide the list and its order: a quest without a row counts 0 actions, and a row whose quest
    /// is not configured is ignored.
    /// </summary>
    private IEnumerable<DtoClanRegistrationQuest> Quests(long playerId, long season)
    {
        var counted = database
            .Query(
                "SELECT quest_id, actions, claimed FROM war_quests WHERE player_id = $1 AND season = $2",
                row => (Id: row.GetString(0), Actions: row.GetInt64(1), Claimed: row.GetInt64(2) != 0),
                playerId,
                season
            )
            .ToDictionary(quest => quest.Id);
        foreach (var quest in Rules.Quests)
        {
            var (_, actions, claimed) = counted.GetValueOrDefault(quest.Id, (quest.Id, 0, false));
            if (claimed)
                continue;
            yield return new()
            {
                Id = quest.Id,
                CurrentActionsCount = (int)actions,
                Status =
                    actions >= quest.ActionLimit
                        ? DtoClanRegistrationQuest.Types.QuestStatus.Completed
                        : DtoClanRegistrationQuest.Types.QuestStatus.New,
            };
        }
    }

    private bool Claimed(long playerId, long season, string questId) =>
        database.Number(
            "SELECT claimed FROM war_quests WHERE player_id = $1 AND season = $2 AND quest_id = $3",
            playerId,
            season,
            questId
        )
            is 1;

    private WarQuest QuestRow(string questId) =>
        Rules.Quests.FirstOrDefault(quest => quest.Id == questId) ?? throw Refusals.NotFound();

    /// <summary>
    /// With no season configured Moment gives null, and the call is refused like one in the wrong
    /// stage. CloseEndedSeasons runs before the caller reads or writes anything.
    /// </summary>
    private WarMoment InStage(WarStage stage)
    {
        if (clock.Moment() is { } now && now.Stage == stage)
        {
            CloseEndedSeasons(now.Now);
            return now;
        }
        throw Refusals.WrongState($"The clan war is not in its {stage.ToString().ToLowerInvariant()} stage.");
    }
}
