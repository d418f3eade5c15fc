/*
 * Installs the in-app purchase bindings and binds the price factory for the data layer.
 */
using Quarrin.DataLayer.Price;
using Quarrin.IapService;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindPayments()
    {
        Container.Install<IapInstaller>();
        Container.BindAll<PriceFactory>();
    }
}
