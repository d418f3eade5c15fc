/*
 * Registers the train data providers with the container through a partial method, which keeps
 * these bindings beside the code they bind.
 */
using Quarrin.Data.Trains;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindTrains()
    {
        Container.BindAll<AllRoadsDataProvider>();
        Container.BindAll<DriversProvider>();
        Container.BindAll<LocomotiveDataProvider>();
        Container.BindAll<LocomotiveTypeDataProvider>();
        Container.BindAll<LocomotiveUpgradeDataProvider>();
        Container.BindAll<LocomotiveDisassembleDataProvider>();
    }
}
