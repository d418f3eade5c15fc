/*
 * Moves the interface into and out of the observation view, and opens it only when its entry point
 * is active and the view isn't showing yet.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.TrainObservationPresenters;

public interface IObservationWindowPresenter
{
    Task OpenObservationWindow();
    Task CloseObservationWindow();
}

/// <summary>Opens the observation window where the tutorial allows it; closing always goes back to the view before.</summary>
public sealed class ObservationWindowPresenter(IUiViewSwitchService viewStateMachine, IEntryPointPresenter entryPointPresenter)
    : IObservationWindowPresenter
{
    public async Task OpenObservationWindow()
    {
        // If either condition fails, the task completes without a switch, so a caller that awaits
        // it together with the camera still goes on.
        if (
            entryPointPresenter.GetEntryPoint(EntryPoint.Observation).IsActive.Value
            && viewStateMachine.CurrentState != ViewStates.TrainObservation
        )
            await viewStateMachine.SwitchTo(ViewStates.TrainObservation);
    }

    public Task CloseObservationWindow() => viewStateMachine.SwitchToPrevious();
}
