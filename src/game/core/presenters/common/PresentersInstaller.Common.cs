/*
 * Supplies the body of BindCommon, which InstallBindings calls after BindShopTips. As a partial
 * void method it may lack a body: were this one removed, the call would vanish without a build
 * error and these bindings with it.
 */
using Quarrin.Presenters.WorldMap;
using Quarrin.ViewLayer.PresentersLayer.Bandle;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.NewToPlayer;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    // The small presenters that many features share; each feature's own presenters go into that feature's partial.
    partial void BindCommon()
    {
        Container.BindAll<AsyncAssets>();
        Container.BindAll<NewToPlayerPresenter>();
        Container.BindAll<HighlightPresenter>();
        Container.BindAll<CameraZoomPresenter>();
        Container.BindAll<BandleNoMemoryPresenter>();
        Container.BindAll<BandleLoadingUpdatePresenter>();
        Container.BindAll<UpdatableBoostPriceFactory>();
        // The factory above takes this service by its interface, and the service's Tick keeps the
        // prices falling.
        Container.BindAll<UpdatableBoostPriceUpdateService>();
    }
}
