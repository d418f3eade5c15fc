using Quarrin.Model;

namespace Quarrin.LocomotiveUpgrade;

/// <summary>Puts the largest capacity first, then the rarest type.</summary>
public sealed class LocomotiveComparer : IComparer<ILocomotiveItem>
{
    private readonly LocomotiveConfigComparer _configComparer = new();

    public int Compare(ILocomotiveItem? x, ILocomotiveItem? y) =>
        y!.CurrentCapacity.CompareTo(x!.CurrentCapacity) is var order and not 0
            ? order
            : _configComparer.Compare(x.Config, y.Config);
}

/// <summary>Puts the rarest type first, and the models of one type in the order of their ids.</summary>
public sealed class LocomotiveConfigComparer : IComparer<ILocomotiveConfig>
{
    public int Compare(ILocomotiveConfig? x, ILocomotiveConfig? y) =>
        y!.TypeData.TypeOrder.CompareTo(x!.TypeData.TypeOrder) is var order and not 0
            ? order
            : StringComparer.InvariantCulture.Compare(x.Id, y.Id);
}
