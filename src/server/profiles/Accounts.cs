using System.Net;

namespace Quarrin.Server;

/// <summary>Who is who: players with their secrets and sign-in identities.</summary>
internal sealed class Accounts(Database database, Vault vault, SignUpLimit signUps)
{
    private const int MaxIdentities = 16;
    private const int MaxUidLength = 4096;

    // A new profile brings one identity for each platform at most, each of the length that a platform gives. The wider bounds above
    // stay for looking up and linking, which players made before these bounds may still need.
    private const int MaxNewIdentities = 4;
    private const int MaxNewUidLength = 256;

    public long? FindBySecret(string secret) =>
        database.Number("SELECT id FROM players WHERE secret_fingerprint = $1", vault.Fingerprint(secret));

    public long? FindByIdentity(DtoIdentity? identity)
    {
        var valid = Validated(identity);
        return database.Number(
            "SELECT player_id FROM identities WHERE platform = $1 AND uid_fingerprint = $2",
            (int)valid.PlatformName,
            vault.Fingerprint(valid.Uid)
        );
    }

    /// <summary>The first known identity decides; if none is known, a new player gets them all, within the address's limit.</summary>
    public long FindOrCreate(IReadOnlyList<DtoIdentity> identities, IPAddress? from = null)
    {
        if (identities.Count is 0 or > MaxIdentities)
            throw Refusals.Invalid($"A profile needs 1 to {MaxIdentities} identities.");
        foreach (var identity in identities)
            Validated(identity);

        // The address's allowance is counted once, however often the transaction runs.
        var admitted = false;
        return database.InTransaction(() =>
            identities.Select(FindByIdentity).FirstOrDefault(id => id is not null) ?? SignUp(identities, from, ref admitted)
        );
    }

    /// <returns>False when the identity is another player's.</returns>
    public bool Link(long playerId, DtoIdentity? identity) =>
        database.InTransaction(() =>
        {
            var valid = Validated(identity);
            if (FindByIdentity(valid) is { } owner)
                return owner == playerId;
            if (database.Number("SELECT count(*) FROM identities WHERE player_id = $1", playerId) >= MaxIdentities)
                throw Refusals.Invalid($"A profile has at most {MaxIdentities} identities.");

            database.Execute(
                "INSERT INTO identities (player_id, platform, uid_fingerprint, sealed_uid) VALUES ($1, $2, $3, $4)",
                playerId,
                (int)valid.PlatformName,
                vault.Fingerprint(valid.Uid),
                vault.Seal(valid.Uid)
            );
            return true;
        });

    public string SecretOf(long playerId) =>
        database
            .Query("SELECT sealed_secret FROM players WHERE id = $1", row => vault.Unseal(row.GetFieldValue<byte[]>(0)), playerId)
            .Single();

    public List<DtoIdentity> IdentitiesOf(long playerId) =>
        database.Query(
            "SELECT platform, sealed_uid FROM identities WHERE player_id = $1 ORDER BY id",
            row => new DtoIdentity
            {
                PlatformName = (DtoIdentity.Types.Platform)row.GetInt32(0),
                Uid = vault.Unseal(row.GetFieldValue<byte[]>(1)),
            },
            playerId
        );

    /// <summary>Removes the player and all that is kept for them.</summary>
    public bool Remove(long playerId) => database.Execute("DELETE FROM players WHERE id = $1", playerId) > 0;

    private long SignUp(IReadOnlyList<DtoIdentity> identities, IPAddress? from, ref bool admitted)
    {
        var distinct = identities.DistinctBy(identity => (identity.PlatformName, identity.Uid)).ToList();
        if (distinct.Count > MaxNewIdentities || distinct.Any(identity => identity.Uid.Length > MaxNewUidLength))
            throw Refusals.Invalid(
                $"A new profile has at most {MaxNewIdentities} identities, each of at most {MaxNewUidLength} characters."
            );
        if (!admitted)
            signUps.Admit(from);
        admitted = true;
        return Create(distinct);
    }

    private long Create(IReadOnlyList<DtoIdentity> identities)
    {
        var secret = Vault.NewToken();
        var playerId = database
            .Number(
                "INSERT INTO players (secret_fingerprint, sealed_secret) VALUES ($1, $2) RETURNING id",
                vault.Fingerprint(secret),
                vault.Seal(secret)
            )!
            .Value;
        foreach (var identity in identities)
            Link(playerId, identity);
        return playerId;
    }

    // An unknown platform would come back from GetIdentities and fail every later start of that player's game.
    private static DtoIdentity Validated(DtoIdentity? identity) =>
        identity is { Uid.Length: > 0 and <= MaxUidLength } && Enum.IsDefined(identity.PlatformName)
            ? identity
            : throw Refusals.Invalid($"An identity needs a known platform and a uid of 1 to {MaxUidLength} characters.");
}
