/*
 * Sends the clan cheats to the server, one request per method, and unpacks from each reply the one
 * value the caller needs. No state is kept here between calls, so a caller that needs a returned
 * season id or score must hold on to it.
 */
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using ZezUza.Common;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the clan cheats.</summary>
public sealed class TolvekCheatsService(
    IdleCheatService.IdleCheatServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<IdleCheatService.IdleCheatServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        ICheatsService
{
    public Task ResetClanKickDelay() =>
        Execute(
            new DtoResetClanDelays.Types.Request { Delays = { DtoResetClanDelays.Types.DelayType.ClanKickDelay } },
            ServiceClient.ResetClanDelaysAsync
        );

    /// <summary>
    /// Sends the same message as ResetClanKickDelay but with no entry in Delays; the empty list is
    /// what asks for all of them.
    /// </summary>
    public Task ResetAllDelays() => Execute(new DtoResetClanDelays.Types.Request(), ServiceClient.ResetClanDelaysAsync);

    /// <summary>
    /// The result is the score the server reports after the change, not the amount added.
    /// </summary>
    public async Task<long> AddClanScores(long value) =>
        (await Execute(new DtoAddClanScore.Types.Request { Count = value }, ServiceClient.AddClanScoreAsync)).NewScore;

    public async Task<string> StartExpRegistration(string baseSeasonId)
    {
        var request = new DtoStartExpRegistration.Types.Request { BaseSeasonId = baseSeasonId };
        return (await Execute(request, ServiceClient.StartExpRegistrationAsync)).CheatSeasonId;
    }

    public async Task<int> CompleteExpRegistration()
    {
        var request = new DtoCompleteExpRegistration.Types.Request();
        return (await Execute(request, ServiceClient.CompleteExpRegistrationAsync)).CurrentClanScores;
    }

    /// <summary>
    /// Takes the base season id, as StartExpRegistration does; the id that comes back is a separate
    /// field of the reply.
    /// </summary>
    public async Task<string> StartExpEvent(string baseSeasonId)
    {
        var request = new DtoStartExpEvent.Types.Request { BaseSeasonId = baseSeasonId };
        return (await Execute(request, ServiceClient.StartExpEventAsync)).CheatSeasonId;
    }

    /// <summary>
    /// On the wire this is the "End" request, so look for EndExpEvent when following the call.
    /// </summary>
    public async Task<string> FinishExpEvent(string baseSeasonId)
    {
        var request = new DtoEndExpEvent.Types.Request { BaseSeasonId = baseSeasonId };
        return (await Execute(request, ServiceClient.EndExpEventAsync)).CheatSeasonId;
    }
}
