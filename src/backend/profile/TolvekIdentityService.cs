/*
 * Fetches the save bound to a given identity so that it can be inspected. Unlike the sign-in and
 * the profile read, it calls neither SetSecretKey nor SetProfile, so the shared info and the
 * metadata stay as they were and later calls still act for the current player.
 */
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client that reads a save by identity. The id, name and secret in its answer stay the current player's.</summary>
public sealed class TolvekIdentityService(
    IdleIdentityService.IdleIdentityServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig,
    ServerProfileInfo serverProfileInfo
)
    : GrpcService<IdleIdentityService.IdleIdentityServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        ITolvekIdentityService
{
    /// <summary>
    /// Only the save text and its version come from the identity that was asked about;
    /// ToProfileData fills the rest, the group included, from the shared info.
    /// </summary>
    public Task<ProfileData> GetProfileByIdentity(ProfilePlatform platform, string uid) =>
        ConnectionFailures.Wrap(async () =>
        {
            var data = await GetProfileData(platform, uid);
            return serverProfileInfo.ToProfileData(data.Persistent, data.ProfileVersion);
        });

    private async Task<DtoGetProfileData.Types.Response> GetProfileData(ProfilePlatform platform, string uid)
    {
        var request = new DtoShowProfile.Types.Request { Identity = ProfileConversions.ToIdentity(platform, uid) };
        var response = await Execute(request, ServiceClient.ShowProfileAsync);
        // An answer without a profile becomes an exception here, so callers never receive null for
        // an unbound identity.
        var data = response.Profile ?? throw new ConnectionException("No profile is bound to this identity");
        Log.Info(
            $"[GRPC][SERVICE] get profile data v={data.ProfileVersion} id={data.Profile.Required().Id} data={data.Persistent}"
        );
        return data;
    }
}
