namespace Quarrin.Server;

/// <summary>What residents do: their leaders answer requests, and residents without a clan ask to join new ones.</summary>
internal sealed partial class Clans
{
    public List<long> RequestsDueForResidents() =>
        database.Query("SELECT id FROM requests WHERE answer_due <= $1 ORDER BY id", row => row.GetInt64(0), Now);

    public List<long> ClansDueForResidents() =>
        database.Query("SELECT id FROM clans WHERE resident_request_due <= $1 ORDER BY id", row => row.GetInt64(0), Now);

    /// <summary>The leader of a resident clan takes the request while there is room, and turns it down when full.</summary>
    public void AnswerAsResidents(long requestId, ClanNews news)
    {
        // Once only, whichever process gets to it first.
        if (database.Execute("UPDATE requests SET answer_due = NULL WHERE id = $1 AND answer_due IS NOT NULL", requestId) == 0)
            return;
        // A clan that a player has come to lead answers for itself.
        if (RequestOf(Text(requestId)) is not { } request || !IsResidents(request.ClanId))
            return;
        var leader = LeaderOf(request.ClanId);
        if (MemberCount(request.ClanId) >= Rules.MemberLimit)
            Reject(leader, Text(requestId), news);
        else
            Accept(leader, Text(requestId), news);
        Seen(leader);
    }

    /// <summary>
    /// A resident in no clan, at the clan's level, asks to join it: one of its language if there is one, and the one with
    /// the fewest requests waiting.
    /// </summary>
    public void AskAsResident(long clanId, ClanNews news)
    {
        if (
            database.Execute(
                "UPDATE clans SET resident_request_due = NULL WHERE id = $1 AND resident_request_due IS NOT NULL",
                clanId
            ) == 0
        )
            return;
        if (ClanOf(clanId) is not { } clan)
            return;
        var asker = database.Number(
            """
            SELECT r.player_id FROM residents r JOIN players p ON p.id = r.player_id
            WHERE NOT EXISTS (SELECT 1 FROM members WHERE player_id = r.player_id)
                AND NOT EXISTS (SELECT 1 FROM kick_delays WHERE player_id = r.player_id AND clan_id = $1)
                AND p.level >= $2
            ORDER BY r.lang = $3 DESC, (SELECT count(*) FROM requests WHERE player_id = r.player_id), r.player_id
            LIMIT 1
            """,
            clanId,
            clan.MinLevel,
            SpeaksRussian(clan.Lang) ? "ru" : "en"
        );
        if (asker is null || clan.JoinType != ClanJoinType.InviteToClan)
            return;
        Request(asker.Value, Text(clanId), news);
        Seen(asker.Value);
    }

    private bool SpeaksRussian(string languageId) =>
        Rules.Languages.FirstOrDefault(language => language.Id == languageId) is { } known
            ? known.LocaleId == "Russian"
            : languageId.EndsWith("_ru", StringComparison.Ordinal);

    private void Seen(long residentId) => database.Execute("UPDATE players SET last_seen = $2 WHERE id = $1", residentId, Now);
}
