/*
 * Binds the storage data provider in the installer's production step.
 */
using Quarrin.DataLayer.Storage;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindProduction()
    {
        Container.BindAll<StorageDataProvider>();
    }
}
