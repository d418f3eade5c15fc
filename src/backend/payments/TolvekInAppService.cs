using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the goods that are sold through pay-ins.</summary>
public sealed class TolvekInAppService(
    InAppService.InAppServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<InAppService.InAppServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        IInAppService
{
    public async Task<IReadOnlyList<YooMoneyGood>> Positions()
    {
        var response = await Execute(new DtoPositionsInfoRequest(), ServiceClient.PositionsAsync);
        return [.. response.Positions.Select(ToGood)];
    }

    private static YooMoneyGood ToGood(DtoPosition position) =>
        new(
            position.Sku,
            position.Attributes.FirstValue("description"),
            position.Centum,
            position.Currency.ToDictionary(currency => currency.CurrencyId, currency => currency.Count)
        );
}
