/*
 * Binds the world map's providers for regions, seen cut-scenes, map content entities and the saved
 * record of opened stages and roads.
 */
using Quarrin.DataLayer.DynamicMapContent;
using Quarrin.DataLayer.MapPreview;
using Quarrin.DataLayer.Regions;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindWorldMap()
    {
        Container.BindAll<RegionDataProvider>();
        Container.BindAll<MapPreviewProvider>();
        Container.BindAll<DynamicMapContentDataProvider>();
        Container.BindAll<MapContentProvider>();
    }
}
