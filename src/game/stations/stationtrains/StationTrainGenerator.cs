using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.StationTrains;

/// <summary>Makes up station trains: any locomotive, a load that some wagon carries, and a capacity from the configured range.</summary>
public sealed class StationTrainGenerator
{
    private readonly int _minCapacity;
    private readonly int _maxCapacity;
    private readonly List<LocomotiveConfig> _availableLocomotivies;

    /// <summary>A resource that several wagons carry is listed once for each, and so drawn that much more often.</summary>
    private readonly List<ResourceConfig> _availableResources;

    public StationTrainGenerator(IConfigService configManager)
    {
        _minCapacity = configManager.GetInt(Constants.MetaConfigs.StationTrainMinCapacity);
        _maxCapacity = configManager.GetInt(Constants.MetaConfigs.StationTrainMaxCapacity);
        _availableLocomotivies = [.. configManager.Get<LocomotiveConfig>()];
        var wagons = configManager.Get<WagonConfig>();
        _availableResources =
        [
            .. configManager
                .Get<ResourceConfig>()
                .SelectMany(resource => wagons.Where(wagon => wagon.ResourceIds.Contains(resource.Id)).Select(_ => resource)),
        ];
    }

    public StationTrainData GenerateTrainData() =>
        new(
            Guid.NewGuid().ToString(),
            _availableLocomotivies.GetRandomElement()!.Id,
            _availableResources.GetRandomElement()!.Id,
            GetRandomCapacity()
        );

    public int GetRandomCapacity() => Chance.Range(_minCapacity, Math.Max(_minCapacity, _maxCapacity) + 1);
}
