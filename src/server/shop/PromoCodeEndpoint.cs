namespace Quarrin.Server;

/// <summary>Confirms a promo code, which the game "buys" by the id of its row and then grants by itself.</summary>
internal sealed class PromoCodeEndpoint(Database database, Catalog catalog, Retries retries, LocalBackendOptions options)
    : ItemsService.ItemsServiceBase
{
    public override Task<DtoBuyItemResponse> BuyItem(DtoBuyItemRequest request, ServerCallContext context)
    {
        var code = catalog.PromoCodes.FirstOrDefault(code => code.Id == request.PositionId) ?? throw Refusals.NotFound();
        return Task.FromResult(
            database.InTransaction(() =>
                retries.Once(
                    context,
                    request,
                    () =>
                    {
                        // Inside the write, so that a code taken at its last moment is answered again after its end.
                        var now = options.Clock.GetUtcNow();
                        if (now < code.From || now > code.Until)
                            throw Refusals.OutOfTime();
                        if (
                            code.IsOneOff
                            && database.Execute(
                                "INSERT INTO used_promo_codes VALUES ($1, $2) ON CONFLICT DO NOTHING",
                                context.PlayerId(),
                                code.Id
                            ) == 0
                        )
                            throw Refusals.NotAvailable();
                        return new DtoBuyItemResponse();
                    }
                )
            )
        );
    }
}
