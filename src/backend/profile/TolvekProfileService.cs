/*
 * Loads the save from the server and stores it back. GetJson switches the shared info and the
 * metadata to the given secret, fetches, and then records the profile that came back. SetJson
 * relies on a secret already being in the metadata, so a sign-in or GetJson has to come first.
 */
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the server save.</summary>
public sealed class TolvekProfileService(
    IdleProfileService.IdleProfileServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig,
    ServerProfileInfo serverProfileInfo
)
    : GrpcService<IdleProfileService.IdleProfileServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        ITolvekProfileService
{
    public Task<ProfileData> GetJson(string profileSecretKey) =>
        ConnectionFailures.Wrap(async () =>
        {
            // Must precede the request, which is empty and names no player itself. If the read
            // then fails, the new secret stays in place.
            serverProfileInfo.SetSecretKey(profileSecretKey, MetadataProvider);
            var response = await GetProfileData();
            serverProfileInfo.SetProfile(response.Profile, MetadataProvider);
            // The version handed out is the profile's ClientRevision, while a read by identity
            // takes ProfileVersion from its answer.
            return serverProfileInfo.ToProfileData(response.Persistent, response.Profile.ClientRevision);
        });

    /// <summary>
    /// Passes the client's own DisposeToken, so disposal cancels a save that is still under way.
    /// </summary>
    public Task SetJson(long profileVersion, string persistentData, long playerLevel) =>
        SetProfileData(profileVersion, persistentData, playerLevel, DisposeToken);

    private async Task<DtoGetProfileData.Types.Response> GetProfileData()
    {
        var response = await Execute(new DtoGetProfileData.Types.Request(), ServiceClient.GetProfileDataAsync);
        // Checks the profile before the answer is returned, since GetJson uses response.Profile
        // without a check of its own.
        var profile = response.Profile.Required();
        Log.Info(
            $"[GRPC][SERVICE] get profile data v={profile.ClientRevision} id={profile.Id} save={response.Persistent.Length} characters name={profile.Name}"
        );
        return response;
    }

    private async Task SetProfileData(long profileVersion, string persistentData, long playerLevel, CancellationToken token)
    {
        // Stands outside the try, so what it throws reaches the caller as it is and not as a
        // ConnectionException.
        MetadataProvider.RequireSecretKey();
        Log.Info($"[GRPC][SERVICE] set profile data v={profileVersion} save={persistentData.Length} characters");
        try
        {
            var request = new DtoSetJsonSettings.Types.Request
            {
                ProfileVersion = (int)profileVersion,
                Persistent = persistentData,
                Level = playerLevel,
            };
            // Once DisposeToken is cancelled, a failure here is swallowed and the task completes
            // normally, so completion after disposal doesn't prove that the save was stored.
            await Execute(request, ServiceClient.SetJsonSettingsAsync, token);
        }
        catch (Exception failure)
        {
            // A save that a restart cut short is not a connection problem to show to the player.
            if (!DisposeToken.IsCancellationRequested)
                throw new ConnectionException(failure.Message);
        }
    }
}
