using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Trains;

public interface IRoutesConfigService : IConfigService, IAsyncInitializeService;

/// <summary>The packaged routes, crossings and track geometry, kept apart from the rows that the server can change.</summary>
public sealed class RoutesConfigService(BinaryConfig content) : DataStorage<BaseConfigData>, IRoutesConfigService
{
    public async Task Initialize()
    {
        var entities = await content.GetContent();
        var rows = entities.ToDictionary(entity => entity.Id, entity => (BaseConfigData)entity);
        Load(rows);
        ConfigReferenceRestore.RestoreSelf(rows.Values, rows);
        Log.Info($"[CONFIG]: {rows.Count} config loaded");
    }
}
