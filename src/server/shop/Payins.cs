namespace Quarrin.Server;

// Stored by number.
internal enum PayinState
{
    Pending = 0,
    Canceled = 1,
    Paid = 2,
    Claimed = 3,
}

/// <summary>One pay-in. Once it is paid, its id is also the id of its reward.</summary>
internal sealed record Payin(int Id, string Sku, PayinState State);

/// <summary>The stand-in payment provider's books: pay-ins, from their page to the claim of their reward.</summary>
internal sealed class Payins(Database database, Vault vault)
{
    /// <returns>The token that addresses its page.</returns>
    public string Start(long playerId, string sku) =>
        database.InTransaction(() =>
        {
            // The game follows only its latest pay-in, so the page of an abandoned one must not take a payment.
            database.Execute(
                "UPDATE payins SET state = $2 WHERE player_id = $1 AND state = $3",
                playerId,
                PayinState.Canceled,
                PayinState.Pending
            );
            var token = Vault.NewToken();
            database.Execute(
                "INSERT INTO payins (player_id, token_fingerprint, sku, state) VALUES ($1, $2, $3, $4)",
                playerId,
                vault.Fingerprint(token),
                sku,
                PayinState.Pending
            );
            return token;
        });

    public Payin? Find(string token) =>
        Read("SELECT id, sku, state FROM payins WHERE token_fingerprint = $1", vault.Fingerprint(token)).FirstOrDefault();

    public Payin? Latest(long playerId) =>
        Read("SELECT id, sku, state FROM payins WHERE player_id = $1 ORDER BY id DESC LIMIT 1", playerId).FirstOrDefault();

    /// <summary>Only the first decision counts.</summary>
    public void Decide(string token, bool paid) =>
        database.Execute(
            "UPDATE payins SET state = $2 WHERE token_fingerprint = $1 AND state = $3",
            vault.Fingerprint(token),
            paid ? PayinState.Paid : PayinState.Canceled,
            PayinState.Pending
        );

    public List<Payin> Unclaimed(long playerId) =>
        Read("SELECT id, sku, state FROM payins WHERE player_id = $1 AND state = $2 ORDER BY id", playerId, PayinState.Paid);

    /// <returns>Those of the rewards that were this player's and still unclaimed.</returns>
    public List<Payin> Claim(long playerId, IReadOnlyCollection<int> rewardIds) =>
        database.InTransaction(() =>
        {
            var claimed = Unclaimed(playerId).FindAll(payin => rewardIds.Contains(payin.Id));
            foreach (var payin in claimed)
                database.Execute("UPDATE payins SET state = $2 WHERE id = $1", payin.Id, PayinState.Claimed);
            return claimed;
        });

    private List<Payin> Read(string sql, params object[] arguments) =>
        database.Query(sql, row => new Payin(row.GetInt32(0), row.GetString(1), (PayinState)row.GetInt32(2)), arguments);
}
