/*
 * Registers the HUD's presenter, locker, event queue and entry points in the container, through
 * BindAll for each class.
 */
using Quarrin.Presenters.Hud;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindHud()
    {
        Container.BindAll<RegionHudPresenter>();
        Container.BindAll<RegionHudLocker>();
        Container.BindAll<HudEventHandler>();
        Container.BindAll<EntryPointPresenter>();
    }
}
