using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.Api.Utils;

namespace Tolvek.Core.Optional.Configs;

public interface IConfigService : IDataStorage<BaseConfigData>, IService;

/// <summary>Holds all configuration rows, with their references resolved.</summary>
public sealed class ConfigService(IConfigContent content) : DataStorage<BaseConfigData>, IConfigService, IAsyncInitializeService
{
    private IConfigContent _content = content;

    internal IReadOnlyDictionary<string, BaseConfigData> Rows => Dictionary;

    public async Task Initialize()
    {
        var entities = await _content.GetContent();
        var rows = entities.ToDictionary(entity => entity.Id, entity => (BaseConfigData)entity);
        Load(rows);
        ConfigReferenceRestore.Restore(rows.Values, rows);
        ConfigReferenceRestore.RestoreSelf(rows.Values, rows);
        Log.Info($"[CONFIG]: {rows.Count} config loaded");
    }

    /// <summary>Replaces every row with those of another source. Rows taken before it stay the old ones.</summary>
    public async Task Patch(IConfigContent content)
    {
        if (ReferenceEquals(content, _content))
            return;

        _content = content;
        await Initialize();
    }
}
