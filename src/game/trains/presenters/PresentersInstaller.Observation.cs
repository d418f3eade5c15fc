/*
 * Registers the three observation presenters in the container, as one part of the installer's
 * partial class.
 */
using Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindObservation()
    {
        Container.BindAll<ObservationPresenter>();
        Container.BindAll<ObservationWindowPresenter>();
        Container.BindAll<ObservationCameraPresenter>();
    }
}
