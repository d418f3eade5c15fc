/*
 * Pairs a saved locomotive with the blueprint of its kind and reads the item's state on each
 * access, while RegionLocomotives fills in the region.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.Glimra;

/// <summary>The live view of a saved locomotive.</summary>
public sealed class LocomotiveModel(Locomotive locomotive, LocomotiveBlueprint blueprint) : ILocomotiveModel
{
    public event Action? CapacityChanged;

    public Locomotive Locomotive => locomotive;
    public LocomotiveBlueprint Blueprint => blueprint;
    public string Uid => locomotive.Id;
    public bool IsBusy => locomotive.IsBusy;
    public string? JobId => locomotive.JobId;
    public IRegionModel Region { get; internal set; } = null!;
    public int Capacity => locomotive.Capacity;

    ILocomotiveBlueprint ILocomotiveModel.Blueprint => blueprint;

    /// <summary>
    /// Capacity is read straight from the item, so listeners hear of a change only when this is
    /// called.
    /// </summary>
    public void OnCapacityChanged() => CapacityChanged?.Invoke();
}
