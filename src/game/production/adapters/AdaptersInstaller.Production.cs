/*
 * Supplies the body of the installer's partial BindProduction method, which registers the
 * countable, storage, target resource, factory and supply adapters with the container.
 */
using Quarrin.Adapters.Production;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.GameLogicLayer.Adapters.Supply;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindProduction()
    {
        Container.BindAll<CountablesAdapter>();
        Container.BindAll<RecycleCountablesAdapter>();
        Container.BindAll<StorageAdapter>();
        Container.BindAll<TargetResourceAdapter>();
        Container.BindAll<FactoryAdapter>();
        Container.BindAll<SupplyAdapter>();
    }
}
