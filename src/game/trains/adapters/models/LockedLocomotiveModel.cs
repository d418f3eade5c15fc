using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.LocomotiveUpgrade;
using Quarrin.Model;

namespace Quarrin.Adapters.Trains.Models;

public interface ILockedLocomotiveModel : IDepotLocomotiveModel;

/// <summary>A locomotive that the player has yet to obtain, with the figures it would have in a region.</summary>
public sealed class LockedLocomotiveModel(ILocomotiveConfig config, IRegionModel region)
    : DepotLocomotiveModel(config, region),
        ILockedLocomotiveModel;

/// <summary>Puts the rarest type first.</summary>
public sealed class LockedLocomotiveComparer : IComparer<LockedLocomotiveModel>
{
    private readonly LocomotiveConfigComparer _configComparer = new();

    public int Compare(LockedLocomotiveModel? x, LockedLocomotiveModel? y) => _configComparer.Compare(x!.Config, y!.Config);
}
