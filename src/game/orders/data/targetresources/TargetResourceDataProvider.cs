/*
 * Looks up a configuration row by id and wraps it as something to obtain, keeping the wrapper so
 * that later calls with the same id get the same object.
 */
using Quarrin.GameLogicLayer.Features.TargetResources;
using Quarrin.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.TargetResource;

/// <summary>Finds any configuration row that can be asked for, once for each id.</summary>
public sealed class TargetResourceDataProvider(IConfigService configService) : ITargetResourceDataProvider
{
    private readonly Dictionary<string, ITargetResourceEntity> _entities = [];

    public ITargetResourceEntity GetTargetResource(string id)
    {
        // Blank and null ids both end in an ArgumentNullException.
        if (string.IsNullOrEmpty(id))
            throw new ArgumentNullException(nameof(id), "TargetResource id can't be null or empty");
        if (_entities.TryGetValue(id, out var entity))
            return entity;
        // An unknown id or a row of the wrong kind throws before anything is stored, so a failed
        // id is looked up afresh the next time.
        var row = configService.Get<BaseConfigData>(id) ?? throw new ArgumentException("Not found " + id + " config!");
        if (row is not ITargetResource resource)
            throw new ArgumentException("Config " + id + " does not implement ITargetResource!");
        return _entities[id] = new TargetResourceEntity(resource);
    }
}
