/*
 * Supplies the partial method that binds StationProvider into the container.
 */
using Quarrin.DataLayer.Station;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindStations() => Container.BindAll<StationProvider>();
}
