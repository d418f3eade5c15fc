using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>A locomotive that the player owns.</summary>
public interface ILocomotiveModel
{
    string Uid { get; }
    bool IsBusy { get; }
    string? JobId { get; }
    ILocomotiveBlueprint Blueprint { get; }
    IRegionModel Region { get; }
    int Capacity { get; }

    event Action? CapacityChanged;
}

/// <summary>A kind of locomotive, owned or not.</summary>
public interface ILocomotiveBlueprint
{
    string Id { get; }
    int RequiredDrivers { get; }
    string LocalizationName { get; }
    string Icon { get; }
    string SmallIcon { get; }
    ILocomotiveRarityModel Rarity { get; }
}
