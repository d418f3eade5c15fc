using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using ZezUza.Common;
using Wire = Orvane.ZodiDovovodez.Meta.Protocol;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the nickname and the attributes that other players see.</summary>
public sealed class ProfileService(
    Wire.ProfileService.ProfileServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig,
    ServerProfileInfo serverProfileInfo
)
    : GrpcService<Wire.ProfileService.ProfileServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        IProfileService
{
    public async Task<bool> ChangeNickname(string nickname)
    {
        try
        {
            await Execute(new DtoChangeNicknameRequest { Nickname = nickname }, ServiceClient.ChangeNicknameAsync);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public Task<CheckNicknameResponse> CheckNickname(string nickname) =>
        ConnectionFailures.Wrap(async () =>
        {
            MetadataProvider.RequireSecretKey();
            var response = await Execute(new DtoCheckNickNameRequest { Nickname = nickname }, ServiceClient.CheckNicknameAsync);
            var result = (CheckNicknameResponse)response.Error;
            return Enum.IsDefined(result)
                ? result
                : throw new ArgumentOutOfRangeException(nameof(response.Error), response.Error, null);
        });

    public async Task SetAttributes(IReadOnlyDictionary<string, string> attributes)
    {
        var request = new DtoSetAttributesRequest();
        await ConnectionFailures.Wrap(() =>
        {
            request.Attributes.Add(attributes.Select(pair => new DtoKeyValue { Key = pair.Key, Value = pair.Value }));
            return Execute(request, ServiceClient.SetAttributesAsync);
        });
        foreach (var accepted in request.Attributes)
            serverProfileInfo.Attributes[accepted.Key] = accepted.Value;
    }
}
