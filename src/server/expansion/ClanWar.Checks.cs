namespace Quarrin.Server;

/// <summary>
/// What a player does in the war must fit his state on the server: the locomotives and the wallet of his last save, less what
/// the war has taken from that wallet since. The game sends its save before a call that this reads, so an honest game's
/// state is never older than the call.
/// </summary>
internal sealed partial class ClanWar
{
    /// <summary>The hard currency of the game's wallet, in which skipping a wait is paid.</summary>
    private const string HardInWallet = "Hard";

    /// <summary>The game prices a skip by its own clock, which may run a little behind the server's.</summary>
    private const long SkipSlack = 60;

    private SavedState SaveOf(long playerId) =>
        SavedState.Read(
            database.Query("SELECT save FROM players WHERE id = $1", row => row.GetString(0), playerId).FirstOrDefault()
        );

    private long Spent(long playerId, string currency) =>
        database.Number("SELECT amount FROM spent_since_save WHERE player_id = $1 AND currency_id = $2", playerId, currency) ?? 0;

    /// <summary>Takes the amount from what the save holds, or turns the call down when the save holds too little.</summary>
    private void Take(long playerId, WarPrice? price, string refusal)
    {
        if (price is not { Amount: > 0 })
            return;
        if (SaveOf(playerId).Held(price.Currency) - Spent(playerId, price.Currency) < price.Amount)
            throw Refusals.WrongState(refusal);
        database.Execute(
            """
            INSERT INTO spent_since_save (player_id, currency_id, amount) VALUES ($1, $2, $3)
            ON CONFLICT (player_id, currency_id) DO UPDATE SET amount = spent_since_save.amount + $3
            """,
            playerId,
            price.Currency,
            price.Amount
        );
    }

    /// <summary>What the game charges to end a delivery with so many seconds left.</summary>
    private WarPrice SkipPrice(long secondsLeft) =>
        new(
            HardInWallet,
            Math.Max(Rules.SkipMinimum, (long)Math.Ceiling(Math.Max(0, secondsLeft - SkipSlack) * Rules.SkipPerSecond))
        );

    /// <summary>
    /// The locomotive of a send: one that the save holds, not on a trip of the game's own, with room for the load. One whose
    /// trip for the war has arrived is free, though the save may still show it on that trip.
    /// </summary>
    private SavedLocomotive LocomotiveFor(long playerId, string uid, int load)
    {
        if (!SaveOf(playerId).Locomotives.TryGetValue(uid, out var locomotive))
            throw Refusals.WrongState("The player has no such locomotive.");
        if (locomotive.Busy && !ArrivedDelivery(playerId, locomotive.JobId))
            throw Refusals.WrongState("This locomotive is on a trip.");
        if (load > locomotive.Capacity)
            throw Refusals.WrongState($"This locomotive carries at most {locomotive.Capacity} units.");
        return locomotive;
    }

    private bool ArrivedDelivery(long playerId, string jobId) =>
        database.Number(
            "SELECT 1 FROM war_deliveries WHERE id = $1 AND player_id = $2 AND settled = 1",
            Number(jobId, DeliveryPrefix),
            playerId
        )
            is not null;
}
