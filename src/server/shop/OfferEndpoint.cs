/*
 * Offers the caller one pack for the current UTC day, from those of the region in the x-region
 * header. AvailableOffers works out the day and the time left, PacksOf lists the candidates, and
 * Choose picks one and stores it with its day, so that later calls that day can return it again.
 * AckOffers stores nothing.
 */
namespace Quarrin.Server;

/// <summary>Gives each player one offer pack for each UTC day.</summary>
internal sealed class OfferEndpoint(Database database, Catalog catalog, LocalBackendOptions options)
    : OfferService.OfferServiceBase
{
    private const long PeriodSeconds = 24 * 60 * 60;

    public override Task<DtoAvailableOffers.Types.Response> AvailableOffers(
        DtoAvailableOffers.Types.Request request,
        ServerCallContext context
    )
    {
        // Unix time 176400 gives period 2 with 3600 seconds passed, so 82800 are left. At midnight
        // exactly the full 86400 are left, so the countdown never reaches 0.
        var (period, secondsPassed) = Math.DivRem(options.Clock.GetUtcNow().ToUnixTimeSeconds(), PeriodSeconds);
        var secondsLeft = PeriodSeconds - secondsPassed;
#pragma warning disable CS0612 // The game reads the deprecated field, not the offer's own.
        var response = new DtoAvailableOffers.Types.Response { NextUpdateSecondsLeft = secondsLeft };
#pragma warning restore CS0612

        // Without packs the answer has the countdown but no offer. Choose must not get an empty
        // list, as it divides by the number of packs.
        if (PacksOf(context.RequestHeaders.GetValue("x-region")) is [_, ..] packs)
            response.Offers.Add(
                new DtoOffer { Id = Choose(context.PlayerId(), period, packs), DeadlineSecondsLeft = secondsLeft }
            );
        return Task.FromResult(response);
    }

    public override Task<DtoAckOffers.Types.Response> AckOffers(DtoAckOffers.Types.Request request, ServerCallContext context) =>
        Task.FromResult(new DtoAckOffers.Types.Response());

    private List<string> PacksOf(string? regionId)
    {
        // A region without packs of its own falls back to the whole catalog, so the list is empty
        // only when the catalog has no packs.
        var own = catalog.OfferPacks.Where(pack => pack.RegionId == regionId).ToList();
        return [.. (own.Count > 0 ? own : catalog.OfferPacks).Select(pack => pack.Id)];
    }

    // The game renews its tries only when the id changes. A rotation by date would repeat the id for a player who skips
    // days, so the rotation goes on from the pack that this player saw last.
    private string Choose(long playerId, long period, List<string> packs) =>
        database.InTransaction(() =>
        {
            // A player without a row gets the default tuple, 0 and null, so the search below gives
            // -1.
            var (lastPeriod, lastPack) = database
                .Query(
                    "SELECT period, pack_id FROM offers WHERE player_id = $1",
                    row => (row.GetInt64(0), row.GetString(1)),
                    playerId
                )
                .FirstOrDefault();
            var last = packs.IndexOf(lastPack);
            // The second test matters when the stored pack is not among the candidates, as after a
            // change of region: a new one is then chosen within the same day.
            if (lastPeriod == period && last >= 0)
                return lastPack;

            // With three packs, a last of 2 wraps round to 0, and -1 starts at 0. With a single
            // pack the id stays the same.
            var pack = packs[(last + 1) % packs.Count];
            // Each player has one row, overwritten here, so only the latest choice is remembered.
            database.Execute(
                """
                INSERT INTO offers VALUES ($1, $2, $3)
                ON CONFLICT (player_id) DO UPDATE SET period = excluded.period, pack_id = excluded.pack_id
                """,
                playerId,
                period,
                pack
            );
            return pack;
        });
}
