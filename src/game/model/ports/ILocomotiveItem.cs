/*
 * Read-only view of one owned locomotive, joining its model's config with its own level,
 * capacities and busy state.
 */
namespace Quarrin.Model;

/// <summary>A locomotive that the player owns.</summary>
public interface ILocomotiveItem
{
    string Id { get; }
    ILocomotiveConfig Config { get; }
    string RegionId { get; }
    int BaseCapacity { get; }
    int CurrentCapacity { get; }
    int MaxCapacity { get; }
    int Level { get; }
    bool IsBusy { get; }
}
