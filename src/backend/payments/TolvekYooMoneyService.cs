/*
 * Starts a pay-in for a product and polls its state. CreatePayIn sends the product and the payer's
 * email and hands back only the address from the answer. ProcessPayIn makes a single call with an
 * empty request and folds the wire answer into a fresh YooMoneyProcessPayIn, so no state is kept
 * between polls. A failing call is not caught in either method and reaches the caller.
 */
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol.Payment.Yookassa;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;
using ZezUza.Common;
using ErrorCode = Orvane.ZodiDovovodez.Meta.Protocol.Payment.Yookassa.DtoProcessPayin.Types.Error.Types.Code;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of pay-ins with the outside payment provider.</summary>
public sealed class TolvekYooMoneyService(
    YookassaPayinService.YookassaPayinServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<YookassaPayinService.YookassaPayinServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        IYooKassaService
{
    public async Task<YooMoneyPayment> CreatePayIn(string sku, string email)
    {
        var response = await Execute(
            new DtoCreatePayin.Types.Request { Sku = sku, Email = email },
            ServiceClient.CreatePayinAsync
        );
        return new YooMoneyPayment(response.Url);
    }

    public async Task<YooMoneyProcessPayIn> ProcessPayIn()
    {
        var response = await Execute(new DtoProcessPayin.Types.Request(), ServiceClient.ProcessPayinAsync);
        var result = new YooMoneyProcessPayIn();
        // Data is tested first, so a reward wins over an error. An error whose code is neither
        // Pending nor Canceled falls to the default and reads as None, just like an answer with
        // neither part.
        switch (response)
        {
            case { Data: { } data }:
                result.SetData(data.RewardId);
                break;
            case { Error: { Code: ErrorCode.Pending } error }:
                result.SetPending(error.Details);
                break;
            case { Error: { Code: ErrorCode.Canceled } error }:
                result.SetCanceled(error.Details);
                break;
            default:
                result.SetNone();
                break;
        }

        return result;
    }
}
