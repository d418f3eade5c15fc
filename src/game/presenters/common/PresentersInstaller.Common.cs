/*
 * Gives BindCommon its body, so InstallBindings registers AsyncAssets and HighlightPresenter
 * before the other features.
 */
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindCommon()
    {
        Container.BindAll<AsyncAssets>();
        Container.BindAll<HighlightPresenter>();
    }
}
