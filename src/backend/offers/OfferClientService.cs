using Tolvek.Server.Internal;

namespace Tolvek.Server.Services;

/// <summary>Forwards offer calls to the client of the current channel.</summary>
public sealed class OfferClientService(IServerInternalServices services) : IOfferClient
{
    public Task<AvailableOfferData> GetAvailableOffers(string regionId) => services.OfferService.AvailableOffers(regionId);

    public async Task<OfferResponse> AckOffers(IReadOnlyList<string> offerIds)
    {
        await services.OfferService.AckOffers(offerIds);
        return new OfferResponse(OfferResponseReason.SUCCESS);
    }

    public async Task<OfferResponse> UseOffers(IReadOnlyList<string> offerIds)
    {
        await services.OfferService.UseOffers(offerIds);
        return new OfferResponse(OfferResponseReason.SUCCESS);
    }
}
