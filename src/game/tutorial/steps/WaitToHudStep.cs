using Quarrin.Presenters.Trains;
using Quarrin.UiLibrary;
using Quarrin.ViewStateMachine;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits until the game is back on its plain map view: no popup, no switch under way, no input lock.</summary>
public sealed class WaitToHudStep(
    IViewStateMachine viewStateMachine,
    IUiLibrary uiLibrary,
    ITrainPanelPresenter? trainPanel = null
) : DeferredTutorialStep
{
    public WaitToHudStep Wait()
    {
        Store(
            token => IsDefaultViewState() ? Task.CompletedTask : Tolvek.Engine.Wait.Until(IsDefaultViewState, token),
            "waiting for default camera state"
        );
        return this;
    }

    /// <summary>Looks once more a frame later, for a popup that opens just after the view came to rest.</summary>
    public WaitToHudStep WaitUntilAllPopupsClosed()
    {
        Store(
            async token =>
            {
                token.ThrowIfCancellationRequested();
                await Tolvek.Engine.Wait.Until(IsDefaultViewState, token);
                token.ThrowIfCancellationRequested();
                await Tolvek.Engine.Wait.NextFrame(token);
                token.ThrowIfCancellationRequested();
                await Tolvek.Engine.Wait.Until(IsDefaultViewState, token);
            },
            "Wait For Default Camera State On NextFrame"
        );
        return this;
    }

    public bool IsDefaultViewState() => viewStateMachine.IsOnDefaultState && !uiLibrary.UiLocked && !viewStateMachine.IsLoading;

    /// <summary>
    /// The plain map view with nothing of the player's open on it: the trains panel, which is no window, is open with its Collect
    /// and speed-up buttons until the player closes it, and a lesson's page that leads elsewhere would stand over them.
    /// </summary>
    public bool IsMapClear() => IsDefaultViewState() && trainPanel?.TrainPanelExpanded != true;

    /// <summary>
    /// The plain map view with nothing of the player's open on it, though the camera may still be showing what an order has opened,
    /// which holds the input meanwhile.
    /// </summary>
    public bool IsMapInView() =>
        viewStateMachine.IsOnDefaultState && !viewStateMachine.IsLoading && trainPanel?.TrainPanelExpanded != true;
}
