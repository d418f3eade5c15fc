/*
 * Supplies the world map part of the installer, binding the adapters for cut-scenes, map content,
 * stages and roads.
 */
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindWorldMap()
    {
        Container.BindAll<MapPreviewAdapter>();
        Container.BindAll<DynamicMapContentAdapter>();
        Container.BindAll<StagesAdapter>();
    }
}
