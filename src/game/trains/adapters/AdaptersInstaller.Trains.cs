/*
 * Registers the driver and locomotive adapters with the container, so that their consumers can be
 * given them by injection.
 */
using Quarrin.Adapters.Trains;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindTrains()
    {
        Container.BindAll<DriversAdapter>();
        Container.BindAll<LocomotiveDataAdapter>();
        Container.BindAll<RegionLocomotiveAdapter>();
        Container.BindAll<LocomotiveTypeDataAdapter>();
        Container.BindAll<LocomotiveUpgradeAdapter>();
        Container.BindAll<LocomotiveDisassembleAdapter>();
    }
}
