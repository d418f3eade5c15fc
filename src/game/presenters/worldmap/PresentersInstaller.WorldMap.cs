/*
 * Implements the partial BindWorldMap step, binding the presenters for regions, their scene data,
 * previews and locomotives.
 */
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
    }
}
