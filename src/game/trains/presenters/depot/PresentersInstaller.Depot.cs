/*
 * Supplies the depot's share of the partial installer: binds its presenters and services, and
 * leaves the selling of spare locomotives to an installer of its own.
 */
using Quarrin.Presenters.Trains;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindDepot()
    {
        Container.BindAll<LocomotivePreviewPresenter>();
        Container.BindAll<LocomotiveDepotPresenter>();
        Container.BindAll<NewDriversAvailablePresenter>();
        Container.BindAll<LocomotiveUpgradePresenter>();
        Container.Install<LocomotiveDisassemblePresentersInstaller>();
        Container.BindAll<TrainCardBlockService>();
    }
}
