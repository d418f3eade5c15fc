using Grpc.Core;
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
        DtoErrorCode refusal = default;
        try
        {
            await Execute(new DtoChangeNicknameRequest { Nickname = nickname }, ServiceClient.ChangeNicknameAsync);
            return true;
        }
        catch (RpcException failure) when (IsNicknameRefusal(failure, out refusal)) { }
        catch (NetworkException failure)
        {
            Log.Warning($"[GRPC] The nickname was not changed, as the server could not be reached: {failure.Message}");
            return false;
        }
        catch (Exception failure)
        {
            // Told to the player as a lost connection like the one above, but a fault of its own: kept whole in the log.
            Log.Error($"[GRPC] The nickname was not changed: {failure}");
            return false;
        }
        // The server turned the name down, which is no fault of the connection: the player is told why.
        var reason = refusal is DtoErrorCode.DuplicateName ? CheckNicknameResponse.ALREADY_USED : await ReasonToRefuse(nickname);
        return reason is null or CheckNicknameResponse.OK ? false : throw new NicknameRefusedException(reason.Value);
    }

    private static bool IsNicknameRefusal(RpcException failure, out DtoErrorCode code)
    {
        if (!failure.TryGetErrorCode(out code) && failure.StatusCode == StatusCode.AlreadyExists)
            code = DtoErrorCode.DuplicateName;
        return code is DtoErrorCode.DuplicateName or DtoErrorCode.BadName;
    }

    /// <summary>A refusal names no reason of its own but a taken name, so the check is asked which rule the name breaks.</summary>
    private async Task<CheckNicknameResponse?> ReasonToRefuse(string nickname)
    {
        try
        {
            return await CheckNickname(nickname);
        }
        catch (ConnectionException)
        {
            return null;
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
