namespace Quarrin.Server;

/// <summary>Serves the configuration overrides.</summary>
[Anonymous]
internal sealed class ConfigEndpoint(ConfigOverrides overrides) : ConfigService.ConfigServiceBase
{
    public override Task<DtoGetBinConfig.Types.Response> GetBinConfig(
        DtoGetBinConfig.Types.Request request,
        ServerCallContext context
    )
    {
        var response = new DtoGetBinConfig.Types.Response { ServerEpoch = overrides.Epoch };
        // The game merges onto its packaged rows and not onto its cache, so any other epoch gets everything.
        if (request.ClientEpoch != overrides.Epoch)
            response.Entities.Add(overrides.Entities);
        return Task.FromResult(response);
    }
}
