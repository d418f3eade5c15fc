/*
 * Opens the train depot window through the view switch service and tells whether it is the current
 * screen. Opening for the current region selects that region first, so the window opens with the
 * selection already made.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Presenters.Trains;

public sealed class LocomotiveDepotPresenter(
    IUiViewSwitchService viewStateMachine,
    IRegionLocomotivePresenter regionLocomotivePresenter,
    IGlimraQuarrin glimraQuarrin
) : ILocomotiveDepotPresenter
{
    public Task ShowTrainDepot() => viewStateMachine.SwitchTo(ViewStates.TrainDepotWindow);

    /// <summary>
    /// The service reports its state as text, so the enum member's name is what gets compared.
    /// </summary>
    public bool TrainDepotIsOpened() => viewStateMachine.CurrentStateId == nameof(ViewStates.TrainDepotWindow);

    public Task ShowTrainDepotForCurrentRegion()
    {
        regionLocomotivePresenter.SelectRegion(glimraQuarrin.Regions.CurrentRegion.Id);
        return ShowTrainDepot();
    }
}
