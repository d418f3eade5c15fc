/*
 * Passes configuration requests on to the config service of the current channel. The service is
 * looked up again at each call, so a holder of this object keeps working after a reconnect, but a
 * call made before the connection has started finds no service and fails.
 */
using Tolvek.Core.Optional.Configs;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Services;

public interface IConfigClient
{
    Task<IConfigEntity[]> LoadConfig(IConfigContent defaultConfig);
    Task<IConfigEntity[]> LoadConfig(IConfigContent defaultConfig, string? abGroup);
}

/// <summary>The configuration download, for code that outlives a channel.</summary>
public sealed class ConfigClientService(IServerInternalServices services) : IConfigClient
{
    public Task<IConfigEntity[]> LoadConfig(IConfigContent defaultConfig) => services.BinConfigService.Get(defaultConfig);

    public Task<IConfigEntity[]> LoadConfig(IConfigContent defaultConfig, string? abGroup) =>
        services.BinConfigService.Get(defaultConfig, abGroup);
}
