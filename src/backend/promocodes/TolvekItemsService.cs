/*
 * Sends a purchase to the server by its product id.
 */
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of purchases on the server.</summary>
public sealed class TolvekItemsService(
    ItemsService.ItemsServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<ItemsService.ItemsServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        IItemsService
{
    /// <summary>
    /// The answer's content is dropped, so returning without an exception is the sign of success.
    /// Failures are not caught here, and PromoCodeClientService depends on that: it reads the
    /// refusal's reason from the RpcException.
    /// </summary>
    public async Task BuyItem(string productId) =>
        await ExecuteWrite(new DtoBuyItemRequest { PositionId = productId }, ServiceClient.BuyItemAsync);
}
