using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the offers that the backend keeps for each region.</summary>
public sealed class TolvekOffersService(
    OfferService.OfferServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<OfferService.OfferServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        IOfferService
{
    public async Task<AvailableOfferData> AvailableOffers(string regionId)
    {
        MetadataProvider.RequireSecretKey();
        MetadataProvider.SetRegionId(regionId);
        var response = await Execute(new DtoAvailableOffers.Types.Request(), ServiceClient.AvailableOffersAsync);
        return new AvailableOfferData(
            [.. response.Offers.Select(offer => new AvailableOffer(offer.Id, offer.DeadlineSecondsLeft))],
            response.NextUpdateSecondsLeft
        );
    }

    public async Task AckOffers(IReadOnlyList<string> offerIds) =>
        await Execute(new DtoAckOffers.Types.Request { OfferIds = { offerIds } }, ServiceClient.AckOffersAsync);

    // The offer service has no "use": the call stays on the interface that both clients share, and fails as unsupported.
    public Task UseOffers(IReadOnlyList<string> offerIds) => Task.FromException(new NotImplementedException());
}
