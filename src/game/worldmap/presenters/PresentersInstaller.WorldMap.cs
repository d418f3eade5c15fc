/*
 * Registers the world map's classes in the container from one partial method of the installer. A
 * class added to this feature needs its own line here before the container can supply it.
 */
using Quarrin.Presenters.WorldMap;
using Quarrin.Startup.Loading;
using Quarrin.ViewLayer.PresentersLayer.DynamicMapContent;
using Quarrin.ViewLayer.PresentersLayer.DynamicMapContent.Impl;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindWorldMap()
    {
        Container.BindAll<RegionPresenterImpl>();
        Container.BindAll<RegionSceneDataPresenter>();
        Container.BindAll<RegionPreviewPresenter>();
        Container.BindAll<RegionLocomotivePresenter>();
        Container.BindAll<DynamicMapService>();
        Container.BindAll<DynamicMapPresenter>();
        Container.BindAll<DynamicOrdersContent>();
        Container.BindAll<DynamicMapContentAnalytics>();
        Container.BindAll<DynamicTreesPresenterImpl>();
        Container.BindAll<WorldMapPresenter>();
        // The loading screen is taken from the scene hierarchy, and this binding serves
        // WorldMapPresenter alone.
        Container.Bind<ILoadingScreen>().FromHierarchy().For<WorldMapPresenter>();
    }
}
