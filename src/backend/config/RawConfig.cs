using Tolvek.Core.Optional.Configs;

namespace Tolvek.Server;

/// <summary>Configuration rows that are already in memory.</summary>
public sealed class RawConfig(IConfigEntity[] rows) : IConfigContent
{
    public Task<IConfigEntity[]> GetContent() => Task.FromResult(rows);
}
