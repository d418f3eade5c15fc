/*
 * Sends the single request that asks the server to remove the profile with the given id, through
 * the Execute helper of the base class.
 */
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the cheat that removes a profile.</summary>
public sealed class TolvekCheatsProfileService(
    CheatsProfileService.CheatsProfileServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<CheatsProfileService.CheatsProfileServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        ICheatsProfileService
{
    public Task RemoveProfile(string playerId)
    {
        Log.Info("[GRPC][SERVICE] remove profile data");
        // Execute is handed over as a lambda, so Wrap decides when the request starts and sees its
        // outcome; the clan cheats call Execute directly.
        return ConnectionFailures.Wrap(() =>
            Execute(new DtoCheatRemoveProfileRequest { ProfileId = playerId }, ServiceClient.CheatRemoveProfileAsync)
        );
    }
}
