using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of rewards that are paid for but not yet collected.</summary>
public sealed class TolvekClaimService(
    ClaimService.ClaimServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<ClaimService.ClaimServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        IClaimService
{
    public async Task<IReadOnlyList<YooMoneyUnclaimedReward>> GetUnclaimed()
    {
        var response = await Execute(new DtoGetUnclaimed.Types.Request(), ServiceClient.GetUnclaimedAsync);
        return [.. response.Rewards.Select(ToRecord)];
    }

    public async Task<IReadOnlyList<YooMoneyUnclaimedReward>> Claim(IEnumerable<int> rewardIds)
    {
        var response = await ExecuteWrite(new DtoClaim.Types.Request { RewardIds = { rewardIds } }, ServiceClient.ClaimAsync);
        return [.. response.Rewards.Select(ToRecord)];
    }

    private static YooMoneyUnclaimedReward ToRecord(DtoUnclaimedReward reward) =>
        new(reward.Attributes.FirstValue("sku"), reward.RewardId);
}
