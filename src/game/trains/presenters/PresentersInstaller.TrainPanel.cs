/*
 * Registers the train panel's presenter for the shared installer class.
 */
using Quarrin.Presenters.Trains;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindTrainPanel() => Container.BindAll<TrainPanelPresenter>();
}
