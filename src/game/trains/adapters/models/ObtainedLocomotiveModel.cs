/*
 * Adds the item's own id, capacity and busy state to the shared depot figures, and orders such
 * models for the depot list. The comparer looks at the present capacity first and falls back to
 * the configs on a tie.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.LocomotiveUpgrade;
using Quarrin.Model;

namespace Quarrin.Adapters.Trains.Models;

public interface IObtainedLocomotiveModel : IDepotLocomotiveModel
{
    string ItemId { get; }
    int CurrentCapacity { get; }
    bool IsBusy { get; }
}

/// <summary>An owned locomotive in the depot of its region.</summary>
public sealed class ObtainedLocomotiveModel(ILocomotiveItem item, IRegionModel region)
    : DepotLocomotiveModel(item.Config, region),
        IObtainedLocomotiveModel
{
    public string ItemId => item.Id;
    public int CurrentCapacity => item.CurrentCapacity;
    public bool IsBusy => item.IsBusy;
}

/// <summary>Puts the largest capacity first, then the rarest type.</summary>
public sealed class ObtainLocomotiveComparer : IComparer<ObtainedLocomotiveModel>
{
    private readonly LocomotiveConfigComparer _configComparer = new();

    /// <summary>
    /// The operands are swapped to sort downwards: with x at 50 and y at 80, 80.CompareTo(50) is
    /// positive, so y goes first.
    /// </summary>
    public int Compare(ObtainedLocomotiveModel? x, ObtainedLocomotiveModel? y) =>
        y!.CurrentCapacity.CompareTo(x!.CurrentCapacity) is var order and not 0
            ? order
            : _configComparer.Compare(x.Config, y.Config);
}
