/*
 * Fills in the installer's shop tips step by binding TipsPresenter in the container.
 */
using Quarrin.ViewLayer.PresentersLayer.TipsPresenters;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindShopTips() => Container.BindAll<TipsPresenter>();
}
