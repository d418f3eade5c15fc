using Tolvek.Core.Optional.Configs;

namespace Tolvek.Server.Internal;

/// <summary>Gives the complete set of configuration rows: the packaged ones with the server's changes.</summary>
public interface IBinConfigService
{
    Task<IConfigEntity[]> Get(IConfigContent defaultConfig);
    Task<IConfigEntity[]> Get(IConfigContent defaultConfig, string? abGroup);

    /// <summary>The rows of the last download, or the packaged ones, without any call.</summary>
    Task<IConfigEntity[]> GetCached(IConfigContent defaultConfig);
}
