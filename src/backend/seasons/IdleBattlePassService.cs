/*
 * Asks the server for the pass season and reduces the answer to a running season, a coming one or
 * none. A secret must be in the metadata before the call.
 */
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;
using ZezUza.Common;
using Wire = Orvane.ZodiDovovodez.Meta.Protocol;

namespace Tolvek.Server.Grpc.Services;

/// <summary>The client of the pass season.</summary>
public sealed class IdleBattlePassService(
    Wire.Idle.IdleBattlePassService.IdleBattlePassServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<Wire.Idle.IdleBattlePassService.IdleBattlePassServiceClient>(
        serviceClient,
        networkErrorHandlerProvider,
        logger,
        metadataProvider,
        clientConfig
    ),
        IIdleBattlePassService
{
    public async Task<SeasonPassResponse> GetSeason()
    {
        MetadataProvider.RequireSecretKey();
        try
        {
            // The next season is tested first, so it wins if both are present. For instance, a
            // next season "s5" with 3600 seconds to go gives Type Next and leaves CurrentSeason at
            // its default. An answer with neither gives NoSeason, which is not a failure.
            return await Execute(new DtoGetCurrentSeason.Types.Request(), ServiceClient.GetSeasonAsync) switch
            {
                { NextSeason: { } next } => new(SeasonPassResponseType.Next, NextSeason: new(next.Id, next.SecondsUntil)),
                { CurrentSeason: { } current } => new(
                    SeasonPassResponseType.Current,
                    CurrentSeason: new(current.Id, current.SecondsLeft)
                ),
                _ => SeasonPassResponse.NoSeason,
            };
        }
        catch (NetworkException failure)
        {
            // Only a NetworkException is turned into a ConnectionException, with its message kept;
            // other exceptions pass through unchanged.
            throw new ConnectionException(failure.Message);
        }
    }
}
