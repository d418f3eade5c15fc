/*
 * Hooks the supply presenters' bindings into the shared installer through its InstallFirst step.
 */
using Quarrin.ViewLayer.PresentersLayer.Supply;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void InstallFirst() => Container.Install<SupplyPresentersInstaller>();
}
