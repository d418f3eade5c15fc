/*
 * Binds a further identity to the profile and lists those already bound. Both calls run inside
 * ConnectionFailures.Wrap and translate platforms through IdentityPlatformXlat, one on the way out
 * and the other on the way in.
 */
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;
using ZezUza.Common;
using Wire = Orvane.ZodiDovovodez.Meta.Protocol;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the identities bound to the player's profile.</summary>
public sealed class IdentityService(
    Wire.IdentityService.IdentityServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<Wire.IdentityService.IdentityServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        IIdentityService
{
    /// <summary>
    /// The request is built inside the wrapped lambda, so a platform missing from the table fails
    /// there too, before anything is sent.
    /// </summary>
    public Task<bool> LinkIdentity(ProfilePlatform platform, string uid) =>
        ConnectionFailures.Wrap(async () =>
        {
            Log.Info("[GRPC][SERVICE] attach identity");
            var request = new DtoLinkIdentity.Types.Request { Identity = ProfileConversions.ToIdentity(platform, uid) };
            var response = await Execute(request, ServiceClient.LinkIdentityAsync);
            // An error within the answer becomes false and its content is dropped; a call that
            // fails outright throws instead.
            return !response.HasError;
        });

    public Task<IdentityData> GetIdentities() =>
        ConnectionFailures.Wrap(async () =>
        {
            Log.Info("[GRPC][SERVICE] get identities");
            var response = await Execute(new DtoGetIdentities.Types.Request(), ServiceClient.GetIdentitiesAsync);
            // The spread builds the whole list here, so a platform that ToRecord can't translate
            // fails the entire call instead of surfacing later, when the list is read.
            return new IdentityData { Identities = [.. response.Identities.Select(ToRecord)] };
        });

    private static IdentityDto ToRecord(DtoIdentity dto) =>
        new() { Identity = dto.Uid, Platform = IdentityPlatformXlat.DTO_TO_API[dto.PlatformName] };
}
