/*
 * Supplies the body of the partial method BindProduction, which registers the production data
 * providers; without a body, calls to it would silently vanish.
 */
using Quarrin.DataLayer.Factories;
using Quarrin.DataLayer.Storage;
using Quarrin.DataLayer.Supply;
using Quarrin.DataLayer.TargetResource;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindProduction()
    {
        Container.BindAll<StorageDataProvider>();
        Container.BindAll<TargetResourceDataProvider>();
        Container.BindAll<FactoryDataProvider>();
        Container.BindAll<ResourceDataProvider>();
        Container.BindAll<SupplyDataProvider>();
    }
}
