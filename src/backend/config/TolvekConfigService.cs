/*
 * Brings the device's configuration up to date with the server. Get reads the local source, sends
 * its epoch, and either keeps the local rows when the server answers with the same epoch or has
 * LocalConfigSource merge and store the changes. GetCached takes the same local rows without a
 * call. Nothing is kept between calls, so each one reads the cache file again.
 */
using GrpcApi;
using Newtonsoft.Json;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;
using ZezUza.Common;
using ConfigServiceClient = Orvane.ZodiDovovodez.Meta.Protocol.ConfigService.ConfigServiceClient;

namespace Tolvek.Server.Grpc.Services;

/// <summary>Downloads the server's changes to the configuration and keeps the result in the cache.</summary>
public sealed class TolvekConfigService(
    ConfigServiceClient serviceClient,
    INetworkErrorHandlerProvider networkErrorHandlerProvider,
    ILogger logger,
    IMetadataProvider metadataProvider,
    IClientConfig clientConfig
)
    : GrpcService<ConfigServiceClient>(serviceClient, networkErrorHandlerProvider, logger, metadataProvider, clientConfig),
        IBinConfigService
{
    public Task<IConfigEntity[]> Get(IConfigContent defaultConfig) => Get(defaultConfig, null);

    public async Task<IConfigEntity[]> Get(IConfigContent defaultConfig, string? abGroup)
    {
        var source = new LocalConfigSource(defaultConfig);
        // The epoch is 0 when there is no usable cache. A null or empty group sends an empty list,
        // not a list with an empty name.
        var response = await GetConfigs(source.Epoch, string.IsNullOrEmpty(abGroup) ? [] : [abGroup], [], DisposeToken);
        // Equal epochs mean the local rows are current: with no cache and a server at epoch 0, the
        // packaged rows are returned and nothing is written.
        if (response.ServerEpoch == source.Epoch)
            return await source.GetContent();

        var deletedIds = response.Entities.Where(entity => entity.Deleted is not null).Select(entity => entity.Uuid).ToList();
        // The rows are parsed here, before the update, so one unreadable row fails the whole
        // download and leaves the cache file as it was. An entity that is neither deleted nor raw
        // changes nothing.
        var newRows = response.Entities.Where(entity => entity.HasRaw).Select(ReadRow).ToList();
        return await source.UpdateCachedConfig(response.ServerEpoch, deletedIds, newRows);
    }

    public Task<IConfigEntity[]> GetCached(IConfigContent defaultConfig) => new LocalConfigSource(defaultConfig).GetContent();

    internal async Task<DtoGetBinConfig.Types.Response> GetConfigs(
        long epoch,
        IReadOnlyList<string> abGroups,
        IReadOnlyList<string> tags,
        CancellationToken token
    )
    {
        Log.Info(
            $"[GRPC][SERVICE] requesting config epoch={epoch} abGroups={string.Join(",", abGroups)} tags={string.Join(",", tags)}"
        );
        var request = new DtoGetBinConfig.Types.Request
        {
            ClientEpoch = epoch,
            AbGroups = { abGroups },
            Tags = { tags },
        };
        var response = await Execute(request, ServiceClient.GetBinConfigAsync, token);
        Log.Info($"[GRPC][SERVICE] response config epoch={response.ServerEpoch}");
        return response;
    }

    private static IConfigEntity ReadRow(DtoConfigEntity entity) =>
        JsonConvert.DeserializeObject<IConfigEntity>(entity.Raw.ToStringUtf8(), Server.Api.JsonSettings)
        ?? throw new JsonSerializationException($"The server's row \"{entity.Uuid}\" is empty.");
}
