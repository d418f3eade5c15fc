/*
 * Signs in with a list of identities and records who the player is. The answer's secret and
 * profile go into the shared ServerProfileInfo and the call metadata, and the returned ProfileData
 * is then built from that info and the answer's save. Whatever fails on the way is logged and
 * leaves as a ConnectionException.
 */
using Grpc.Core;
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>Signs the player in by identity, and makes every later call carry the secret that comes back.</summary>
public sealed class TolvekProfileCreateService(
    IdleProfileCreateService.IdleProfileCreateServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig,
    ServerProfileInfo serverProfileInfo
)
    : GrpcService<IdleProfileCreateService.IdleProfileCreateServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        ITolvekProfileCreateService
{
    public async Task<ProfileData> CreateProfile(string? secretKey, (ProfilePlatform platform, string token)[] identities)
    {
        try
        {
            // A null or empty key is written to both the shared info and the metadata before the
            // request goes out, so a secret left from an earlier sign-in is not kept there.
            if (string.IsNullOrEmpty(secretKey))
                serverProfileInfo.SetSecretKey(secretKey, MetadataProvider);

            var request = new DtoCreateProfileRequest
            {
                Identities = { identities.Select(identity => ProfileConversions.ToIdentity(identity.platform, identity.token)) },
            };
            var response = await Execute(request, ServiceClient.CreateProfileAsync);
            Log.Info("[GRPC][SERVICE] CreateProfile (new flow): response received");

            // These two steps come before ToProfileData because it reads the secret, id and name
            // back from the shared info; in another order it would return the previous values.
            serverProfileInfo.SetSecretKey(response.SecretKey, MetadataProvider);
            serverProfileInfo.SetProfile(response.Profile.Required(), MetadataProvider);
            return serverProfileInfo.ToProfileData(response.Persistent, response.ProfileVersion);
        }
        catch (Exception failure)
        {
            // A lost connection has been reported where it was found; a server that asks to come back later is no fault.
            if (failure is NetworkException or RpcException { StatusCode: StatusCode.ResourceExhausted })
                Log.Warning($"[GRPC][SERVICE] CreateProfile failed: {failure.Message}");
            else
                Log.Exception(failure);
            // Callers need to catch only this type. The cause stays available as the inner
            // exception, also when it arose while reading the answer and not in the call itself.
            throw new ConnectionException(failure.Message, failure);
        }
    }
}
