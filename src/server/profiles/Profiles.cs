using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using NicknameVerdict = Orvane.ZodiDovovodez.Meta.Protocol.DtoCheckNicknameResponse.Types.DtoError;

namespace Quarrin.Server;

internal sealed record StoredProfile(DtoBaseProfile Profile, string Save, int SaveVersion)
{
    public DtoGetProfileData.Types.Response ToProfileData() =>
#pragma warning disable CS0612 // The game reads the deprecated version field.
        new()
        {
            Profile = Profile,
            Persistent = Save,
            ProfileVersion = SaveVersion,
        };
#pragma warning restore CS0612
}

/// <summary>What a player keeps on the server: the save, the nickname and the attributes.</summary>
internal sealed partial class Profiles(Database database, Catalog catalog)
{
    private const int MinNicknameLength = 2;
    private const int MaxNicknameLength = 20;
    private const int MaxAttributes = 32;
    private const int MaxKeyLength = 64;
    private const int MaxValueLength = 4096;

    public StoredProfile Get(long playerId) =>
        database.InTransaction(() =>
        {
            var id = playerId.ToString(CultureInfo.InvariantCulture);
            var attributes = database.Query(
                "SELECT key, value FROM attributes WHERE player_id = $1 ORDER BY key",
                row => new DtoKeyValue { Key = row.GetString(0), Value = row.GetString(1) },
                playerId
            );
            var (name, save, version) = database
                .Query(
                    "SELECT coalesce(nickname, 'Player#' || id), save, save_version FROM players WHERE id = $1",
                    row => (row.GetString(0), row.GetString(1), row.GetInt32(2)),
                    playerId
                )
                .Single();
            return new StoredProfile(
                new()
                {
                    Id = id,
                    Name = name,
                    ClientRevision = version,
                    Attributes = { attributes },
                },
                save,
                version
            );
        });

    public void Save(long playerId, string save, int version, long level, IReadOnlyList<DtoKeyValue> attributes)
    {
        if (version < 0 || level < 0)
            throw Refusals.Invalid("The version and the level of a save cannot be negative.");
        CheckLevel(save, level);

        database.InTransaction(() =>
        {
            // What the clan war took from the wallet counts against the save that it read, and the new save holds it.
            database.Execute("DELETE FROM spent_since_save WHERE player_id = $1", playerId);
            database.Execute(
                // What others see of a player carries a revision, which grows when any of it changes.
                "UPDATE players SET save = $2, save_version = $3, level = $4, revision = revision + CASE WHEN level <> $4 THEN 1 ELSE 0 END WHERE id = $1",
                playerId,
                save,
                version,
                level
            );
            MergeAttributes(playerId, attributes);
        });
    }

    /// <summary>
    /// The level decides which clans a player may found and join, so it must be one that the game has, and the save's own: the
    /// game sends the level that its wallet holds.
    /// </summary>
    private void CheckLevel(string save, long level)
    {
        if (catalog.Clans.Levels.Count > 0 && level > catalog.Clans.Levels.Max(row => row.Level))
            throw Refusals.Invalid("The game has no such level.");
        var state = SavedState.Read(save, given: true);
        if (state.HasWallet && state.Held(LevelCurrency) != level)
            throw Refusals.Invalid("The level differs from the one in the save.");
    }

    private const string LevelCurrency = "Level";

    public void MergeAttributes(long playerId, IReadOnlyList<DtoKeyValue> attributes)
    {
        if (attributes.Count > MaxAttributes)
            throw TooManyAttributes();
        if (attributes.Any(pair => pair.Key.Length is 0 or > MaxKeyLength || pair.Value.Length > MaxValueLength))
            throw Refusals.Invalid(
                $"An attribute has a key of 1 to {MaxKeyLength} characters and a value of at most {MaxValueLength}."
            );

        database.InTransaction(() =>
        {
            var changed = 0;
            foreach (var pair in attributes)
                changed += database.Execute(
                    """
                    INSERT INTO attributes VALUES ($1, $2, $3)
                    ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value WHERE attributes.value <> excluded.value
                    """,
                    playerId,
                    pair.Key,
                    pair.Value
                );
            if (changed > 0)
                database.Execute("UPDATE players SET revision = revision + 1 WHERE id = $1", playerId);
            if (database.Number("SELECT count(*) FROM attributes WHERE player_id = $1", playerId) > MaxAttributes)
                throw TooManyAttributes();
        });
    }

    /// <summary>
    /// The form in which a nickname is checked, stored and compared: without the spaces around it, and in composed form, so that
    /// names that look the same are the same name.
    /// </summary>
    public static string Normalised(string nickname) => nickname.Trim().Normalize(NormalizationForm.FormC);

    public NicknameVerdict CheckNickname(long playerId, string nickname)
    {
        nickname = Normalised(nickname);
        if (nickname.Length < MinNicknameLength || !nickname.EnumerateRunes().Any(Rune.IsLetterOrDigit))
            return NicknameVerdict.ShortName;
        if (nickname.Length > MaxNicknameLength)
            return NicknameVerdict.LongName;
        if (ForbiddenCharacter().IsMatch(nickname))
            return NicknameVerdict.BadSymbols;

        var holder = database.Number(
            "SELECT id FROM players WHERE folded_nickname = $1 AND id <> $2",
            Folded(nickname),
            playerId
        );
        return holder is null ? NicknameVerdict.Ok : NicknameVerdict.AlreadyUsed;
    }

    /// <summary>Changes the nickname if the verdict, which it returns, is OK.</summary>
    public NicknameVerdict ChangeNickname(long playerId, string nickname) =>
        database.InTransaction(() =>
        {
            var verdict = CheckNickname(playerId, nickname);
            if (verdict == NicknameVerdict.Ok)
                database.Execute(
                    "UPDATE players SET nickname = $2, folded_nickname = $3, revision = revision + 1 WHERE id = $1",
                    playerId,
                    Normalised(nickname),
                    Folded(Normalised(nickname))
                );
            return verdict;
        });

    // Names that differ only in case count as the same name.
    private static string Folded(string nickname) => nickname.ToUpperInvariant();

    private static RpcException TooManyAttributes() => Refusals.Invalid($"A profile has at most {MaxAttributes} attributes.");

    // "#" is among them, so nobody can take another player's default name.
    [GeneratedRegex(@"[^\p{L}\p{Mn}\p{Nd} !?_\-.@\u061F]")]
    private static partial Regex ForbiddenCharacter();
}
