using Quarrin.UiLibrary;
using Quarrin.ViewStateMachine;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits until the game is back on its plain map view: no popup, no switch under way, no input lock.</summary>
public sealed class WaitToHudStep(IViewStateMachine viewStateMachine, IUiLibrary uiLibrary) : DeferredTutorialStep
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
}
