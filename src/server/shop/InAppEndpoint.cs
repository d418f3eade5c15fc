/*
 * Maps the catalog's products to a sku and a price in hundredths; both calls give the same list,
 * whatever the request holds.
 */
namespace Quarrin.Server;

/// <summary>Lists the products that a pay-in can buy.</summary>
internal sealed class InAppEndpoint(Catalog catalog) : InAppService.InAppServiceBase
{
    public override Task<DtoPositionsInfoResponse> Positions(DtoPositionsInfoRequest request, ServerCallContext context)
    {
        // A price of 9.99 becomes 999. The cast alone would cut off the fraction, so the rounding
        // has to come first.
        var positions = catalog.Products.Select(product => new DtoPosition
        {
            Sku = product.Id,
            Centum = (long)Math.Round(product.Price * 100),
        });
        return Task.FromResult(new DtoPositionsInfoResponse { Positions = { positions } });
    }

    public override Task<DtoPositionsInfoResponse> Inapps(DtoPositionsInfoRequest request, ServerCallContext context) =>
        Positions(request, context);
}
