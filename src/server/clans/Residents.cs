/*
 * Inserts clans, their members, clanless residents and past chat messages in one transaction, and
 * does nothing if residents already exist. SeedOnce runs AddClan for each clan of the
 * ResidentBook, which creates members through AddResident and then writes their chat, and
 * afterwards adds the clanless ones. One seeded Random and one set of used names pass through all
 * of it, so adding, removing or reordering a draw changes what comes after it.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Quarrin.Server;

/// <summary>
/// Fills a new database with resident clans: players of the server's own, with their members and a chat history, so that
/// a player alone on the built-in backend has clans to find. Residents sign in never; they only answer and ask.
/// </summary>
internal sealed class Residents(Database database, ClanChat chat, Catalog catalog, LocalBackendOptions options)
{
    // The same residents on every new database, whatever the day.
    private const int Seed = 1829;
    /// <summary>
    /// The base number of messages in a clan's chat; WriteHistory adds 0 to 30, and two more for
    /// events.
    /// </summary>
    private const int MinHistory = 100;
    private static readonly TimeSpan HistoryTime = TimeSpan.FromDays(3);

    private ClanRules Rules => catalog.Clans;

    public void SeedOnce() =>
        database.InTransaction(() =>
        {
            // One resident is enough to count as seeded. The check shares the transaction with the
            // inserts.
            if (database.Number("SELECT count(*) FROM residents") > 0)
                return;

            var random = new Random(Seed);
            var now = options.Clock.GetUtcNow();
            var names = new HashSet<string>();
            for (var index = 0; index < ResidentBook.Clans.Length; index++)
                AddClan(ResidentBook.Clans[index], index, random, now, names);
            // Starting at the highest listed minimum lets these residents meet the lower ones too.
            // Being in no clan, they are the ones AskAsResident can choose from.
            foreach (var language in ResidentBook.Names.Keys)
                for (var wanderer = 0; wanderer < ResidentBook.Wanderers; wanderer++)
                    AddResident(language, LevelFrom(Rules.MinLevels.DefaultIfEmpty(1).Max(), random), random, now, names);
        });

    private void AddClan(ResidentClan clan, int index, Random random, DateTimeOffset now, HashSet<string> names)
    {
        // Leaves a clan alone that already has this name. No members are created for the skipped
        // one.
        if (database.Number("SELECT 1 FROM clans WHERE folded_name = $1", ClanTexts.Folded(clan.Name)) is not null)
            return;

        // The rank is an index into the listed minimums, cut to the last: rank 5 in a list of
        // three takes the third. An empty list gives 0.
        var minLevel = Rules.MinLevels.Count == 0 ? 0 : Rules.MinLevels[Math.Min(clan.MinLevelRank, Rules.MinLevels.Count - 1)];
        // The first clan is 30 days old and each next one a day older.
        var founded = now - TimeSpan.FromDays(30 + index);
        var clanId = database
            .Number(
                """
                INSERT INTO clans (name, folded_name, icon, lang, description, join_type, min_level, created)
                VALUES ($1, $2, $3, $4, $5, $6, $7, $8) RETURNING id
                """,
                clan.Name,
                ClanTexts.Folded(clan.Name),
                Rules.Logotypes.Count == 0 ? "ClanLogo_1" : Rules.Logotypes[index % Rules.Logotypes.Count],
                LanguageId(clan.Language),
                clan.Description,
                (int)clan.JoinType,
                minLevel,
                founded.ToUnixTimeSeconds()
            )!
            .Value;

        // A size of 0 in the book stands for a full clan, and larger sizes are cut to the limit.
        var size = clan.Members == 0 ? Rules.MemberLimit : Math.Min(clan.Members, Rules.MemberLimit);
        // Integer division: 23 members allow 4 moderators, fewer than 5 allow none.
        var moderators = Math.Min(Rules.ModeratorLimit, size / 5);
        List<long> members = [];
        for (var rank = 0; rank < size; rank++)
        {
            var playerId = AddResident(clan.Language, LevelFrom(minLevel, random), random, now, names);
            var role =
                rank == 0 ? ClanRoles.Leader
                : rank <= moderators ? ClanRoles.Moderator
                : ClanRoles.Participant;
            // 1 to 623 hours after the founding, which is under 26 days. As the clan is at least
            // 30 days old, nobody joins in the future, and the leader stays the earliest.
            var joined = rank == 0 ? founded : founded + TimeSpan.FromHours(random.Next(1, 24 * 26));
            database.Execute(
                "INSERT INTO members (player_id, clan_id, role, joined) VALUES ($1, $2, $3, $4)",
                playerId,
                clanId,
                role,
                joined.ToUnixTimeSeconds()
            );
            // Kept in order of rank, which WriteHistory uses: the leader is first, then the
            // moderators.
            members.Add(playerId);
        }
        WriteHistory(clanId, clan.Language, members, moderators, random, now);
    }

    /// <summary>Some days of talk, with a newcomer and a promotion among it.</summary>
    private void WriteHistory(long clanId, string language, List<long> members, int moderators, Random random, DateTimeOffset now)
    {
        var lines = ResidentBook.Lines[language];
        // Two places more than lines, for the two events.
        var count = MinHistory + random.Next(0, 31) + 2;
        // Spreads the messages over three days less ten minutes. For 102 messages a step is about
        // 42 minutes, and the random shift below stays under half a step, so times keep rising and
        // the last falls before now.
        var step = (HistoryTime - TimeSpan.FromMinutes(10)) / count;
        for (var message = 0; message < count; message++)
        {
            var sent = now - HistoryTime + step * (message + random.NextDouble() / 2);
            var author = members[random.Next(members.Count)];
            // Needs a second member, so that the newcomer is not the leader. The promotion needs a
            // moderator, who is then members[1]. Where a condition fails, an ordinary line fills
            // the place.
            if (message == 5 && members.Count > 1)
                chat.Record(clanId, sent, ChatKind.Join, null, members[^1], null);
            else if (message == 20 && moderators > 0)
                chat.Record(clanId, sent, ChatKind.SetRole, members[0], members[1], null, ClanRoles.Moderator);
            else
                chat.Record(clanId, sent, ChatKind.Text, author, null, lines[random.Next(lines.Length)]);
        }
    }

    /// <summary>
    /// The language is a key of ResidentBook.Names. Returns the id of the new player.
    /// </summary>
    private long AddResident(string language, int level, Random random, DateTimeOffset now, HashSet<string> names)
    {
        var pool = ResidentBook.Names[language];
        string name;
        // Add returns false for a name already used, and another is drawn. One first name has 117
        // forms (1 plain, 90 with a number, 26 with a letter), so the pool must be large enough
        // for the residents or the loop cannot end.
        do
        {
            var first = pool[random.Next(pool.Length)];
            name = random.Next(3) switch
            {
                0 => first,
                1 => first + random.Next(10, 100).ToString(CultureInfo.InvariantCulture),
                _ => first + "_" + (char)('A' + random.Next(26)),
            };
        } while (!names.Add(name));

        // Between five minutes and just under three days ago.
        var lastSeen = now - TimeSpan.FromMinutes(random.Next(5, (int)HistoryTime.TotalMinutes));
        // A secret's fingerprint that no secret has: a resident cannot be signed in as.
        var playerId = database
            .Number(
                """
                INSERT INTO players (secret_fingerprint, sealed_secret, nickname, level, revision, last_seen)
                VALUES ($1, $2, $3, $4, 1, $5) RETURNING id
                """,
                RandomNumberGenerator.GetBytes(32),
                Array.Empty<byte>(),
                name,
                level,
                lastSeen.ToUnixTimeSeconds()
            )!
            .Value;
        // This row is what makes the player a resident. It keeps the short language code, which
        // AskAsResident compares with "ru" or "en", not the clan's language id.
        database.Execute("INSERT INTO residents (player_id, lang) VALUES ($1, $2)", playerId, language);

        // One region more for every ten levels: level 9 has 1, level 25 has 3. Take stops at the
        // end of the list.
        var regions = Rules.Regions.Take(1 + level / 10);
        string[][] attributes =
        [
            ["avatar", Rules.Avatars.Count == 0 ? "" : Rules.Avatars[random.Next(Rules.Avatars.Count)]],
            ["experience", ExperienceAt(level, random).ToString(CultureInfo.InvariantCulture)],
            ["completed_regions", string.Join(",", regions)],
        ];
        // Names no columns, so the values must follow the table's own order.
        foreach (var pair in attributes)
            database.Execute("INSERT INTO attributes VALUES ($1, $2, $3)", playerId, pair[0], pair[1]);
        return playerId;
    }

    /// <summary>A level from the given one up, within the game's levels: the game shows no profile beyond them.</summary>
    private int LevelFrom(int lowest, Random random)
    {
        // Without a level table, a span of eleven levels: 10 gives 10 to 20.
        if (Rules.Levels.Count == 0)
            return Math.Max(1, lowest) + random.Next(0, 11);
        var top = Rules.Levels.Max(row => row.Level);
        // The lower end is held within the table so that it cannot pass the upper one: 40 with a
        // top of 30 gives 30. Next excludes its upper bound, hence the added one.
        return random.Next(Math.Clamp(lowest, 1, top), top + 1);
    }

    /// <summary>Some of what the level asks for the next.</summary>
    private int ExperienceAt(int level, Random random)
    {
        // A level missing from the table gives 0 here, and 500 is used instead. The draw stays
        // below the amount needed.
        var needed = Rules.Levels.FirstOrDefault(row => row.Level == level).Experience;
        return random.Next(0, needed > 0 ? needed : 500);
    }

    /// <summary>The configuration's language of the locale, or the id that the game's own rows would give it.</summary>
    private string LanguageId(string code)
    {
        var locale = code == "ru" ? "Russian" : "English";
        // The fallback keeps the code as its ending, and SpeaksRussian recognises "_ru" by that
        // when the language is not in the rules.
        return Rules.Languages.FirstOrDefault(language => language.LocaleId == locale)?.Id ?? "ClanLanguage_" + code;
    }
}
